using System.Numerics;
using TimberTrail.Game.Content.Ui;
using TimberTrail.Game.Content.Ui.Icons;
using TimberTrail.Game.Content.Ui.Panels;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Hud;

/// <summary>
/// The in-level HUD under the game UI's root: the wooden level sign in the middle (hidden until the level controller
/// shows it), the timer with its clock on a small plaque at the top centre, the first level's finger hint and drag hint, the
/// stuck runner's hint and the hazard cues. The coin counter and the pause button belong to their own kits. Design units are the 1280×720 screen.
/// </summary>
public static class HudBuilder
{
    public const float SignWidth = 300f, SignHeight = 190f;

    private static readonly Sprite SignBoard = PlankBoard.Of(30f, 8f), PlaqueBoard = PlankBoard.Of(18f, 5f);

    public static LevelHud Build(SceneObject gameUiRoot)
    {
        var scene = gameUiRoot.Scene ?? throw new InvalidOperationException($"'{gameUiRoot.Name}' must be in a scene to carry the HUD.");
        var hudObject = scene.Create("HUD", gameUiRoot);
        hudObject.AddScript<RectTransform>();
        var canvas = hudObject.AddScript<Canvas>();
        canvas.SortOrder = 10;

        var sign = LevelSign(scene, hudObject);
        var timer = Timer(scene, hudObject);
        var tutorial = TutorialHint(scene, hudObject);
        var lesson = DragHint.Build(scene, hudObject);
        StuckHintPlate.Build(scene, hudObject);
        HazardCueBuilder.Build(scene, hudObject);
        return new LevelHud(canvas, sign, timer, tutorial, lesson);
    }

    /// <summary>One object carries the board and its text, so the controller's switching on of the text shows the whole sign.</summary>
    private static Text LevelSign(Scene scene, SceneObject parent)
    {
        var obj = scene.Create("LevelSign", parent, active: false);
        var rect = obj.AddScript<RectTransform>();
        rect.Size = new Vector2(SignWidth, SignHeight);
        // Layout y grows downwards: the sign hangs above the runner's head (the camera holds the runner a little
        // below the middle), clear of the timer, and the hint below the runner.
        rect.AnchoredPosition = new Vector2(0f, -120f);
        obj.AddScript(new Image { Sprite = SignBoard, Color = UiPalette.Wood, RaycastTarget = false });
        var text = UiLabel.Paint(obj.AddScript<Text>());
        text.Value = "Level \n1";
        text.FontSize = 64f;
        text.OutlineWidth = 4f;
        text.RaycastTarget = false;
        obj.AddScript<SignPopIn>();
        return text;
    }

    private static Text Timer(Scene scene, SceneObject parent)
    {
        var plaque = UiFactory.Image(scene, "TimerPlaque", parent, PlaqueBoard, UiPalette.Wood);
        plaque.RaycastTarget = false;
        plaque.Rect.Anchor(new Vector2(0.5f, 0f));
        plaque.Rect.Pivot = new Vector2(0.5f, 0f);
        plaque.Rect.Size = new Vector2(170f, 64f);
        plaque.Rect.AnchoredPosition = new Vector2(0f, 14f);
        var clock = UiFactory.Image(scene, "ClockIcon", plaque.Owner, ClockIcon.Shape, UiPalette.Cream);
        clock.RaycastTarget = false;
        clock.Rect.Anchor(new Vector2(0f, 0.5f));
        clock.Rect.Size = new Vector2(46f, 46f);
        clock.Rect.AnchoredPosition = new Vector2(14f, 0f);
        var label = UiLabel.Build(scene, "Timer", plaque.Owner, "0", 40f);
        // The seconds stay centred in the room right of the clock.
        label.Rect.Stretch(6f);
        label.Rect.Size = new Vector2(-12f - 54f, -12f);
        label.Rect.AnchoredPosition = new Vector2(27f, 0f);
        label.RaycastTarget = false;
        label.Owner.AddScript<LevelTimer>();
        return label;
    }

    private static Tutorial TutorialHint(Scene scene, SceneObject parent)
    {
        var obj = scene.Create("Tutorial", parent);
        obj.AddScript<RectTransform>().Stretch();
        var fingerRoot = scene.Create("Finger", obj, active: false);
        var rootRect = fingerRoot.AddScript<RectTransform>();
        rootRect.Size = new Vector2(160f, 160f);
        rootRect.AnchoredPosition = new Vector2(0f, 170f);

        var ring = UiFactory.Image(scene, "Ring", fingerRoot, RoundBadge.Shape, UiPalette.Cream.Faded(0.7f));
        ring.RaycastTarget = false;
        ring.Rect.Size = new Vector2(90f, 90f);
        ring.Rect.AnchoredPosition = new Vector2(-4f, -44f);
        var hand = UiFactory.Image(scene, "Hand", fingerRoot, FingerIcon.Shape, UiPalette.Cream);
        hand.RaycastTarget = false;
        hand.Rect.Size = new Vector2(120f, 120f);
        var caption = UiLabel.Build(scene, "Caption", fingerRoot, "Touch to start", 36f);
        caption.RaycastTarget = false;
        caption.Rect.Size = new Vector2(420f, 50f);
        caption.Rect.AnchoredPosition = new Vector2(0f, 100f);

        fingerRoot.AddScript(new FingerHint { finger = hand.Rect, ring = ring.Rect });
        return obj.AddScript(new Tutorial { finger = fingerRoot });
    }
}
