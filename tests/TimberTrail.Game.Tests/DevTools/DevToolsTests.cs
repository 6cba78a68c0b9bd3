/*
 * Checks the developer helpers: the frame-rate label, the speed meter, the free mover, the test
 * runner and the spawning script. Apart from the colour check, which calls ColorFor directly, each
 * test builds a small WorldScene, adds the script under test to an object and steps frames.
 * Results are read from the objects themselves or, for the speed meter, from captured log lines.
 */
using System.Numerics;
using TimberTrail.Game.DevTools;
using TimberTrail.Game.Tests.World;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Tests.DevTools;

public class DevToolsTests
{
    [Theory]
    [InlineData(9.99f, "red")]
    [InlineData(10f, "yellow")]
    [InlineData(29.99f, "yellow")]
    [InlineData(30f, "green")]
    [InlineData(60f, "green")]
    public void TheFrameRateIsRedBelowTenYellowBelowThirtyAndGreenFromThirty(float fps, string colour)
    {
        var expected = colour switch { "red" => ShowFPS.Red, "yellow" => ShowFPS.Yellow, _ => ShowFPS.Green };
        Assert.Equal(expected, ShowFPS.ColorFor(fps));
    }

    /// <summary>
    /// Frame rates of 16 and 32 give steps of 1/16 and 1/32 s, which floats hold exactly, so the
    /// steps add up to half a second without rounding error.
    /// </summary>
    [Theory]
    [InlineData(16, "16.00 FPS")]
    [InlineData(32, "32.00 FPS")]
    public void TheLabelShowsTheAverageAfterTheFirstFrameAndEachHalfSecond(int fps, string shown)
    {
        Text label = null!;
        var w = new WorldScene(scene =>
        {
            var obj = scene.Create("fps");
            label = obj.AddScript<Text>();
            obj.AddScript<ShowFPS>();
        });
        float dt = 1f / fps;
        w.Loop.Loop.Tick(dt);
        Assert.Equal(shown, label.Value);
        Assert.Equal(ShowFPS.ColorFor(fps), label.Color);
        // Clearing the label makes the next write visible. At 16 FPS, seven more frames reach
        // 0.4375 s and leave it empty, and the eighth reaches 0.5 s and fills it again.
        label.Value = "";
        for (int i = 0; i < fps / 2 - 1; i++) w.Loop.Loop.Tick(dt);
        Assert.Equal("", label.Value);
        w.Loop.Loop.Tick(dt);
        Assert.Equal(shown, label.Value);
    }

    [Fact]
    public void ASpeedMeasuredOnAnObjectAtRestIsZero()
    {
        var lines = new List<string>();
        GameLog.Sink = (_, line) => lines.Add(line);
        try
        {
            var w = new WorldScene(scene => scene.Create("still").AddScript<MeasureSpeed>());
            // The run lasts through the settling time and the measured span, with 0.2 s to spare,
            // so the result line has been logged by the end.
            w.RunFor(MeasureSpeed.Settle + MeasureSpeed.Span + 0.2f);
            Assert.Equal(new[] { "started", "0 m/s" }, lines);
        }
        finally
        {
            // The sink is shared by the whole process and has to be restored even if the assertion
            // fails.
            GameLog.ResetSink();
        }
    }

    [Fact]
    public void AtRestTheMoverNeitherMovesNorTurnsButItsKeysStillAct()
    {
        var input = new ScriptedInput();
        SceneObject mover = null!;
        var w = new WorldScene(scene => mover = scene.Create("mover"));
        w.Loop.Loop.Input.Source = input;
        int space = 0, enter = 0;
        mover.AddScript(new PlayerMove { spaceAction = () => space++, enterAction = () => enter++ });
        var rotation = mover.Rotation;
        // Keys are scripted by frame number, counted from the source's current frame, so both
        // presses fall within the six ticks that follow. Each must trigger its action once, not
        // once per frame.
        input.Key(input.Frame + 1, GameKey.Space).Key(input.Frame + 3, GameKey.Return);
        w.Tick(6);
        Assert.Equal(Vector3.Zero, mover.Position);
        Assert.Equal(rotation, mover.Rotation);
        Assert.Equal((1, 1), (space, enter));

        mover.GetComponent<PlayerMove>()!.worldDirection = true;
        // Holding Right for 30 frames, half a second, at a speed of 5 should carry the mover about
        // 2.5 units along x and turn it to face that way.
        input.Key(input.Frame, GameKey.Right, frames: 30);
        w.Tick(30);
        Assert.Equal(5f * 0.5f, mover.Position.X, 1);
        Assert.Equal(0f, mover.Position.Z, 3);
        Assert.Equal(Vector3.UnitX.X, mover.Forward.X, 3);
    }

    [Fact]
    public void TheTestRunnerWalksAtItsSpeedWithItsBodiesHeldStill()
    {
        SceneObject runner = null!;
        Rigidbody limb = null!;
        var w = new WorldScene(scene =>
        {
            var ground = scene.Create("ground");
            ground.Layer = TimberTrail.Game.Core.CollisionLayers.Terrain;
            // The ground box is 1 high and centred at -0.5, so its top lies at y = 0, where the
            // runner stands.
            ground.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddScript(new BoxCollider { Size = new Vector3(100f, 1f, 4f) });
            runner = scene.Create("runner");
            runner.Layer = TimberTrail.Game.Core.CollisionLayers.Character;
            runner.AddScript(new CharacterCapsule { Radius = 0.3f, Height = 1.6f });
            var arm = scene.Create("arm", runner);
            arm.AddScript(new SphereCollider { Radius = 0.1f });
            limb = arm.AddScript<Rigidbody>();
            runner.AddScript(new Runner { speed = 5f });
        });
        w.Tick(5);
        // The start is read after five frames, so settling on the ground does not count towards
        // the distance covered in the following second.
        float start = runner.Position.X;
        w.RunFor(1f);
        Assert.Equal(5f, runner.Position.X - start, 0.2f);
        Assert.True(limb.isKinematic);
        Assert.False(limb.Collider!.enabled);
    }

    [Fact]
    public void InstantiateTestDropsOneCopyAtTheTemplatesPose()
    {
        // The factory creates the object without a pose, so the position found on the copy can
        // only come from the template.
        var template = new Template("thing", () => new SceneObject("thing"), new Vector3(3f, 4f, 5f));
        var w = new WorldScene(scene => scene.Create("spawner").AddScript(new InstantiateTest { go = template }));
        w.Tick(3);
        var copy = w.Scene.FindByName("thing")!;
        Assert.Equal(new Vector3(3f, 4f, 5f), copy.Position);
    }
}
