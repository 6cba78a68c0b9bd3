/*
 * Runs a CharacterCapsule through small physics scenes: a curved bridge of logs, cliffs, ledges,
 * lone logs, walls and a trigger. Runner feeds the capsule a steady forward displacement each
 * frame, the test ticks the scene, and then the owner's position, which is the capsule's feet, is
 * compared with heights worked out from the geometry. BuildBridge and its Road helpers serve the
 * bridge tests, while RunnerAt and Log serve those where logs may carry the capsule but not block
 * it. The expected distances follow from Speed, so changing it shifts where the runs end.
 */
using System.Numerics;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Platform.Tests.Physics;

public class CharacterCapsuleTests
{
    private const float LogRadius = 0.12f;
    /// <summary>
    /// Slightly more than a log's diameter of 0.24, so neighbouring logs leave a gap of 0.01 and
    /// the road is a row of round tops, not a smooth surface.
    /// </summary>
    private const float LogSpacing = 0.25f;
    private const float Speed = 5f;

    /// <summary>Stands in for the animator: a steady run forward as root motion, every frame.</summary>
    private sealed class Runner : Script
    {
        /// <summary>
        /// Must be set when the script is created, since Frame uses it without a null check.
        /// </summary>
        public CharacterCapsule Capsule = null!;
        /// <summary>
        /// Scaling by the frame's time keeps the speed at 5 units a second for any step: a 0.1 s
        /// frame asks for 0.5 units.
        /// </summary>
        protected override void Frame() =>
            Capsule.ApplyRootMotion(new Vector3(Speed * GameTime.DeltaTime, 0f, 0f), Quaternion.Identity, GameTime.DeltaTime);
    }

    /// <summary>A road of thin logs on a sine whose steepest slope is 35°, from x = 0 to <paramref name="length"/>.</summary>
    private static float RoadHeight(float x)
    {
        const float wave = 20f;
        // The sine's steepest slope is amplitude * 2π / wave, so solving for tan 35° (about 0.70)
        // with a wave of 20 gives an amplitude of about 2.23.
        float amplitude = MathF.Tan(35f * MathF.PI / 180f) * wave / (2f * MathF.PI);
        return amplitude * MathF.Sin(2f * MathF.PI * x / wave);
    }

    private static float RoadSlope(float x)
    {
        // The derivative of RoadHeight, so this wave length and angle must stay equal to the ones
        // there. The slope is about 0.70 at x = 0 and 0 at the crest, x = 5.
        const float wave = 20f;
        return MathF.Tan(35f * MathF.PI / 180f) * MathF.Cos(2f * MathF.PI * x / wave);
    }

    private static float RoadTop(float x) => RoadHeight(x) + LogRadius;

    /// <summary>On a slope the capsule's round bottom rests a little above the ground straight below its centre.</summary>
    private static float SlopeLift(float x) => 0.3f * (MathF.Sqrt(1f + RoadSlope(x) * RoadSlope(x)) - 1f);

    private static CharacterCapsule BuildBridge(Scene scene, float length)
    {
        // Spacing is measured along the slope, so the step in x shrinks where the road is steep:
        // at 35° it is 0.25 / 1.22, about 0.205. Equal steps in x would open wider gaps there.
        for (float x = 0f; x <= length; x += LogSpacing / MathF.Sqrt(1f + RoadSlope(x) * RoadSlope(x)))
        {
            var log = scene.Create("log");
            log.Layer = 9;
            log.Position = new Vector3(x, RoadHeight(x), 0f);
            log.AddScript(new CylinderCollider { Radius = LogRadius, Height = 1.5f, Axis = ColliderAxis.Z });
        }
        var character = scene.Create("character");
        character.Layer = 10;
        // Starts 0.05 above the logs, so the capsule settles onto them instead of beginning in
        // overlap.
        character.Position = new Vector3(0.5f, RoadHeight(0.5f) + LogRadius + 0.05f, 0f);
        var capsule = character.AddScript<CharacterCapsule>();
        character.AddScript(new Runner { Capsule = capsule });
        return capsule;
    }

