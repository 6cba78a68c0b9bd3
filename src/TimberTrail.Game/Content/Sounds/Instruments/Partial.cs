namespace TimberTrail.Game.Content.Sounds.Instruments;

/// <summary>One overtone of a struck bar or bell: frequency ratio to the fundamental, level, and how much quicker it fades.</summary>
public readonly record struct Partial(float Ratio, float Level, float DecayScale = 1f);
