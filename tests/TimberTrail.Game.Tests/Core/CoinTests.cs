/*
 * Checks a coin's life: it must be seen before it can be taken, then it flies to the point under
 * the counter's icon and is destroyed there or goes back to its pool. Each test builds a CoinScene
 * and advances it with Loop.Tick or Runner.RunFor. The counts are static fields of CoinManager,
 * and the label and the stars for the level follow from them. Collected turns true at the pickup,
 * well before the coin vanishes, so tests look at the two moments separately.
 */
using System.Collections;
using System.Numerics;
using TimberTrail.Game.Content.Coins;
using TimberTrail.Game.Core;
using TimberTrail.Game.Tests.Player;
using TimberTrail.Game.World;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering.Particles;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Tests.Core;

public class CoinTests
{
    [Fact]
    public void TwelveCoinsReadNoughtOfTwelveAtTheStartTwelveOfTwelveAfterTheLastAndEarnThreeStars()
    {
        var s = new CoinScene();
        Assert.Equal("0/12", s.Label.Value);
        Assert.Equal(12, CoinManager.CoinsAll);
        var sparkle = s.Runner.Player.GetComponent<CoinParticleEmitter>()!.ps!;
        int sparkles = 0;
        // The 120 frames are a limit, so a missed coin fails the assert below rather than looping
        // for ever. Sparkles are sampled in each frame because the particles may be gone by the
        // end.
        for (int i = 0; i < 120 && CoinManager.CoinsCollected < 12; i++)
        {
            s.Loop.Tick();
            if (sparkle.AliveCount > 0) sparkles++;
        }
        Assert.Equal("12/12", s.Label.Value);
        Assert.True(sparkles > 0, "the runner sparkled");
        // The last coins are still flying when the count reaches twelve. At sixty frames a second,
        // 200 frames outlast the three seconds a flight may take.
        s.Loop.Tick(200);
        Assert.All(s.Coins, c => Assert.True(c.IsDestroyed, "every taken coin is gone"));

        EventManager.Instance!.FireEvent(EventTypes.LevelCompleted);
        Assert.Equal(3, Prefs.Store.GetInt(LevelProgress.BestStarsKey(8)));
    }

    [Theory]
    [InlineData(false, 12)]
    [InlineData(true, 0)]
    public void ACoinNeverSeenIsNeverCollectable(bool cameraFacesAway, int taken)
    {
        var s = new CoinScene(cameraFacesAway: cameraFacesAway);
        // The scripts are gathered before the run because taken coins may be destroyed during it,
        // while Collected can still be read from the kept references.
        var scripts = s.Coins.Select(c => c.GetComponent<ItemCollect>()!).ToList();
        s.Runner.RunFor(2f);
        // Without this, a runner that stopped short would also give a count of zero and pass the
        // row where the camera faces away.
        Assert.True(s.Runner.Position.X > s.Coins[^1].Position.X + 1f, "the runner ran through the whole trail");
        Assert.Equal(taken, CoinManager.CoinsCollected);
        Assert.All(scripts, c => Assert.Equal(!cameraFacesAway, c.Collected));
        if (cameraFacesAway) Assert.All(scripts, c => Assert.False(c.Rotating, "an unseen coin lies still"));
    }

    [Fact]
    public void CoinsInAnInactiveGroupAreNotCounted()
    {
        // The fourth coin hangs under an inactive object, so the total must stay at the three
        // active ones.
        var s = new CoinScene(coins: 3, extra: scene =>
        {
            var hidden = scene.Create("another level", active: false);
            CoinTemplate.Build().Clone(Vector3.Zero, Quaternion.Identity, hidden);
        });
        Assert.Equal("0/3", s.Label.Value);
    }

    [Fact]
    public void TwoEntriesInOneStepCountOnce()
    {
        var s = new CoinScene(coins: 0);
        var coin = CoinTemplate.Build().Clone(CoinScene.OnPlane(CoinScene.TwinsAt + new Vector3(0f, 0.8f, 0f)), Quaternion.Identity);
        var mixer = s.Loop.Loop.Audio.Mixer;
        s.Loop.Tick(3);
        // Voices already playing form the baseline; the frames that follow may add one at most.
        int voices = mixer.ActiveVoices;
        s.Loop.Tick(3);
        Assert.Equal(1, CoinManager.CoinsCollected);
        Assert.True(coin.GetComponent<ItemCollect>()!.Collected);
        Assert.True(mixer.ActiveVoices <= voices + 1, "one coin sound");
    }

