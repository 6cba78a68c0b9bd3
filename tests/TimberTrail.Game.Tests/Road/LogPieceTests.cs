/*
 * Follows logs from the Pooler into the scene and back, and the debris LogPartManager shows when
 * one breaks. Each test builds a DrawingRig, takes a log with one of the Get methods, and advances
 * the loop so the log can react to being broken or scrolled away. A returned log must be inactive
 * and last in the queue of its own kind. The debris tests convert seconds to ticks at 60 a second,
 * and count bursts by their TimedRemoval scripts.
 */
using System.Numerics;
using TimberTrail.Game.Content.Road;
using TimberTrail.Game.Core;
using TimberTrail.Game.Road;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Tests;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Tests.Road;

public class LogPieceTests
{
    [Theory]
    [InlineData("LogBasic")]
    [InlineData("LogFirst")]
    [InlineData("LogHelper")]
    public void ABrokenLogLeavesTheViewAndIsBackInItsQueueInactiveWithItsPoseKept(string kind)
    {
        var rig = new DrawingRig();
        var pooler = rig.Pooler;
        // Static state that would otherwise carry over from an earlier test, so it is set to the
        // point where the log goes.
        Draw.prevPoint = new Vector3(2f, 1f, DrawingRig.Z);
        // Pairs each log with the queue it has to return to, so a log put back among another kind
        // fails the test.
        var (log, queue) = kind switch
        {
            "LogBasic" => (pooler.GetLogBasic(new Vector3(2f, 1f, DrawingRig.Z), Quaternion.Identity), pooler.logs),
            "LogFirst" => (pooler.GetLogFirst(new Vector3(2f, 1f, DrawingRig.Z), Quaternion.Identity), pooler.logsFirst),
            _ => (pooler.GetLogHelper(new Vector3(2f, 1f, DrawingRig.Z), Quaternion.Identity), pooler.logsHelp),
        };
        rig.Loop.Tick();
        Assert.True(log.ActiveSelf);
        Assert.DoesNotContain(log, queue);

        ((ILog)log.GetComponent<ILog>()!).Broke();
        // Broke does not switch the log off by itself; that happens in the next tick, so code
        // running in between still finds it active.
        Assert.True(log.ActiveSelf);
        rig.Loop.Tick();

        Assert.False(log.ActiveSelf);
        Assert.Same(log, queue.Last());
        // The log was placed at y = 1 and breaking lifts it by 500, out of view. Going back to the
        // queue does not reset that, hence 501.
        Assert.Equal(501f, log.Position.Y, 3);
    }

    [Fact]
    public void LogsThatScrollOutOfViewGoBackToThePool()
    {
        var rig = new DrawingRig();
        var log = rig.Pooler.GetLogFirst(new Vector3(2f, 1f, DrawingRig.Z), Quaternion.Identity);
        rig.Loop.Tick();
        // Only the camera moves. The log stays at x = 2 and is left behind, so it is being out of
        // view that returns it.
        rig.Camera.Owner.Position += new Vector3(40f, 0f, 0f);
        rig.Loop.Tick();
        Assert.False(log.ActiveSelf);
        Assert.Same(log, rig.Pooler.logsFirst.Last());
    }

    /// <summary>
    /// A third of a second is 20 ticks: 0.1 s is 6 ticks, so the second break shows nothing, while
    /// 0.4 s is 24 ticks and gives a second burst.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.4f, 2)]
    public void DebrisAppearsAtMostOncePerThirdOfASecond(float apart, int bursts)
    {
        var rig = new DrawingRig();
        var manager = rig.Loop.Scene.Create("LogPartManager").AddScript(new LogPartManager { logParts = LogDebris.Template() });
        var log = rig.Pooler.GetLogFirst(new Vector3(2f, 1f, DrawingRig.Z), Quaternion.Identity);
        rig.Loop.Tick(6);
        manager.GiveLog(log);
        rig.Loop.Tick((int)MathF.Round(apart * 60f));
        manager.GiveLog(log);
        Assert.Equal(bursts, rig.Loop.Scene.FindAll<TimedRemoval>().Count);
    }

