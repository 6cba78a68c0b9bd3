/*
 * Checks what kills the runner, what the death does to the body and when the game over follows.
 * Most tests add a hazard or trigger to a `RunnerScene` on level 8, let the runner reach it and
 * listen for `PlayerDied`, whose argument is the source of the death or null. `RecordPushes`
 * listens to the same event to capture what each body received. The last two tests call `Died`
 * directly, to try a repeated death and the delay before `GameOver`.
 */
using System.Numerics;
using TimberTrail.Game.Audio;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Game.Tests.Road;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Tests.Player;

public class HitDetectionTests
{
    /// <summary>
    /// Lies on the runner's way; the exemption test also uses it to tell that the runner got past.
    /// </summary>
    private const float HazardX = 1.5f;

    /// <summary>What each body took at the moment of the death: its impulse, and the place it was pushed from.</summary>
    private sealed record Push(string Part, Vector3 Impulse, Vector3 Position);

    /// <summary>
    /// Fills the returned list when the death is announced, so it is empty until then. Call it
    /// after the scene exists and before the runner reaches the hazard. Velocity times mass equals
    /// the impulse only for a body that had no velocity before it.
    /// </summary>
    private static List<Push> RecordPushes(PlayerControl player, Func<bool> ready)
    {
        var pushes = new List<Push>();
        var parts = player.Owner.GetComponentsInChildren<Rigidbody>();
        // Subscribed after the ragdoll, so it reads the bodies just after their release and before any step.
        EventManager.Instance!.AddListener(EventTypes.PlayerDied, _ =>
        {
            if (!ready()) return;
            foreach (var rb in parts) pushes.Add(new Push(rb.Owner.Name, rb.Velocity * rb.mass, rb.Owner.Position));
        });
        return pushes;
    }

    /// <summary>A still thing at chest height on the runner's way, on <paramref name="layer"/>.</summary>
    private static Action<Scene> Obstacle(int layer, Action<SceneObject> made) => scene =>
    {
        var thing = scene.Create("thing");
        thing.Layer = layer;
        thing.LocalPosition = new Vector3(HazardX, 0.95f, RunnerScene.Z);
        thing.AddScript(new SphereCollider { Radius = 0.2f });
        made(thing);
    };

    [Fact]
    public void AHazardOnTheDefaultLayerMeetingALimbKillsWithItselfAsSourceAndThrowsEveryBodyAwayFromIt()
    {
        SceneObject hazard = null!;
        SceneObject? source = null;
        var s = new RunnerScene(level: 8, extra: Obstacle(Layers.Default, h => hazard = h));
        bool died = false;
        EventManager.Instance!.AddListener(EventTypes.PlayerDied, src => { died = true; source = src; });
        var pushes = RecordPushes(s.Player, () => true);
        // The cap of 120 frames turns a missed hazard into a failed assertion instead of an
        // endless loop.
        for (int i = 0; i < 120 && !died; i++) s.Loop.Tick();

        Assert.True(died, "the runner ran into the hazard");
        Assert.Same(hazard, source);
        Assert.Equal(12, pushes.Count);
        foreach (var p in pushes)
        {
            // Each body gets the common kick plus a push of its own; taking the kick off leaves
            // the part that depends on the source.
            var push = p.Impulse - ToRagdoll.Kick;
            var away = Vector3.Normalize(p.Position - hazard.Position);
            Assert.InRange(push.Length(), ToRagdoll.PushMin - 0.01f, ToRagdoll.PushMax + 0.01f);
            // A dot product above 0.999 allows about 2.6 degrees between the push and the line
            // from the hazard to the body.
            Assert.True(Vector3.Dot(Vector3.Normalize(push), away) > 0.999f, $"{p.Part} is pushed away from the hazard");
        }
    }

    [Fact]
    public void AKillVolumeTouchedByTheCapsuleKillsWithoutSourceAndThrowsTheBodyOnAlongTheRun()
    {
        SceneObject? source = null;
        bool died = false;
        var s = new RunnerScene(level: 8, extra: scene =>
        {
            var volume = scene.Create("kill volume");
            // A limb meeting something on this layer does not kill, as the layer test shows, so
            // the death has to come from the trigger and `KillPlayer`.
            volume.Layer = CollisionLayers.Zones;
            volume.LocalPosition = new Vector3(HazardX, 0.5f, RunnerScene.Z);
            volume.AddScript(new BoxCollider { Size = new Vector3(0.3f, 1f, 3f), isTrigger = true });
            volume.AddScript<KillPlayer>();
        });
        EventManager.Instance!.AddListener(EventTypes.PlayerDied, src => { died = true; source = src; });
        var pushes = RecordPushes(s.Player, () => true);
        for (int i = 0; i < 120 && !died; i++) s.Loop.Tick();

        Assert.True(died, "the runner ran into the kill volume");
        Assert.Null(source);
        Assert.Equal(12, pushes.Count);
        var strengths = new List<float>();
        foreach (var p in pushes)
        {
            var push = p.Impulse - ToRagdoll.Kick;
            // Without a source there is no point to be thrown from, so once the kick is off the
            // push lies wholly along X, the running direction.
            Assert.Equal(0f, push.Y, 3);
            Assert.Equal(0f, push.Z, 3);
            Assert.InRange(push.X, ToRagdoll.ForwardMin - 0.01f, ToRagdoll.ForwardMax + 0.01f);
            strengths.Add(push.X);
        }
        // One strength shared by the twelve bodies would give a spread of 0, so a clear spread
        // shows separate draws.
        Assert.True(strengths.Max() - strengths.Min() > 0.5f, "each body draws its own strength");
    }

