using TimberTrail.Game.Content.Ui.Icons;
using System.Numerics;
using TimberTrail.Game.Content.UiAnimations;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>What the character select's builder hands the menu kit.</summary>
public sealed record CharacterSelectParts(SceneObject Screen, Animator ContentAnim, Button Prev, Animator PrevAnim, Button Next, Animator NextAnim, Button Ok, Animator OkAnim,
    Text Name, RectTransform TitleSpot, RectTransform NameSpot);

/// <summary>
/// The character select: its title and the chosen character's name each on a hanging sign, arrows either side of
/// the character in front, and the green OK button that turns over when pressed.
/// </summary>
public static class CharacterSelectScreen
{
    public static readonly Vector2 TitleSize = new(560f, 120f), NameSize = new(330f, 84f);
    public static readonly Vector2 TitleAt = new(0f, -262f), NameAt = new(0f, 262f);

    public static CharacterSelectParts Build(SceneObject parent)
    {
        var scene = parent.Scene!;
        var screen = UiFactory.Element(scene, "CharacterSelect", parent).Stretch().Owner;

        // The signs line up behind these still spots; what stands on the signs slides in and out with them.
        var titleSpot = MenuButtons.Spot(screen, "TitleSign", TitleAt, TitleSize);
        var nameSpot = MenuButtons.Spot(screen, "NameSign", NameAt, NameSize);
        var (content, contentAnim) = MenuButtons.Group(screen, "Content");
        MenuButtons.Title(content, "Title", "Choose your hero", 60f, TitleAt, TitleSize - new Vector2(30f, 16f));
        var name = MenuButtons.Title(content, "Name", "", 46f, NameAt, NameSize - new Vector2(24f, 12f));
        name.Color = UiPalette.Gold;

        var (prev, prevAnim) = MenuButtons.Round(content, "PrevCharacter", BackIcon.Shape, UiPalette.Orange, 104f, new Vector2(-175f, 10f), UiControllers.Press("push"), tip: "Previous");
        var (next, nextAnim) = MenuButtons.Round(content, "NextCharacter", ForwardIcon.Shape, UiPalette.Orange, 104f, new Vector2(175f, 10f), UiControllers.Press("push"), tip: "Next");
        var (ok, okAnim) = MenuButtons.Round(content, "OkButton", CheckIcon.Shape, UiPalette.Green, 124f, new Vector2(470f, 240f), UiControllers.Rotate(null), tip: "Done");
        return new CharacterSelectParts(screen, contentAnim, prev, prevAnim!, next, nextAnim!, ok, okAnim!, name, titleSpot, nameSpot);
    }
}
