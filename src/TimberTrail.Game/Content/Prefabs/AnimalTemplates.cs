using System.Numerics;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.World;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Prefabs;

/// <summary>
/// The creatures a level places: the six ground animals, the crow and the two dolphins, each its rig and animation on
/// a "Model" child that faces the oncoming runner (-x), so a placeholder's rotation turns the whole animal. Their
/// behaviour comes with the hazards; until then each carries a body trigger on the default layer, which the
/// character's limb triggers meet.
/// </summary>
public static class AnimalTemplates
{
    public const string ModelName = "Model";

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
        root.AddScript(new BoxCollider { Size = new Vector3(body.Z, body.Y, body.X), Center = new Vector3(0f, body.Y * 0.5f, 0f), isTrigger = true });
        return root;
    });

    public static Template Crow() => new("crow", () =>
    {
        var root = Root("crow", 0.4f);
        root.GetComponent<BlobShadow>()!.FadeHeight = 9f;
        var model = Model(root, 0.4f);
        BirdRig.Build(model);
        BirdClips.AddTo(model, BirdClips.CrowFlap.Name);
        root.AddScript(new SphereCollider { Radius = 0.35f, isTrigger = true });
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
