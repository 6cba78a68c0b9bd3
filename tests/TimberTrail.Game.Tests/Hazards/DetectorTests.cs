/*
 * Checks what happens when logs, limbs, loose bodies or the character meet the hazards: trigger
 * and solid detectors, walking and standing figures, and the kill block. Small builders (Detector,
 * Thrown, Walker) set up one hazard with the character parked far away and run a frame. A test
 * then moves something into contact, steps a few frames and counts deaths, breaks, thuds or sound
 * voices. Contacts are only noticed while frames run, so every placement is followed by ticks
 * before the assertions.
 */
using System.Numerics;
using TimberTrail.Game.Content.Prefabs;
using TimberTrail.Game.Core;
using TimberTrail.Game.Hazards;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Tests.Hazards;

public class DetectorTests
{
    /// <summary>
    /// Parks the character 50 units away, so it takes part in a contact only when a test moves it
    /// there.
    /// </summary>
    private static readonly Vector3 Far = new(-50f, 0f, 0f);

    /// <summary>A trigger detector riding a kinematic body at the origin, so still logs entering it are felt.</summary>
    private static (HazardScene scene, EnemyDetector detector) Detector(bool killPlayer = true, bool destroyLogs = true)
    {
        EnemyDetector detector = null!;
        var s = new HazardScene(scene =>
        {
            var hazard = scene.Create("hazard");
            hazard.Layer = CollisionLayers.Hazards;
            hazard.AddScript(new BoxCollider { Size = new Vector3(1f, 1f, 1f), isTrigger = true });
            hazard.AddScript(HazardBody.Kinematic());
            hazard.AddScript<AudioSource>();
            detector = hazard.AddScript(new EnemyDetector { killPlayer = killPlayer, destroyLogs = destroyLogs });
        }, characterAt: Far);
        s.Tick();
        return (s, detector);
    }

    /// <summary>
    /// The sound interval lies between the two gaps: a second log after 0.3 s breaks silently, one
    /// after 0.6 s is heard. Breaking itself is not limited, so each log breaks once either way.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.6f, 2)]
    public void TwoLogsOnOneDetectorBothBreakWithOneSoundWithinItsInterval(float apart, int sounds)
    {
        var (s, _) = Detector();
        // Voices is a running total, so the test compares against its value from before the first
        // contact.
        int before = s.Voices;
        var first = HazardScene.Log(s.Scene, Vector3.Zero);
        s.RunFor(apart);
        var second = HazardScene.Log(s.Scene, new Vector3(0.2f, 0f, 0f));
        s.Tick(2);
        Assert.Equal(1, first.Breaks);
        Assert.Equal(1, second.Breaks);
        Assert.Equal(before + sounds, s.Voices);
    }

    [Theory]
    [InlineData(true, true, 1, 1)]
    [InlineData(false, true, 0, 1)]
    [InlineData(true, false, 1, 0)]
    [InlineData(false, false, 0, 0)]
    public void KillingAndBreakingAreSwitchedOnTheirOwn(bool killPlayer, bool destroyLogs, int deaths, int breaks)
    {
        var (s, _) = Detector(killPlayer, destroyLogs);
        // Log and character are both placed inside the unit box, so the same frames offer both
        // contacts and only the two switches decide which has an effect.
        var log = HazardScene.Log(s.Scene, Vector3.Zero);
        s.Character.Position = new Vector3(0.2f, 0f, 0f);
        s.Tick(2);
        Assert.Equal(deaths, s.Deaths);
        Assert.Equal(breaks, log.Breaks);
    }

    [Theory]
    [InlineData(CollisionLayers.Limbs, 1)]
    [InlineData(CollisionLayers.Ragdoll, 0)]
    [InlineData(Layers.Default, 0)]
    public void ATriggerDetectorKillsThroughTheCharactersBodyAndItsLimbsOnly(int layer, int deaths)
    {
        var (s, _) = Detector();
        // The part becomes the character's child before it is moved into the box. All three cases
        // share that parent, so the layer alone decides: Limbs kills, while Ragdoll and Default do
        // not.
        var limb = HazardScene.Mover(s.Scene, "part", layer, new Vector3(5f, 0f, 0f));
        limb.SetParent(s.Character);
        s.Tick();
        limb.Position = Vector3.Zero;
        s.Tick(2);
        Assert.Equal(deaths, s.Deaths);
    }

