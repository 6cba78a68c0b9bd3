namespace TimberTrail.Game.Content.Sounds.Music;

/// <summary>One hit of a one-bar pattern: where in the bar, how long, which chord tone (see <see cref="Chord.Tone"/>), how hard.</summary>
public readonly record struct PatternStep(float Beat, float Beats, int Tone, float Velocity = 1f);
