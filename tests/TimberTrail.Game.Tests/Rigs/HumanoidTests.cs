/*
 * Builds humanoid figures in a headless RigScene, drives their animators through triggers and
 * flags, and measures where the bones end up in world space. Most tests create the figure inside
 * the RigScene callback, set a parameter, advance time with RunFor or Tick, then compare root
 * travel or sole and hand positions with ranges. Sole and Hand turn a bone name into a full path
 * through Path and read a point fixed to that bone, so a renamed or moved bone must be changed
 * there too. The first test swaps the static RigBuilder.Dresser and has to put it back.
 */
using System.Numerics;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Tests.Rigs;

public sealed class HumanoidTests
{
    /// <summary>The runner as the game places it: facing +x, animator on its root.</summary>
    private static Animator Runner(Scene scene)
    {
        // Created inactive so that the bones and the animator are all in place before SetActive
        // switches the figure on.
        var root = scene.Create("Runner", active: false);
        // The 90 degree yaw turns the figure's forward travel onto +x, which is why the runner
        // tests measure X and expect Z to stay at 0.
        root.LocalRotation = RigMath.Yaw(90f);
        HumanoidRig.Build(root, HumanoidLook.Runner);
        var animator = root.AddScript(new Animator { Controller = HumanoidControllers.Runner });
        root.SetActive(true);
        return animator;
    }

    private static Vector3 Sole(Animator runner, string lowerLeg) => runner.Owner.FindPath(Path(lowerLeg))!.TransformPoint(HumanoidRig.SoleOffset);

    private static Vector3 Hand(Animator runner, string lowerArm) => runner.Owner.FindPath(Path(lowerArm))!.TransformPoint(new Vector3(0f, -0.21f, 0f));

    /// <summary>
    /// FindPath needs the whole chain of bones below the root. Any name other than the four limbs
    /// falls through to the head, so measuring a further bone needs its own case here.
    /// </summary>
    private static string Path(string bone) => bone switch
    {
        HumanoidRig.LowerLegL => "Hips/UpperLeg.L/LowerLeg.L",
        HumanoidRig.LowerLegR => "Hips/UpperLeg.R/LowerLeg.R",
        HumanoidRig.LowerArmL => "Hips/Spine/Chest/UpperArm.L/LowerArm.L",
        HumanoidRig.LowerArmR => "Hips/Spine/Chest/UpperArm.R/LowerArm.R",
        _ => "Hips/Spine/Chest/Head",
    };

    [Fact]
    public void The_figure_is_about_two_and_a_half_heads_tall_with_every_part_dressed()
    {
        var dresser = new CountingDresser();
        // The dresser is static and shared with other tests, so the current one is kept and
        // restored in the finally block even when an assertion fails.
        var game = RigBuilder.Dresser;
        RigBuilder.Dresser = dresser;
        try
        {
            var rig = HumanoidRig.Definition(HumanoidLook.Runner);
            var root = new SceneObject("Runner");
            RigBuilder.Build(rig, root);

            // Single also fails if the head bone is missing or there twice. Its first part is
            // taken as the head, so the figure's height divided by that part's height gives the
            // proportion in heads.
            var head = rig.Bones.Single(b => b.Name == HumanoidRig.Head).Parts[0];
            Assert.InRange(HumanoidRig.Height / head.Size.Y, 2.4f, 2.8f);
            Assert.Equal(12, rig.Bones.Count);
            Assert.Equal(rig.PartCount, dresser.Parts);
        }
        finally
        {
            RigBuilder.Dresser = game;
        }
    }

