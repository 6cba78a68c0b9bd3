/*
 * Drives the menu animation controllers through a headless scene and checks when each animation
 * event reaches its script and where the animated object ends up. Element builds an object holding
 * the animator beside a MenuOperations script, which logs the name of each operation called on it.
 * A test then sets a trigger, advances the scene by ticks or seconds, and compares the log and the
 * transform with what it expects. Event timing is pinned by checking the log shortly before and
 * shortly after the expected moment.
 */
using System.Numerics;
using TimberTrail.Game.Content.UiAnimations;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Tests.Rigs;

public sealed class UiAnimationTests
{
    /// <summary>Has every operation the menus' animation events call, and counts the calls.</summary>
    private sealed class MenuOperations : Script
    {
        public readonly List<string> Calls = new();

        public void SwitchToResume() => Calls.Add(nameof(SwitchToResume));
        public void SetMusic() => Calls.Add(nameof(SetMusic));
        public void SetSounds() => Calls.Add(nameof(SetSounds));
        public void Activate() => Calls.Add(nameof(Activate));
        public void PlaySoundEffect() => Calls.Add(nameof(PlaySoundEffect));

        /// <summary>
        /// As an iterator, this body runs only when the returned enumerator is advanced. A logged
        /// name therefore shows that the animator's event started the coroutine and did not merely
        /// call the method.
        /// </summary>
        public System.Collections.IEnumerator MoveToLocation()
        {
            Calls.Add(nameof(MoveToLocation));
            yield break;
        }
    }

    /// <summary>
    /// The object stays inactive until its child, operations and animator are all attached, so the
    /// animator never wakes on a half-built object. The buttons child is made for every controller,
    /// though only the level completed test looks it up.
    /// </summary>
    private static (Animator anim, MenuOperations ops) Element(Scene scene, AnimatorController controller)
    {
        var obj = scene.Create(controller.Name, active: false);
        scene.Create(UiControllers.LevelCompletedButtons, obj);
        var ops = obj.AddScript(new MenuOperations());
        var anim = obj.AddScript(UiControllers.Animate(controller));
        obj.SetActive(true);
        return (anim, ops);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("unpause")]
    public void The_pause_button_swaps_its_symbol_once_halfway_through_its_flip_even_when_paused(string trigger)
    {
        (Animator anim, MenuOperations ops) button = (null!, null!);
        var test = new RigScene(s => button = Element(s, UiControllers.PauseButton()));
        test.Tick();
        // Time scale is global state, so the finally block must restore it or later tests would
        // run with frozen time. At zero, the flip can only advance on unscaled time.
        GameTime.TimeScale = 0f;
        try
        {
            button.anim.SetTrigger(trigger);
            test.Tick(8);   // 0.13 s: not yet halfway
            Assert.Empty(button.ops.Calls);
            // Ten ticks are about 0.167 s, so together with the empty log after eight this
            // confines the event to a window of two frames.
            test.Tick(2);
            Assert.Equal(["SwitchToResume"], button.ops.Calls);
            test.RunFor(1f);
        }
        finally
        {
            GameTime.TimeScale = 1f;
        }
        // A full second later the log still holds one call, so the event did not repeat when the
        // clip ended, and the flip finished without any leftover rotation.
        Assert.Single(button.ops.Calls);
        Assert.Equal("shown", button.anim.CurrentState);
        Assert.Equal(Quaternion.Identity, button.anim.Owner.LocalRotation);
    }

    [Theory]
    [InlineData("SetMusic")]
    [InlineData("SetSounds")]
    public void A_switch_flips_in_the_middle_of_its_rotate(string method)
    {
        (Animator anim, MenuOperations ops) toggle = (null!, null!);
        var test = new RigScene(s => toggle = Element(s, UiControllers.Rotate(method)));
        test.Tick();
        toggle.anim.SetTrigger("rotate");
        // Eleven ticks are about 0.18 s and thirteen about 0.22 s, so the event must fall between
        // those two moments.
        test.Tick(11);
        Assert.Empty(toggle.ops.Calls);
        test.Tick(2);
        Assert.Equal([method], toggle.ops.Calls);
    }

    [Fact]
    public void A_star_lights_chimes_and_flies_during_its_show()
    {
        (Animator anim, MenuOperations ops) star = (null!, null!);
        var test = new RigScene(s => star = Element(s, UiControllers.Star()));
        test.Tick();
        Assert.Equal(Vector3.Zero, star.anim.Owner.LocalScale);

        star.anim.SetTrigger("show");
        test.RunFor(1f);

        // The comparison covers order as well as content: the flight starts first, then the star
        // lights, then the sound plays.
        Assert.Equal(["MoveToLocation", "Activate", "PlaySoundEffect"], star.ops.Calls);
        Assert.Equal(Vector3.One, star.anim.Owner.LocalScale);
    }

    [Fact]
    public void The_level_completed_panel_brings_its_buttons_only_with_show2()
    {
        (Animator anim, MenuOperations ops) panel = (null!, null!);
        var test = new RigScene(s => panel = Element(s, UiControllers.LevelCompleted()));
        var buttons = panel.anim.Owner.FindChild(UiControllers.LevelCompletedButtons)!;
        test.Tick();
        panel.anim.SetTrigger("show1");
        test.RunFor(1f);
        Assert.Equal(Vector3.Zero, panel.anim.Owner.LocalPosition);
        // After show1 the panel is in place but the buttons are still scaled to nothing, so the
        // full scale seen later can only come from show2.
        Assert.Equal(Vector3.Zero, buttons.LocalScale);

        panel.anim.SetTrigger("show2");
        test.RunFor(1f);
        Assert.Equal(Vector3.One, buttons.LocalScale);
    }

    [Fact]
    public void A_panel_slides_in_on_show_and_out_on_hide_ending_on_its_keys()
    {
        (Animator anim, MenuOperations ops) panel = (null!, null!);
        var test = new RigScene(s => panel = Element(s, UiControllers.Panel()));
        test.Tick();
        Assert.Equal(UiTweens.SlideDistance, panel.anim.Owner.LocalPosition.Y);

        panel.anim.SetTrigger("show");
        test.RunFor(0.15f);
        float midway = panel.anim.Owner.LocalPosition.Y;
        test.RunFor(0.5f);
        // The margin of one unit at either end rejects a panel that jumps straight to its goal or
        // has hardly moved after 0.15 s.
        Assert.InRange(midway, 1f, UiTweens.SlideDistance - 1f);
        Assert.Equal(Vector3.Zero, panel.anim.Owner.LocalPosition);

        panel.anim.SetTrigger("hide");
        test.RunFor(0.5f);
        Assert.Equal(UiTweens.SlideDistance, panel.anim.Owner.LocalPosition.Y);
    }
}
