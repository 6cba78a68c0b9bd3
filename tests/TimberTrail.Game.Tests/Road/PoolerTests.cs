/*
 * Tests the log pool's bookkeeping: the initial fill, growth when a queue runs dry, first-in
 * first-out reuse, and topping up between strokes. LogTemplate makes minimal logs that carry only
 * their own script and a SeenAt probe, and RoadScene puts a filled Pooler in a test loop;
 * GapFillingTests uses that scene as well. Requests are spaced far apart where helpers would
 * disturb the counts.
 */
using System.Numerics;
using TimberTrail.Game.Road;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Tests.Road;

public class PoolerTests
{
    /// <summary>Records the position its object had when it was activated.</summary>
    private sealed class SeenAt : Script
    {
        /// <summary>
        /// Stays null until the first activation, which lets a test tell a copy that was never
        /// activated from one activated at the origin.
        /// </summary>
        public Vector3? Position;
        protected override void Activated() => Position = Owner.Position;
    }

    internal static Template LogTemplate<T>(string name) where T : Script, new() => new(name, () =>
    {
        var o = new SceneObject(name);
        o.AddScript<T>();
        o.AddScript<SeenAt>();
        return o;
    }, active: false);

    /// <summary>
    /// The tick comes first so that the pooler has started and filled its queues. The static last
    /// point is then cleared, because it would otherwise carry over from an earlier test.
    /// </summary>
    internal static (TestLoop loop, Pooler pooler) RoadScene()
    {
        var loop = new TestLoop(scene => scene.Create("Pooler").AddScript(new Pooler
        {
            logBasic = LogTemplate<LogBasic>("LogBasic"),
            logFirst = LogTemplate<LogFirst>("LogFirst"),
            logHelper = LogTemplate<LogHelper>("LogHelper"),
        }));
        loop.Tick();
        Draw.prevPoint = Vector3.Zero;
        return (loop, Pooler.Instance!);
    }

    [Fact]
    public void TheFillMakesInactiveCopiesUnderThePoolerWithoutRunningTheirActivation()
    {
        var (_, pooler) = RoadScene();
        Assert.Equal((80, 10, 80), (pooler.logs.Count, pooler.logsFirst.Count, pooler.logsHelp.Count));
        Assert.All(pooler.logs, l => Assert.False(l.ActiveSelf));
        Assert.All(pooler.logs, l => Assert.Same(pooler.Owner, l.Parent));
        Assert.All(pooler.logs, l => Assert.Null(l.GetComponent<SeenAt>()!.Position));
    }

    [Fact]
    public void ARunDryQueueGrowsByFifteenAndHandsOutFirstInFirstOut()
    {
        var (_, pooler) = RoadScene();
        var handedOut = new List<SceneObject>();
        // Only ten first logs are made at the start, so this loop forces the queue to grow several
        // times.
        for (int i = 0; i < 80; i++) handedOut.Add(pooler.GetLogFirst(new Vector3(i * 10, 0, 0), Quaternion.Identity));

        var first = handedOut[0];
        pooler.BackToPoolFirst(first);
        Assert.False(first.ActiveSelf);
        Assert.Equal(new Vector3(0, 0, 0), first.Position);

        // 80 handed out from 10: grown by 15 five times (85 made), 5 idle, then the returned one behind them.
        Assert.Equal(6, pooler.logsFirst.Count);
        Assert.Same(first, pooler.logsFirst.Last());

        var next = pooler.GetLogFirst(new Vector3(3, 4, 5), Quaternion.Identity);
        // The returned log went to the back of the queue, so the next request must take one of the
        // five idle logs ahead of it.
        Assert.NotSame(first, next);
        Assert.True(next.ActiveSelf);
        // The probe saw the requested position during activation, so the pooler moves a log before
        // switching it on. In the other order, activation code would see the log's old place.
        Assert.Equal(new Vector3(3, 4, 5), next.GetComponent<SeenAt>()!.Position);
    }

    [Fact]
    public void TheEightyFirstBasicLogComesFromAFreshGrowthOfFifteen()
    {
        var (_, pooler) = RoadScene();
        Draw.prevPoint = new Vector3(1000, 0, 0); // far away: no fillers
        // Steps of 100 units are far beyond the filling range, so each call takes one basic log
        // and no helpers.
        for (int i = 0; i < 80; i++) pooler.GetLogBasic(new Vector3(0, i * 100, 0), Quaternion.Identity);
        Assert.Empty(pooler.logs);
        Draw.prevPoint = new Vector3(1000, 0, 0);
        var log81 = pooler.GetLogBasic(new Vector3(0, -100, 0), Quaternion.Identity);
        // Growth added 15 and the request took one, leaving 14 idle, while the pooler now owns 80
        // + 15 = 95 basic logs.
        Assert.Equal(14, pooler.logs.Count);
        Assert.Equal(95, pooler.Owner.Children.Count(c => c.Name == "LogBasic"));
        Assert.True(log81.ActiveSelf);
    }

    [Fact]
    public void BetweenStrokesThePoolIsToppedUpBeforeItRunsDry()
    {
        var (loop, pooler) = RoadScene();
        Draw.prevPoint = new Vector3(1000, 0, 0); // far away: no fillers
        for (int i = 0; i < 60; i++) pooler.GetLogBasic(new Vector3(0, i * 100, 0), Quaternion.Identity);
        Assert.Equal(20, pooler.logs.Count);
        // One growth a frame, until a stroke's worth waits again.
        loop.Tick();
        Assert.Equal(20 + Pooler.GrowthStep, pooler.logs.Count);
        loop.Tick(3);
        // Three more ticks add nothing, because after one growth the idle count has reached
        // ReadyBasic and topping up stops.
        Assert.Equal(20 + Pooler.GrowthStep, pooler.logs.Count);
        Assert.True(pooler.logs.Count >= Pooler.ReadyBasic);
    }
}