    [Fact]
    public void CrossesACurvedLogBridgeWithoutSnaggingOrSinkingAndFallsOffTheEnd()
    {
        CharacterCapsule capsule = null!;
        var t = new TestScene(scene => capsule = BuildBridge(scene, 42f));
        // A few ticks let the capsule land before grounding is asserted on each frame.
        t.Tick(3);
        Assert.True(capsule.isGrounded);

        // Eight seconds at 5 units a second is 40 units, which ends before the road does at 42, so
        // the capsule must stay grounded throughout the loop.
        int frames = (int)(40f / Speed / TestScene.Dt);
        float previousX = capsule.Owner.Position.X;
        float startX = previousX;
        for (int i = 0; i < frames; i++)
        {
            t.Tick();
            var feet = capsule.Owner.Position;
            Assert.True(capsule.isGrounded, $"grounded at x = {feet.X}");
            // The feet may dip 0.03 between round logs, or ride above them by SlopeLift plus 0.04.
            // At 35° SlopeLift is 0.3 * 0.22, about 0.066.
            Assert.InRange(feet.Y - RoadTop(feet.X), -0.03f, SlopeLift(feet.X) + 0.04f);
            // Forward progress must stay within 5% of full speed in each frame, so a brief snag on
            // one log fails here even if the total distance would still come out right.
            Assert.InRange(feet.X - previousX, Speed * TestScene.Dt * 0.95f, Speed * TestScene.Dt * 1.05f);
            Assert.Equal(0f, feet.Z, 4);
            previousX = feet.X;
        }
        Assert.InRange(capsule.Owner.Position.X - startX, 39.5f, 40.5f);

        // Another 1.5 seconds would carry it 7.5 units, well past the last log.
        t.RunFor(1.5f);
        Assert.False(capsule.isGrounded);
        Assert.True(capsule.Owner.Position.Y < RoadHeight(42f) - 3f, "falls off the road's end");
    }

    [Fact]
    public void AtATenthOfASecondPerFrameItStillNeverTunnelsThroughTheRoad()
    {
        CharacterCapsule capsule = null!;
        var t = new TestScene(scene => capsule = BuildBridge(scene, 42f));
        t.Tick(3);
        for (int i = 0; i < 70; i++)
        {
            // Each tick asks for 0.5 units, more than twice a log's diameter, so a capsule that
            // only tested its end position could miss logs.
            t.Tick(1, 0.1f);
            var feet = capsule.Owner.Position;
            if (feet.X > 41.5f) break;
            Assert.True(feet.Y > RoadTop(feet.X) - 0.03f, $"above the road at x = {feet.X}: {feet.Y} vs {RoadTop(feet.X)}");
            Assert.True(capsule.isGrounded, $"grounded at x = {feet.X}");
        }
        // 70 ticks ask for 35 units. Without this check, a capsule stuck in place would pass the
        // height checks above.
        Assert.True(capsule.Owner.Position.X > 30f, "kept running");
    }

    [Theory]
    [InlineData(0.14f)]
    [InlineData(0.18f)]
    [InlineData(0.22f)]
    public void ARunnerLeftOnACliffsRimStepsUpOntoTheCliff(float feetBelowRim)
    {
        // The end of a drawn ramp leaves the runner on the rim itself: the round bottom of the capsule rests on the
        // corner, too steep there to count as ground, and running on pushes it against the face.
        const float rim = 1f, face = 5f, radius = 0.3f;
        // Puts the rim's corner just outside the round bottom. The sphere's centre is radius above
        // the feet, so the corner touches at sqrt(r² - (r - d)²) to the side: for d = 0.14 that is
        // sqrt(0.09 - 0.0256), about 0.254. The added 0.011 keeps the capsule from starting in
        // contact.
        float shortOfTheFace = MathF.Sqrt(radius * radius - (radius - feetBelowRim) * (radius - feetBelowRim)) + 0.011f;
        CharacterCapsule capsule = null!;
        var t = new TestScene(scene =>
        {
            Bodies.Ground(scene);
            // Centre and size put the face at x = 5 and the top at y = 1.
            Bodies.Box(scene, "cliff", new Vector3(face + 10f, rim / 2f, 0f), new Vector3(20f, rim, 2f));
            var character = scene.Create("character");
            character.Position = new Vector3(face - shortOfTheFace, rim - feetBelowRim, 0f);
            capsule = character.AddScript(new CharacterCapsule { Radius = radius });
            character.AddScript(new Runner { Capsule = capsule });
        });
        t.RunFor(1f);
        Assert.True(capsule.Owner.Position.X > face + 1f, $"hangs at {capsule.Owner.Position}");
        Assert.InRange(capsule.Owner.Position.Y, rim - 0.01f, rim + 0.03f);
        Assert.True(capsule.isGrounded);
    }

