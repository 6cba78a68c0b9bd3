/*
 * Pins down the order in which a scene calls script hooks, from creation through frames to
 * destruction. Each test builds a small scene whose recorders write to a shared list, ticks the
 * loop, and compares the list with the expected sequence. Recorders that only trigger something
 * get a throwaway list, so their own hooks stay out of the comparison. Several tests clear the log
 * after warm-up ticks, so that just the frame under test is compared.
 */
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Tests.Scenes;

public class LifecycleTests
{
    private static HookRecorder Rec(SceneObject obj, List<string> log, string label) =>
        obj.AddScript(new HookRecorder { Log = log, Label = label });

    [Fact]
    public void ActivatingATreeRunsCreatedThenActivatedParentsFirstComponentsInOrder()
    {
        var log = new List<string>();
        var t = new TestScene(scene =>
        {
            var root = scene.Create("root");
            Rec(root, log, "r1");
            Rec(root, log, "r2");
            var child = scene.Create("child", root);
            Rec(child, log, "c");
            // Being inactive, this object must add nothing to the log, neither Created at load nor
            // a frame hook later.
            var off = scene.Create("off", root, active: false);
            Rec(off, log, "off");
        });
        Assert.Equal(new[] { "r1:Created", "r1:Activated", "r2:Created", "r2:Activated", "c:Created", "c:Activated" }, log);

        log.Clear();
        t.Tick();
        // The first frame after a load has a frame time of 0, so it runs no fixed step.
        Assert.Equal(new[] { "r1:FirstFrame", "r2:FirstFrame", "c:FirstFrame", "r1:Frame", "r2:Frame", "c:Frame",
            "r1:LateFrame", "r2:LateFrame", "c:LateFrame" }, log);
    }

    [Fact]
    public void FirstFrameRunsBeforeTheFirstPhysicsStep()
    {
        var log = new List<string>();
        var t = new TestScene(scene => Rec(scene.Create("a"), log, "a"));
        // The first tick has a frame time of 0 and gives FirstFrame, Frame and LateFrame. The
        // second brings 1/60 s, enough for one fixed step, which runs ahead of that tick's Frame.
        t.Tick(2);
        Assert.Equal(new[] { "a:Created", "a:Activated", "a:FirstFrame", "a:Frame", "a:LateFrame", "a:PhysicsStep", "a:Frame", "a:LateFrame" }, log);
    }

    [Fact]
    public void DeactivationMidFrameStopsLaterHooksOfThatFrame()
    {
        var log = new List<string>();
        SceneObject? b = null;
        // Stays false through the two warm-up ticks, so the switch-off happens in the third tick
        // alone and both objects are fully started by then.
        bool armed = false;
        var t = new TestScene(scene =>
        {
            var a = scene.Create("a");
            b = scene.Create("b");
            // Object a is created before b, so its Frame runs first and b is switched off before
            // its own Frame is due.
            Rec(a, new List<string>(), "a").OnHook = (_, hook) => { if (hook == "Frame" && armed) b!.SetActive(false); };
            Rec(b, log, "b");
        });
        t.Tick(2);
        log.Clear();
        armed = true;
        t.Tick();
        armed = false;
        // The physics step comes before Frame, so b still gets it. Its Frame and LateFrame are
        // dropped, and Deactivated runs inside the SetActive call.
        Assert.Equal(new[] { "b:PhysicsStep", "b:Deactivated" }, log);
        b!.SetActive(true);
        Assert.Equal("b:Activated", log[^1]);
        // Created belongs to the first activation; switching the object back on repeats Activated
        // without it.
        Assert.DoesNotContain("b:Created", log);
    }

