/*
 * Plays an Animator in a small test scene and reads back its state, arm angle and root position.
 * The clips come from AnimationFixture and turn the bone by a known angle, so the arm shows which
 * clip is playing and how far it has got. The animator is created inside the scene's build
 * callback and is ready once the TestScene is constructed, so triggers, speed and mode are set
 * after that and before the ticks. A tick lasts 1/60 s and the first one carries no time, which is
 * why 61 ticks make one second of play.
 */
using System.Numerics;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Timing;
using static TimberTrail.Platform.Tests.Animation.AnimationFixture;

namespace TimberTrail.Platform.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// Both transitions listen to the same trigger, so a "go" that survived the first would carry
    /// the animator on to C. The arm at 0, 30 or 60 degrees tells the three states apart.
    /// </summary>
    private static AnimatorController Chain() => Controller("A", [Hold("A", 0f), Hold("B", 30f), Hold("C", 60f)],
        new AnimatorTransition("A", "B", 0f) { Trigger = "go" },
        new AnimatorTransition("B", "C", 0f) { Trigger = "go" });

    [Fact]
    public void A_trigger_set_twice_before_its_transition_fires_once()
    {
        Animator anim = null!;
        var test = new TestScene(s => anim = Body(s, Chain()));

        anim.SetTrigger("go");
        anim.SetTrigger("go");
        // Thirty ticks leave ample time for a second transition: if the two calls were counted,
        // the arm would end at 60 degrees in C.
        test.Tick(30);

        Assert.Equal("B", anim.CurrentState);
        Assert.False(anim.IsTriggerSet("go"));
        Assert.Equal(30f, anim.ArmDegrees(), 3);
    }

    [Fact]
    public void A_trigger_waits_for_a_transition_that_uses_it_unless_reset()
    {
        Animator anim = null!;
        // "back" only leads out of B, so while the animator is in A nothing consumes it and it
        // stays set.
        var test = new TestScene(s => anim = Body(s, Controller("A", [Hold("A", 0f), Hold("B", 30f)],
            new AnimatorTransition("B", "A", 0f) { Trigger = "back" },
            new AnimatorTransition("A", "B", 0f) { Trigger = "go" })));

        anim.SetTrigger("back");
        test.Tick(5);
        Assert.True(anim.IsTriggerSet("back"));

        // Without this reset the pending "back" would still be set on reaching B and could send
        // the animator straight home to A.
        anim.ResetTrigger("back");
        anim.SetTrigger("go");
        test.Tick(5);
        Assert.Equal("B", anim.CurrentState);
    }

    [Fact]
    public void A_flag_holds_its_state_until_it_is_cleared()
    {
        Animator anim = null!;
        var test = new TestScene(s => anim = Body(s, Controller("idle", [Hold("idle", 0f), Swing("walk", 40f)],
            new AnimatorTransition("idle", "walk") { Flag = "walk" },
            new AnimatorTransition("walk", "idle") { Flag = "walk", FlagValue = false })));

        anim.SetBool("walk", true);
        // Three seconds are three passes of the one-second walk clip, which shows that, unlike a
        // trigger, a flag is not used up by the transition it allows.
        test.RunFor(3f);
        Assert.Equal("walk", anim.CurrentState);
        Assert.True(anim.GetBool("walk"));

        anim.SetBool("walk", false);
        test.Tick();
        Assert.Equal("idle", anim.CurrentState);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.72f, 1.2f)]
    public void Speed_scales_the_clip_rate_and_the_root_distance_alike(float levelSpeed, float animMulti)
    {
        Animator anim = null!;
        var test = new TestScene(s => anim = Body(s, Controller("run", [Swing("run", 100f, duration: 10f, rootSpeed: RunSpeed)])));
        anim.Speed = levelSpeed * animMulti;

        test.Tick(61); // the first frame of a scene has no time
        // Clip seconds played in one real second. For 0.72 and 1.2 that is 0.864, so the
        // ten-second clip stands at 0.0864, the arm at 8.64 degrees and the root at 4.32 units.
        float played = 1f * levelSpeed * animMulti;

        Assert.Equal(played / 10f, anim.NormalizedTime, 4);
        Assert.Equal(100f * played / 10f, anim.ArmDegrees(), 2);
        Assert.Equal(RunSpeed * played, anim.Owner.Position.Z, 4);
    }

    [Fact]
    public void A_disabled_animator_moves_neither_bones_nor_root()
    {
        Animator anim = null!;
        var test = new TestScene(s => anim = Body(s, Controller("run", [Swing("run", 100f, duration: 10f, rootSpeed: RunSpeed)])));
        test.RunFor(0.5f);
        var pose = anim.Arm().LocalRotation;
        var root = anim.Owner.Position;

        anim.enabled = false;
        test.RunFor(1f);

        Assert.Equal(pose, anim.Arm().LocalRotation);
        Assert.Equal(root, anim.Owner.Position);
        // Disabling also takes the animator off the scene's animation list, so it is not merely
        // skipped there.
        Assert.Equal(0, test.Scene.Animation.Count);
    }

    [Theory]
    [InlineData(0.37f)]
    [InlineData(1f)]
    [InlineData(2.9f)]
    [InlineData(75f)] // more than one pass per frame
    public void An_event_at_half_a_second_fires_once_per_pass_at_any_speed(float speed)
    {
        // The looping clip lasts one second, so its event comes due at 0.5, 1.5, 2.5 and so on in
        // clip time.
        var clip = Swing("loop", 30f);
        clip.WithEvent(0.5f, "Step");
        var recorder = new EventRecorder();
        Animator anim = null!;
        var test = new TestScene(s => anim = Body(s, Controller("loop", [clip]), recorder));
        anim.Speed = speed;

        test.Tick(121);

        float clipSeconds = 2f * speed;
        // Counts the event times reached in two seconds of play. Speed 0.37 gives 0.74 clip
        // seconds and one event; 2.9 gives 5.8 and six; 75 gives 150 and 150, at 1.25 passes per
        // frame. The small subtraction leaves out an event lying exactly on the end of the run,
        // where rounding would decide.
        int passes = (int)MathF.Floor(clipSeconds + 0.5f - 1e-4f);
        Assert.Equal(passes, recorder.Steps);
    }

    [Fact]
    public void An_event_that_names_a_routine_starts_it()
    {
        var clip = Swing("fly", 0f, loop: false);
        clip.WithEvent(0f, "Fly");
        var recorder = new EventRecorder();
        var test = new TestScene(s => Body(s, Controller("fly", [clip]), recorder));

        test.Tick(3);

        // One step comes before the routine's yield and one after it, so a count of 2 proves that
        // it was started and also resumed on a later frame. The event sits at time 0 of a clip
        // that does not loop, so it cannot start a second routine.
        Assert.Equal(2, recorder.FlightSteps);
    }

    [Fact]
    public void A_prepared_animator_kept_off_fires_its_first_event_without_allocating()
    {
        var clip = Swing("loop", 30f);
        clip.WithEvent(0.5f, "Step");
        var recorder = new EventRecorder();
        Animator anim = null!;
        var test = new TestScene(s =>
        {
            anim = Body(s, Controller("loop", [clip]), recorder);
            anim.Owner.SetActive(false);
        });
        // Preparing happens while the object is still inactive, so the set-up cost falls before
        // the measured ticks.
        anim.Prepare();
        anim.Owner.SetActive(true);
        // Brings the clip to about 0.32 s, short of the event at 0.5 s. The next 20 ticks reach
        // 0.65 s, so the first firing lies inside the measured span.
        test.Tick(20);

        long before = GC.GetAllocatedBytesForCurrentThread();
        test.Tick(20);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(1, recorder.Steps);
        Assert.Equal(0, bytes);
    }

    [Theory]
    [InlineData(AnimationUpdateMode.RealTime, true)]
    [InlineData(AnimationUpdateMode.Scaled, false)]
    public void Only_a_real_time_animator_plays_while_the_game_is_paused(AnimationUpdateMode mode, bool plays)
    {
        Animator anim = null!;
        var test = new TestScene(s => anim = Body(s, Controller("spin", [Swing("spin", 90f, duration: 4f)])));
        anim.UpdateMode = mode;
        GameTime.TimeScale = 0f;
        try
        {
            test.Tick(61);
        }
        finally
        {
            // The time scale is static, so it must be restored even when a tick throws, or later
            // tests would run paused.
            GameTime.TimeScale = 1f;
        }
        // One real second of a four-second clip is 0.25; in scaled time no second has passed at
        // all.
        Assert.Equal(plays ? 0.25f : 0f, anim.NormalizedTime, 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // the capsule attached after the animator, on an object already active
    public void Root_motion_goes_to_the_objects_target_in_world_axes(bool capsuleFirst)
    {
        var capsule = new RootMotionRecorder();
        Animator anim = null!;
        var test = new TestScene(s =>
        {
            var controller = Controller("run", [Swing("run", 0f, rootSpeed: RunSpeed)]);
            anim = capsuleFirst ? Body(s, controller, capsule) : Body(s, controller);
            if (!capsuleFirst) anim.Owner.AddScript(capsule);
        });
        // Facing +x, as the character does: its own forward (+z) is the world's +x.
        anim.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

        test.Tick(61);

        Assert.Equal(RunSpeed, capsule.Total.X, 4);
        Assert.Equal(0f, capsule.Total.Z, 4);
        // The target has taken the motion over, so the animator must not move the object as well.
        Assert.Equal(Vector3.Zero, anim.Owner.Position);
        // The first of the 61 ticks has no time and hands over no motion.
        Assert.Equal(60, capsule.Calls);
    }

    [Fact]
    public void A_crossfade_blends_from_the_old_pose_and_lands_on_the_new_one()
    {
        Animator anim = null!;
        // The transition names no source state, yet it has to fire from "low". Its 0.2 s blend
        // spans 12 frames.
        var test = new TestScene(s => anim = Body(s, Controller("low", [Hold("low", 0f), Hold("high", 80f)],
            new AnimatorTransition(null, "high", 0.2f) { Trigger = "up" })));
        test.Tick();

        anim.SetTrigger("up");
        test.Tick(6);
        float halfway = anim.ArmDegrees();
        test.Tick(12);

        // Six of twelve frames should give about 40 degrees. A frame is worth nearly 7 degrees, so
        // the range allows for the blend starting a frame earlier or later.
        Assert.InRange(halfway, 30f, 50f);
        Assert.Equal(80f, anim.ArmDegrees(), 3);
    }

    [Fact]
    public void A_transition_without_condition_leaves_when_its_clip_has_played_once()
    {
        Animator anim = null!;
        var test = new TestScene(s => anim = Body(s, Controller("stop", [Swing("stop", 20f, duration: 0.5f, loop: false), Hold("idle", 0f)],
            new AnimatorTransition("stop", "idle", 0f))));

        // The clip lasts 30 frames. After 25 ticks it is at 0.4 s and still playing; ten more
        // bring it to about 0.57 s, past its end.
        test.Tick(25);
        Assert.Equal("stop", anim.CurrentState);
        test.Tick(10);
        Assert.Equal("idle", anim.CurrentState);
    }
}
