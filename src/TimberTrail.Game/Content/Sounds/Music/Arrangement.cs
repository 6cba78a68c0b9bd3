using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Audio.Synth;

namespace TimberTrail.Game.Content.Sounds.Music;

/// <summary>The parts of one piece, each on an instrument with its place in the stereo field, mixed down to a clip.</summary>
public sealed class Arrangement(Sequencer sequencer)
{
    private const int EchoRepeats = 2;

    private readonly record struct Part(IInstrument Instrument, Note[] Notes, float Pan, float Gain, float Echo);

    private readonly List<Part> _parts = new();

    /// <summary>Adds a part; <paramref name="echo"/> is how loud its ping-pong echo is.</summary>
    public void Add(IInstrument instrument, Note[] notes, float pan, float gain, float echo = 0f) =>
        _parts.Add(new Part(instrument, notes, pan, gain, echo));

    /// <summary>The piece as a clip: its length is the sequencer's, and its parts are mixed when its samples are first asked for.</summary>
    public AudioClip Render(string name, float peakDb, float echoBeats = 0.75f, float echoFeedback = 0.35f) =>
        AudioClip.Later(name, sequencer.Frames, channels: 2, () => Mix(peakDb, echoBeats, echoFeedback));

    private float[] Mix(float peakDb, float echoBeats, float echoFeedback)
    {
        var bus = new StereoBus(sequencer.Frames);
        int delay = (int)MathF.Round(echoBeats * sequencer.FramesPerBeat);
        // A tune is the slowest thing made at start-up: its slices are rendered side by side, each into its own frames.
        int slices = Math.Clamp(sequencer.Frames / MinSliceFrames, 1, MaxSlices);
        Parallel.For(0, slices, s =>
        {
            var window = new MixWindow(sequencer.Frames * s / slices, sequencer.Frames * (s + 1) / slices);
            foreach (var part in _parts)
            {
                var echo = part.Echo > 0f ? new EchoSend(part.Echo, delay, echoFeedback, EchoRepeats) : EchoSend.None;
                sequencer.Play(part.Instrument, part.Notes, bus, part.Pan, part.Gain, echo, window);
            }
        });
        if (!sequencer.Circular) Signal.FadeEnds(bus.Samples, 0, Signal.Frames(0.2f) * 2);
        Signal.Normalize(bus.Samples, peakDb);
        return bus.Samples;
    }

    private const int MaxSlices = 8;
    private static readonly int MinSliceFrames = AudioClip.SampleRate * 4;
}
