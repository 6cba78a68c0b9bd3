/*
 * Checks how raw input becomes the per-frame state that game code reads from GameInput. A test
 * scripts events on numbered frames, or sets a fixed sample, and each Poll moves on by one frame
 * and updates the pointer, keys, axes and focus. Edges such as Pressed last a single frame, so the
 * tests read them after each Poll and compare the sequence.
 */
using System.Numerics;
using TimberTrail.Platform.Input;

namespace TimberTrail.Platform.Tests.Input;

public class InputSystemTests
{
    /// <summary>
    /// Away from the origin, so a position that was never set cannot pass for it.
    /// </summary>
    private static readonly Vector2 Somewhere = new(300, 200);

    private static (InputSystem input, ScriptedInput script) Create()
    {
        // The script's frame 0 is what the first Poll reads.
        var script = new ScriptedInput();
        var input = new InputSystem { Source = script };
        return (input, script);
    }

    /// <summary>Polls <paramref name="frames"/> frames and writes the game pointer's edges as "P", "R", "D" or "-" per frame.</summary>
    private static string Trace(InputSystem input, int frames)
    {
        var chars = new char[frames];
        for (int i = 0; i < frames; i++)
        {
            input.Poll();
            var p = GameInput.Pointer;
            // Down is also true on the frame of a press, so Pressed has to be tested first or the
            // P would be lost.
            chars[i] = p.Pressed ? 'P' : p.Released ? 'R' : p.Down ? 'D' : '-';
        }
        return new string(chars);
    }

    [Fact]
    public void QuickClickArrivesAsPressThenReleaseOnTheNextFrame()
    {
        var (input, script) = Create();
        // The click is on frame 1, so the first Poll sees nothing and the second brings the press.
        // The release waits for the third, so that game code gets to see the pointer down.
        script.Click(1, Somewhere);
        input.Poll();
        input.Poll();
        Assert.True(GameInput.Pointer.Pressed);
        Assert.True(GameInput.Pointer.Down);
        Assert.Equal(Somewhere, GameInput.Pointer.Position);
        input.Poll();
        Assert.True(GameInput.Pointer.Released);
        Assert.False(GameInput.Pointer.Down);
    }

    [Fact]
    public void EdgesFollowTheTimelineAndPileUpsAreHandedOutOnePerFrame()
    {
        var (input, script) = Create();
        script.Press(1, Somewhere).Release(4);   // an ordinary hold
        script.Click(6, Somewhere).Click(6, Somewhere); // two clicks within one frame: a stall
        // The hold gives P at frame 1, D at 2 and 3, and R at 4. The two clicks on frame 6 are
        // spread over frames 6 to 9 as P, R, P, R, so none is lost.
        Assert.Equal("-PDDR-PRPR--", Trace(input, 12));
    }

    [Fact]
    public void ASourceThatMissesAnEdgeIsBelievedAboutTheStateItReports()
    {
        var source = new FixedInputSource();
        var input = new InputSystem { Source = source };
        // Only the state is set, with no press counted, so the edge must come from the change
        // between two frames.
        source.Sample.PointerDown = true;
        Assert.Equal("PD", Trace(input, 2));
        source.Sample.PointerDown = false;
        Assert.Equal("R-", Trace(input, 2));
        // A release reported while already up (pressed outside the window) must not turn into a press.
        source.Sample.Releases = 1;
        Assert.Equal("--", Trace(input, 2));
    }

    [Theory]
    [InlineData(GameKey.None, 0f, 0f)]
    [InlineData(GameKey.Right, 1f, 0f)]
    [InlineData(GameKey.A, -1f, 0f)]
    [InlineData(GameKey.Left | GameKey.Right, 0f, 0f)]
    [InlineData(GameKey.W | GameKey.D, 1f, 1f)]
    [InlineData(GameKey.Down, 0f, -1f)]
    [InlineData(GameKey.S | GameKey.Up, 0f, 0f)]
    public void AxesCombineArrowsAndLetters(GameKey held, float horizontal, float vertical)
    {
        // Arrows and letters feed the same axis, and opposite directions cancel: S with Up gives
        // -1 + 1 = 0. Right and up are positive.
        var (input, script) = Create();
        if (held != GameKey.None) script.Key(0, held, 2);
        input.Poll();
        Assert.Equal(horizontal, GameInput.GetAxis("Horizontal"));
        Assert.Equal(vertical, GameInput.GetAxis("Vertical"));
    }

    [Fact]
    public void KeyDownIsAnEdgeWhileTheKeyIsHeld()
    {
        var (input, script) = Create();
        // Held for three frames from frame 0, so GetKey is true for three polls and GetKeyDown
        // only for the first.
        script.Key(0, GameKey.Space, 3);
        var downs = new List<bool>();
        var held = new List<bool>();
        for (int i = 0; i < 4; i++)
        {
            input.Poll();
            downs.Add(GameInput.GetKeyDown(GameKey.Space));
            held.Add(GameInput.GetKey(GameKey.Space));
        }
        Assert.Equal(new[] { true, false, false, false }, downs);
        Assert.Equal(new[] { true, true, true, false }, held);
    }

    [Fact]
    public void FocusLostLastsOneFrame()
    {
        var (input, script) = Create();
        // Scripted for frame 1, so it must be absent before that and gone again without any event
        // to clear it.
        script.LoseFocus(1);
        var seen = new List<bool>();
        for (int i = 0; i < 3; i++)
        {
            input.Poll();
            seen.Add(GameInput.FocusLost);
        }
        Assert.Equal(new[] { false, true, false }, seen);
    }

    [Fact]
    public void UnknownAxisAndPastFramesAreRefusedWithTheirNames()
    {
        var (input, script) = Create();
        // Uses up frame 0, so an event scripted for it afterwards could no longer be delivered and
        // is refused.
        input.Poll();
        // The message must contain the name asked for, so a mistyped axis can be found from the
        // error.
        Assert.Contains("Jump", Assert.Throws<ArgumentException>(() => GameInput.GetAxis("Jump")).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => script.Press(0, Somewhere));
    }
}