    private const int Logs = 9;

    /// <summary>The runner's own capsule: logs carry it and never stop it.</summary>
    private static CharacterCapsule RunnerAt(Scene scene, Vector3 feet)
    {
        var character = scene.Create("character");
        character.Layer = 10;
        character.Position = feet;
        // The mask is built from the layer that Log assigns, so the two must stay the same.
        // BuildBridge's capsule leaves the mask at its default.
        var capsule = character.AddScript(new CharacterCapsule { Radius = 0.28f, Height = 1.6f, CarryOnlyMask = Layers.Mask(Logs) });
        character.AddScript(new Runner { Capsule = capsule });
        return capsule;
    }

    private static void Log(Scene scene, float x, float y)
    {
        var log = scene.Create("log");
        log.Layer = Logs;
        log.Position = new Vector3(x, y, 0f);
        log.AddScript(new CylinderCollider { Radius = LogRadius, Height = 1.5f, Axis = ColliderAxis.Z });
    }

    /// <summary>
    /// A height of 0.12 equals the log's radius, so that log touches the ground at y = 0. Between
    /// 0.45 and 0.8 the expected outcome changes from stepping up to running past.
    /// </summary>
    [Theory]
    [InlineData(0.12f, true)]   // lying on the ground: stepped over
    [InlineData(0.3f, true)]    // at the ankle: stepped onto
    [InlineData(0.45f, true)]   // at the knee: stepped onto, as a road drawn from knee height is mounted
    [InlineData(0.8f, false)]   // higher, a tap at the waist,
    [InlineData(1.24f, false)]  // at the chest,
    [InlineData(1.54f, false)]  // and at the head, where the first touch of the tutorial leaves it: run past
    public void ALoneLogAtAnyHeightATapLeavesNeverHoldsTheRunner(float logY, bool steppedOn)
    {
        CharacterCapsule capsule = null!;
        var t = new TestScene(scene =>
        {
            Bodies.Ground(scene);
            Log(scene, 2f, logY);
            capsule = RunnerAt(scene, Vector3.Zero);
        });
        float highest = 0f;
        for (int i = 0; i < 90; i++)
        {
            t.Tick();
            // The runner is back on the ground by the end, so only the running peak tells whether
            // it stepped up. For a log at 0.45 the peak must lie near its top, 0.57.
            highest = MathF.Max(highest, capsule.Owner.Position.Y);
        }
        Assert.True(capsule.Owner.Position.X > 6f, $"held at {capsule.Owner.Position}");
        Assert.InRange(capsule.Owner.Position.Y, -0.01f, 0.03f);
        Assert.True(capsule.isGrounded);
        if (steppedOn) Assert.InRange(highest, logY + LogRadius - 0.03f, logY + LogRadius + 0.05f);
        else Assert.True(highest < 0.05f, $"lifted to {highest}");
    }

    [Theory]
    [InlineData(0.02f, 0f)]
    [InlineData(0.05f, 0f)]
    [InlineData(0.10f, 0f)]
    [InlineData(0.02f, 0.3f)]   // the road given up a little short of the bank
    [InlineData(0.05f, 0.3f)]
    [InlineData(0.10f, 0.3f)]
    public void ARoadEndingALittleBelowALedgeStepsUpOntoIt(float lip, float shortOfTheFace)
    {
        const float road = 1f, face = 6f;
        float top = road + LogRadius + lip;
        CharacterCapsule capsule = null!;
        var t = new TestScene(scene =>
        {
            // Logs stop before the given distance from the bank: the last is at x = 5.75 with no
            // shortfall and at 5.5 with 0.3, leaving gaps of 0.13 and 0.38 to the face at 6.
            for (float x = 0f; x < face - shortOfTheFace; x += LogSpacing) Log(scene, x, road);
            // The box is 10 high and centred 5 below top, so its upper surface lies exactly at
            // top.
            Bodies.Box(scene, "bank", new Vector3(face + 10f, top - 5f, 0f), new Vector3(20f, 10f, 2f));
            capsule = RunnerAt(scene, new Vector3(0.5f, road + LogRadius + 0.02f, 0f));
        });
        t.RunFor(2f);
        Assert.True(capsule.Owner.Position.X > face + 2f, $"held at {capsule.Owner.Position}");
        Assert.InRange(capsule.Owner.Position.Y, top - 0.01f, top + 0.03f);
        Assert.True(capsule.isGrounded);
    }

