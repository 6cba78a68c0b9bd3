/*
 * Checks the parts that generate sound in code: placing notes on a track, oscillators, filters,
 * envelopes and the joining of loops. Sequencer tests use BlockInstrument, whose constant output
 * shows where a note lies and how loud it is. The other tests measure the signal itself by
 * counting cycles, reading peaks or comparing neighbouring samples. Times in seconds or beats
 * become frames through AudioClip.SampleRate.
 */
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Audio.Synth;

namespace TimberTrail.Platform.Tests.Audio;

public class SynthTests
{
    /// <summary>A note that is 1 for as long as it is held, plus a fixed tail, so where it lands is plain to read.</summary>
    private sealed class BlockInstrument : IInstrument
    {
        public const int Tail = 100;
        public int RenderLength(int gateFrames) => gateFrames + Tail;

        /// <summary>
        /// Note 69 is 440 Hz and gives 1 at full velocity. Note 81, an octave up, gives 2, or 1 at
        /// velocity 0.5, and note 57 gives 0.5.
        /// </summary>
        public void Render(Span<float> dest, float frequency, float velocity, int gateFrames) => dest.Fill(velocity * frequency / 440f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANoteRunningPastTheEndOfALoopComesBackInAtItsStart(bool circular)
    {
        // 60 BPM: one beat is one second. A loop of 2 beats, a note from beat 1.9 for 0.2 beats.
        var seq = new Sequencer(60f, AudioClip.SampleRate * 2, circular);
        var track = seq.NewTrack();
        seq.Play(new BlockInstrument(), new[] { new Note(1.9f, 0.2f, 69) }, track);
        // The note is held until beat 2.1, so 0.1 s or 4410 frames pass the end of the loop, and
        // the tail makes it 4510.
        int overrun = (int)(0.1f * AudioClip.SampleRate) + BlockInstrument.Tail;
        Assert.Equal(1f, track[(int)(1.95f * AudioClip.SampleRate)], 3);
        // Half the overrun lies well inside the wrapped part. A circular sequence adds it at the
        // start, while a plain one drops what does not fit.
        Assert.Equal(circular ? 1f : 0f, track[overrun / 2], 3);
        // 400 frames past the overrun nothing may sound in either mode, so the wrapped part has
        // the right length.
        Assert.Equal(0f, track[overrun + 400]);
    }

    [Fact]
    public void NotesStruckTogetherSoundAsTheSumOfEach()
    {
        var seq = new Sequencer(120f, AudioClip.SampleRate, circular: false);
        var instrument = new BlockInstrument();
        var together = seq.NewTrack();
        // At 120 BPM beat 0.5 is 0.25 s. The three notes differ in pitch and one in velocity, so
        // where they overlap the sum is 1 + 1 + 0.5 = 2.5.
        seq.Play(instrument, new[] { new Note(0.5f, 0.5f, 69), new Note(0.5f, 0.5f, 81, 0.5f), new Note(0.5f, 0.5f, 57) }, together);
        var apart = seq.NewTrack();
        seq.Play(instrument, new[] { new Note(0.5f, 0.5f, 69) }, apart);
        seq.Play(instrument, new[] { new Note(0.5f, 0.5f, 81, 0.5f) }, apart);
        seq.Play(instrument, new[] { new Note(0.5f, 0.5f, 57) }, apart);
        for (int i = 0; i < together.Length; i++) Assert.Equal(apart[i], together[i], 4);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    public void OscillatorsRunAtTheirFrequencyWithinFullScale(Waveform shape)
    {
        var osc = new Oscillator(shape, 0.1f);
        int rises = 0;
        float previous = osc.Next(441f), peak = 0f;
        for (int i = 1; i < AudioClip.SampleRate; i++)
        {
            float s = osc.Next(441f);
            // One upward zero crossing per cycle, counted over one second, gives the frequency in
            // hertz. The range allows one more or less, as the count depends on where in the cycle
            // it starts.
            if (previous < 0f && s >= 0f) rises++;
            previous = s;
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        Assert.InRange(rises, 440, 442);
        Assert.InRange(peak, 0.9f, 1.15f);
    }

    [Fact]
    public void ALowPassKeepsTheLowsAndDropsTheHighs()
    {
        Assert.InRange(Gain(BiquadFilter.LowPass(1000f), 100f), 0.95f, 1.05f);
        // 8000 Hz is three octaves above the cutoff. A second-order filter falls by about 12 dB
        // per octave, which leaves roughly 1/64 or 0.016, under the limit.
        Assert.True(Gain(BiquadFilter.LowPass(1000f), 8000f) < 0.03f);
        Assert.True(Gain(BiquadFilter.HighPass(1000f), 100f) < 0.03f);
        Assert.InRange(Gain(BiquadFilter.BandPass(1000f, 2f), 1000f), 0.95f, 1.05f);
    }

    /// <summary>
    /// Feeds half a second of a sine with peak 1 and takes the output's peak, which is then the
    /// gain itself. The first quarter second is left out so the filter's start-up does not count.
    /// The filter keeps state between samples, so each measurement needs a new one.
    /// </summary>
    private static float Gain(BiquadFilter filter, float frequency)
    {
        float peak = 0f;
        for (int i = 0; i < AudioClip.SampleRate / 2; i++)
        {
            float y = filter.Process(MathF.Sin(2f * MathF.PI * frequency * i / AudioClip.SampleRate));
            if (i > AudioClip.SampleRate / 4) peak = MathF.Max(peak, MathF.Abs(y));
        }
        return peak;
    }

    [Fact]
    public void AnEnvelopeRisesSoftlyHoldsAndFades()
    {
        var shape = new Envelope(0.01f, 0.1f, 0.5f, 0.05f);
        int gate = AudioClip.SampleRate / 2;
        var levels = new float[Signal.Frames(shape.Duration(0.5f))];
        shape.Render(levels, gate);
        Assert.Equal(0f, levels[0]);
        // A straight rise over 0.01 s would already be at 10 / 441, about 0.023, so a level under
        // 0.01 calls for a curved start.
        Assert.True(levels[10] < 0.01f, "the attack starts gently");
        // Compares the block rendering with the level computed for a single moment, so the two
        // ways to read an envelope cannot drift apart. The step of 97 samples all stages without
        // checking each frame.
        for (int i = 0; i < levels.Length; i += 97) Assert.Equal(shape.Level(i / (float)AudioClip.SampleRate, 0.5f), levels[i], 0.01f);
        Assert.Equal(0.5f, levels[gate - 1], 0.01f);
        Assert.True(levels[^1] < 0.011f);
    }

    [Fact]
    public void ALoopSeamJoinsTheEndToTheStart()
    {
        // A wave whose period does not divide the length: cut plainly, it would jump at the seam.
        var source = new float[20000];
        for (int i = 0; i < source.Length; i++) source[i] = MathF.Sin(i * 0.0123f) * 0.5f;
        var loop = Signal.LoopSeam(source, 2000);
        // The 2000 frames given to the seam are taken off the length: 20000 - 2000 = 18000.
        Assert.Equal(18000, loop.Length);
        Assert.True(MathF.Abs(loop[0] - loop[^1]) < 0.01f);
        // The wave itself moves at most 0.5 * 0.0123, about 0.006, per frame. The limit of 0.02
        // leaves room for the blend but not for a cut.
        for (int i = 1; i < loop.Length; i++) Assert.True(MathF.Abs(loop[i] - loop[i - 1]) < 0.02f, $"jump at {i}");
    }
}
