using System.Numerics;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Game.Core;
using TimberTrail.Game.Hazards;
using TimberTrail.Game.World;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Prefabs;

/// <summary>
/// The creatures a level places: the six ground animals and the two dolphins, each its rig and animation on
/// a "Model" child that faces the oncoming runner (-x), so a placeholder's rotation turns the whole animal, and each
/// with its handler. What an animal does to the runner is told by its look: the predators (bear, wolf, fox) kill and
/// break logs; the pig only roots up the road; the deer, the rabbit and the dolphins are scenery that nothing touches.
/// </summary>
public static class AnimalTemplates
{
    public const string ModelName = CreatureFacing.ModelName;

    /// <summary>
    /// Blob shadow radius, body box (width, height, length) and size by animal, in the order of <see cref="QuadrupedKind"/>.
    /// The bear stands a head taller than the runner, so it reads as the biggest danger at a glance.
    /// </summary>
    private static readonly (float shadow, Vector3 body, float size)[] Quadrupeds =
    [
        (1.0f, new Vector3(0.9f, 1.5f, 2.0f), 1.3f),
        (0.7f, new Vector3(0.5f, 1.0f, 1.5f), 1f),
        (0.6f, new Vector3(0.6f, 0.8f, 1.2f), 1f),
        (0.5f, new Vector3(0.4f, 0.7f, 1.1f), 1f),
        (0.65f, new Vector3(0.5f, 1.6f, 1.4f), 1f),
        (0.35f, new Vector3(0.3f, 0.6f, 0.6f), 1f),
    ];

    /// <summary>How much bigger than its rig an animal of <paramref name="kind"/> is placed.</summary>
    public static float Size(QuadrupedKind kind) => Quadrupeds[(int)kind].size;

    public const float DolphinScale = 0.6f;

    private static readonly Quaternion FacingRunner = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);

    public static Template Animal(QuadrupedKind kind) => new(Name(kind), () => Dress(PrefabParts.Root<PrefabOnlyTRANSFORM>(Name(kind)), kind));

    /// <summary>Makes <paramref name="root"/> the animal: its shadow, its animated look, its body and its handler.</summary>
    public static SceneObject Dress(SceneObject root, QuadrupedKind kind)
    {
        var (shadow, body, size) = Quadrupeds[(int)kind];
        body *= size;
        root.AddScript(new BlobShadow { Radius = shadow * size });
        QuadrupedAnimation.Build(Model(root, size), kind);
        Behaviour(root, kind, new BoxCollider { Size = new Vector3(body.Z, body.Y, body.X), Center = new Vector3(0f, body.Y * 0.5f, 0f), isTrigger = true });
        return root;
    }

    private static void Behaviour(SceneObject root, QuadrupedKind kind, Collider body)
    {
        var sounds = GameSounds.Instance;
        switch (kind)
        {
            case QuadrupedKind.Bear:
                Killer(root, body, sounds.BearRoar);
                root.AddScript<BearHandler>();
                break;
            case QuadrupedKind.Wolf:
                Killer(root, body, sounds.WolfGrowl);
                root.AddScript<WolfHandler>();
                break;
            case QuadrupedKind.Fox:
                Killer(root, body, null);
                root.AddScript<FoxHandler>();
                break;
            case QuadrupedKind.Pig:
                // On the zones' layer the limbs pass through the pig, so its body breaks logs and nothing else.
                root.Layer = CollisionLayers.Zones;
                root.AddScript(body);
                root.AddScript(HazardBody.Kinematic());
                root.AddScript(new EnemyDetector { killPlayer = false });
                root.AddScript<PigHandler>();
                break;
            default:
                root.AddScript<GroundAnimal>();
                break;
        }
    }

    private static void Killer(SceneObject root, Collider body, AudioClip? threat)
    {
        root.Layer = CollisionLayers.Hazards;
        root.AddScript(body);
        root.AddScript(HazardBody.Kinematic());
        root.AddScript(new AudioSource { Clip = threat });
        root.AddScript<EnemyDetector>();
    }

    /// <summary>A dolphin that swims along, or one that leaps: the same animal with its clip chosen.</summary>
    public static Template Dolphin(bool jump) => new(jump ? "dolphinJump" : "dolphinSwim", () =>
        DressDolphin(PrefabParts.Root<PrefabOnlyTRANSFORM>(jump ? "dolphinJump" : "dolphinSwim"), jump));

    /// <summary>Harmless scenery: no collider, so neither the runner nor the road ever meets it.</summary>
    public static SceneObject DressDolphin(SceneObject root, bool jump)
    {
        var model = Model(root, DolphinScale);
        SwimmerRig.Build(model, SwimmerKind.Dolphin);
        var clips = SwimmerClips.AddTo(model, SwimmerKind.Dolphin);
        if (jump) clips.DefaultClip = SwimmerClips.Leap.Name;
        return root;
    }

    private static string Name(QuadrupedKind kind) => kind.ToString().ToLowerInvariant();

    /// <summary>The look of a creature, turned to face the oncoming runner.</summary>
    public static SceneObject Model(SceneObject root, float scale) => PrefabParts.Child(root, ModelName, Vector3.Zero, FacingRunner, scale);
}