    [Fact]
    public void AWallOfAMetreStillStopsTheRunnerOnTheGround()
    {
        const float wallX = 3f;
        CharacterCapsule capsule = null!;
        var t = new TestScene(scene =>
        {
            Bodies.Ground(scene);
            Bodies.Box(scene, "wall", new Vector3(wallX + 0.5f, 0.5f, 0f), new Vector3(1f, 1f, 2f));
            capsule = RunnerAt(scene, Vector3.Zero);
        });
        t.RunFor(2f);
        // Stopping one radius short of the face puts the centre at 2.72 at most, with 0.02 allowed
        // for clearance. The mask lets logs alone pass, so the wall still blocks.
        Assert.InRange(capsule.Owner.Position.X, wallX - 0.28f - 0.02f, wallX - 0.28f);
        Assert.InRange(capsule.Owner.Position.Y, -0.01f, 0.03f);
        Assert.True(capsule.isGrounded);
    }

    [Fact]
    public void StepsOverALowEdgeStopsAtAWallAndDoesNotMoveWhenDisabled()
    {
        CharacterCapsule capsule = null!;
        var t = new TestScene(scene =>
        {
            Bodies.Ground(scene);
            Bodies.Box(scene, "step", new Vector3(2f, 0.1f, 0f), new Vector3(1f, 0.2f, 2f));
            Bodies.Box(scene, "wall", new Vector3(6f, 1f, 0f), new Vector3(1f, 2f, 2f));
            var character = scene.Create("character");
            character.Layer = 10;
            capsule = character.AddScript<CharacterCapsule>();
            character.AddScript(new Runner { Capsule = capsule });
        });
        // 0.45 s covers 2.25 units, which is on the step that spans x = 1.5 to 2.5 with its top at
        // 0.2.
        t.RunFor(0.45f);
        Assert.InRange(capsule.Owner.Position.Y, 0.19f, 0.22f);   // up on the step
        t.RunFor(2f);
        Assert.InRange(capsule.Owner.Position.X, 5.5f - 0.3f - 0.02f, 5.5f - 0.3f);   // against the wall
        Assert.True(capsule.isGrounded);

        // The Runner stays enabled and keeps calling ApplyRootMotion, so the unchanged position
        // shows that a disabled capsule ignores it.
        capsule.enabled = false;
        var before = capsule.Owner.Position;
        t.RunFor(0.5f);
        Assert.Equal(before, capsule.Owner.Position);
        Assert.False(capsule.IsInWorld);
    }

    [Fact]
    public void EntersTriggersLikeAnyCollider()
    {
        CharacterCapsule capsule = null!;
        BoxCollider zone = null!;
        var t = new TestScene(scene =>
        {
            Bodies.Ground(scene);
            zone = Bodies.Box(scene, "levelEnd", new Vector3(2f, 1f, 0f), new Vector3(0.5f, 2f, 2f), trigger: true);
            var character = scene.Create("character");
            character.Layer = 10;
            character.AddScript<PhysicsProbe>();
            capsule = character.AddScript<CharacterCapsule>();
            character.AddScript(new Runner { Capsule = capsule });
        });
        // 3 units of running take the capsule right through the zone, which spans x = 1.75 to
        // 2.25. Both sides must report one entry, not one per frame of overlap.
        t.RunFor(0.6f);
        Assert.Single(zone.Probe().Entered);
        Assert.Equal(10, zone.Probe().Entered[0].Owner.Layer);
        Assert.Single(capsule.Probe().Entered);
    }
}
