/*
 * Tests the event bus for order of delivery, listeners that throw, replacement on a scene load and
 * the separate player-activated chain. The fault test uses two scripts of its own, one firing an
 * event every frame and one throwing whenever it hears it; the others use the bus a GameHarness
 * creates. EventManager.Instance is static and follows the current scene, so each test makes its
 * scene before touching it.
 */
using TimberTrail.Game.Core;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Tests;

namespace TimberTrail.Game.Tests.Core;

public class EventManagerTests
{
    /// <summary>Tells the bus of a death every frame and counts the frames it got through.</summary>
    private sealed class Shouter : Script
    {
        public int Frames;

        protected override void Frame()
        {
            EventManager.Instance!.FireEvent(EventTypes.PlayerDied, Owner);
            // Comes after the call, so a frame counts only if FireEvent returned without throwing.
            Frames++;
        }
    }

    private sealed class BrokenListener : Script
    {
        public int Heard;

        /// <summary>
        /// Needs the bus to exist already, which is why the test creates "bus" before this script.
        /// </summary>
        protected override void Created() => EventManager.Instance!.AddListener(EventTypes.PlayerDied, Died);

        private void Died(SceneObject? who)
        {
            // Counted before the throw, so failed calls are included.
            Heard++;
            throw new NullReferenceException("no ragdoll");
        }
    }

    [Fact]
    [ExpectsScriptFaults]
    public void AThrowingListenerIsAFaultOfItsScriptAndTheListenersAfterItStillHear()
    {
        var lines = new List<string>();
        // The sink is static; the finally block restores it, or later tests would go on logging
        // into this list.
        GameLog.Sink = (level, line) => { if (level == LogLevel.Error) lines.Add(line); };
        try
        {
            int after = 0;
            Shouter shouter = null!;
            BrokenListener broken = null!;
            var t = new TestLoop(scene =>
            {
                scene.Create("bus").AddScript<EventManager>();
                // The nesting gives the path World/Level 1/Bear that the fault line must show.
                broken = scene.Create("Bear", scene.Create("Level 1", scene.Create("World"))).AddScript<BrokenListener>();
                shouter = scene.Create("hazard").AddScript<Shouter>();
            });
            // Added once the scene is built, so it stands behind the throwing listener and shows
            // whether delivery goes on past it.
            EventManager.Instance!.AddListener(EventTypes.PlayerDied, _ => after++);

            t.Tick(5);

            Assert.Equal((5, 5, 5), (shouter.Frames, broken.Heard, after));
            Assert.Equal(5, ScriptFaults.Count);
            // Five faults are counted but only one line is logged, so the same fault recurring
            // each frame does not flood the log.
            var line = Assert.Single(lines);
            Assert.StartsWith("script fault in BrokenListener (PlayerDied listener Died) on World/Level 1/Bear;", line);
            Assert.Contains("System.NullReferenceException: no ragdoll", line);
        }
        finally
        {
            GameLog.ResetSink();
        }
    }

    [Fact]
    public void ListenersRunInTheOrderTheyWereAddedAndAnUnheardTypeDoesNothing()
    {
        var h = new GameHarness();
        var bus = EventManager.Instance!;
        var calls = new List<string>();
        var payload = new SceneObject("hazard");
        bus.AddListener(EventTypes.PlayerDied, o => calls.Add("first " + o?.Name));
        bus.AddListener(EventTypes.PlayerDied, o => calls.Add("second " + o?.Name));
        bus.FireEvent(EventTypes.PlayerDied, payload);
        // None of the listeners added here is for this type, so calls must stay at two.
        bus.FireEvent(EventTypes.Restarted);
        Assert.Equal(new[] { "first hazard", "second hazard" }, calls);
        _ = h;
    }

    [Fact]
    public void AfterAReloadTheInstanceIsTheNewScenesBus()
    {
        var h = new GameHarness();
        var before = EventManager.Instance!;
        // Loading replaces the scene and with it the bus, so a reference kept from before points
        // to a destroyed object.
        h.Loop.Load(0);
        var after = EventManager.Instance!;
        Assert.NotSame(before, after);
        Assert.True(before.IsDestroyed);
        Assert.False(after.IsDestroyed);
    }

    [Fact]
    public void ThePlayerActivatedChainStartsWithAHarmlessListener()
    {
        _ = new GameHarness();
        var bus = EventManager.Instance!;
        // Fired before the test subscribes anything, and with null: it must simply not throw.
        bus.FirePlayerActivated(null);
        SceneObject? seen = null;
        // Held in a variable so that unsubscribing passes the very delegate that was subscribed.
        Action<SceneObject?> l = o => seen = o;
        bus.SubscribePlayerActivated(l);
        var player = new SceneObject("p");
        bus.FirePlayerActivated(player);
        Assert.Same(player, seen);
        bus.UnsubscribePlayerActivated(l);
        // Were the listener still attached, this would set seen to null; seeing the player still
        // there proves it was removed.
        bus.FirePlayerActivated(null);
        Assert.Same(player, seen);
    }
}
