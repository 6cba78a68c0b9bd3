/*
 * Steps small scenes frame by frame to check the ambient scripts: floating, swaying, recolouring,
 * facing the player, the menu camera's creep and the ground strip. Each test hands TestLoop a
 * callback that builds the objects and stores them in captured locals, so those locals are set
 * once the constructor returns. Tick then advances the frames, and the test compares positions,
 * rotations or colours with values worked out from amplitude, frequency and GameHarness.Dt. The
 * number of ticks before a reading is therefore part of the expected value.
 */
using System.Numerics;
using TimberTrail.Game.Ambient;
using TimberTrail.Game.Menu;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Tests.Ambient;

public class AmbientTests
{
    [Fact]
    public void AFloatingObjectFirstMovesByItsAmplitudeAndTurnsBackAtAQuarterPeriod()
    {
        FloatingObj floater = null!;
        var loop = new TestLoop(scene => floater = scene.Create("Leaf").AddScript(new FloatingObj { amp = 0.6f, freq = 2.5f }));
        loop.Tick();
        // The first frame of a load has no time; the next moves by amp × dt, up or (half the time) down.
        float y0 = floater.Owner.Position.Y;
        loop.Tick();
        // The absolute value accepts either starting direction, since the floater may set off
        // upwards or downwards.
        Assert.Equal(0.6f * GameHarness.Dt, MathF.Abs(floater.Owner.Position.Y - y0), 5);

        // A motion with freq 2.5 turns after a quarter of its period, π / (2 × 2.5) ≈ 0.628
        // seconds. The first step's sign is kept in lastStep as the direction that later steps are
        // measured against.
        float turn = MathF.PI / (2f * 2.5f), last = floater.Owner.Position.Y, lastStep = floater.Owner.Position.Y - y0;
        // Stopping one frame short of the turn keeps the step that may straddle it out of the
        // check. Until then each step must share the first one's sign, so its product with
        // lastStep is positive.
        while (floater.Diff < turn - GameHarness.Dt)
        {
            loop.Tick();
            float step = floater.Owner.Position.Y - last;
            Assert.True(step * lastStep > 0f, $"turned early, at diff {floater.Diff}");
            last = floater.Owner.Position.Y;
        }
        // This tick carries Diff to the turn or past it, and its step may mix both directions, so
        // it is not judged. The tick after it lies wholly beyond the turn and must go the other
        // way.
        loop.Tick();
        last = floater.Owner.Position.Y;
        loop.Tick();
        Assert.True((floater.Owner.Position.Y - last) * lastStep < 0f, "the motion reverses after a quarter period");
    }

    /// <summary>
    /// White at 0 fades to gold at 1 and is back at 2. At 1.5 the colour is halfway home: green 220
    /// + 35 / 2 = 237.5 and blue 112 + 143 / 2 = 183.5. Channels run to 255 rather than 1, and
    /// alpha stays at 255.
    /// </summary>
    [Theory]
    [InlineData(0f, 255f, 255f, 255f)]
    [InlineData(1f, 255f, 220f, 112f)]
    [InlineData(1.5f, 255f, 237.5f, 183.5f)]
    [InlineData(2f, 255f, 255f, 255f)]
    public void FloatColorPingPongsBetweenWhiteAndGold(float time, float r, float g, float b)
    {
        var colour = FloatColor.ColorAt(time);
        Assert.Equal(new Vector4(r, g, b, 255f), colour);
    }

    [Fact]
    public void FloatColorPaintsItsOwnMaterialEveryFrame()
    {
        MeshRenderer rend = null!;
        var shared = new Material("lamp");
        var loop = new TestLoop(scene =>
        {
            var lamp = scene.Create("Lamp");
            rend = lamp.AddScript(new MeshRenderer(new MeshBuilder().Box(Vector3.One, Color32.White).ToMesh("box"), shared));
            lamp.AddScript<FloatColor>();
        });
        // The first frame carries no time, so 91 ticks give 90 timed frames. The expected colour
        // is computed from GameTime.Time, which ties the check to the clock the script reads and
        // not to a fixed colour.
        loop.Tick(91);
        Assert.Equal(FloatColor.ColorAt(GameTime.Time), rend.Material.GetColor(Material.ColorProperty));
        // The renderer was given the shared material, yet the shared one must not show the painted
        // colour, or other objects using it would change too.
        Assert.NotEqual(rend.Material.GetColor(Material.ColorProperty), shared.GetColor(Material.ColorProperty));
    }

