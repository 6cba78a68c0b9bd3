/*
 * Plays the road demo from start to verdict without a window and checks how it ends. Run resets
 * the shared state, loads the demo scene, connects its scripted input, listens for death and game
 * over, and ticks at a fixed step until an exit code appears. It returns the result as an Outcome,
 * which the tests compare with the demo's own landmarks. An exit code of 0 stands for a crossing
 * and 1 for a death.
 */
using System.Numerics;
using TimberTrail.Demos;
using TimberTrail.Demos.Road;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Tests.Road;

public class RoadDemoHeadlessTests
{
    /// <summary>
    /// Thirty seconds at 60 frames a second, or 1800 frames. A run with no verdict by then stops
    /// with a null exit code, so the test fails instead of hanging.
    /// </summary>
    private const int FramesAllowed = 60 * 30;

    /// <summary>What a run of the proving ground came to, and the moments the death and the game over were fired.</summary>
    private sealed record Outcome(int? Exit, float X, int Collected, int All, float? DiedAt, SceneObject? Killer, float? GameOverAt);

    private static Outcome Run(RoadDemo demo, Action<GameLoop>? afterVerdict = null)
    {
        GameHarness.ResetStatics();
        DemoRun.Reset();
        try
        {
            var loop = new GameLoop(new SceneCatalog(demo));
            loop.Load(0);
            // Read after Load, since the input is there only once the demo has supplied it; a demo
            // without a script keeps the loop's own source.
            if (DemoRun.Input != null) loop.Input.Source = DemoRun.Input;
            float? diedAt = null, gameOverAt = null;
            SceneObject? killer = null;
            var bus = EventManager.Instance!;
            bus.AddListener(EventTypes.PlayerDied, source =>
            {
                // The null-coalescing assignment keeps the time of the first death even if the
                // event is fired again.
                diedAt ??= GameTime.Time;
                killer = source;
            });
            bus.AddListener(EventTypes.GameOver, _ => gameOverAt ??= GameTime.Time);
            for (int i = 0; i < FramesAllowed && DemoRun.ExitCode == null; i++) loop.Tick(GameHarness.Dt);
            // The result is captured before afterVerdict runs, so extra ticks taken there cannot
            // change the position or coin counts being tested.
            var outcome = new Outcome(DemoRun.ExitCode, PlayerControl.Instance!.Owner.Position.X, CoinManager.CoinsCollected, CoinManager.CoinsAll, diedAt, killer, gameOverAt);
            afterVerdict?.Invoke(loop);
            return outcome;
        }
        finally
        {
            DemoRun.Reset();
        }
    }

    [Fact]
    public void WithNoRoadTheRunnerDiesInTheGapsKillVolume()
    {
        var run = Run(new RoadDemo { Autoplay = false, Report = true });
        Assert.Equal(1, run.Exit);
        Assert.InRange(run.X, RoadDemo.GapLeft, RoadDemo.GapRight);
        Assert.NotNull(run.DiedAt);
        // The kill volume reports the death without a source object, so a null killer together
        // with a death time points to the gap.
        Assert.Null(run.Killer);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryCharacterCrossesOnTheAutoplayedRoadWithEveryCoin(int character)
    {
        var run = Run(new RoadDemo { Autoplay = true, Report = true, Character = character });
        Assert.Equal(0, run.Exit);
        Assert.True(run.X >= RoadDemo.CrossedAtX);
        Assert.Equal((RoadDemo.Coins.Length, RoadDemo.Coins.Length), (run.Collected, run.All));
        Assert.Null(run.DiedAt);
    }

    [Fact]
    public void TheSameAutoplayEndsAtTheVerySameFloat()
    {
        // Nothing may depend on the wall clock or the machine's mood.
        var first = Run(new RoadDemo { Autoplay = true, Report = true });
        var second = Run(new RoadDemo { Autoplay = true, Report = true });
        // Comparing the raw bits leaves no tolerance, so even a difference in the last digit of
        // the position fails the test.
        Assert.Equal(BitConverter.SingleToInt32Bits(first.X), BitConverter.SingleToInt32Bits(second.X));
    }

    [Fact]
    public void RoadsDrawnStraightCrossButMissTheHighAndLowCoins()
    {
        // Copies a stroke's start and both ends but nothing else, which leaves the road straight
        // between them.
        RoadDemoStroke Straight(RoadDemoStroke bent) => new(bent.BeginAtRunnerX, bent.From, bent.To);
        var run = Run(new RoadDemo { Autoplay = true, Report = true, Plan = [Straight(RoadDemo.Strokes[0]), Straight(RoadDemo.Strokes[1])] });
        Assert.Equal(0, run.Exit);
        // The upper bound requires at least two missed coins, and the lower one shows that coins
        // can still be collected on a straight road.
        Assert.InRange(run.Collected, 1, run.All - 2);
    }

    [Fact]
    public void AHandThatGivesUpDiesInTheGapAndTheBodyComesToRestOnItsFloorWithHitSounds()
    {
        Rigidbody[] parts = [];
        var run = Run(new RoadDemo { Autoplay = true, Report = true, Die = true }, loop =>
        {
            // The bodies are fetched while the loop is still alive, then read after the extra
            // second to see where they settled.
            parts = PlayerControl.Instance!.Owner.GetComponentsInChildren<Rigidbody>();
            // The verdict comes with the game over; one second more is three after the death.
            for (int i = 0; i < 60; i++) loop.Tick(GameHarness.Dt);
        });

        Assert.Equal(1, run.Exit);
        Assert.InRange(run.X, RoadDemo.GapLeft, RoadDemo.GapRight);
        Assert.Null(run.Killer);
        Assert.True(run.Collected < run.All);
        // The game calls it over two seconds of scaled time after the death.
        Assert.Equal(PlayerControl.GameOverDelay, run.GameOverAt!.Value - run.DiedAt!.Value, 0.02f);
        Assert.True(BodyPartCollisions.hitTime > run.DiedAt.Value, "the falling body made no hit sound");
        foreach (var p in parts)
        {
            // A small speed is allowed because a settled ragdoll may still jitter. The ranges
            // below then require each part to lie near the gap's floor, with half a unit to spare
            // at the sides.
            Assert.True(p.Velocity.Length() < 0.3f, $"{p.Owner.Name} still moves at {p.Velocity.Length()}");
            Assert.InRange(p.Owner.Position.Y, -5.9f, -4.5f);
            Assert.InRange(p.Owner.Position.X, RoadDemo.GapLeft - 0.5f, RoadDemo.GapRight + 0.5f);
        }
    }
}