    [Fact]
    public void DebrisIsAChipBurstAtTheLogThatSwitchesOffByItselfToBeShownAgain()
    {
        var rig = new DrawingRig();
        var manager = rig.Loop.Scene.Create("LogPartManager").AddScript(new LogPartManager { logParts = LogDebris.Template() });
        var log = rig.Pooler.GetLogFirst(new Vector3(2f, 1f, DrawingRig.Z), Quaternion.Identity);
        rig.Loop.Tick(6);
        manager.GiveLog(log);
        var debris = Assert.Single(rig.Loop.Scene.FindAll<TimedRemoval>()).Owner;
        Assert.Equal(log.Position, debris.Position);
        rig.Loop.Tick();
        Assert.True(debris.GetComponent<TimberTrail.Platform.Rendering.Particles.ParticleEmitter>()!.AliveCount > 10);
        // The two extra ticks cover the fraction lost in the cast to int and the tick in which the
        // removal acts.
        rig.Loop.Tick((int)(LogDebris.Lifetime * 60f) + 2);
        Assert.False(debris.ActiveSelf);
        // Switched off but not destroyed, which is what lets a later break show the same copy
        // again.
        Assert.False(debris.IsDestroyed);
        Assert.True(GameTime.Time > LogDebris.Lifetime);
    }

    /// <summary>More breaks than kept copies, some while others still play: the copies are shown again, and nothing is made.</summary>
    [Fact]
    public void BreakingLogsMidRunShowsTheKeptDebrisAndMakesNothingNew()
    {
        var rig = new DrawingRig();
        var manager = rig.Loop.Scene.Create("LogPartManager").AddScript(new LogPartManager { logParts = LogDebris.Template() });
        var log = rig.Pooler.GetLogFirst(new Vector3(2f, 1f, DrawingRig.Z), Quaternion.Identity);
        rig.Loop.Tick(6);
        void Breaks()
        {
            for (int i = 0; i < 2 * LogPartManager.KeptDebris; i++)
            {
                manager.GiveLog(log);
                // 21 ticks is just past the 20-tick limit between bursts, so no break in the loop
                // is swallowed by it.
                rig.Loop.Tick(21);
            }
        }
        // A first round outside the measurement, so that copies and other one-time allocations
        // exist before the rounds that must allocate nothing.
        Breaks();
        Assert.Equal(0, SteadyAllocation.Least(Breaks));
        // Twice as many breaks as kept copies in each round, yet the count stays within
        // KeptDebris, so copies are reused. At least three shows that bursts overlapped.
        Assert.InRange(rig.Loop.Scene.FindAll<TimedRemoval>().Count, 3, LogPartManager.KeptDebris);
    }

    [Fact]
    public void AnIdleLogIsOutOfTheWorldAndAHandedOutOneIsSolidAtOnce()
    {
        var rig = new DrawingRig();
        var physics = rig.Loop.Scene.Physics;
        // Starts 2 above the log's centre and 0.3 to its side in z; the 5 unit ray down passes the
        // log's height and ends at y = -2.
        var from = new Vector3(2f, 3f, DrawingRig.Z - 0.3f);
        int logs = Layers.Mask(CollisionLayers.Logs);
        Assert.False(physics.Raycast(from, -Vector3.UnitY, 5f, logs));

        var log = rig.Pooler.GetLogFirst(new Vector3(2f, 1f, DrawingRig.Z), Quaternion.Identity);
        // No tick between taking the log and casting the ray: its collider has to be in the
        // physics world as soon as the Get method returns.
        Assert.True(physics.Raycast(from, -Vector3.UnitY, 5f, logs, out var hit));
        Assert.Same(log, hit.Collider.Owner);
        // The log's centre is at y = 1 and its top surface 0.12 above it.
        Assert.Equal(1f + 0.12f, hit.Point.Y, 3);

        rig.Pooler.BackToPoolFirst(log);
        Assert.False(physics.Raycast(from, -Vector3.UnitY, 5f, logs));
    }
}
