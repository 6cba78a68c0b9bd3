/*
 * Checks the generated clips themselves: that they are all there, how long and loud they are,
 * whether they are tonal or noisy, and how they begin, end and loop. Expectations come from
 * SoundExpectations and measurements from SoundMeasure, both applied to the shared
 * GameSounds.Instance. One-shots and loops follow opposite rules at their edges, so separate
 * theories cover them. The last test makes a second, unheard set and compares it with the shared
 * one.
 */
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Platform.Audio;

namespace TimberTrail.Game.Tests.Sounds;

public class SoundSetTests
{
    private static GameSounds Sounds => GameSounds.Instance;

    [Fact]
    public void EveryClipTheGameNeedsExistsOnceUnderItsName()
    {
        // With the lookups below, equal counts also expose a clip that was added to the game
        // without a row in the table.
        Assert.Equal(SoundExpectations.All.Length, Sounds.All.Count);
        foreach (var (name, _, _, _) in SoundExpectations.All) Assert.Equal(name, Sounds[name].Name);
        Assert.Equal(3, Sounds.PlayerHits.Length);
        Assert.Equal(2, Sounds.CoinCollect.Length);
        Assert.Equal(3, Sounds.WoodBreak.Length);
        Assert.Equal(2, Sounds.PlateBreak.Length);
        Assert.Equal(3, Sounds.CrowCaws.Length);
        Assert.Equal(2, Sounds.Splashes.Length);
        Assert.Throws<KeyNotFoundException>(() => Sounds["no-such-sound"]);
    }

    [Theory]
    [MemberData(nameof(SoundExpectations.Names), MemberType = typeof(SoundExpectations))]
    public void EachClipHasItsLengthLevelAndKind(string name)
    {
        var clip = Sounds[name];
        var (min, max, kind) = SoundExpectations.For(name);
        Assert.InRange(clip.Length, min, max);
        // Peak and RMS run over the samples of all channels, while the kind is judged on the left
        // channel alone. The limit of -1 dBFS is a gain of about 0.89, and -30 dBFS about 0.03.
        float peakDb = SoundMeasure.Db(SoundMeasure.Peak(clip.Samples));
        Assert.True(peakDb < -1f, $"{name} peaks at {peakDb:F1} dBFS and would clip.");
        float rmsDb = SoundMeasure.Db(SoundMeasure.Rms(clip.Samples));
        Assert.True(rmsDb > -30f, $"{name} is nearly silent: {rmsDb:F1} dBFS RMS.");
        SoundExpectations.AssertKind(kind, SoundMeasure.Mono(clip.Samples, clip.Channels), name);
    }

    [Theory]
    [MemberData(nameof(SoundExpectations.Names), MemberType = typeof(SoundExpectations))]
    public void OneShotsStartAndEndInSilenceSoNothingClicks(string name)
    {
        var clip = Sounds[name];
        // These five loop, so they need not fade to silence; the seam test below covers them
        // instead.
        if (clip == Sounds.RollingStone || clip == Sounds.RunningSteps || clip == Sounds.PlayTune1 || clip == Sounds.PlayTune2 || clip == Sounds.MenuTune) return;
        // 1e-3 is -60 dBFS. Samples are interleaved, so in a stereo clip this reads the left
        // channel at the start and the next line the right channel at the end.
        Assert.True(MathF.Abs(clip.Samples[0]) < 1e-3f, $"{name} starts on {clip.Samples[0]}");
        Assert.True(MathF.Abs(clip.Samples[^1]) < 1e-3f, $"{name} ends on {clip.Samples[^1]}");
        // A soft attack: the first millisecond stays well below the peak.
        float firstMs = SoundMeasure.Peak(clip.Samples.AsSpan(0, 44 * clip.Channels));
        Assert.True(firstMs < 0.5f * SoundMeasure.Peak(clip.Samples), $"{name} jumps in too hard.");
    }

