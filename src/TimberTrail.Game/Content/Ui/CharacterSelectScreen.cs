using TimberTrail.Game.Content.Ui.Icons;
using System.Numerics;
using TimberTrail.Game.Content.UiAnimations;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>What the character select's builder hands the menu kit.</summary>
public sealed record CharacterSelectParts(SceneObject Screen, Animator ContentAnim, Button Prev, Animator PrevAnim, Button Next, Animator NextAnim, Button Ok, Animator OkAnim,
    Button Back, Text Name, RectTransform TitleSpot, RectTransform NameSpot);

/// <summary>
/// The character select: its title and the chosen character's name each on a hanging sign, arrows at the screen's
/// sides, clear of the ring however it turns, and in the bottom right corner the green OK button that turns over when
/// pressed, with the way back to the menu beside it.
/// </summary>
public static class CharacterSelectScreen
{
    public static readonly Vector2 TitleSize = new(560f, 120f), NameSize = new(330f, 84f);
    public static readonly Vector2 TitleAt = new(0f, -262f), NameAt = new(0f, 262f);

    /// <summary>
    /// The arrows' centres from the screen's sides: the ring's side characters reach about 450 units from the middle
    /// at 4:3, where the screen is 1280 units wide, so they never pass behind an arrow.
    /// </summary>
    public const float ArrowSize = 100f, ArrowInset = 74f;

    /// <summary>
    /// OK's centre from the bottom right corner, and the back button's just above it: at the screen's right edge,
    /// clear of the right stump at 4:3, 16:10 and 16:9 and below the right arrow.
    /// </summary>
    public const float OkSize = 112f, BackSize = 96f, CornerInset = 66f, BackAbove = 122f;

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

        var (prev, prevAnim) = MenuButtons.Round(content, "PrevCharacter", BackIcon.Shape, UiPalette.Orange, ArrowSize, new Vector2(ArrowInset, 10f), UiControllers.Press("push"), tip: "Previous");
        var (next, nextAnim) = MenuButtons.Round(content, "NextCharacter", ForwardIcon.Shape, UiPalette.Orange, ArrowSize, new Vector2(-ArrowInset, 10f), UiControllers.Press("push"), tip: "Next");
        Pin(prev, new Vector2(0f, 0.5f));
        Pin(next, new Vector2(1f, 0.5f));
        var (ok, okAnim) = MenuButtons.Round(content, "OkButton", CheckIcon.Shape, UiPalette.Green, OkSize, new Vector2(-CornerInset, -CornerInset), UiControllers.Rotate(null), tip: "Done");
        var (back, _) = MenuButtons.Round(content, "BackButton", HomeIcon.Shape, UiPalette.Orange, BackSize, new Vector2(-CornerInset, -CornerInset - BackAbove), tip: "Back");
        Pin(ok, Vector2.One);
        Pin(back, Vector2.One);
        return new CharacterSelectParts(screen, contentAnim, prev, prevAnim!, next, nextAnim!, ok, okAnim!, back, name, titleSpot, nameSpot);
    }

    /// <summary>Holds a button to a point of the screen (its centre still its own): the screen's sides and corners move with its shape.</summary>
    private static void Pin(Button button, Vector2 anchor)
    {
        var rect = button.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = anchor;
    }
}
