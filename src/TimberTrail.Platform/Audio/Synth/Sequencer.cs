using System.Buffers;
using System.Runtime.CompilerServices;

namespace TimberTrail.Platform.Audio.Synth;

/// <summary>
/// Places notes on a beat grid. For a loop the piece is circular: a tail that runs past the end comes back in
/// at the start, which is what makes the loop seamless. Notes struck together are rendered as one sound, and a
/// repeated sound is rendered once and added at every place it occurs, because patterns repeat a lot and
/// start-up time matters. A sound lives only in a small borrowed buffer while it is being added: touching
/// fresh memory costs more than rendering into memory already in use.
/// </summary>
public sealed class Sequencer
{
    private sealed record Sound(List<int> Pitches, int Gate, float Velocity, int Length, List<int> Starts);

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

    /// <summary>Plays <paramref name="notes"/> on <paramref name="instrument"/> into the mono <paramref name="track"/>.</summary>
    public void Play(IInstrument instrument, ReadOnlySpan<Note> notes, float[] track, float gain = 1f)
    {
        var window = new MixWindow(0, Frames);
        foreach (var (sound, samples) in Rendered(instrument, notes, window, 0))
            foreach (int start in sound.Starts) Add(samples, sound.Length, start, track, 1, 0, gain, window);
    }

    /// <summary>
    /// Plays what of <paramref name="notes"/> is heard inside <paramref name="window"/> into a stereo bus at
    /// <paramref name="pan"/>, with an optional ping-pong echo; slices of a piece can be played side by side.
    /// </summary>
    public void Play(IInstrument instrument, ReadOnlySpan<Note> notes, StereoBus bus, float pan, float gain, EchoSend echo, MixWindow window)
    {
        var (left, right) = StereoBus.PanGains(pan, gain);
        int lastLag = echo.Repeats * echo.DelayFrames;
        foreach (var (sound, samples) in Rendered(instrument, notes, window, lastLag))
            foreach (int start in sound.Starts)
            {
                Add(samples, sound.Length, start, bus.Samples, 2, 0, left, window);
                Add(samples, sound.Length, start, bus.Samples, 2, 1, right, window);
                float level = gain * echo.Level;
                for (int r = 1; r <= echo.Repeats; r++)
                {
                    level *= echo.Feedback;
                    Add(samples, sound.Length, start + r * echo.DelayFrames, bus.Samples, 2, r % 2 == 1 ? 0 : 1, level, window);
                }
            }
    }

    /// <summary>Each distinct sound heard in the window, rendered into a buffer that is reused for the next one.</summary>
    private IEnumerable<(Sound sound, float[] samples)> Rendered(IInstrument instrument, ReadOnlySpan<Note> notes, MixWindow window, int lastLag)
    {
        var sounds = Group(instrument, notes, window, lastLag);
        return RenderEach(instrument, sounds);
    }

    private static IEnumerable<(Sound, float[])> RenderEach(IInstrument instrument, List<Sound> sounds)
    {
        int longest = 1;
        foreach (var s in sounds) longest = Math.Max(longest, s.Length);
        var buffer = ArrayPool<float>.Shared.Rent(longest);
        var scratch = ArrayPool<float>.Shared.Rent(longest);
        try
        {
            foreach (var s in sounds)
            {
                var span = buffer.AsSpan(0, s.Length);
                span.Clear();
                foreach (int midi in s.Pitches)
                {
                    var one = scratch.AsSpan(0, s.Length);
                    one.Clear();
                    instrument.Render(one, Note.Frequency(midi), s.Velocity, s.Gate);
                    AddInto(span, one);
                }
                // Tails are cut where they are 40 dB down; a few milliseconds of fade make the cut inaudible.
                Signal.FadeEnds(span, 0, Math.Min(s.Length / 8, 256));
                yield return (s, buffer);
            }
        }
        finally
        {
            ArrayPool<float>.Shared.Return(buffer);
            ArrayPool<float>.Shared.Return(scratch);
        }
    }

    /// <summary>Groups the notes heard in the window into distinct sounds: a chord struck together is one sound.</summary>
    private List<Sound> Group(IInstrument instrument, ReadOnlySpan<Note> notes, MixWindow window, int lastLag)
    {
        var chords = new Dictionary<(int start, int gate, float velocity), List<int>>();
        var order = new List<(int start, int gate, float velocity)>();
        foreach (var note in notes)
        {
            var key = ((int)MathF.Round(note.Beat * FramesPerBeat), Math.Max(1, (int)MathF.Round(note.Beats * FramesPerBeat)), note.Velocity);
            if (!chords.TryGetValue(key, out var pitches))
            {
                chords[key] = pitches = new List<int>();
                order.Add(key);
            }
            pitches.Add(note.Midi);
        }
        var byContent = new Dictionary<string, Sound>();
        var sounds = new List<Sound>();
        foreach (var chord in order)
        {
            var (start, gate, velocity) = chord;
            int length = instrument.RenderLength(gate);
            if (!Heard(start, length + lastLag, window)) continue;
            var pitches = chords[chord];
            pitches.Sort();
            string key = string.Join(',', pitches) + "/" + gate + "/" + velocity;
            if (!byContent.TryGetValue(key, out var sound))
            {
                byContent[key] = sound = new Sound(pitches, gate, velocity, length, new List<int>());
                sounds.Add(sound);
            }
            sound.Starts.Add(start);
        }
        return sounds;
    }

    private bool Heard(int start, int length, MixWindow window)
    {
        if (!Circular) return start < window.To && start + length > window.From;
        int at = start % Frames;
        return length >= Frames || (at < window.To && at + length > window.From) || (at - Frames < window.To && at - Frames + length > window.From);
    }

    /// <summary>Adds the first <paramref name="length"/> samples of a (pooled, possibly longer) buffer at <paramref name="start"/>.</summary>
    private void Add(float[] sound, int length, int start, float[] target, int stride, int channel, float gain, MixWindow window)
    {
        if (Circular) start %= Frames;
        AddOverlap(sound, length, start, target, stride, channel, gain, window);
        // On a loop a sound may run over the end; its wrapped part is the same sound, one loop earlier.
        if (Circular && start + length > Frames) AddOverlap(sound, length, start - Frames, target, stride, channel, gain, window);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddOverlap(float[] sound, int length, int start, float[] target, int stride, int channel, float gain, MixWindow window)
    {
        int a = Math.Max(window.From, start), b = Math.Min(window.To, start + length);
        for (int at = a; at < b; at++) target[at * stride + channel] += sound[at - start] * gain;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddInto(Span<float> sum, ReadOnlySpan<float> one)
    {
        for (int i = 0; i < sum.Length; i++) sum[i] += one[i];
    }
}
