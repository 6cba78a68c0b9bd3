using System.Numerics;
using TimberTrail.Game.Audio;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.UI;

/// <summary>
/// The settings board, over the main menu or the pause panel: the volumes, the window, the UI's size, the gentler
/// ways to play and the keys. Every change is kept at once. While it is open it has the keyboard: the arrows walk
/// its controls (left and right move a framed slider), Enter or Space press, Esc closes it, or gives up waiting
/// for the key a binding asked for.
/// </summary>
public sealed class SettingsBoard : UiScreen
{
    public const float CloseDelay = 0.3f;
    public const int VolumeStep = 5;

    /// <summary>The dimmed screen with the board on it, off while the board is closed.</summary>
    public SceneObject? layer;
    /// <summary>The board; animation controller with "show" and "hide".</summary>
    public Animator? board;
    public AudioSettings? audio;
    public Slider? music, sounds, uiScale;
    public Text? musicValue, soundsValue, uiScaleValue;
    public SettingsToggle? fullScreen, reducedMotion, hazardCues, relaxedSpeed, ghostRoad;
    /// <summary>One per entry of <see cref="SettingsStore.BoundActions"/>, in its order.</summary>
    public SettingsKeyButton[] keys = Array.Empty<SettingsKeyButton>();

    private SettingsKeyButton? waiting;

    public bool IsOpen { get; private set; }

    /// <summary>The board has the keys from the moment it is asked for, before it has come all the way in.</summary>
    public override bool TakesKeys => IsOpen;

    protected override PanelShow MakePanel() => new(layer ?? Owner, board?.Owner, null);

    protected override void Created()
    {
        if (music != null) music.Changed = v => ChangeVolume(v, musicValue, audio == null ? null : audio.SetMusicLevel);
        if (sounds != null) sounds.Changed = v => ChangeVolume(v, soundsValue, audio == null ? null : audio.SetSoundLevel);
        if (uiScale != null) uiScale.Changed = ChangeUiScale;
    }

    public void Open()
    {
        if (IsOpen) return;
        IsOpen = true;
        CancelInvoke();
        Refresh();
        Focus.Set(null);
        Panel.Open();
        Panel.Show("show");
    }

    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        StopWaiting();
        Focus.Set(null);
        Panel.Hide("hide", "fadeout");
        Invoke(nameof(Hidden), CloseDelay);
    }

    public void Hidden()
    {
        if (!IsOpen) Panel.Close();
    }

    /// <summary>Every control shows what is kept now: the switches may have been flipped since the board was last open.</summary>
    public void Refresh()
    {
        music?.SetWithoutNotice(AudioSettings.MusicLevel / (float)SettingsStore.FullVolume);
        sounds?.SetWithoutNotice(AudioSettings.SoundLevel / (float)SettingsStore.FullVolume);
        uiScale?.SetWithoutNotice((SettingsStore.UiScale - SettingsStore.MinUiScale) / (float)(SettingsStore.MaxUiScale - SettingsStore.MinUiScale));
        ShowPercent(musicValue, AudioSettings.MusicLevel);
        ShowPercent(soundsValue, AudioSettings.SoundLevel);
        ShowPercent(uiScaleValue, SettingsStore.UiScale);
        fullScreen?.Show(SettingsStore.FullScreen);
        reducedMotion?.Show(SettingsStore.ReducedMotion);
        hazardCues?.Show(SettingsStore.HazardCues);
        relaxedSpeed?.Show(SettingsStore.RelaxedSpeed);
        ghostRoad?.Show(SettingsStore.GhostRoad);
        foreach (var key in keys) key.Show();
    }

    public void ToggleFullScreen()
    {
        SettingsStore.FullScreen = !SettingsStore.FullScreen;
        DisplayMode.FullScreen = SettingsStore.FullScreen;
        fullScreen?.Show(SettingsStore.FullScreen);
    }

    public void ToggleReducedMotion()
    {
        SettingsStore.ReducedMotion = !SettingsStore.ReducedMotion;
        reducedMotion?.Show(SettingsStore.ReducedMotion);
        SettingsStore.Apply();
    }

    public void ToggleHazardCues()
    {
        SettingsStore.HazardCues = !SettingsStore.HazardCues;
        hazardCues?.Show(SettingsStore.HazardCues);
    }

    public void ToggleGhostRoad()
    {
        SettingsStore.GhostRoad = !SettingsStore.GhostRoad;
        ghostRoad?.Show(SettingsStore.GhostRoad);
    }

    /// <summary>In a level the new speed holds at once, and the run counts as relaxed from then on.</summary>
    public void ToggleRelaxedSpeed()
    {
        SettingsStore.RelaxedSpeed = !SettingsStore.RelaxedSpeed;
        relaxedSpeed?.Show(SettingsStore.RelaxedSpeed);
        LevelController.Instance?.ApplyPace();
    }

    /// <summary>The next key pressed goes to <paramref name="key"/>'s action; pressing it again gives up.</summary>
    public void WaitForKey(SettingsKeyButton key)
    {
        bool again = waiting == key;
        StopWaiting();
        if (again) return;
        waiting = key;
        key.Waiting(true);
    }

    /// <summary>A binding that waits takes every key; Esc closes the board.</summary>
    public override bool OwnKeys()
    {
        if (waiting != null)
        {
            TakeKey(GameInput.KeysPressed);
            return true;
        }
        if (!GameInput.GetKeyDown(GameKey.Escape)) return false;
        Close();
        return true;
    }

    private void TakeKey(GameKey pressed)
    {
        if (pressed == GameKey.None) return;
        // Esc gives up; a key the menus need is refused and the board keeps waiting.
        if ((pressed & GameKey.Escape) != 0)
        {
            StopWaiting();
            return;
        }
        var key = pressed & (GameKey)(~(ulong)pressed + 1);
        if (!SettingsStore.Bind(waiting!.action, key)) return;
        StopWaiting();
        foreach (var k in keys) k.Show();
    }

    private void StopWaiting()
    {
        waiting?.Waiting(false);
        waiting = null;
    }

    /// <summary>Left and right move a framed slider; every other step walks the board.</summary>
    public override void Walk(Vector2 direction)
    {
        var slider = Focus.OnUsable ? Focus.Focused!.GetComponent<Slider>() : null;
        if (slider != null && direction.Y == 0f) slider.Nudge((int)direction.X);
        else base.Walk(direction);
    }

    private static void ChangeVolume(float value, Text? label, Action<int>? apply)
    {
        int percent = (int)MathF.Round(value * SettingsStore.FullVolume);
        apply?.Invoke(percent);
        ShowPercent(label, percent);
    }

    private void ChangeUiScale(float value)
    {
        int percent = SettingsStore.MinUiScale + (int)MathF.Round(value * (SettingsStore.MaxUiScale - SettingsStore.MinUiScale));
        SettingsStore.UiScale = percent;
        Canvas.UiScale = percent / 100f;
        ShowPercent(uiScaleValue, percent);
    }

    private static void ShowPercent(Text? label, int percent) => label?.SetNumber(percent, suffix: " %");
}