    /// <summary>Headless runs (verify, the benches, these tests) see and hit the runner the window draws.</summary>
    [Fact]
    public void A_level_built_without_a_window_dresses_every_part_of_its_runner()
    {
        var h = new GameHarness(1);
        h.Tick();
        var runner = TimberTrail.Game.Player.PlayerControl.Instance!.Owner;
        // At least, not exactly: renderers on the runner beyond the rig's own parts do not fail
        // the test.
        Assert.True(runner.GetComponentsInChildren<MeshRenderer>().Length >= HumanoidRig.Definition(HumanoidLook.Runner).PartCount);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.864f)] // level 1 (0.72) on a character with animMulti 1.2
    public void The_run_covers_five_units_a_second_times_the_speed(float speed)
    {
        Animator runner = null!;
        var test = new RigScene(s => runner = Runner(s));
        runner.Speed = speed;
        runner.SetTrigger("run");
        test.RunFor(1f); // through the crossfade from standing
        // Read only after the crossfade, so the two measured seconds hold nothing but full
        // running.
        float start = runner.Owner.Position.X;

        test.RunFor(2f);

        Assert.Equal("run", runner.CurrentState);
        // Root travel must scale directly with the animator's speed: with RunSpeed at five, a
        // speed of 0.864 gives 2 * 5 * 0.864 = 8.64 units.
        Assert.Equal(2f * HumanoidClips.RunSpeed * speed, runner.Owner.Position.X - start, 3);
        Assert.Equal(0f, runner.Owner.Position.Z, 4);
    }

    [Fact]
    public void The_run_reads_as_a_run_strides_alternate_arms_swing_against_legs_and_the_body_leans_in()
    {
        Animator runner = null!;
        var test = new RigScene(s => runner = Runner(s));
        runner.SetTrigger("run");
        test.RunFor(1f);

        float minStride = 0f, maxStride = 0f, lowestSole = float.MaxValue, highestSole = float.MinValue;
        float armAgainstLeg = 0f;
        // One whole cycle, so each leg is seen both ahead and behind wherever in the cycle the
        // sampling starts.
        int frames = (int)MathF.Round(HumanoidClips.RunCycle / RigScene.Dt);
        for (int i = 0; i < frames; i++)
        {
            test.Tick();
            var left = Sole(runner, HumanoidRig.LowerLegL);
            var right = Sole(runner, HumanoidRig.LowerLegR);
            // The runner faces +x, so this is positive while the left foot leads and negative
            // while the right one does.
            float stride = left.X - right.X;
            minStride = MathF.Min(minStride, stride);
            maxStride = MathF.Max(maxStride, stride);
            // The lower sole stands for the supporting foot. Its minimum over the cycle shows a
            // foot sinking into the ground, its maximum how far both feet are off it at once.
            float lower = MathF.Min(left.Y, right.Y);
            lowestSole = MathF.Min(lowestSole, lower);
            highestSole = MathF.Max(highestSole, lower);
            // Sums leg lead times arm lead. With the left foot 0.5 ahead and the left hand 0.3
            // behind, a frame adds -0.15, so a negative total means arms and legs oppose each
            // other.
            armAgainstLeg += stride * (Hand(runner, HumanoidRig.LowerArmL).X - Hand(runner, HumanoidRig.LowerArmR).X);
        }
        var hips = runner.Owner.FindChild(HumanoidRig.Hips)!.Position;
        var head = runner.Owner.FindPath(Path(HumanoidRig.Head))!.Position;

        Assert.True(maxStride > 0.45f && minStride < -0.45f, $"strides {minStride:F2}..{maxStride:F2}");
        Assert.True(armAgainstLeg < 0f, "the arms swing with the legs instead of against them");
        Assert.True(head.X - hips.X > 0.1f, $"lean {head.X - hips.X:F2}");
        Assert.InRange(lowestSole, -0.08f, 0.06f);   // the supporting foot is on the ground, not in it
        Assert.InRange(highestSole, -0.08f, 0.3f);   // and the body is never far up in the air
    }

    [Fact]
    public void Stop_brakes_to_a_stand_and_settles_into_idle()
    {
        Animator runner = null!;
        var test = new RigScene(s => runner = Runner(s));
        runner.SetTrigger("run");
        test.RunFor(1f);
        runner.SetTrigger("stop");
        // The trigger gets one tick before the start is read, so that tick's travel is not counted
        // as braking distance.
        test.Tick();
        float start = runner.Owner.Position.X;

        test.RunFor(1.5f);
        float braked = runner.Owner.Position.X - start;
        test.RunFor(1f);

        Assert.InRange(braked, 0.6f, 1.5f);
        // After the extra second the position must be unchanged to four decimals: braking is over
        // within 1.5 seconds and idle moves the root no further.
        Assert.Equal(start + braked, runner.Owner.Position.X, 4);
        Assert.Equal("idle", runner.CurrentState);
    }

    /// <summary>
    /// Level ground at one height wherever the probe is asked.
    /// </summary>
    private sealed class Step(float height) : IGroundProbe
    {
        public bool TryGetGroundHeight(Vector3 from, float maxDrop, out float y)
        {
            // The height is written even when the result is false. A hit needs the start at or
            // above the ground and the drop long enough: for height 0.15, a start at 0.5 with a
            // drop of 0.4 reaches 0.1 and hits, while a drop of 0.3 stops at 0.2 and misses.
            y = height;
            return from.Y >= height && from.Y - maxDrop <= height;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Foot_planting_keeps_the_running_feet_out_of_raised_ground_until_it_is_switched_off(bool enabled)
    {
        Animator runner = null!;
        var test = new RigScene(s =>
        {
            runner = Runner(s);
            HumanoidRig.AddFootPlanting(runner.Owner, new Step(0.15f)).enabled = enabled;
        });
        runner.SetTrigger("run");
        test.RunFor(1f);

        float lowest = float.MaxValue;
        for (int i = 0; i < 30; i++)
        {
            test.Tick();
            lowest = MathF.Min(lowest, MathF.Min(Sole(runner, HumanoidRig.LowerLegL).Y, Sole(runner, HumanoidRig.LowerLegR).Y));
        }

        // Planted feet may dip at most 0.01 below the 0.15 step. The switched-off case shows that
        // the clip alone goes lower than 0.1, so it is the planting that lifts the feet.
        if (enabled) Assert.True(lowest > 0.14f, $"a foot sank to {lowest:F2}");
        else Assert.True(lowest < 0.1f, $"the lowest foot was at {lowest:F2}");
    }

    [Fact]
    public void A_hazard_figure_walks_on_its_flag_and_stands_when_it_clears()
    {
        Animator figure = null!;
        var test = new RigScene(s =>
        {
            // This figure gets no yaw, so it walks along z, and its Z position is the distance
            // covered.
            var root = s.Create("Figure", active: false);
            HumanoidRig.Build(root, HumanoidLook.Hazard);
            figure = root.AddScript(new Animator { Controller = HumanoidControllers.Figure });
            root.SetActive(true);
        });
        figure.SetBool("walk", true);
        test.RunFor(2f);
        float walked = figure.Owner.Position.Z;
        figure.SetBool("walk", false);
        test.RunFor(1f);

        Assert.InRange(walked, 1.6f, 2f);
        Assert.Equal("idle", figure.CurrentState);
        // The walk may carry up to 0.2 further while it blends out, but the figure must not slide
        // back.
        Assert.InRange(figure.Owner.Position.Z - walked, 0f, 0.2f);
    }
}
