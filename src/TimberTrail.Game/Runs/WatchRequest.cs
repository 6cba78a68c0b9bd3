namespace TimberTrail.Game.Runs;

/// <summary>A run to watch in the viewer, from which frame and at what speed.</summary>
public sealed record WatchRequest(RunRecord Run, int From, float Speed);