    /// <summary>A solid detector body at the origin and a dynamic ball thrown at it on <paramref name="layer"/>.</summary>
    private static (HazardScene scene, EnemyDetectorRB detector) Thrown(int layer, bool asCharacter = false)
    {
        EnemyDetectorRB detector = null!;
        var s = new HazardScene(scene =>
        {
            var rock = scene.Create("rock");
            rock.Layer = CollisionLayers.Hazards;
            rock.AddScript(new SphereCollider { Radius = 0.5f });
            rock.AddScript<AudioSource>();
            detector = rock.AddScript<EnemyDetectorRB>();
        }, characterAt: Far);
        s.Tick();
        if (asCharacter)
        {
            // The character's own body is made dynamic so that its velocity carries it into the
            // rock. The layer argument is not read here; it only applies to the ball.
            s.Character.Position = new Vector3(-1f, 0f, 0f);
            s.Character.GetComponent<Rigidbody>()!.isKinematic = false;
            s.Character.GetComponent<Rigidbody>()!.Velocity = new Vector3(4f, 0f, 0f);
        }
        else
        {
            // The rock's surface is at x = -0.5, so at speed 6 the ball has at most 0.7 to cover
            // and strikes within about 0.12 s, well inside the 0.5 s the tests run.
            var ball = HazardScene.Thing(s.Scene, "ball", layer, new Vector3(-1.2f, 0f, 0f));
            ball.AddScript(new Rigidbody()).Velocity = new Vector3(6f, 0f, 0f);
        }
        return (s, detector);
    }

    [Theory]
    [InlineData(Layers.Default, 1)]
    [InlineData(CollisionLayers.SilentContact, 0)]
    public void ASolidDetectorThudsForEveryKnockButTheSilentLayers(int layer, int thuds)
    {
        // Thrown returns before the impact, so the whole knock takes place during the run that
        // follows.
        var (s, detector) = Thrown(layer);
        s.RunFor(0.5f);
        Assert.Equal(thuds, detector.Thuds);
        Assert.Equal(0, s.Deaths);
    }

    [Fact]
    public void TheCharactersBodyStrikingASolidDetectorDiesAndTheHitSoundsToo()
    {
        var (s, detector) = Thrown(CollisionLayers.Character, asCharacter: true);
        // Taken after the launch but before the impact, so the one extra voice belongs to the hit.
        int before = s.Voices;
        s.RunFor(0.5f);
        Assert.Equal(1, s.Deaths);
        Assert.Equal(1, detector.Thuds);
        Assert.Equal(before + 1, s.Voices);
    }

    /// <summary>
    /// The waypoint has no parent, so wp is also its world position. It matters to the tests only
    /// when walk is true.
    /// </summary>
    private static (HazardScene scene, SpugeDetector figure) Walker(bool walk, Vector3 wp)
    {
        SpugeDetector figure = null!;
        var s = new HazardScene(scene =>
        {
            var root = scene.Create("figure");
            var waypoint = scene.Create("wp");
            waypoint.LocalPosition = wp;
            figure = FigureTemplates.DressWalker(root, walk, waypoint);
        }, characterAt: Far);
        s.Tick();
        return (s, figure);
    }

    [Fact]
    public void ALogDrawnIntoAWalkingFigureBreaksAndKnocksItOverAndItThreatensNoMore()
    {
        // The waypoint is 30 units off, so the figure is still walking when the log appears inside
        // it.
        var (s, figure) = Walker(walk: true, wp: new Vector3(-30f, 0f, 0f));
        var log = HazardScene.Log(s.Scene, figure.Owner.Position + new Vector3(0f, 0.3f, 0f));
        s.Tick(2);
        Assert.Equal(1, log.Breaks);
        Assert.True(figure.Collapsed);
        // Falling removes the collider on the figure's root and hands its limbs to physics. That
        // is why the character, placed on the same spot below, comes to no harm.
        Assert.Null(figure.GetComponent<Collider>());
        Assert.All(figure.Owner.GetComponentsInChildren<Rigidbody>(), rb => Assert.False(rb.isKinematic));

        s.Character.Position = figure.Owner.Position + new Vector3(0f, 0.5f, 0f);
        s.Tick(3);
        Assert.Equal(0, s.Deaths);
    }

