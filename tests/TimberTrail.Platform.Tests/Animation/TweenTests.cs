/*
 * Checks tween clips at three levels: the easing curves alone, a pose sampled straight from a
 * clip, and a clip played by an Animator. The animator hands its values to an ITweenTarget script
 * on the object if there is one, and otherwise moves the object's own transform relative to its
 * rest pose.
 */
using System.Numerics;
using TimberTrail.Platform.Animation;
using static TimberTrail.Platform.Tests.Animation.AnimationFixture;

namespace TimberTrail.Platform.Tests.Animation;

public sealed class TweenTests
{
    private static readonly Quaternion Tilted = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);

    /// <summary>
    /// Drops in from above, swings slightly past its place at 0.2 s and settles at 0.35 s. The last
    /// key gives no rotation, which leaves it at identity.
    /// </summary>
    private static TweenClip Show() => new("show", false,
        new TweenKey(0f) { Offset = new Vector3(0f, 400f, 0f), Scale = new Vector3(0.3f), Alpha = 0f },
        new TweenKey(0.2f, Easing.BackOut) { Offset = new Vector3(0f, -12.5f, 0f), Scale = new Vector3(1.07f), Rotation = Tilted, Alpha = 0.9f },
        new TweenKey(0.35f, Easing.EaseOut) { Offset = new Vector3(0f, 0f, 0f), Scale = Vector3.One, Alpha = 1f });

    /// <summary>
    /// The steps of 1/61 s and 0.033 s do not land on 0.35 s, and the comparisons have no
    /// tolerance, so the end pose must be the last key itself and not a blend close to it.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 61f)]
    [InlineData(0.033f)]
    public void A_tween_ends_exactly_on_its_last_keyframe(float dt)
    {
        var panel = new RecordingTweenTarget();
        var test = new TestScene(s => Body(s, Controller("show", [Show()]), panel));

        test.RunFor(0.6f, dt);

        Assert.Equal(Vector3.Zero, panel.Offset);
        Assert.Equal(Vector3.One, panel.Scale);
        Assert.Equal(Quaternion.Identity, panel.Rotation);
        Assert.Equal(1f, panel.Alpha);
    }

    [Fact]
    public void A_tween_passes_exactly_through_its_inner_keyframe()
    {
        var pose = Show().PoseAt(0.2f);

        Assert.Equal(new Vector3(0f, -12.5f, 0f), pose.Offset);
        Assert.Equal(new Vector3(1.07f), pose.Scale);
        Assert.Equal(Tilted, pose.Rotation);
        Assert.Equal(0.9f, pose.Alpha);
    }

    [Fact]
    public void A_plain_object_is_tweened_about_its_rest_pose()
    {
        var test = new TestScene(s =>
        {
            // The rest position and scale are set before the animator is added and the object
            // activated.
            var sign = s.Create("Sign", active: false);
            sign.LocalPosition = new Vector3(3f, 2f, 1f);
            sign.LocalScale = new Vector3(2f);
            sign.AddScript(new Animator { Controller = Controller("show", [Show()]) });
            sign.SetActive(true);
        });

        test.Tick();
        var sign = test.Scene.FindByName("Sign")!;
        // The first tick has no time, so the first key shows: its offset is added to the rest
        // position (2 + 400) and its scale multiplies the rest scale (2 × 0.3).
        Assert.Equal(new Vector3(3f, 402f, 1f), sign.LocalPosition);
        Assert.Equal(new Vector3(0.6f), sign.LocalScale);

        test.RunFor(0.5f);
        Assert.Equal(new Vector3(3f, 2f, 1f), sign.LocalPosition);
        Assert.Equal(new Vector3(2f), sign.LocalScale);
    }

    [Fact]
    public void A_tween_leaves_alone_what_none_of_its_animators_clips_moves()
    {
        // Only scale is keyed, so position belongs to whoever else moves the object.
        var pop = new TweenClip("show", false, new TweenKey(0f) { Scale = Vector3.Zero }, new TweenKey(0.3f, Easing.BackOut));
        var test = new TestScene(s =>
        {
            var star = s.Create("Star", active: false);
            star.AddScript(new Animator { Controller = Controller("show", [pop]) });
            star.SetActive(true);
        });
        var star = test.Scene.FindByName("Star")!;

        for (int i = 0; i < 20; i++)
        {
            star.LocalPosition += new Vector3(0.1f, 0f, 0f); // a routine flying the star to its slot
            test.Tick();
        }

        // Twenty moves of 0.1 survive only if the animator never writes the position back. The
        // same ticks cover about 0.32 s, just past the last key, so the scale has arrived too.
        Assert.Equal(2f, star.LocalPosition.X, 4);
        Assert.Equal(Vector3.One, star.LocalScale);
    }

    /// <summary>
    /// Tweens meet their keys only if the curves do this, including BackOut, which goes above one
    /// on the way.
    /// </summary>
    [Theory]
    [InlineData(Easing.Linear)]
    [InlineData(Easing.EaseIn)]
    [InlineData(Easing.EaseOut)]
    [InlineData(Easing.EaseInOut)]
    [InlineData(Easing.BackOut)]
    public void Every_easing_starts_at_zero_and_ends_at_one(Easing easing)
    {
        Assert.Equal(0f, EasingCurves.Apply(easing, 0f), 5);
        Assert.Equal(1f, EasingCurves.Apply(easing, 1f), 5);
    }
}