    [Fact]
    public void ABystanderWithNoCharacterInTheSceneKeepsItsRotation()
    {
        // A rotation other than identity is needed here, because a script that reset the deer to
        // identity would otherwise go unnoticed.
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.1f);
        SceneObject deer = null!;
        var loop = new TestLoop(scene =>
        {
            deer = scene.Create("Deer");
            deer.LocalRotation = turned;
            deer.AddScript<NPCLookAtPlayer>();
        });
        loop.Tick(30);
        Assert.Equal(turned, deer.Rotation);
    }

    [Fact]
    public void TheMenuZoomCreepsTwoUnitsForwardEverSlowerAndStops()
    {
        SceneObject camera = null!;
        var loop = new TestLoop(scene =>
        {
            camera = scene.Create("Camera");
            camera.AddScript<MenuScene>();
        });
        loop.Tick(60 * 5);
        float early = camera.Position.Z;
        // After 300 frames the camera is about a third to a little over half of the way. After
        // 2400 more it must be within 0.1 of MenuScene.Distance without passing it, which shows
        // the slowing down.
        Assert.InRange(early, 0.6f, 1.2f);
        loop.Tick(60 * 40);
        Assert.InRange(camera.Position.Z, MenuScene.Distance - 0.1f, MenuScene.Distance);
        float settled = camera.Position.Z;
        loop.Tick(60);
        // Exact equality over another 60 frames separates a real stop from a creep that only
        // becomes very small.
        Assert.Equal(settled, camera.Position.Z);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGroundStripFollowsItsPlayersXAndStaysWithoutOne(bool withPlayer)
    {
        SceneObject strip = null!, runner = null!;
        var loop = new TestLoop(scene =>
        {
            runner = scene.Create("Runner");
            strip = scene.Create("Strip");
            strip.LocalPosition = new Vector3(1f, -2f, 5f);
            strip.AddScript(new groundMove { player = withPlayer ? runner : null });
        });
        // The runner moves after the strip was built, so the strip has to read its position while
        // running. Only x is taken over: (1, -2, 5) becomes (12, -2, 5), while the runner's y of 3
        // and z of 0 are ignored.
        runner.Position = new Vector3(12f, 3f, 0f);
        loop.Tick(2);
        Assert.Equal(withPlayer ? new Vector3(12f, -2f, 5f) : new Vector3(1f, -2f, 5f), strip.Position);
    }

    [Fact]
    public void TheRealTimeFloaterKeepsMovingWhileTheGameIsPausedAndTheScaledOneStops()
    {
        SceneObject real = null!, scaled = null!;
        var loop = new TestLoop(scene =>
        {
            real = scene.Create("Real");
            real.AddScript(new FloatingObjUnscaledTime { amp = 1f, freq = 2f });
            scaled = scene.Create("Scaled");
            scaled.AddScript(new FloatingObj { amp = 1f, freq = 2f });
        });
        loop.Tick(2);
        GameTime.TimeScale = 0f;
        // Both heights are read after the scale drops to zero and before another frame runs, so
        // any later difference arose during the pause.
        var (r, s) = (real.Position.Y, scaled.Position.Y);
        loop.Tick(30);
        // The scale is static, so it is put back before the assertions; a failing one then cannot
        // leave later tests with stopped time.
        GameTime.TimeScale = 1f;
        Assert.NotEqual(r, real.Position.Y);
        Assert.Equal(s, scaled.Position.Y);
    }

    [Fact]
    public void ASwayStartsAgainFromItsBuiltRotationAtEveryActivation()
    {
        SceneObject leaf = null!;
        var built = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
        var loop = new TestLoop(scene =>
        {
            leaf = scene.Create("Leaf");
            leaf.LocalRotation = built;
            leaf.AddScript(new RotateFloat { amp = 90f, freq = 1f });
        });
        loop.Tick(20);
        Assert.NotEqual(built, leaf.LocalRotation);
        // No tick follows the reactivation, so the rotation read below is the one set during
        // SetActive itself. Had the sway gone on from its twentieth frame, it would start from
        // another angle.
        leaf.SetActive(false);
        leaf.SetActive(true);
        // The sway's first step happens as it starts: the same small turn as on the very first activation.
        var firstStep = built * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 90f * RotateFloat.Step * MathF.PI / 180f);
        // A quaternion and its negative describe the same rotation, hence the absolute value. A
        // dot product above 0.99999 allows a difference of about half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(firstStep, leaf.LocalRotation)) > 0.99999f);
    }
}