    [Fact]
    public void TheCharacterRunningIntoAFigureDiesAndTheFigureFallsAwayFromIt()
    {
        var (s, figure) = Walker(walk: false, wp: Vector3.Zero);
        // The character stands slightly to the -x side, which makes the push point towards +x. The
        // hips must have moved that way 0.3 s later.
        s.Character.Position = new Vector3(-0.2f, 0.6f, 0f);
        s.Tick(2);
        Assert.Equal(1, s.Deaths);
        Assert.True(figure.Collapsed);
        s.RunFor(0.3f);
        Assert.True(figure.Owner.FindChild("Hips")!.Position.X > 0.1f, "thrown away from the character, toward +x");
    }

    /// <summary>
    /// The waypoint is placed straight above the figure, so the distance that counts includes
    /// height. Arriving is read from walk, which the figure clears itself.
    /// </summary>
    [Theory]
    [InlineData(0.7f, true)]
    [InlineData(0.72f, false)]
    public void AWalkingFigureStopsWithinTheSquareRootOfAHalfOfItsWaypoint(float distance, bool stops)
    {
        // 0.7 squared is 0.49, 0.72 squared 0.518: the first stands at once, the second walks on.
        var (s, figure) = Walker(walk: true, wp: new Vector3(0f, distance, 0f));
        s.Tick();
        Assert.Equal(!stops, figure.walk);
    }

    [Theory]
    [InlineData(Layers.Default, 0)]
    [InlineData(CollisionLayers.Logs, 0)]
    [InlineData(CollisionLayers.Character, 1)]
    public void AnythingEnteringAStandingFigureRagdollsItButOnlyTheCharactersBodyDies(int layer, int deaths)
    {
        EnemyControl figure = null!;
        var s = new HazardScene(scene => figure = FigureTemplates.DressStanding(scene.Create("figure")), characterAt: Far);
        // Two frames pass with nothing near, which gives contacts with the ground and the figure's
        // own parts a chance to show before the real test begins.
        s.Tick(2);
        Assert.False(figure.Ragdolled, "the ground it stands on and its own parts do not count");
        var at = new Vector3(0.1f, 0.9f, 0f);
        if (layer == CollisionLayers.Character) s.Character.Position = at;
        else HazardScene.Mover(s.Scene, "thing", layer, at);
        // Whatever the layer, the figure goes limp and its box is switched off; only the
        // character's layer adds a death.
        s.Tick(2);
        Assert.True(figure.Ragdolled);
        Assert.False(figure.GetComponent<BoxCollider>()!.enabled);
        Assert.Equal(deaths, s.Deaths);
    }

    [Fact]
    public void AShotFigureFallsPushedAtTheHipAndIsGoneThreeSecondsLater()
    {
        EnemyControl figure = null!;
        var s = new HazardScene(scene => figure = FigureTemplates.DressStanding(scene.Create("figure")), characterAt: Far);
        s.Tick();
        figure.Shot(new Vector3(20f, 0f, 0f));
        // One frame is enough for the shot to reach the hip's velocity, which is read before the
        // fall can slow it.
        s.Tick();
        Assert.True(figure.hip!.Velocity.X > 1f);
        // This frame count ends just short of three seconds after the shot, and the 0.2 s below
        // passes it, so the removal is pinned between the two.
        s.RunFor(2.9f);
        Assert.False(figure.Owner.IsDestroyed);
        s.RunFor(0.2f);
        Assert.True(figure.Owner.IsDestroyed);
    }

    [Theory]
    [InlineData(CollisionLayers.Character, 1)]
    [InlineData(Layers.Default, 0)]
    public void AKillBlockKillsOnlyTheCharactersBodyAndTurnsSolidForWhateverEnters(int layer, int deaths)
    {
        DetectAndRagdoll block = null!;
        var s = new HazardScene(scene => block = ObstacleTemplates.DressKillBlock(scene.Create("block"), new Vector3(1f, 1f, 1f)), characterAt: Far);
        s.Tick(2);
        // The block has to start as a trigger, so that things can enter it and be noticed. The
        // first entry turns it solid, whether or not it kills.
        Assert.True(block.GetComponent<Collider>()!.isTrigger);
        var at = new Vector3(0f, 0.5f, 0f);
        if (layer == CollisionLayers.Character) s.Character.Position = at;
        else HazardScene.Mover(s.Scene, "thing", layer, at);
        s.Tick(2);
        Assert.Equal(deaths, s.Deaths);
        Assert.False(block.GetComponent<Collider>()!.isTrigger);
    }
}
