namespace TimberTrail.Platform.Storage;

/// <summary>Keeps every event in memory, in order; tests read it.</summary>
public sealed class AnalyticsRecorder : IAnalyticsSink
{
    public List<AnalyticsEvent> Events { get; } = new();

    public void Send(AnalyticsEvent e) => Events.Add(e);
}
