using TimberTrail.Game.Content.Ui.Icons;
using System.Numerics;
using TimberTrail.Game.Content.Ui.Panels;
using TimberTrail.Game.Content.UiAnimations;
using TimberTrail.Game.Menu;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>What the main menu's builder hands the menu kit.</summary>
public sealed record MainMenuParts(
    SceneObject Screen, SceneObject Group, Animator GroupAnim,
    Button Play, Animator PlayAnim, Button Character, Animator CharacterAnim, Button Quit,
    SceneObject SoundSwitchesSpot, Animator SoundSwitchesAnim, RectTransform TitleSpot, RectTransform PlaySpot, Button Settings);

/// <summary>
/// The main menu: the game's name on a hanging sign at the top, the big green play button on a second sign, the
/// character button at the bottom right, the quit button at the top right with the settings' gear beside it and, at
/// the bottom left, the place where the music and sound switches stand.
/// </summary>
public static class MainMenuScreen
{
    public const string Name = "TimberTrail";
    public static readonly Vector2 TitleSize = new(660f, 200f), PlayBoardSize = new(320f, 290f);
    public static readonly Vector2 TitleAt = new(0f, -222f), PlayAt = new(0f, 70f);

    /// <summary><paramref name="signs"/> moves the 3D signs with the group: it answers "SignsIn" and "SignsOut".</summary>
    public static MainMenuParts Build(SceneObject parent, Script signs)
    {
        var scene = parent.Scene!;
        var screen = UiFactory.Element(scene, "MainMenu", parent).Stretch().Owner;
        var (group, groupAnim) = MenuButtons.Group(screen, "MainMenuGroup", controller: MenuControllers.SignedPanel("SignsIn", "SignsOut"), before: signs);

        var titleSpot = MenuButtons.Spot(group, "TitleSign", TitleAt, TitleSize);
        MenuButtons.Title(titleSpot.Owner, "Title", Name, 104f, new Vector2(0f, -14f), new Vector2(620f, 130f));
        var subtitle = MenuButtons.Title(titleSpot.Owner, "Tagline", "draw the road, save the runner", 28f, new Vector2(0f, 64f), new Vector2(600f, 38f));
        subtitle.Color = UiPalette.Gold;

        var playSpot = MenuButtons.Spot(group, "PlaySign", PlayAt, PlayBoardSize);
        var glow = UiFactory.Image(scene, "PlayGlow", playSpot.Owner, GlowDisc.Shape, UiPalette.Gold);
        glow.Rect.Size = new Vector2(230f, 230f);
        glow.Rect.AnchoredPosition = new Vector2(0f, -26f);
        glow.RaycastTarget = false;
        glow.Owner.AddScript(new FocusPulse { depth = 0.06f, speed = 3f });
        var (play, playAnim) = MenuButtons.Round(playSpot.Owner, "PlayButton", ResumeIcon.Shape, UiPalette.Green, 176f, new Vector2(0f, -26f), UiControllers.Press("play"));
        var playLabel = MenuButtons.Title(playSpot.Owner, "PlayLabel", "Play", 48f, new Vector2(0f, 102f), new Vector2(260f, 60f));
        playLabel.Rect.AnchoredPosition = new Vector2(0f, 100f);

        var corner = UiFactory.Element(scene, "BottomRight", group).Anchor(new Vector2(1f, 1f));
        corner.Size = Vector2.Zero;
        corner.LeastRoom = ScreenRooms.MainMenuBottomRight;
        var (character, characterAnim) = MenuButtons.Round(corner.Owner, "CharacterButton", PersonIcon.Shape, UiPalette.Orange, 112f, new Vector2(-96f, -130f),
            UiControllers.Press("clicked"), "Hero");

        var topRight = UiFactory.Element(scene, "TopRight", group).Anchor(new Vector2(1f, 0f));
        topRight.Size = Vector2.Zero;
        topRight.LeastRoom = ScreenRooms.MainMenuTopRight;
        var (quit, _) = MenuButtons.Round(topRight.Owner, "QuitButton", PowerIcon.Shape, UiPalette.Red, 84f, new Vector2(-66f, 66f), tip: "Quit");
        var (settings, _) = MenuButtons.Round(topRight.Owner, "SettingsButton", GearIcon.Shape, UiPalette.Blue, 84f, new Vector2(-170f, 66f), tip: "Settings");

        // The switches grow out of their corner, as the other corners' buttons do.
        var bottomLeft = UiFactory.Element(scene, "BottomLeft", screen).Anchor(new Vector2(0f, 1f));
        bottomLeft.Size = Vector2.Zero;
        bottomLeft.LeastRoom = ScreenRooms.MainMenuSwitches;
        var (switches, switchesAnim) = MenuButtons.Group(bottomLeft.Owner, "SoundAndMusic", anchor: new Vector2(0f, 1f));
        switches.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(150f, -92f);

        return new MainMenuParts(screen, group, groupAnim, play, playAnim!, character, characterAnim!, quit, switches, switchesAnim, titleSpot, playSpot, settings);
    }
}