    [Theory]
    [InlineData(Layers.Default, true)]
    [InlineData(CollisionLayers.Obstacles, true)]
    [InlineData(CollisionLayers.Terrain, false)]
    [InlineData(CollisionLayers.Coins, false)]
    [InlineData(CollisionLayers.Zones, false)]
    [InlineData(CollisionLayers.Water, false)]
    public void AnythingReachingALimbKillsUnlessItIsOnAnExemptLayer(int layer, bool kills)
    {
        bool died = false;
        var s = new RunnerScene(level: 8, extra: scene =>
        {
            // Let this layer reach the limbs and not the capsule, so the limbs' own exemption is what is tried.
            scene.Physics.Layers.SetCollision(CollisionLayers.Limbs, layer, true);
            scene.Physics.Layers.SetCollision(CollisionLayers.Character, layer, false);
            Obstacle(layer, _ => { })(scene);
        });
        EventManager.Instance!.AddListener(EventTypes.PlayerDied, _ => died = true);
        // One second must carry the runner beyond `HazardX` + 1, or 2.5. The position check below
        // rules out a runner that survived only by never arriving.
        s.RunFor(1f);
        Assert.Equal(kills, died);
        if (!kills) Assert.True(s.Position.X > HazardX + 1f, "the runner ran on through it");
    }

    [Fact]
    public void ASecondPlayerDiedNeitherReleasesNorPushesAgain()
    {
        var s = new RunnerScene(level: 8);
        s.RunFor(0.5f);
        s.Player.Died(null);
        s.Loop.Tick(3);
        var parts = s.Player.Owner.GetComponentsInChildren<Rigidbody>();
        var before = parts.Select(p => p.Velocity).ToArray();
        var other = s.Loop.Scene.Create("another hazard");
        // One unit behind the runner, so a second push would visibly change the velocities.
        other.Position = s.Position + new Vector3(-1f, 0f, 0f);
        EventManager.Instance!.FireEvent(EventTypes.PlayerDied, other);
        for (int i = 0; i < parts.Length; i++)
        {
            // No frame runs between the event and this check, so gravity and contacts cannot alter
            // the velocities and exact equality holds.
            Assert.Equal(before[i], parts[i].Velocity);
            Assert.False(parts[i].isKinematic);
            Assert.Equal(CollisionLayers.Ragdoll, parts[i].Owner.Layer);
        }
    }

    [Fact]
    public void GameOverComesTwoScaledSecondsAfterTheDeathAPauseLengthensIt()
    {
        var s = new RunnerScene(level: 8);
        s.RunFor(0.5f);
        float? gameOverAt = null;
        // Keeps the time of the first `GameOver` only, so a later one could not shift the
        // measurement.
        EventManager.Instance!.AddListener(EventTypes.GameOver, _ => gameOverAt ??= GameTime.Time);
        float diedAt = GameTime.Time, diedReal = GameTime.RealTime;
        s.Player.Died(null);
        // Scaled time since the death goes 1 s, still 1 s after the five paused seconds, 1.95 s
        // with nothing yet, then 2.05 s with the event fired. Real time reaches about 7.05 s,
        // hence the check for more than 7.
        s.RunFor(1f);
        GameTime.TimeScale = 0f;
        s.RunFor(5f);
        Assert.Null(gameOverAt);
        GameTime.TimeScale = 1f;
        s.RunFor(0.95f);
        Assert.Null(gameOverAt);
        s.RunFor(0.1f);
        Assert.NotNull(gameOverAt);
        Assert.InRange(gameOverAt!.Value - diedAt, 2f - 0.001f, 2f + GameHarnessDt);
        Assert.True(GameTime.RealTime - diedReal > 7f);
    }

    /// <summary>
    /// The event can only fire on a frame, so it may come up to one frame late; the extra
    /// millisecond absorbs rounding.
    /// </summary>
    private const float GameHarnessDt = GameHarness.Dt + 0.001f;
}
