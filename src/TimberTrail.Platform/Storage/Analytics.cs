/*
 * Checks a custom event's parameters, stamps it with the UTC time and hands it to the replaceable
 * sink, whose exceptions end as a log warning.
 */
using TimberTrail.Platform.Host;

namespace TimberTrail.Platform.Storage;

/// <summary>The analytics service as the game sees it: fire and forget, never blocking, never throwing.</summary>
public static class Analytics
{
    public static IAnalyticsSink Sink { get; set; } = new AnalyticsRecorder();

    public static void CustomEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        // Sits outside the try, so a wrong type throws to the caller: 3 and 2.5f pass, while 2.5
        // (a double), 3L and null do not.
        foreach (var value in parameters.Values)
            if (value is not (int or float))
                throw new ArgumentException($"Analytics event '{name}' has a parameter of type {value?.GetType().Name ?? "null"}; only int and float are allowed.");
        try
        {
            Sink.Send(new AnalyticsEvent(name, parameters, DateTime.UtcNow));
        }
        catch (Exception e)
        {
            GameLog.Warning($"Analytics event '{name}' was not sent: {e.Message}");
        }
    }
}
