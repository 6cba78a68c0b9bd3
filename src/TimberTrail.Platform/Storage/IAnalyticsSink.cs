/*
 * Takes analytics events one by one; JsonlAnalyticsSink appends them to a file.
 */
namespace TimberTrail.Platform.Storage;

public interface IAnalyticsSink
{
    void Send(AnalyticsEvent e);
}
