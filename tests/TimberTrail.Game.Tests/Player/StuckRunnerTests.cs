/*
 * Plays the first level through GameHarness with scripted input to see when the stuck hint appears
 * and what removes it. Rig prepares the save, starts the game and, unless told otherwise, sets a
 * wall in the runner's way; the tests then let game time pass and read the runner's position and
 * the hint. The time limits depend on how soon the runner reaches the wall, so moving the wall or
 * changing the running speed shifts them.
 */
using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Game.Road;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Tests.Player;

/// <summary>The whole game on the first level: a runner that meets what it cannot pass, and the hint that offers a restart.</summary>
public class StuckRunnerTests
{
    /// <summary>
    /// With tutorialDone false the runner stands waiting for a first touch; with it true the runner
    /// sets off unprompted.
    /// </summary>
    private sealed class Rig
    {
        public Rig(bool tutorialDone = true, bool wall = true)
        {
            var store = new MemoryKeyValueStore();
            // The flag goes into the store before the harness is built on it, so the level already
            // starts with the tutorial done.
            if (tutorialDone) store.SetInt(SaveKeys.TutorialCompleted, 1);
            Harness = new GameHarness(level: 1, store);
            Harness.Loop.Input.Source = Input;
            Harness.Tick();
            if (!wall) return;
            // A bank two metres high across the meadow, a few strides from the start.
            Wall = Harness.Loop.Scene!.Create("wall");
            Wall.Layer = CollisionLayers.Terrain;
            // The box is 1 m thick around x = 3.5, so its near face is at x = 3, and it reaches 2
            // m to each side of the runner's line. That is why the runner is expected to be held
            // between 2.5 and 3.
            Wall.Position = new Vector3(3.5f, 1f, LevelController.zPos);
            Wall.AddScript(new BoxCollider { Size = new Vector3(1f, 2f, 4f) });
        }

        public GameHarness Harness { get; }
        public ScriptedInput Input { get; } = new();
        public SceneObject? Wall { get; }
        public PlayerControl Player => PlayerControl.Instance!;
        public StuckHint Hint => Harness.Loop.Scene!.FindFirst<StuckHint>()!;

        public void RunFor(float seconds) => Harness.RunFor(seconds);

        /// <summary>
        /// The key is scripted for the frame about to run, and the one tick plays that frame.
        /// </summary>
        public void Key(GameKey key)
        {
            Input.Key(Input.Frame, key);
            Harness.Tick();
        }
    }

    [Fact]
    public void TheTouchThatStartsTheFirstLevelLeavesALogAtHeadHeightThatTheRunnerRunsPast()
    {
        var rig = new Rig(tutorialDone: false, wall: false);
        rig.RunFor(1.2f);
        rig.Input.Click(rig.Input.Frame, new Vector2(640f, 360f));
        rig.RunFor(0.1f);
        var log = rig.Harness.Loop.Scene!.FindFirst<LogFirst>()!.Owner;
        Assert.True(log.ActiveInHierarchy);
        Assert.InRange(log.Position.Y, 1f, 1.7f);
        Assert.InRange(log.Position.X - rig.Player.Owner.Position.X, 1f, 4f);

        rig.RunFor(2.5f);
        Assert.True(rig.Player.Owner.Position.X > log.Position.X + 2f, $"held at {rig.Player.Owner.Position} by the log at {log.Position}");
        Assert.False(rig.Hint.IsShowing);
    }

    [Fact]
    public void AfterThreeSecondsAgainstAWallTheHintShowsAndItGoesWhenTheRunnerMovesOn()
    {
        var rig = new Rig();
        rig.RunFor(1.5f);
        float held = rig.Player.Owner.Position.X;
        Assert.InRange(held, 2.5f, 3f);
        // The runner is at the wall by 1.5 s at the latest. At 3.5 s it has not yet been held for
        // three seconds; at 4.7 s it has been held for at least 3.2 s.
        rig.RunFor(2f);
        Assert.False(rig.Hint.IsShowing);
        rig.RunFor(1.2f);
        Assert.True(rig.Hint.IsShowing);
        Assert.Equal(held, rig.Player.Owner.Position.X, 2);

        rig.Wall!.SetActive(false);
        rig.RunFor(0.3f);
        Assert.False(rig.Hint.IsShowing);
        Assert.True(rig.Player.Owner.Position.X > held + 0.5f);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("death")]
    [InlineData("finish")]
    public void APauseTheRunnersDeathOrTheFinishTakeTheHintAwayForGood(string what)
    {
        var rig = new Rig();
        rig.RunFor(5f);
        Assert.True(rig.Hint.IsShowing);
        // Each case arrives by a different road: a key press, a direct call on the player, and an
        // event.
        switch (what)
        {
            case "pause": rig.Key(GameKey.P); break;
            case "death": rig.Player.Died(null); break;
            default: EventManager.Instance!.FireEvent(EventTypes.LevelCompleted); break;
        }
        rig.Harness.Tick();
        Assert.False(rig.Hint.IsShowing);
        // Long enough for a game over, a completed panel, or a pause that has not ended.
        rig.RunFor(4f);
        Assert.False(rig.Hint.IsShowing);
    }

    [Fact]
    public void ARunnerWaitingForTheFirstTouchIsNotStuck()
    {
        // The wall is there but never reached. Six seconds is twice the hint's delay, so standing
        // still alone must not count as being stuck.
        var rig = new Rig(tutorialDone: false);
        rig.RunFor(6f);
        Assert.Equal(0f, rig.Player.Owner.Position.X, 1);
        Assert.False(rig.Hint.IsShowing);
    }

    [Fact]
    public void RStartsTheLevelAgainInPlayAsTheHintSays()
    {
        var rig = new Rig();
        rig.RunFor(5f);
        Assert.True(rig.Hint.IsShowing);
        Assert.Contains("R", StuckHint.Message);
        rig.Key(GameKey.R);
        // The key only asks for the scene change, which is still pending after its frame. The 0.6
        // s lets the new scene come up, and PlayerControl.Instance is read afresh afterwards to
        // get the new runner.
        Assert.True(rig.Harness.Controller.SceneChangePending);
        rig.RunFor(0.6f);
        Assert.Equal(1, LevelController.CurLevel);
        Assert.False(LevelController.startAtMiddle);
        Assert.Equal(0f, PlayerControl.Instance!.Owner.Position.X, 1);
        Assert.Equal(1f, GameTime.TimeScale);
    }
}
