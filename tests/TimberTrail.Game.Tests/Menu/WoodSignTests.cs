/*
 * Checks the menu's hanging wood signs at two levels. WoodSignTests puts a single WoodUIMove
 * script on a bare group in a small loop and follows the group's height as it waits, slides and is
 * interrupted. WoodSignAlignmentTests runs the whole menu through MenuRig and compares the boards
 * with the camera and with the buttons they hang behind. A slide counts as finished once it is
 * within WoodUIMove.Tolerance of its goal, so the range checks leave that much room on the side
 * the board arrives from.
 */
using System.Numerics;
using TimberTrail.Game.Menu;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Tests.Menu;

public class WoodSignTests
{
    private const float RestY = 1.5f;

    /// <summary>
    /// The group is placed at RestY before the script is added, so the script finds its rest height
    /// there. The single tick lets it start, which is what raises the group by its Lift.
    /// </summary>
    private static (TestLoop loop, T move) Signs<T>() where T : WoodUIMove, new()
    {
        T move = null!;
        var loop = new TestLoop(scene =>
        {
            var group = scene.Create("Signs");
            group.LocalPosition = new Vector3(0f, RestY, 4f);
            move = group.AddScript(new T());
        });
        loop.Tick();
        return (loop, move);
    }

    [Theory]
    [InlineData(true, MainMenuWoodUIMove.Lift)]
    [InlineData(false, CharSelectWoodUIMove.Lift)]
    public void AGroupStartsAboveItsRestHeight(bool main, float lift)
    {
        float y = main ? Signs<MainMenuWoodUIMove>().move.Owner.Position.Y : Signs<CharSelectWoodUIMove>().move.Owner.Position.Y;
        Assert.Equal(RestY + lift, y, 4);
    }

    [Fact]
    public void TheMainSignsWaitSevenTenthsOfASecondThenSettleWithinTheTolerance()
    {
        var (loop, move) = Signs<MainMenuWoodUIMove>();
        // At 60 frames a second these 36 frames and the one in Signs make about 0.62 s, still
        // inside the 0.7 s wait. The next 60 bring it to about 1.6 s, enough for the slide to
        // settle.
        loop.Tick(36);
        Assert.Equal(RestY + MainMenuWoodUIMove.Lift, move.Owner.Position.Y, 4);
        loop.Tick(60);
        Assert.InRange(move.Owner.Position.Y, RestY, RestY + WoodUIMove.Tolerance + 1e-4f);
        Assert.Equal(RestY, move.origPos);
    }

    [Fact]
    public void ANewSlideCutsTheRunningOneAndStartsFromWhereTheGroupIs()
    {
        var (loop, move) = Signs<CharSelectWoodUIMove>();
        move.ShowCharacterScene(true);
        loop.Tick(6);
        float midway = move.Owner.Position.Y;
        Assert.InRange(midway, RestY + 0.1f, RestY + CharSelectWoodUIMove.Lift - 0.1f);

        move.ShowCharacterScene(false);
        loop.Tick();
        Assert.True(move.Owner.Position.Y < midway + 1f, "the way back up starts from the current height");
        loop.Tick(90);
        // The way up ends from below, so the tolerance is allowed under the lifted height, where
        // the way down allows it above the rest.
        Assert.InRange(move.Owner.Position.Y, RestY + CharSelectWoodUIMove.Lift - WoodUIMove.Tolerance - 1e-4f, RestY + CharSelectWoodUIMove.Lift);
    }
}

public class WoodSignAlignmentTests
{
    /// <summary>
    /// The play board behind the play button, with the menu camera creeping forward all the while: the press sinks it
    /// eleven hundredths away from the camera and brings it back to where it hangs in front of the camera now.
    /// </summary>
    [Fact]
    public void ThePlayBoardSinksWithThePressAndComesBackToItsPlaceBeforeTheCamera()
    {
        var rig = new MenuRig();
        rig.Wait(3f);
        var board = rig.Scene.FindFirst<MainMenuWoodUIMove>()!.woodObjects[1];
        var camera = TimberTrail.Platform.Rendering.Camera.First!.Owner;
        // Depth is taken relative to the camera because the camera moves during the test; the
        // board's own Z would mix that motion into the press.
        float Depth() => board.Position.Z - camera.Position.Z;
        float rest = Depth();

        rig.Click(rig.Play);
        float deepest = rest;
        for (int frame = 0; frame < 45; frame++)
        {
            // Sampled before each tick, so the depth reached during the two frames of Click counts
            // as well.
            deepest = MathF.Max(deepest, Depth());
            rig.Game.Tick();
        }
        Assert.InRange(deepest - rest, 0.11f - 2f * WoodUIMove.Tolerance, 0.11f + 1e-3f);
        Assert.InRange(Depth() - rest, -1e-3f, WoodUIMove.Tolerance + 1e-3f);
    }


    /// <summary>The window changes shape (F11), or the settings' UI scale grows the screen behind the signs.</summary>
    [Theory]
    [InlineData(1280, 960, 1f)]
    [InlineData(1280, 720, 2f)]
    public void TheMainSignsStayBehindTheirButtonsWhenTheWindowOrTheUiScaleChanges(int width, int height, float uiScale)
    {
        var rig = new MenuRig();
        rig.Wait(2f);
        var signs = rig.Scene.FindFirst<MainMenuWoodUIMove>()!;
        var cam = TimberTrail.Platform.Rendering.Camera.First!;
        TimberTrail.Platform.Rendering.Screen.SetSize(width, height);
        TimberTrail.Platform.UI.Canvas.UiScale = uiScale;
        rig.Game.Tick(2);
        foreach (var board in signs.woodObjects)
        {
            var spot = board.GetComponent<TimberTrail.Game.UI.AlignWithUiElement>()!.rect!;
            // The slack turns the tolerance from world units into pixels: the view is 2 * depth *
            // tan(half the field of view) high at that depth, and PI / 360 halves the angle while
            // turning degrees into radians, so 60 degrees gives PI / 6.
            var onScreen = cam.WorldToScreenPoint(board.Position);
            // The slide settles up to its tolerance above the rest, which is a few pixels this close to the camera.
            float depth = onScreen.Z, slack = WoodUIMove.Tolerance / (2f * depth * MathF.Tan(cam.FieldOfView * MathF.PI / 360f)) * height;
            Assert.InRange(onScreen.X - spot.ScreenCenter.X, -1f, 1f);
            Assert.InRange(spot.ScreenCenter.Y - onScreen.Y, -1f, slack + 1f);
        }
    }
}
