/*
 * Checks which screen gets the keyboard when several are stacked, and where a key goes that none
 * of them wants. Create registers two boards with one ScreenKeys, the lower first, and a test
 * raises or drops a board through its up flag. Key plays a single frame with one key in it. The
 * outcome is read from the focus, from the button labels in _pressed and from the count in
 * _unclaimed.
 */
using System.Numerics;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Platform.Tests.UI;

public class ScreenKeysTests
{
    /// <summary>
    /// A bare screen whose claim on the keys is a plain field, so a test can switch it between
    /// frames.
    /// </summary>
    private sealed class Board : UiScreen
    {
        public bool up;
        public override bool TakesKeys => up;
        protected override PanelShow MakePanel() => new(Owner, null, null);
    }

    private readonly List<string> _pressed = new();
    private int _unclaimed;
    /// <summary>
    /// Read by ScreenKeys through its Idle callback. While true, a key reaches neither a screen nor
    /// the Unclaimed handler.
    /// </summary>
    private bool _idle;

    /// <summary>Two boards of two buttons and a back button each, the upper registered over the lower.</summary>
    private (UiTestScene ui, Board lower, Board upper, ScreenKeys keys) Create()
    {
        Board? lower = null, upper = null;
        ScreenKeys? keys = null;
        // The build callback runs inside this constructor, so the three locals are set by the time
        // they are returned.
        var ui = new UiTestScene((scene, canvas) =>
        {
            lower = MakeBoard(scene, canvas, "Lower", 200f);
            upper = MakeBoard(scene, canvas, "Upper", 500f);
            var frame = UiFactory.Element(scene, "Frame", canvas).Anchor(Vector2.Zero);
            frame.Pivot = new Vector2(0.5f);
            keys = canvas.AddScript(new ScreenKeys { frame = frame, Unclaimed = CountUnclaimedKey, Idle = () => _idle });
            keys.Register(lower);
            keys.Register(upper);
        });
        return (ui, lower!, upper!, keys!);
    }

    // Every frame's keys that no screen took reach the handler, a frame without one too.
    private void CountUnclaimedKey()
    {
        if (GameInput.KeysPressed != GameKey.None) _unclaimed++;
    }

    private Board MakeBoard(Scene scene, SceneObject canvas, string name, float y)
    {
        var root = UiFactory.Element(scene, name, canvas).Stretch();
        var buttons = new Button[3];
        string[] names = ["Left", "Right", "Back"];
        for (int i = 0; i < 3; i++)
        {
            var image = UiFactory.Image(scene, name + names[i], root.Owner, null, Color32.White);
            image.Rect.Anchor(Vector2.Zero);
            image.Rect.Size = new Vector2(100f);
            image.Rect.AnchoredPosition = new Vector2(300f + 200f * i, y);
            buttons[i] = image.Owner.AddScript<Button>();
            // A fresh local for each pass. The lambda would otherwise capture i, which the passes
            // share and which is 3 once the loop ends.
            string label = image.Owner.Name;
            buttons[i].Bind(() => _pressed.Add(label), label);
        }
        // The arrow keys step through the first two buttons; Back is handed over separately as the
        // one Escape presses.
        return root.Owner.AddScript(new Board { buttons = buttons[..2], escapeButton = buttons[2] });
    }

    private static void Key(UiTestScene ui, GameKey key)
    {
        // ui.Frame is the frame the next tick plays, so the key must be scripted before ticking.
        ui.Script.Key(ui.Frame, key);
        ui.Tick();
    }

    [Fact]
    public void TheTopmostScreenThatTakesKeysHasThemAndTheOneUnderItGetsThemBackWhenItGoes()
    {
        var (ui, lower, upper, keys) = Create();
        lower.up = upper.up = true;
        // With nothing focused, the first arrow lands on the first button instead of moving past
        // it; the second Right then reaches buttons[1].
        Key(ui, GameKey.Right);
        Assert.Same(upper.buttons[0], keys.Focused);
        Key(ui, GameKey.Right);
        Key(ui, GameKey.Return);
        Assert.Equal(["UpperRight"], _pressed);
        Assert.True(keys.frame!.Owner.ActiveSelf);
        Assert.Equal(upper.buttons[1].GetComponent<RectTransform>()!.ScreenCenter, keys.frame.ScreenCenter);

        upper.up = false;
        // The focus and the frame are dropped during a tick, not at the moment the flag changes.
        ui.Tick();
        Assert.Null(upper.Focused);
        Assert.False(keys.frame.Owner.ActiveSelf);
        // The lower board has the keys now but no focused button, so Space finds nothing to press
        // and counts as unclaimed.
        Key(ui, GameKey.Space);
        Assert.Equal(1, _unclaimed);
        Key(ui, GameKey.Left);
        Assert.Same(lower.buttons[0], keys.Focused);

        // The mouse takes over from the frame.
        ui.Script.MoveTo(ui.Frame, new Vector2(5f, 5f));
        ui.Tick();
        Assert.Null(keys.Focused);
    }

    [Fact]
    public void EscPressesTheScreensWayBackAndKeysNoScreenTakesGoOnUnlessTheSceneIsChanging()
    {
        var (ui, lower, _, _) = Create();
        Key(ui, GameKey.Escape);
        Assert.Equal((1, 0), (_unclaimed, _pressed.Count));

        lower.up = true;
        Key(ui, GameKey.Escape);
        Assert.Equal(["LowerBack"], _pressed);
        Assert.Equal(1, _unclaimed);

        _idle = true;
        Key(ui, GameKey.Escape);
        Key(ui, GameKey.Right);
        Assert.Equal(1, _unclaimed);
        Assert.Single(_pressed);
        Assert.Null(lower.Focused);
    }
}
