/*
 * Checks volume control from decibel values to what is heard. A value set on an AudioMixer by
 * parameter name becomes the target gain of one group, and rendering then moves the group's level
 * to that target gradually. The last test follows this path through a real mix, with one source in
 * the music group and one left in its default group.
 */
using TimberTrail.Platform.Audio;

namespace TimberTrail.Platform.Tests.Audio;

public class MixerVolumeTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6f, 0.501f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(6f, 1.995f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void DecibelsBecomeGain(float db, float gain) => Assert.Equal(gain, Decibels.ToGain(db), 3);

    [Fact]
    public void ExposedParametersAreTheTwoGroupVolumes()
    {
        var mixer = new AudioMixer();
        Assert.True(mixer.SetFloat("volumeSounds", -80f));
        Assert.True(mixer.GetFloat("volumeSounds", out float db));
        Assert.Equal(-80f, db);
        // By formula -80 dB is a gain of 0.0001, so the exact zero shows that this level counts as
        // silence.
        Assert.Equal(0f, mixer.Sounds.TargetGain);
        Assert.Equal(1f, mixer.Music.TargetGain);
        Assert.False(mixer.SetFloat("volumeMaster", 0f));
        Assert.False(mixer.GetFloat("volumeMaster", out _));
    }

    [Fact]
    public void SoundsOffSilencesEffectsWhileMusicPlaysOnAndBackOnRestoresThem()
    {
        var f = new AudioFixture();
        var music = f.Sources[0];
        var effect = f.Sources[1];
        music.OutputGroup = AudioGroup.Music;
        music.Clip = AudioFixture.Flat(0.2f, 1f);
        music.Loop = true;
        effect.Clip = AudioFixture.Flat(0.3f, 1f);
        effect.Loop = true;
        music.Play();
        effect.Play();
        // Both groups start at full gain: 0.2 + 0.3 = 0.5.
        Assert.Equal(0.5f, f.Mix(64)[^1], 4);

        f.Audio.Groups.SetFloat(AudioMixer.VolumeSounds, -80f);
        // The level has to fall by 0.3 in steps under 0.001, which takes more than 300 frames;
        // 2000 leave time to settle.
        var ramp = f.Mix(2000);
        // A ramp, not a step: no jump between neighbouring frames, and it settles at the music alone.
        for (int i = 1; i < ramp.Length; i++) Assert.True(MathF.Abs(ramp[i] - ramp[i - 1]) < 0.001f, $"jump at frame {i}");
        Assert.Equal(0.2f, ramp[^1], 4);
        // A muted voice keeps running, which is why raising the volume brings the effect back
        // without another Play.
        Assert.True(effect.IsPlaying);

        f.Audio.Groups.SetFloat(AudioMixer.VolumeSounds, 0f);
        Assert.Equal(0.5f, f.Mix(2000)[^1], 4);
    }
}
