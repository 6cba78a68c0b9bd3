using System.Numerics;
using TimberTrail.Game.Audio;
using TimberTrail.Game.Content.Ui.Icons;
using TimberTrail.Game.Content.UiAnimations;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>
/// The music and sound switches: two round blue buttons that turn over when pressed and show the other icon
/// from halfway through the turn. The level's pair and the main menu's pair are built alike and wired to the
/// one <see cref="AudioSettings"/>.
/// </summary>
public static class SoundSwitches
{
    public const float Diameter = 96f;
    public const float Gap = 124f;

    /// <summary>Both switches side by side around <paramref name="centre"/> under <paramref name="parent"/>.</summary>
    public static void Build(SceneObject parent, AudioSettings settings, bool menu, Vector2 centre)
    {
        var scene = parent.Scene ?? throw new InvalidOperationException($"'{parent.Name}' must be in a scene to carry the sound switches.");
        var music = Switch(scene, parent, "MusicSwitch", "Music", MusicOnIcon.Shape, MusicOffIcon.Shape, centre - new Vector2(Gap * 0.5f, 0f),
            menu ? settings.MusicClickedMenu : settings.MusicClicked, new MusicOnOff { aSettings = settings }, nameof(MusicOnOff.SetMusic));
        var sound = Switch(scene, parent, "SoundSwitch", "Sounds", SoundOnIcon.Shape, SoundOffIcon.Shape, centre + new Vector2(Gap * 0.5f, 0f),
            menu ? settings.SoundsClickedMenu : settings.SoundsClicked, new SoundOnOff { aSettings = settings }, nameof(SoundOnOff.SetSounds));

        if (menu)
        {
            (settings.musicOnMenu, settings.musicOffMenu, settings.musicAnimMenu) = (music.on, music.off, music.anim);
            (settings.soundOnMenu, settings.soundOffMenu, settings.soundsAnimMenu) = (sound.on, sound.off, sound.anim);
        }
        else
        {
            (settings.musicOn, settings.musicOff, settings.musicAnim) = (music.on, music.off, music.anim);
            (settings.soundOn, settings.soundOff, settings.soundsAnim) = (sound.on, sound.off, sound.anim);
        }
    }

    private static (SceneObject button, SceneObject on, SceneObject off, Platform.Animation.Animator anim) Switch(
        Scene scene, SceneObject parent, string name, string tip, Sprite onIcon, Sprite offIcon, Vector2 position, Action press,
        Script flipper, string flip)
    {
        var image = RoundIconButton.Build(scene, parent, name, onIcon, UiPalette.Blue, Diameter, tip);
        image.Rect.AnchoredPosition = position;
        var on = RoundIconButton.Glyph(image.Owner).Owner;
        var off = UiFactory.Image(scene, "IconOff", image.Owner, offIcon, UiPalette.Cream);
        off.Rect.Stretch(Diameter * 0.2f);
        off.RaycastTarget = false;
        off.Owner.SetActive(false);
        image.Owner.AddScript<Button>().Bind(press);
        // The turn's halfway event finds its operation on the scripts already on the button.
        image.Owner.AddScript(flipper);
        var anim = image.Owner.AddScript(UiControllers.Animate(UiControllers.Rotate(flip)));
        return (image.Owner, on, off.Owner, anim);
    }
}
