/*
 * Builds the pause menu's tree under a given parent and hands back the script that runs it. The
 * menu object is created first, because the button row binds its methods, and joins the root only
 * once its panel, dark layer and animators are filled in. The gear is merely handed to the menu,
 * with no action bound here.
 */
using System.Numerics;
using TimberTrail.Game.Audio;
using TimberTrail.Game.Content.UiAnimations;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>The pause panel: a board with resume, restart, restart from the flag and home, the level's music and sound switches under them, and the settings' gear in its top right corner.</summary>
public static class PausePanelBuilder
{
    public static readonly Vector2 BoardSize = new(640f, 460f);
    public const float GearDiameter = 80f;

    public static PauseMenu Build(Scene scene, SceneObject parent, PauseButton pauseButton, SceneObject? levelSign, AudioSettings settings)
    {
        var root = PanelParts.Root(scene, parent, "PauseMenu");
        var menu = new PauseMenu { pauseButton = pauseButton, levelSign = levelSign };
        var dark = PanelParts.DarkLayer(scene, root, startOpaque: false);
        var board = PanelParts.Board(scene, root, "PauseMenuStuff", "Paused", BoardSize);
        board.Owner.AddScript(UiControllers.Animate(UiControllers.Panel()));

        var (restarts, home) = PanelParts.RestartRow(scene, board.Owner, -20f, menu.Restart, menu.RestartAtMiddle, menu.Menu, menu.Resume);
        // Passing false binds the level's click handlers and fills the level's fields of the audio
        // settings, leaving the main menu's pair alone.
        SoundSwitches.Build(board.Owner, settings, menu: false, new Vector2(0f, 140f));
        var gear = RoundIconButton.Build(scene, board.Owner, "SettingsButton", Icons.GearIcon.Shape, UiPalette.Blue, GearDiameter, "Settings");
        // On the 640 by 460 board this gives (246, -156), 74 units in from the right and top
        // edges, since y grows downwards.
        gear.Rect.AnchoredPosition = new Vector2(BoardSize.X * 0.5f - 74f, -BoardSize.Y * 0.5f + 74f);
        menu.settingsButton = gear.Owner.AddScript<Button>();

        menu.pauseMenuGOStuff = board.Owner;
        menu.darkScreenGO = dark;
        menu.restartButtonAnim = restarts;
        menu.homeButtonAnim = home;
        return root.AddScript(menu);
    }
}
