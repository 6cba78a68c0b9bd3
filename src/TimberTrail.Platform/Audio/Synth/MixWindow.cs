namespace TimberTrail.Platform.Audio.Synth;

/// <summary>The frames <see cref="From"/> (inclusive) to <see cref="To"/> (exclusive) of a piece being mixed.</summary>
public readonly record struct MixWindow(int From, int To);
