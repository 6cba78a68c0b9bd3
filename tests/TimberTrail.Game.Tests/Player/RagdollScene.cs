/*
 * Sets up a character for the ragdoll tests without the level flow, so it stands idle until a test
 * triggers or kills it. The constructor builds the scene in a delegate: layer table, EventManager
 * and audio first, then the surface, then the character. It then takes the player from its
 * singleton, collects the rigid bodies and lets 30 ticks pass, so a test begins with a settled
 * body. Both surfaces have their top at y 0, which lets the same height limits serve for either.
 */
using System.Numerics;
using TimberTrail.Game.Audio;
using TimberTrail.Game.Content.Characters;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Game.Tests.Road;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Tests.Player;

/// <summary>One of the four characters standing on flat terrain or on a road of logs laid over nothing, in the running plane z = 0.</summary>
internal sealed class RagdollScene
{
    /// <summary>
    /// With a log radius of 0.12 this leaves a gap of 0.01 between neighbours, so the road is a row
    /// of grooves and not a flat top.
    /// </summary>
    public const float LogSpacing = 0.25f;

    public RagdollScene(int character, bool onLogs)
    {
        Loop = new TestLoop(scene =>
        {
            CollisionLayers.Apply(scene.Physics.Layers);
            scene.Create("EventManager").AddScript<EventManager>();
            var audio = scene.Create("AudioManager");
            audio.AddScript(new AudioManager
            {
                musicAsource = audio.AddScript<AudioSource>(),
                logAsource = audio.AddScript<AudioSource>(),
                playerHits = [DrawingRig.LongClip],
                coinCollect = [DrawingRig.LongClip],
            });
            if (onLogs) LogRoad(scene);
            else Plane(scene);
            var body = RunnerCharacter.Build("runner", CharacterRoster.All[character], DrawingRig.LongClip);
            // The feet start 0.02 above the surface, so the body does not begin inside it.
            body.LocalPosition = new Vector3(0f, 0.02f, 0f);
            scene.Add(body);
        });
        Player = PlayerControl.Instance!;
        Ragdoll = Player.GetComponent<ToRagdoll>()!;
        Parts = Player.Owner.GetComponentsInChildren<Rigidbody>();
        Loop.Tick(30);
    }

    public TestLoop Loop { get; }
    public PlayerControl Player { get; }
    public ToRagdoll Ragdoll { get; }
    public Rigidbody[] Parts { get; }

    private static void Plane(Scene scene)
    {
        var ground = scene.Create("ground");
        ground.Layer = CollisionLayers.Terrain;
        // The box is 2 high, so a centre at -1 puts its top at y 0.
        ground.LocalPosition = new Vector3(0f, -1f, 0f);
        ground.AddScript(new BoxCollider { Size = new Vector3(40f, 2f, 6f) });
    }

    // Logs across the running plane, their tops at y 0, as a drawn road lies over a gap.
    private static void LogRoad(Scene scene)
    {
        for (float x = -4f; x < 10f; x += LogSpacing)
        {
            var log = scene.Create("log");
            log.Layer = CollisionLayers.Logs;
            log.LocalPosition = new Vector3(x, -0.12f, 0f);
            log.AddScript(new CylinderCollider { Radius = 0.12f, Height = 1.2f, Axis = ColliderAxis.Z });
        }
    }
}
