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
/// The creatures a level places: the six ground animals, the crow and the two dolphins, each its rig and animation on
/// a "Model" child that faces the oncoming runner (-x), so a placeholder's rotation turns the whole animal, and each
/// with its handler. What an animal does to the runner is told by its look: the predators (bear, wolf, fox) and the
/// crow kill and the bear, wolf and fox also break logs; the pig only roots up the road; the deer, the rabbit and the
/// dolphins are scenery that nothing touches.
/// </summary>
public static class AnimalTemplates
{
    public const string ModelName = CreatureFacing.ModelName;

    /// <summary>A crow's flight speed when its placement does not say.</summary>
    public const float CrowSpeed = 1.5f;

    /// <summary>Blob shadow radius and body box (width, height, length) by animal, in the order of <see cref="QuadrupedKind"/>.</summary>
    private static readonly (float shadow, Vector3 body)[] Quadrupeds =
    [
        (1.0f, new Vector3(0.9f, 1.5f, 2.0f)),
        (0.7f, new Vector3(0.5f, 1.0f, 1.5f)),
        (0.6f, new Vector3(0.6f, 0.8f, 1.2f)),
        (0.5f, new Vector3(0.4f, 0.7f, 1.1f)),
        (0.65f, new Vector3(0.5f, 1.6f, 1.4f)),
        (0.35f, new Vector3(0.3f, 0.6f, 0.6f)),
    ];

    private static readonly Quaternion FacingRunner = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);

    public static Template Animal(QuadrupedKind kind) => new(Name(kind), () =>
    {
        var (shadow, body) = Quadrupeds[(int)kind];
        var root = Root(Name(kind), shadow);
        QuadrupedAnimation.Build(Model(root, 1f), kind);
        Behaviour(root, kind, new BoxCollider { Size = new Vector3(body.Z, body.Y, body.X), Center = new Vector3(0f, body.Y * 0.5f, 0f), isTrigger = true });
        return root;
    });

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
        root.AddScript(new AudioSource { Clip = threat });
        root.AddScript<EnemyDetector>();
    }

    public static Template Crow() => new("crow", () =>
    {
        var root = Root("crow", 0.4f);
        root.GetComponent<BlobShadow>()!.FadeHeight = 9f;
        var model = Model(root, 0.4f);
        BirdRig.Build(model);
        BirdClips.AddTo(model, BirdClips.CrowFlap.Name);
        root.Layer = CollisionLayers.Hazards;
        root.AddScript(new SphereCollider { Radius = 0.35f, isTrigger = true });
        root.AddScript<AudioSource>();
        // A crow flies through the road without harm to it; only the runner is its prey.
        root.AddScript(new EnemyDetector { destroyLogs = false });
        root.AddScript(new BirdEnemy { speed = CrowSpeed, sounds = GameSounds.Instance.CrowCaws });
        return root;
    });

    /// <summary>A dolphin that swims along, or one that leaps: the same animal with its clip chosen.</summary>
    public static Template Dolphin(bool jump) => new(jump ? "dolphinJump" : "dolphinSwim", () =>
    {
        var root = PrefabParts.Root<PrefabOnlyTRANSFORM>(jump ? "dolphinJump" : "dolphinSwim");
        var model = Model(root, 0.6f);
        SwimmerRig.Build(model, SwimmerKind.Dolphin);
        var clips = SwimmerClips.AddTo(model, SwimmerKind.Dolphin);
        if (jump) clips.DefaultClip = SwimmerClips.Leap.Name;
        return root;
    });

    private static string Name(QuadrupedKind kind) => kind.ToString().ToLowerInvariant();

    private static SceneObject Root(string name, float shadow)
    {
        var root = PrefabParts.Root<PrefabOnlyTRANSFORM>(name);
        root.AddScript(new BlobShadow { Radius = shadow });
        return root;
    }

    private static SceneObject Model(SceneObject root, float scale) => PrefabParts.Child(root, ModelName, Vector3.Zero, FacingRunner, scale);
}