    [Theory]
    [InlineData(SoundNames.RollingStone, true)]
    [InlineData(SoundNames.RunningSteps, false)]
    [InlineData(SoundNames.LevelTune1, true)]
    [InlineData(SoundNames.LevelTune2, true)]
    [InlineData(SoundNames.MenuTune, true)]
    public void LoopsRunFromTheirEndIntoTheirStartWithoutASeam(string name, bool continuous)
    {
        // Each channel is taken out on its own, because neighbouring samples of a stereo clip
        // belong to different channels and their difference says nothing about a jump.
        var clip = Sounds[name];
        for (int c = 0; c < clip.Channels; c++)
        {
            var channel = new float[clip.Frames];
            for (int i = 0; i < channel.Length; i++) channel[i] = clip.Samples[i * clip.Channels + c];
            var steps = new float[channel.Length - 1];
            for (int i = 1; i < channel.Length; i++) steps[i - 1] = MathF.Abs(channel[i] - channel[i - 1]);
            Array.Sort(steps);
            float seam = MathF.Abs(channel[0] - channel[^1]);
            // The step from the last sample to the first may be no larger than the 99.9th
            // percentile of the steps inside the clip. With 44099 steps that is index 44054,
            // leaving 44 entries above it, so a few sharp attacks do not loosen the limit.
            Assert.True(seam <= steps[(int)(steps.Length * 0.999)], $"{name} jumps by {seam} at its seam.");
            // The running steps may be quiet at their ends, so only their seam is checked.
            if (!continuous) continue;
            // No fade at either end: the loop is as full there as anywhere.
            float whole = SoundMeasure.Rms(channel);
            // A quarter of a second; a clip shorter than this would make AsSpan throw. The limit
            // of 0.3 lets the edge lie about 10 dB below the whole.
            int edge = AudioClip.SampleRate / 4;
            Assert.True(SoundMeasure.Rms(channel.AsSpan(0, edge)) > whole * 0.3f, $"{name} is quiet at its start.");
            Assert.True(SoundMeasure.Rms(channel.AsSpan(channel.Length - edge)) > whole * 0.3f, $"{name} is quiet at its end.");
        }
    }

    [Theory]
    [InlineData(SoundNames.LevelTune1)]
    [InlineData(SoundNames.LevelTune2)]
    public void TunesAreStereoWithBassMelodyAndPercussion(string name)
    {
        var clip = Sounds[name];
        Assert.Equal(2, clip.Channels);
        var mono = SoundMeasure.Mono(clip.Samples, 2);
        // The bands leave gaps between them, so the shares need not add up to 1. Each limit only
        // shows that a part is present: percussion needs 0.2 % of the energy, bass and melody 10
        // %.
        float bass = SoundMeasure.BandShare(mono, 40f, 200f);
        float melody = SoundMeasure.BandShare(mono, 500f, 2500f);
        float shaker = SoundMeasure.BandShare(mono, 5000f, 12000f);
        Assert.True(bass > 0.1f, $"{name}: bass holds {bass:P1} of the energy.");
        Assert.True(melody > 0.1f, $"{name}: melody band holds {melody:P1}.");
        Assert.True(shaker > 0.002f, $"{name}: percussion band holds {shaker:P2}.");
        // The left and right channels differ: the parts are placed across the stereo field.
        float difference = 0f;
        // Two identical channels would sum to zero; the average difference per frame has to exceed
        // 0.005.
        for (int i = 0; i < clip.Frames; i++) difference += MathF.Abs(clip.Samples[i * 2] - clip.Samples[i * 2 + 1]);
        Assert.True(difference / clip.Frames > 0.005f);
    }

    [Fact]
    public void ARunNobodyHearsMakesTheSameClipsOnlyWhenTheyAreUsed()
    {
        var later = GameSounds.Generate(heard: false);
        // This has to come before anything reads Samples, because reading them is what makes a
        // clip.
        Assert.All(later.All, clip => Assert.False(clip.IsMade, $"{clip.Name} was made before anything asked for it."));
        // A tune tells its length without being mixed, so a silent run can loop and stop it without mixing it.
        Assert.Equal(Sounds.PlayTune1.Frames, later.PlayTune1.Frames);
        Assert.Equal(2, later.PlayTune1.Channels);
        Assert.False(later.PlayTune1.IsMade);
        foreach (var clip in later.All)
        {
            var heard = Sounds[clip.Name];
            Assert.Equal(heard.Channels, clip.Channels);
            // Reading Samples makes the clip now. Exact equality means a recipe must give the same
            // result on every run, whenever it is called.
            Assert.Equal(heard.Samples, clip.Samples);
        }
    }
}
