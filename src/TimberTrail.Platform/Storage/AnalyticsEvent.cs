namespace TimberTrail.Platform.Storage;

/// <summary>A custom analytics event: a name and parameters that are ints or floats.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, object> Parameters, DateTime Time);
