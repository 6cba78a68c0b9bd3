/*
 * Checks how the camera follows the player, stays in its height band, rests in a pause, starts
 * slowly in the tutorial and drifts after a death. `Build` makes a scene of a bus, a camera and a
 * player with a follow point and a bone, then announces the player; the tests move the player or
 * the bone and step frames. One test runs the real game instead, to see which level counts as the
 * tutorial. The band and the time scale are static, so they are set on the type and not on the
 * rig.
 */
using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Tests.Player;

public class CameraControlTests
{
    private sealed record Rig(TestLoop Loop, CameraControl Camera, PlayerControl Player, SceneObject Target, SceneObject Bone);

    /// <summary>
    /// Returns a rig whose camera has already met its player. The store goes into `Prefs` before
    /// the scene is built, so that the scripts read this save, with or without the tutorial key,
    /// when they start.
    /// </summary>
    private static Rig Build(bool tutorialDone = true, float speed = 4f)
    {
        var store = new MemoryKeyValueStore();
        if (tutorialDone) store.SetInt(SaveKeys.TutorialCompleted, 1);
        Prefs.Store = store;
        CameraControl? cam = null;
        PlayerControl? player = null;
        SceneObject? target = null, bone = null;
        var loop = new TestLoop(scene =>
        {
            scene.Create("bus").AddScript<EventManager>();
            var camObj = scene.Create("camera");
            camObj.LocalPosition = new Vector3(0, 0, -20);
            cam = camObj.AddScript(new CameraControl { speed = speed });
            var p = scene.Create("player");
            p.LocalPosition = new Vector3(0, 1, 0);
            target = scene.Create("target", p);
            // The follow point is a child of the player, so it keeps this offset: a player at (10,
            // 8.5, 0) puts it at (13, 10, -14).
            target.LocalPosition = new Vector3(3, 1.5f, -14);
            bone = scene.Create("hips", p);
            player = p.AddScript(new PlayerControl { target = target, root = bone });
        });
        loop.Tick();
        // Sent after the first frame, once the scripts are running; it hands the camera the object
        // to follow.
        EventManager.Instance!.FireEvent(EventTypes.PlayerActivated, player!.Owner);
        return new Rig(loop, cam!, player, target!, bone!);
    }

    [Fact]
    public void TheFirstPlacementIsExactAndTheFollowThenCatchesUp()
    {
        var r = Build();
        // No frame has run since the announcement, so the camera must have jumped here rather than
        // eased.
        Assert.Equal(r.Target.Position, r.Camera.Owner.Position);
        r.Player.Owner.Position += new Vector3(5, 0, 0);
        r.Loop.Tick(120);
        Assert.True(Vector3.Distance(r.Target.Position, r.Camera.Owner.Position) < 0.05f);
    }

    [Fact]
    public void TheHeightBandCapsTheGoalWhileXStillFollows()
    {
        var r = Build();
        CameraControl.min = 2f;
        CameraControl.max = 8f;
        r.Player.Owner.Position = new Vector3(10, 8.5f, 0); // follow point at height 10
        r.Loop.Tick(240);
        var cam = r.Camera.Owner.Position;
        // The goal is capped from 10 to 8 and approached from below, so the camera may be slightly
        // short of 8 but not above it, rounding aside.
        Assert.InRange(cam.Y, 7.9f, 8.0001f);
        Assert.Equal(13f, cam.X, 1);
    }

    [Theory]
    [InlineData(6f, 3f, 10f, 3f)]  // floor above the ceiling: not below the floor gives the ceiling,
    [InlineData(6f, 3f, 4.5f, 6f)] // between the two is below the floor (checked first): the floor,
    [InlineData(6f, 3f, 1f, 6f)]   // and so is below both
    [InlineData(4f, 4f, 10f, 4f)]
    [InlineData(4f, 4f, 1f, 4f)]
    [InlineData(2f, 8f, 5f, 5f)]
    [InlineData(2f, 8f, 10f, 8f)]
    [InlineData(2f, 8f, 0f, 2f)]
    public void AnyAuthoredHeightBandHoldsTheCameraWithoutFault(float min, float max, float followHeight, float expected)
    {
        var r = Build();
        CameraControl.min = min;
        CameraControl.max = max;
        // Takes off the follow point's 1.5 offset so that the point itself lands on
        // `followHeight`: for 10 the player goes to 8.5.
        r.Player.Owner.Position = new Vector3(10, followHeight - 1.5f, 0);
        r.Loop.Tick(240);
        Assert.Equal(expected, r.Camera.Owner.Position.Y, 0.1);
    }

    [Fact]
    public void APausedGameBringsTheCameraToRestWithinAFewFrames()
    {
        var r = Build();
        r.Player.Owner.Position += new Vector3(20, 0, 0);
        r.Loop.Tick(5);
        // The camera is stopped in mid-catch-up, five frames after a jump of 20. It may coast
        // during the next 60 frames, but must then stand still with scaled time frozen.
        GameTime.TimeScale = 0f;
        r.Loop.Tick(60);
        var before = r.Camera.Owner.Position;
        r.Loop.Tick(10);
        Assert.True(Vector3.Distance(before, r.Camera.Owner.Position) < 1e-3f);
    }

    [Fact]
    public void TheTutorialStartsOneUnitBackAndSlowUntilTheFirstTouch()
    {
        var r = Build(tutorialDone: false);
        // The follow point is at Z -14, so the camera starts at -15. Its speed is cut to a
        // twentieth, 4 to 0.2, until `SetResetSpeed` restores it.
        Assert.Equal(r.Target.Position.Z - 1f, r.Camera.Owner.Position.Z, 4);
        Assert.Equal(4f * 0.05f, r.Camera.speed, 5);
        r.Camera.SetResetSpeed();
        Assert.Equal(4f, r.Camera.speed, 4);
    }

    /// <summary>
    /// On a save without the tutorial key only level 1 is the tutorial: a later level started from the command line
    /// has no first touch to give the camera its speed back, so its camera is never slowed.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void OnlyTheTutorialsOwnRunSlowsTheCamera(int level, bool slowed)
    {
        var game = new GameHarness(level, new MemoryKeyValueStore());
        game.Tick(2);
        var camera = game.Loop.Scene!.FindFirst<CameraControl>()!;
        Assert.Equal(level == 1, game.Controller.IsTutorial);
        Assert.Equal(slowed ? 4f * 0.05f : 4f, camera.speed, 4);
    }

    [Fact]
    public void AfterDeathTheCameraDriftsTowardTheBoneAtItsOwnDepth()
    {
        var r = Build();
        // Lets the camera settle first, so that a change in Z after the death can only come from
        // the drift.
        r.Loop.Tick(30);
        float z = r.Camera.Owner.Position.Z;
        EventManager.Instance!.FireEvent(EventTypes.PlayerDied);
        // The bone lies to the right of and below the camera, at a different depth. X must rise
        // and Y fall while Z stays, which shows that the bone's depth is ignored.
        r.Bone.Position = new Vector3(8, -3, 0);
        var start = r.Camera.Owner.Position;
        r.Loop.Tick(30);
        var now = r.Camera.Owner.Position;
        Assert.Equal(z, now.Z, 3);
        Assert.True(now.X > start.X && now.Y < start.Y);
    }
}
