using System.Numerics;
using TimberTrail.Platform.Scenes;
using static TimberTrail.Game.Content.Rigs.BodyParts;
using static TimberTrail.Game.Content.Rigs.RigMath;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>
/// The shark and the dolphin: a body centred on the root and facing +z, a head, and a tail in two parts so the
/// swim can travel along it. The shark gets its dorsal fin and a tall tail, the dolphin a beak and flat flukes.
/// </summary>
public static class SwimmerRig
{
    public const string Body = "Body", Head = "Head", Tail = "Tail", Fin = "TailFin";

    private static readonly Color32 Belly = new Color32(235, 240, 242);
    private static readonly Color32 Eye = new Color32(20, 20, 24);

    public static RigDefinition Definition(SwimmerKind kind)
    {
        bool shark = kind == SwimmerKind.Shark;
        var skin = shark ? new Color32(92, 118, 145) : new Color32(110, 145, 180);
        var along = Pitch(90f);
        var body = new List<BodyPart>
        {
            Capsule(new(0.62f, 1.25f, 0.56f), Vector3.Zero, skin).Turned(along),
            Capsule(new(0.5f, 1.0f, 0.3f), new(0f, -0.14f, 0.02f), Belly).Turned(along),
            Box(new(0.42f, 0.04f, 0.22f), new(0.36f, -0.16f, 0.12f), skin).Turned(Euler(0f, 25f, -25f)),
            Box(new(0.42f, 0.04f, 0.22f), new(-0.36f, -0.16f, 0.12f), skin).Turned(Euler(0f, -25f, 25f)),
        };
        body.Add(shark
            ? Cone(new(0.08f, 0.5f, 0.38f), new(0f, 0.45f, -0.05f), skin).Turned(Pitch(-18f))
            : Cone(new(0.06f, 0.26f, 0.24f), new(0f, 0.34f, -0.08f), skin).Turned(Pitch(-25f)));

        var head = new List<BodyPart>
        {
            (shark ? Cone(new(0.54f, 0.6f, 0.5f), new(0f, 0.02f, 0.26f), skin) : Capsule(new(0.46f, 0.55f, 0.44f), new(0f, 0.03f, 0.2f), skin)).Turned(along),
            Sphere(new(0.07f, 0.07f, 0.05f), new(0.2f, 0.08f, 0.2f), Eye),
            Sphere(new(0.07f, 0.07f, 0.05f), new(-0.2f, 0.08f, 0.2f), Eye),
        };
        if (!shark) head.Add(Capsule(new(0.14f, 0.3f, 0.12f), new(0f, -0.06f, 0.5f), skin).Turned(along));

        var fin = shark
            ? new[]
            {
                Box(new(0.05f, 0.55f, 0.2f), new(0f, 0.22f, -0.12f), skin).Turned(Pitch(-35f)),
                Box(new(0.05f, 0.35f, 0.16f), new(0f, -0.14f, -0.08f), skin).Turned(Pitch(35f)),
            }
            : new[]
            {
                Box(new(0.3f, 0.04f, 0.2f), new(0.14f, 0f, -0.1f), skin).Turned(Yaw(30f)),
                Box(new(0.3f, 0.04f, 0.2f), new(-0.14f, 0f, -0.1f), skin).Turned(Yaw(-30f)),
            };

        return new RigDefinition(kind.ToString(), new List<RigBone>
        {
            new(Body, null, Vector3.Zero, body.ToArray()),
            new(Head, Body, new Vector3(0f, 0f, 0.55f), head.ToArray()),
            new(Tail, Body, new Vector3(0f, 0f, -0.5f), Capsule(new(0.42f, 0.75f, 0.36f), new(0f, 0.02f, -0.3f), skin).Turned(along)),
            new(Fin, Tail, new Vector3(0f, 0.02f, -0.68f), fin),
        });
    }

    /// <summary>One definition per kind, made when first built: a spawner places a shark every few seconds.</summary>
    private static readonly RigDefinition?[] Built = new RigDefinition?[Enum.GetValues<SwimmerKind>().Length];

    public static void Build(SceneObject root, SwimmerKind kind) => RigBuilder.Build(Built[(int)kind] ??= Definition(kind), root);
}