    [Fact]
    public void ACoinMadeAfterTheStartCountsAsTakenButNotInTheTotal()
    {
        var s = new CoinScene(coins: 4);
        // This clone comes after the scene has started and the total of 4 has been taken. The
        // pickup still counts, which gives 5 of 4.
        CoinTemplate.Build().Clone(new Vector3(3.5f, 0.9f, LevelControllerZ), Quaternion.Identity);
        s.Runner.RunFor(2f);
        Assert.Equal(5, CoinManager.CoinsCollected);
        Assert.Equal(4, CoinManager.CoinsAll);
        Assert.Equal("5/4", s.Label.Value);
        EventManager.Instance!.FireEvent(EventTypes.LevelCompleted);
        // More than every coin is still every coin: three stars, not the two an exact share would leave.
        Assert.Equal(3, Prefs.Store.GetInt(LevelProgress.BestStarsKey(8)));
    }

    [Fact]
    public void AFlyingCoinReAimsEveryFrameAtAMovingTargetAndVanishesOnArrival()
    {
        var s = new CoinScene(coins: 0);
        var coin = CoinTemplate.Build().Clone(CoinScene.OnPlane(CoinScene.TwinsAt + new Vector3(0f, 0.8f, 0f)), Quaternion.Identity);
        var target = s.Manager.UiCoin!;
        s.Loop.Tick(4);
        Assert.True(coin.GetComponent<ItemCollect>()!.Collected);
        Assert.False(coin.GetComponent<ItemCollect>()!.Rotating);
        for (int frame = 0; frame < 10; frame++)
        {
            // The camera swings about; the point under the icon goes with it.
            target.Position += new Vector3(MathF.Sin(frame) * 0.8f, MathF.Cos(frame) * 0.8f, 0f);
            // Position and aim are read after the target has moved and before the tick, so they
            // describe what the coin should steer by in this very frame. An aim kept from the
            // pickup would fail the direction check.
            var from = coin.Position;
            var aim = Vector3.Normalize(target.Position - from);
            s.Loop.Tick();
            var step = coin.Position - from;
            // The coin covers FlySpeed times the frame time in each frame, whatever the distance
            // left.
            Assert.Equal(ItemCollect.FlySpeed * GameHarness.Dt, step.Length(), 3);
            Assert.True(Vector3.Dot(Vector3.Normalize(step), aim) > 0.9999f, $"frame {frame}: the coin heads for where the target is now");
        }
        for (int frame = 0; frame < 120 && !coin.IsDestroyed; frame++) s.Loop.Tick();
        Assert.True(coin.IsDestroyed, "the coin vanished at the counter");
        // The coin moves in whole steps, so it ends within a radius of the target rather than
        // exactly on it; 0.1 is added to the squared radius as tolerance.
        Assert.True(Vector3.DistanceSquared(coin.Position, target.Position) <= ItemCollect.ArriveDistanceSquared + 0.1f);
    }

    [Fact]
    public void AFlightThatCannotArriveEndsThreeSecondsAfterTheCoinWasTaken()
    {
        var s = new CoinScene(coins: 0);
        var coin = CoinTemplate.Build().Clone(CoinScene.OnPlane(CoinScene.TwinsAt + new Vector3(0f, 0.8f, 0f)), Quaternion.Identity);
        var target = s.Manager.UiCoin!;
        s.Loop.Tick(4);
        Assert.True(coin.GetComponent<ItemCollect>()!.Collected);
        // The point runs away faster than the coin flies.
        for (int frame = 0; frame < 170; frame++)
        {
            target.Position += new Vector3(0.5f, 0f, 0f);
            s.Loop.Tick();
        }
        Assert.False(coin.IsDestroyed);
        s.Loop.Tick(15);
        Assert.True(coin.IsDestroyed);
    }

    [Fact]
    public void AKeptCoinHandedOutAgainIsUntakenThenTakenAgainAndCountsOnce()
    {
        var s = new CoinScene(coins: 0);
        var pool = new SpawnPool(CoinTemplate.Build(), new LiveSpawns(1), 1);
        var at = CoinScene.OnPlane(CoinScene.TwinsAt + new Vector3(0f, 0.8f, 0f));
        var coin = pool.Get(at, Quaternion.Identity);
        // The leash ties the coin to its pool. With it, the end of the flight should raise Spare
        // to 1 and leave the object alive.
        coin.AddScript<SpawnLeash>().Pool = pool;
        for (int frame = 0; frame < 400 && pool.Spare == 0; frame++) s.Loop.Tick();
        Assert.Equal(1, CoinManager.CoinsCollected);
        Assert.Equal(1, pool.Spare);
        Assert.False(coin.IsDestroyed, "the taken coin was kept, not destroyed");
        // The pool must hand back the very same object, with Collected cleared; a flag left set
        // would keep the second pickup from counting.
        Assert.Same(coin, pool.Get(at, Quaternion.Identity));
        Assert.False(coin.GetComponent<ItemCollect>()!.Collected);
        s.Loop.Tick(6);
        // One count for each time the coin was handed out makes two.
        Assert.Equal(2, CoinManager.CoinsCollected);
        Assert.True(coin.GetComponent<ItemCollect>()!.Collected);
    }

