namespace TimberTrail.Platform.Audio.Synth;

/// <summary>Something the sequencer can play: renders one note, from its onset to the end of its tail.</summary>
public interface IInstrument
{
    /// <summary>Frames a note held for <paramref name="gateFrames"/> needs, tail included.</summary>
    int RenderLength(int gateFrames);

    /// <summary>Writes the note into <paramref name="dest"/> (cleared, <see cref="RenderLength"/> long).</summary>
    void Render(Span<float> dest, float frequency, float velocity, int gateFrames);
}
