/*
 * Checks that the music and sound switches agree in three places: the stored preferences, the
 * mixer's group volumes and the on and off icons. Load starts a GameHarness on a prepared store
 * and runs its first frame, which applies the stored values; PanelRig serves the tests that need
 * the pause board. On is 0 dB and off is -80 dB. The tests then press the switches through
 * AudioSettings or by a click and read all three places again.
 */
using TimberTrail.Game.Audio;
using TimberTrail.Game.Core;
using TimberTrail.Game.Tests.UI;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Tests.Audio;

public class AudioSettingsTests
{
    /// <summary>
    /// It differs from both 0 and -80, so finding it after the first frame proves that nothing
    /// wrote that parameter.
    /// </summary>
    private const float Untouched = -33f;

    /// <summary>The game loaded but not yet at its first frame, the mixer at a value no switch would set.</summary>
    private static (GameHarness h, AudioMixer mixer) Load(int level, params (string key, int value)[] stored)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(SaveKeys.TutorialCompleted, 1);
        // The caller's values are written after the tutorial flag, so a caller passing the same
        // key would override it.
        foreach (var (k, v) in stored) store.SetInt(k, v);
        var h = new GameHarness(level, store);
        var mixer = h.Loop.Audio.Groups;
        // This has to happen between building the harness and its first tick, because that tick
        // applies the switches and would otherwise be overwritten.
        mixer.SetFloat(AudioMixer.VolumeMusic, Untouched);
        mixer.SetFloat(AudioMixer.VolumeSounds, Untouched);
        h.Tick();
        return (h, mixer);
    }

    private static float Get(AudioMixer mixer, string parameter)
    {
        mixer.GetFloat(parameter, out float db);
        return db;
    }

    /// <summary>
    /// Looks the script up in the current scene, so it must be called again after a restart: the
    /// instance found earlier belongs to the old scene.
    /// </summary>
    private static AudioSettings Settings(GameHarness h) => h.Loop.Scene!.FindFirst<AudioSettings>()!;

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void AFreshInstallStoresBothSwitchesOnAndTurnsOnlyTheSoundsUp(int level)
    {
        var (h, mixer) = Load(level);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.MusicOn));
        Assert.Equal(1, Prefs.GetInt(SaveKeys.SoundsOn));
        // At the start the two switches act differently. Sounds that are on are set to 0 dB, while
        // music that is on leaves its volume alone; music is written only when it is off.
        Assert.Equal(0f, Get(mixer, AudioMixer.VolumeSounds));
        Assert.Equal(Untouched, Get(mixer, AudioMixer.VolumeMusic));
        _ = h;
    }

    public static TheoryData<int, int, float, float, bool, bool> StoredAtStart => new()
    {
        // musicOn, soundsOn stored; volumeMusic, volumeSounds after the first frame; music and sound icons on
        { 1, 1, Untouched, 0f, true, true },
        { 0, 1, -80f, 0f, false, true },
        { 1, 0, Untouched, -80f, true, false },
        { 2, 2, Untouched, 0f, true, true }, // anything but 0 is on at the start
    };

    [Theory]
    [MemberData(nameof(StoredAtStart))]
    public void TheStoredSwitchesReachTheMixerAndTheIcons(int music, int sounds, float musicDb, float soundsDb, bool musicIcon, bool soundIcon)
    {
        var (h, mixer) = Load(5, (SaveKeys.MusicOn, music), (SaveKeys.SoundsOn, sounds));
        var s = Settings(h);
        Assert.Equal(musicDb, Get(mixer, AudioMixer.VolumeMusic));
        Assert.Equal(soundsDb, Get(mixer, AudioMixer.VolumeSounds));
        // The level's icons start on; only a switch that goes off turns them over.
        Assert.Equal(musicIcon, s.musicOn!.ActiveSelf);
        Assert.Equal(soundIcon, s.soundOn!.ActiveSelf);
        Assert.Equal(!soundIcon, s.soundOff!.ActiveSelf);
    }

    /// <summary>
    /// The start and the switch read a stored value by different rules: a 2 counts as on when
    /// loading but as off when pressed. One press therefore turns 1 into 0, and both 0 and 2 into
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(2, 1)] // not a clean 1, so the switch takes it for off and stores a clean 1
    public void TheSwitchTreatsOnlyAOneAsOn(int stored, int afterPress)
    {
        var (h, _) = Load(0, (SaveKeys.MusicOn, stored), (SaveKeys.SoundsOn, stored));
        var s = Settings(h);
        s.SwitchMusicGO();
        s.SwitchSoundsGO();
        Assert.Equal(afterPress, Prefs.GetInt(SaveKeys.MusicOn));
        Assert.Equal(afterPress, Prefs.GetInt(SaveKeys.SoundsOn));
    }

    [Fact]
    public void MusicOffSilencesTheTunesAndOnGivesThemBack()
    {
        var (h, mixer) = Load(5);
        var s = Settings(h);
        s.SwitchMusicGO();
        Assert.Equal(-80f, Get(mixer, AudioMixer.VolumeMusic));
        Assert.False(s.musicOn!.ActiveSelf);
        Assert.True(s.musicOff!.ActiveSelf);
        s.SwitchMusicGO();
        // Switching music back on writes 0 dB; it does not restore the -33 that the mixer held
        // before the first press.
        Assert.Equal(0f, Get(mixer, AudioMixer.VolumeMusic));
        Assert.True(s.musicOn.ActiveSelf);
    }

    [Fact]
    public void SoundsSwitchedOnInALevelWaitForTheResume()
    {
        var rig = new PanelRig(5, Stored((SaveKeys.SoundsOn, 0)));
        var s = Settings(rig.Harness);
        rig.Pause.Pause();
        rig.RunFor(0.5f);
        // While paused, the press is stored and shown by the icon at once, but the volume stays at
        // -80 until the game resumes.
        s.SwitchSoundsGO();
        Assert.Equal(1, Prefs.GetInt(SaveKeys.SoundsOn));
        Assert.True(s.soundOn!.ActiveSelf);
        Assert.Equal(-80f, rig.Volume(AudioMixer.VolumeSounds));
        // Pause is a toggle, so this second call resumes the game. The half second after it lets
        // the sounds come back.
        rig.Pause.Pause();
        rig.RunFor(0.5f);
        Assert.Equal(0f, rig.Volume(AudioMixer.VolumeSounds));
    }

    [Fact]
    public void SoundsSwitchedOnInTheMenuAreOnAtOnce()
    {
        var (h, mixer) = Load(0, (SaveKeys.SoundsOn, 0));
        Assert.Equal(-80f, Get(mixer, AudioMixer.VolumeSounds));
        Settings(h).SwitchSoundsGO();
        Assert.Equal(0f, Get(mixer, AudioMixer.VolumeSounds));
    }

    [Fact]
    public void ThePauseBoardsSwitchTurnsOverAndFlipsHalfway()
    {
        var rig = new PanelRig();
        var s = Settings(rig.Harness);
        rig.Pause.Pause();
        // The board gets 0.8 seconds to arrive before the click, so that the switch is in place
        // when it is pressed.
        rig.RunFor(0.8f);
        rig.Click(rig.Pause.pauseMenuGOStuff!, "MusicSwitch");
        Assert.Equal(1, Prefs.GetInt(SaveKeys.MusicOn));
        // The stored value must still be 1 after 0.1 seconds and be 0 by 0.4, so the change falls
        // inside the turning animation and not at the click.
        rig.RunFor(0.1f);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.MusicOn));
        rig.RunFor(0.3f);
        Assert.Equal(0, Prefs.GetInt(SaveKeys.MusicOn));
        Assert.True(s.musicOff!.ActiveSelf);
        Assert.Equal(-80f, rig.Volume(AudioMixer.VolumeMusic));
    }

    [Fact]
    public void TheSwitchesHoldAcrossARestart()
    {
        var rig = new PanelRig();
        var s = Settings(rig.Harness);
        s.SwitchMusicGO();
        s.SwitchSoundsGO();
        rig.Harness.Controller.Restart();
        rig.RunFor(0.7f);
        var after = Settings(rig.Harness);
        // A different instance shows that the scene was rebuilt, so the off icons below come from
        // the stored values and not from surviving objects.
        Assert.NotSame(s, after);
        Assert.True(after.musicOff!.ActiveSelf);
        Assert.True(after.soundOff!.ActiveSelf);
        Assert.Equal(-80f, rig.Volume(AudioMixer.VolumeMusic));
        Assert.Equal(-80f, rig.Volume(AudioMixer.VolumeSounds));
    }

    /// <summary>
    /// Unlike Load, this stores only the given pairs and no tutorial flag.
    /// </summary>
    private static MemoryKeyValueStore Stored(params (string key, int value)[] values)
    {
        var store = new MemoryKeyValueStore();
        foreach (var (k, v) in values) store.SetInt(k, v);
        return store;
    }
}
