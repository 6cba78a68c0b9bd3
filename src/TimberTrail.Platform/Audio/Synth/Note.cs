namespace TimberTrail.Platform.Audio.Synth;

/// <summary>One note of a pattern: onset and length in beats, MIDI pitch (60 is middle C), velocity 0..1.</summary>
public readonly record struct Note(float Beat, float Beats, int Midi, float Velocity = 1f)
{
    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