    [Fact]
    public void CloneInsideFrameIsCreatedInTheCallAndStartsBeforeItsFirstFrameHook()
    {
        var log = new List<string>();
        var template = new Template("thing", () =>
        {
            var o = new SceneObject("thing");
            o.AddScript(new HookRecorder { Log = log, Label = "clone" });
            return o;
        });
        int frames = 0;
        var t = new TestScene(scene =>
            Rec(scene.Create("spawner"), new List<string>(), "s").OnHook = (_, hook) =>
            {
                // The counter lets the first Frame alone make a clone, so the second tick does not
                // add another set of entries.
                if (hook == "Frame" && frames++ == 0)
                {
                    template.Clone();
                    // This marker shows that Created and Activated ran inside the Clone call: both
                    // must stand before it in the log.
                    log.Add("after clone");
                }
            });
        t.Tick(2);
        Assert.Equal(new[] { "clone:Created", "clone:Activated", "after clone", "clone:LateFrame" }.Take(3), log.Take(3));
        // A script created during Frame gets no LateFrame or Frame before its FirstFrame.
        Assert.Equal("clone:FirstFrame", log[3]);
    }

    [Fact]
    public void CloneOfAnInactiveTemplateRunsNothingUntilActivated()
    {
        var log = new List<string>();
        var template = new Template("pooled", () =>
        {
            var o = new SceneObject("pooled");
            o.AddScript(new HookRecorder { Log = log, Label = "p" });
            return o;
        }, active: false);
        var t = new TestScene();
        var clone = template.Clone();
        t.Tick();
        // The recorder would log Created if cloning or ticking had started it, so an empty log
        // shows that an inactive clone stays untouched.
        Assert.Empty(log);
        Assert.False(clone.ActiveSelf);
        clone.SetActive(true);
        Assert.Equal(new[] { "p:Created", "p:Activated" }, log);
    }

    [Fact]
    public void AddScriptOnAnActiveObjectRunsCreatedAndActivatedAtOnce()
    {
        var log = new List<string>();
        var t = new TestScene(scene => scene.Create("a"));
        var obj = t.Scene.FindByName("a")!;
        Rec(obj, log, "x");
        // No tick has run since the script was added, so both hooks must come from the AddScript
        // call itself.
        Assert.Equal(new[] { "x:Created", "x:Activated" }, log);
    }

    [Fact]
    public void DestroyInsideACallbackRemovesAtTheEndOfTheFrame()
    {
        var log = new List<string>();
        SceneObject? victim = null;
        var t = new TestScene(scene =>
        {
            victim = scene.Create("victim");
            Rec(victim, log, "v");
            Rec(scene.Create("killer"), new List<string>(), "k").OnHook = (self, hook) =>
            {
                // The victim was created first and has already had its Frame when this runs. It
                // still gets LateFrame, because the destroy is queued until the frame ends, and
                // only then come Deactivated and Destroyed.
                if (hook == "Frame") self.Scene!.Destroy(victim!);
            };
        });
        t.Tick();
        Assert.True(victim!.IsDestroyed);
        Assert.Equal(new[] { "v:Created", "v:Activated", "v:FirstFrame", "v:Frame", "v:LateFrame", "v:Deactivated", "v:Destroyed" }, log);
        Assert.Null(t.Scene.FindByName("victim"));
    }

    private class FrameOnly : Script
    {
        public List<string> Log = new();
        public string Label = "";
        protected override void Frame() => Log.Add(Label + ":Frame");
    }

    // Inherits its only hook: a phase must still find it.
    private sealed class InheritsFrame : FrameOnly;

    private sealed class LateOnly : Script
    {
        public List<string> Log = new();
        protected override void LateFrame() => Log.Add("late:LateFrame");
    }

    [Fact]
    public void EachPhaseCallsTheScriptsWithItsHookInActivationOrderInheritedHooksIncluded()
    {
        var log = new List<string>();
        var t = new TestScene(scene =>
        {
            var obj = scene.Create("a");
            obj.AddScript(new FrameOnly { Log = log, Label = "first" });
            obj.AddScript(new LateOnly { Log = log });
            Rec(obj, log, "all");
            obj.AddScript(new InheritsFrame { Log = log, Label = "inherited" });
        });
        t.Tick();
        // Drops the hooks of creation and of the first frame, leaving a plain frame that has one
        // physics step.
        log.Clear();
        t.Tick();
        // Within a phase the order is that of AddScript: "inherited" comes last in Frame because
        // it was added last. Scripts without a phase's hook leave no entry there.
        Assert.Equal(new[] { "all:PhysicsStep", "first:Frame", "all:Frame", "inherited:Frame", "late:LateFrame", "all:LateFrame" }, log);
    }
}
