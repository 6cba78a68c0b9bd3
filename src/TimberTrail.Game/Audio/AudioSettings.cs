using TimberTrail.Game.Core;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Audio;

/// <summary>
/// The music and sound switches: kept in the saved state, shown as on/off icons in the menu and in the level, and
/// applied to the mixer. Music covers the tunes and jingles ("volumeMusic"), sound everything else ("volumeSounds").
/// A press turns the button over; its animation flips the switch halfway through the turn. The settings board's
/// volume sliders ride on the switches: a switch that is on plays at its slider's volume, a slider at 0 is its
/// switch off, and moving it up from 0 turns the switch on again.
/// </summary>
public sealed class AudioSettings : Script
{
    public const float OffDb = Decibels.Silence;

    /// <summary>What "on" means for each group: the volume the settings board keeps for it (0 dB at 100 %).</summary>
    public static float MusicOnDb => Decibels.FromLevel(SettingsStore.MusicVolume / (float)SettingsStore.FullVolume);
    public static float SoundsOnDb => Decibels.FromLevel(SettingsStore.SoundVolume / (float)SettingsStore.FullVolume);

    // Authored with the scene, in this order.
    public AudioMixer? mixer;
    public SceneObject? musicOn, musicOff;
    public SceneObject? soundOn, soundOff;
    public SceneObject? musicOnMenu, musicOffMenu;
    public SceneObject? soundOnMenu, soundOffMenu;
    public Animator? musicAnim, soundsAnim;
    public Animator? musicAnimMenu, soundsAnimMenu;

    private AudioMixer? Mixer => mixer ?? AudioSystem.Current?.Groups;

    private static bool InLevel => LevelController.CurLevel != 0;

    protected override void FirstFrame()
    {
        if (!Prefs.HasKey(SaveKeys.MusicOn)) Prefs.SetInt(SaveKeys.MusicOn, 1);
        if (!Prefs.HasKey(SaveKeys.SoundsOn)) Prefs.SetInt(SaveKeys.SoundsOn, 1);
        if (Prefs.GetInt(SaveKeys.MusicOn) == 0) SetMusic(true);
        // Any stored value but 0 counts as on here; the switch itself treats only 1 as on.
        if (Prefs.GetInt(SaveKeys.SoundsOn) != 0) Mixer?.SetFloat(AudioMixer.VolumeSounds, SoundsOnDb);
        else SetSounds(true);
    }

    public void MusicClicked() => musicAnim?.SetTrigger("rotate");

    public void SoundsClicked() => soundsAnim?.SetTrigger("rotate");

    public void MusicClickedMenu() => musicAnimMenu?.SetTrigger("rotate");

    public void SoundsClickedMenu() => soundsAnimMenu?.SetTrigger("rotate");

    public void SwitchMusicGO() => SetMusic(Prefs.GetInt(SaveKeys.MusicOn) == 1);

    public void SwitchSoundsGO() => SetSounds(Prefs.GetInt(SaveKeys.SoundsOn) == 1);

    /// <summary><paramref name="isOn"/> is the state before the call; the switch goes to the other one.</summary>
    public void SetMusic(bool isOn)
    {
        Prefs.SetInt(SaveKeys.MusicOn, isOn ? 0 : 1);
        ShowIcons(InLevel ? musicOn : musicOnMenu, InLevel ? musicOff : musicOffMenu, !isOn);
        Mixer?.SetFloat(AudioMixer.VolumeMusic, isOn ? OffDb : MusicOnDb);
    }

    /// <summary>
    /// Switching sounds on inside a level leaves the mixer alone: the level is paused or about to be, and the
    /// pause panel's resume (or the next load) turns them up.
    /// </summary>
    public void SetSounds(bool isOn)
    {
        Prefs.SetInt(SaveKeys.SoundsOn, isOn ? 0 : 1);
        ShowIcons(InLevel ? soundOn : soundOnMenu, InLevel ? soundOff : soundOffMenu, !isOn);
        if (isOn) Mixer?.SetFloat(AudioMixer.VolumeSounds, OffDb);
        else if (!InLevel) Mixer?.SetFloat(AudioMixer.VolumeSounds, SoundsOnDb);
    }

    /// <summary>The music slider's place: its volume while the switch is on, 0 while it is off.</summary>
    public static int MusicLevel => Prefs.GetInt(SaveKeys.MusicOn) != 0 ? SettingsStore.MusicVolume : 0;

    public static int SoundLevel => Prefs.GetInt(SaveKeys.SoundsOn) != 0 ? SettingsStore.SoundVolume : 0;

    /// <summary>The music slider moved to <paramref name="percent"/>: 0 turns the switch off, anything else keeps the volume and turns it on.</summary>
    public void SetMusicLevel(int percent)
    {
        bool on = Prefs.GetInt(SaveKeys.MusicOn) == 1;
        if (percent <= 0)
        {
            if (on) SetMusic(true);
            return;
        }
        SettingsStore.MusicVolume = percent;
        if (on) Mixer?.SetFloat(AudioMixer.VolumeMusic, MusicOnDb);
        else SetMusic(false);
    }

    /// <summary>As <see cref="SetMusicLevel"/>; in a level the effects stay silent until the pause panel lets the game go on.</summary>
    public void SetSoundLevel(int percent)
    {
        bool on = Prefs.GetInt(SaveKeys.SoundsOn) == 1;
        if (percent <= 0)
        {
            if (on) SetSounds(true);
            return;
        }
        SettingsStore.SoundVolume = percent;
        if (!on) SetSounds(false);
        else if (!InLevel) Mixer?.SetFloat(AudioMixer.VolumeSounds, SoundsOnDb);
    }

    private static void ShowIcons(SceneObject? on, SceneObject? off, bool nowOn)
    {
        on?.SetActive(nowOn);
        off?.SetActive(!nowOn);
    }
}
