using System.Buffers;
using System.Runtime.CompilerServices;

namespace TimberTrail.Platform.Audio.Synth;

/// <summary>
/// Places notes on a beat grid. For a loop the piece is circular: a tail that runs past the end comes back in
/// at the start, which is what makes the loop seamless. Notes struck together are rendered as one sound, and a
/// repeated sound is rendered once and added again, because patterns repeat a lot and start-up time matters.
/// </summary>
public sealed class Sequencer
{
    public Sequencer(float beatsPerMinute, int frames, bool circular)
    {
        FramesPerBeat = AudioClip.SampleRate * 60f / beatsPerMinute;
        Frames = frames;
        Circular = circular;
    }

    public float FramesPerBeat { get; }
    public int Frames { get; }
    public bool Circular { get; }

    /// <summary>A loop of <paramref name="beats"/> beats.</summary>
    public static Sequencer Loop(float beatsPerMinute, float beats) =>
        new(beatsPerMinute, (int)MathF.Round(beats * AudioClip.SampleRate * 60f / beatsPerMinute), circular: true);

    public float[] NewTrack() => new float[Frames];

    /// <summary>Renders <paramref name="notes"/> on <paramref name="instrument"/> into the mono <paramref name="track"/>.</summary>
    public void Play(IInstrument instrument, ReadOnlySpan<Note> notes, float[] track, float gain = 1f)
    {
        var window = new MixWindow(0, Frames);
        using var part = Render(instrument, notes, window, 0);
        Mix(part, track, 1, 0, gain, 0, window);
    }

    /// <summary>
    /// Renders the distinct sounds of a part that are heard inside <paramref name="window"/>, counting echoes up
    /// to <paramref name="maxLag"/> frames late; slices of a piece can so be rendered side by side.
    /// </summary>
    public RenderedPart Render(IInstrument instrument, ReadOnlySpan<Note> notes, MixWindow window, int maxLag)
    {
        // Group the notes that start together with the same length and weight: that is one struck chord.
        var groups = new Dictionary<(int start, int gate, float velocity), List<int>>();
        var order = new List<(int start, int gate, float velocity)>();
        foreach (var note in notes)
        {
            var key = ((int)MathF.Round(note.Beat * FramesPerBeat), Math.Max(1, (int)MathF.Round(note.Beats * FramesPerBeat)), note.Velocity);
            if (!groups.TryGetValue(key, out var pitches))
            {
                groups[key] = pitches = new List<int>();
                order.Add(key);
            }
            pitches.Add(note.Midi);
        }

        var index = new Dictionary<string, int>();
        var sounds = new List<float[]>();
        var lengths = new List<int>();
        var placed = new List<(int, int)>();
        foreach (var group in order)
        {
            var (start, gate, velocity) = group;
            int length = instrument.RenderLength(gate);
            if (!Heard(start, length + maxLag, window)) continue;
            var pitches = groups[group];
            pitches.Sort();
            string key = string.Join(',', pitches) + "/" + gate + "/" + velocity;
            if (!index.TryGetValue(key, out int id))
            {
                id = sounds.Count;
                index[key] = id;
                sounds.Add(RenderChord(instrument, pitches, velocity, gate, length));
                lengths.Add(length);
            }
            placed.Add((start, id));
        }
        return new RenderedPart(sounds.ToArray(), lengths.ToArray(), placed.ToArray());
    }

    /// <summary>Adds what of <paramref name="part"/> falls in <paramref name="window"/> to a stereo bus at <paramref name="pan"/>.</summary>
    public void MixStereo(RenderedPart part, StereoBus bus, float pan, float gain, MixWindow window)
    {
        var (left, right) = StereoBus.PanGains(pan, gain);
        Mix(part, bus.Samples, 2, 0, left, 0, window);
        Mix(part, bus.Samples, 2, 1, right, 0, window);
    }

    /// <summary>Adds a part's echo: <paramref name="repeats"/> copies, each <paramref name="delayFrames"/> later and <paramref name="feedback"/> quieter, alternating sides.</summary>
    public void MixEcho(RenderedPart part, StereoBus bus, float level, int delayFrames, float feedback, int repeats, MixWindow window)
    {
        float gain = level;
        for (int r = 1; r <= repeats; r++)
        {
            gain *= feedback;
            Mix(part, bus.Samples, 2, r % 2 == 1 ? 0 : 1, gain, r * delayFrames, window);
        }
    }

    private static float[] RenderChord(IInstrument instrument, List<int> pitches, float velocity, int gate, int length)
    {
        var sound = ArrayPool<float>.Shared.Rent(length);
        var span = sound.AsSpan(0, length);
        if (pitches.Count == 1) instrument.Render(Cleared(span), Note.Frequency(pitches[0]), velocity, gate);
        else
        {
            span.Clear();
            var scratch = ArrayPool<float>.Shared.Rent(length);
            foreach (int midi in pitches)
            {
                var one = scratch.AsSpan(0, length);
                instrument.Render(Cleared(one), Note.Frequency(midi), velocity, gate);
                for (int i = 0; i < length; i++) span[i] += one[i];
            }
            ArrayPool<float>.Shared.Return(scratch);
        }
        // Tails are cut where they are 40 dB down; a few milliseconds of fade make the cut inaudible.
        Signal.FadeEnds(span, 0, Math.Min(length / 8, 256));
        return sound;
    }

    private static Span<float> Cleared(Span<float> span)
    {
        span.Clear();
        return span;
    }

    private bool Heard(int start, int length, MixWindow window)
    {
        if (!Circular) return start < window.To && start + length > window.From;
        int at = start % Frames;
        return (at < window.To && at + length > window.From) || (at - Frames < window.To && at - Frames + length > window.From)
               || length >= Frames;
    }

    private void Mix(RenderedPart part, float[] target, int stride, int channel, float gain, int lag, MixWindow window)
    {
        foreach (var (placed, sound) in part.Placements)
        {
            var s = part.Sound(sound);
            int start = placed + lag;
            if (Circular) start %= Frames;
            AddOverlap(s, start, target, stride, channel, gain, window);
            // On a loop a sound may run over the end; its wrapped part is the same sound, one loop earlier.
            if (Circular && start + s.Length > Frames) AddOverlap(s, start - Frames, target, stride, channel, gain, window);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddOverlap(ReadOnlySpan<float> sound, int start, float[] target, int stride, int channel, float gain, MixWindow window)
    {
        int a = Math.Max(window.From, start), b = Math.Min(window.To, start + sound.Length);
        for (int at = a; at < b; at++) target[at * stride + channel] += sound[at - start] * gain;
    }
}