    [Fact]
    public void TheFlyToPointLiesUnderTheIconAtTheRunningPlanesDepth()
    {
        var s = new CoinScene(coins: 0);
        var cam = s.Camera.GetComponent<TimberTrail.Platform.Rendering.Camera>()!;
        var target = s.Manager.UiCoin!;
        var icon = s.Manager.Owner.FindChild("CoinIcon")!.GetComponent<TimberTrail.Platform.UI.RectTransform>()!;
        // Projecting the world point back to the screen must land on the icon's centre. Many
        // depths would satisfy that, so the Z check also pins the point to the plane the runner
        // runs in.
        var onScreen = cam.WorldToScreenPoint(target.Position);
        Assert.Equal(icon.ScreenCenter.X, onScreen.X, 1);
        Assert.Equal(icon.ScreenCenter.Y, onScreen.Y, 1);
        Assert.Equal(RunnerScene.Z, target.Position.Z, 2);
    }

    /// <summary>
    /// Coins that come into the world already in view, mid-frame, after the level has started: woken by an activation
    /// zone the runner enters (the first at once, the second a moment later), or dropped by a routine as the spawner
    /// drops them. Each is seen before its first frame, and never again while it stays in view; each is still taken.
    /// </summary>
    [Theory]
    [InlineData("zone")]
    [InlineData("routine")]
    public void ACoinThatAppearsInViewIsTaken(string how)
    {
        // The zone case fills this list while the scene is built, the routine case only during the
        // run, so it is read after RunFor.
        var coins = new List<SceneObject>();
        var s = new CoinScene(coins: 0, extra: scene =>
        {
            var template = CoinTemplate.Build();
            var at = new[] { new Vector3(2.5f, 0.9f, RunnerScene.Z), new Vector3(2.9f, 0.9f, RunnerScene.Z) };
            if (how == "zone")
            {
                for (int i = 0; i < at.Length; i++) coins.Add(template.Clone(at[i], Quaternion.Identity));
                var zone = scene.Create("zone");
                zone.Layer = CollisionLayers.Zones;
                // The zone is centred at x = 0.6, ahead of the coins at 2.5 and 2.9, so the runner
                // enters it before reaching either.
                zone.LocalPosition = new Vector3(0.6f, 1f, RunnerScene.Z);
                zone.AddScript(new BoxCollider { Size = new Vector3(0.4f, 1f, 2f), isTrigger = true });
                zone.AddScript(new ActivateStuff { stuff = [.. coins] });
            }
            else scene.Create("dropper").AddScript(new CoinDropper { template = template, at = at, made = coins });
        });
        s.Runner.RunFor(2f);
        Assert.Equal(2, coins.Count);
        Assert.True(s.Runner.Position.X > 4f, "the runner ran past both coins");
        // A taken coin may be gone or still in flight, so either state passes. IsDestroyed is
        // asked first to avoid looking up a component on a destroyed coin.
        Assert.All(coins, c => Assert.True(c.IsDestroyed || c.GetComponent<ItemCollect>()!.Collected, $"the coin at x = {c.Position.X} was taken"));
        Assert.Equal(2, CoinManager.CoinsCollected);
    }

    /// <summary>Clones its coins from a routine a little after the start, the way the spawner drops one.</summary>
    private sealed class CoinDropper : Script
    {
        public Template template = null!;
        public Vector3[] at = [];
        public List<SceneObject> made = null!;

        protected override void FirstFrame() => StartRoutine(Drop());

        private IEnumerator Drop()
        {
            // The wait puts the cloning after the level's start, and both coins then appear in the
            // same resumption of the routine.
            yield return new WaitForSeconds(0.3f);
            for (int i = 0; i < at.Length; i++) made.Add(template.Clone(at[i], Quaternion.Identity));
        }
    }

    private static float LevelControllerZ => LevelController.zPos;
}
