/*
 * Checks an audio source by the samples it adds to the mix and by IsPlaying and the count of
 * active voices. Each test builds its own AudioFixture and gives its sources clips with known
 * samples. Mix renders frames at once without ticking the loop, so an expected level is the sum of
 * the clips that should be sounding. The pitch test is about time instead, so it drives the loop
 * with Tick and RunFor.
 */
using TimberTrail.Platform.Audio;

namespace TimberTrail.Platform.Tests.Audio;

public class AudioSourceTests
{
    [Fact]
    public void OverlappingOneShotsBothSoundAndLeaveTheSourcesClipAlone()
    {
        var f = new AudioFixture(1);
        var source = f.Sources[0];
        var own = AudioFixture.Flat(0.1f, 1f, "own");
        source.Clip = own;
        var shot = AudioFixture.Flat(0.2f, 0.5f, "shot");
        source.PlayOneShot(shot);
        // The shot lasts half a second, so after 100 frames it still sounds when the second
        // starts. The two give 0.2 + 0.2 = 0.4; the source's own clip would add 0.1 if a one-shot
        // started it.
        f.Mix(100);
        source.PlayOneShot(shot);
        Assert.Equal(0.4f, f.Mix(100)[^1], 4);
        Assert.Same(own, source.Clip);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.5f)]
    [InlineData(0.5f, 2f)]
    public void PitchScalesThePlayingTime(float pitch, float seconds)
    {
        var f = new AudioFixture(1);
        var source = f.Sources[0];
        source.Clip = AudioFixture.Flat(0.1f, 1f);
        source.Pitch = pitch;
        f.Test.Tick();                      // the first frame after a load lasts no time
        source.Play();
        // The end is bracketed by 0.05 s on each side. At pitch 2 the one-second clip lasts 0.5 s,
        // so it must still play at 0.45 s and be over at 0.55 s.
        f.Test.RunFor(seconds - 0.05f);
        Assert.True(source.IsPlaying);
        f.Test.RunFor(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALoopingSourceLoopsWithoutAGapUntilStopped()
    {
        var f = new AudioFixture(1);
        var source = f.Sources[0];
        // 44 whole cycles of 441 Hz, so the loop is continuous and any gap or repeat at the seam shows.
        const int length = 4400;
        var wave = new float[length];
        for (int i = 0; i < length; i++) wave[i] = 0.5f * MathF.Sin(2 * MathF.PI * i / 100f);
        source.Clip = new AudioClip("sine", wave);
        source.Loop = true;
        source.Play();
        // Three passes and a bit cross the seam three times. 4400 is a multiple of the 100-frame
        // period, so i % 100 gives the expected sample across the seams too.
        var mixed = f.Mix(length * 3 + 123);
        for (int i = 0; i < mixed.Length; i++) Assert.Equal(0.5f * MathF.Sin(2 * MathF.PI * (i % 100) / 100f), mixed[i], 1e-4f);
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
        var tail = f.Mix(1000);
        // Stop fades over 256 frames instead of cutting. The bound is the wave's peak times a
        // falling line, 0.25 at frame 128 for example; from frame 256 on the output is exactly
        // zero and the voice is back in the pool.
        for (int i = 0; i < 256; i++) Assert.True(MathF.Abs(tail[i]) <= 0.5f * (1f - i / 256f) + 1e-4f, $"not fading at {i}");
        Assert.All(tail[256..], s => Assert.Equal(0f, s));
        Assert.Equal(0, f.Audio.Mixer.ActiveVoices);
    }

    [Fact]
    public void PlayRestartsTheOwnClipFromTheStart()
    {
        var f = new AudioFixture(1);
        var source = f.Sources[0];
        var ramp = new float[44100];
        for (int i = 0; i < ramp.Length; i++) ramp[i] = i / 88200f;
        source.Clip = new AudioClip("ramp", ramp);
        source.Play();
        // After 20000 frames the ramp stands near 0.227. The restarted clip has only reached 999 /
        // 88200, about 0.011, at the last frame read, so a level under 0.02 shows both the restart
        // and the end of the old voice.
        f.Mix(20000);
        source.Play();
        var after = f.Mix(1000);
        // The old voice fades out over the new one, which starts again near zero.
        Assert.True(after[^1] < 0.02f);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void ASourceOnAnInactiveObjectIsSilent()
    {
        var f = new AudioFixture(1);
        var source = f.Sources[0];
        source.Clip = AudioFixture.Flat(0.3f, 1f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(AudioFixture.Flat(0.2f, 1f));
        Assert.Equal(0.5f, f.Mix(10)[^1], 4);

        source.Owner.SetActive(false);
        Assert.False(source.IsPlaying);
        // 500 frames leave room for a fade, so only the last one has to be silent.
        Assert.Equal(0f, f.Mix(500)[^1]);
        source.Play();
        source.PlayOneShot(AudioFixture.Flat(0.2f, 1f));
        Assert.Equal(0f, f.Mix(500)[^1]);

        source.Owner.SetActive(true);
        // The result is 0.3, not 0.5, so the one-shot requested while the object was inactive was
        // dropped and not kept for later.
        source.Play();
        Assert.Equal(0.3f, f.Mix(10)[^1], 4);
    }

    [Fact]
    public void AReloadReleasesTheOldScenesVoices()
    {
        var f = new AudioFixture(2);
        f.Sources[0].Clip = AudioFixture.Flat(0.3f, 1f);
        f.Sources[0].Loop = true;
        f.Sources[0].Play();
        f.Sources[1].PlayOneShot(AudioFixture.Flat(0.3f, 1f));
        Assert.Equal(2, f.Audio.Mixer.ActiveVoices);
        f.Test.Loop.Load(0);
        // The count is read before anything is mixed, so the load itself must free the voices; a
        // fade that needs rendering would leave them active here.
        Assert.Equal(0, f.Audio.Mixer.ActiveVoices);
        Assert.Equal(0f, f.Mix(10)[^1]);
    }

    [Fact]
    public void AFullPoolGivesUpOneShotsBeforeALoop()
    {
        var f = new AudioFixture(2);
        var loop = f.Sources[0];
        loop.Clip = AudioFixture.Flat(0.01f, 1f);
        loop.Loop = true;
        loop.Play();
        var shot = AudioFixture.Flat(0.01f, 1f);
        // With the loop already playing, this asks for eleven voices more than the pool holds. The
        // loop is the oldest voice, so giving up voices by age alone would end it.
        for (int i = 0; i < SoftwareMixer.MaxVoices + 10; i++) f.Sources[1].PlayOneShot(shot);
        Assert.Equal(SoftwareMixer.MaxVoices, f.Audio.Mixer.ActiveVoices);
        Assert.True(loop.IsPlaying);
    }

    [Fact]
    public void ACrowdedMixIsLimitedBelowFullScale()
    {
        var f = new AudioFixture(1);
        var shot = AudioFixture.Flat(0.5f, 0.1f);
        for (int i = 0; i < 20; i++) f.Sources[0].PlayOneShot(shot);
        float level = f.Mix(100)[^1];
        // Twenty shots at 0.5 add up to 10, far over full scale, and the limiter must bring that
        // to between its knee and 1.
        Assert.InRange(level, SoftLimiter.Knee, 1f);
    }
}
