/*
 * Works the menu's settings board by mouse and keyboard through SettingsRig, which opens it with a
 * click on the gear. Each change is followed to where it takes effect: the static SettingsStore,
 * the key-value store, the mixer, the canvas scale or the display mode. Volume and on/off are kept
 * apart, so a slider at zero switches the sound off without losing the volume it had.
 */
using TimberTrail.Game.Audio;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Tests.UI;

public class SettingsBoardTests
{
    /// <summary>
    /// Reads the mixer group itself, so a test sees the level in force and not merely the stored
    /// setting.
    /// </summary>
    private static float Db(SettingsRig rig, string parameter)
    {
        rig.Harness.Loop.Audio.Groups.GetFloat(parameter, out float db);
        return db;
    }

    [Fact]
    public void TheGearOpensTheBoardAndEscClosesItWithoutAskingToQuit()
    {
        var rig = new SettingsRig();
        Assert.True(rig.Board.IsOpen);
        rig.Key(GameKey.Escape);
        rig.Harness.RunFor(0.5f);
        Assert.False(rig.Board.IsOpen);
        // The menu's own Esc asks to quit; the press that closed the board must not reach it as
        // well.
        Assert.False(rig.Scene.FindFirst<TimberTrail.Game.Menu.QuitDialog>()!.IsOpen);
    }

    [Fact]
    public void AMusicSliderAtZeroIsTheSwitchOffAndMovingItUpTurnsItOnAtThatVolume()
    {
        var store = new MemoryKeyValueStore();
        var rig = new SettingsRig(store);
        rig.Slide(rig.Board.music!, 0f);
        Assert.Equal(0, store.GetInt(SaveKeys.MusicOn));
        Assert.Equal(AudioSettings.OffDb, Db(rig, AudioMixer.VolumeMusic));
        // Zero is stored as the switch being off, while the kept volume stays at full.
        Assert.Equal(SettingsStore.FullVolume, SettingsStore.MusicVolume);

        rig.Slide(rig.Board.music!, 0.5f);
        Assert.Equal(1, store.GetInt(SaveKeys.MusicOn));
        Assert.Equal(50, SettingsStore.MusicVolume);
        // The share becomes decibels as 20 * log10(share): 0.5 gives -6.02.
        Assert.Equal(-6.02f, Db(rig, AudioMixer.VolumeMusic), 0.01f);
    }

    [Fact]
    public void ASwitchTurnedOffShowsItsSliderAtZeroAndOnAgainAtTheKeptVolume()
    {
        var rig = new SettingsRig();
        rig.Slide(rig.Board.sounds!, 0.3f);
        var audio = rig.Scene.FindFirst<AudioSettings>()!;
        // True turns the sounds off here, as the slider at zero below shows, and false turns them
        // on.
        audio.SetSounds(true);
        // The switch was changed behind the board's back, so the board has to be told to read it
        // again.
        rig.Board.Refresh();
        Assert.Equal(0f, rig.Board.sounds!.Value);
        audio.SetSounds(false);
        rig.Board.Refresh();
        Assert.Equal(0.3f, rig.Board.sounds!.Value, 0.001f);
        // The kept 30 percent comes back in the mixer too: 20 * log10(0.3) is -10.46.
        Assert.Equal(-10.46f, Db(rig, AudioMixer.VolumeSounds), 0.01f);
    }

    [Fact]
    public void TheKeyboardWalksTheBoardAndTheArrowsMoveAFramedSlider()
    {
        var rig = new SettingsRig();
        rig.Key(GameKey.Down);
        Assert.Same(rig.Board.music!.GetComponent<Button>(), rig.Board.Focused);
        rig.Key(GameKey.Left);
        // One press of Left takes 5 off the full 100.
        Assert.Equal(95, SettingsStore.MusicVolume);
        rig.Key(GameKey.Down);
        rig.Key(GameKey.Down);
        rig.Key(GameKey.Right);
        // The scale is stored in percent and handed to the canvas as a factor, 125 becoming 1.25.
        Assert.Equal(125, SettingsStore.UiScale);
        Assert.Equal(1.25f, Canvas.UiScale);
        rig.Key(GameKey.Down);
        Assert.Equal("FullscreenToggle", rig.Board.Focused?.Owner.Name);
        rig.Key(GameKey.Return);
        Assert.True(SettingsStore.FullScreen);
        Assert.True(DisplayMode.FullScreen);
    }

    [Fact]
    public void ClicksFlipTheToggles()
    {
        var rig = new SettingsRig();
        rig.Slide(rig.Board.music!, 0.6f);
        rig.Click(rig.Board.hazardCues!.GetComponent<Button>()!);
        rig.Click(rig.Board.relaxedSpeed!.GetComponent<Button>()!);
        Assert.True(SettingsStore.HazardCues);
        Assert.True(SettingsStore.RelaxedSpeed);
        Assert.Equal("On", rig.Board.hazardCues!.label!.Value);
    }

    [Fact]
    public void AKeyPlateTakesTheNextKeyAndRefusesOneTheMenusNeed()
    {
        var rig = new SettingsRig();
        var restart = rig.Board.keys[1];
        rig.Click(restart.GetComponent<Button>()!);
        // Enter is refused and the plate goes on listening, so F5 is taken below without another
        // click.
        rig.Key(GameKey.Return);
        Assert.Equal(SettingsStore.DefaultRestartKey, SettingsStore.RestartKey);
        rig.Key(GameKey.F5);
        Assert.Equal(GameKey.F5, SettingsStore.RestartKey);
        Assert.Equal("F5", restart.keyName!.Value);
    }

    [Fact]
    public void BindingAKeyAnotherActionHasSwapsTheirKeys()
    {
        // Pause had P and restart had R. Taking R for pause hands P to restart, so no key serves
        // two actions and neither action is left without one.
        Assert.True(SettingsStore.Bind(SettingsKeys.PauseKey, GameKey.R));
        Assert.Equal(GameKey.R, SettingsStore.PauseKey);
        Assert.Equal(GameKey.P, SettingsStore.RestartKey);
    }
}
