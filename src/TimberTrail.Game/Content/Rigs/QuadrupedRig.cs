/*
 * Turns a set of proportions into a RigDefinition of nine bones and has RigBuilder make scene
 * objects from it. Build looks the kind up in a cache, calls Definition on the first request and
 * passes the result on with the root. Definition lays out trunk, neck and jaw itself and leaves
 * head, ears, tail and legs to the helpers. Offsets are in the space of the bone that carries
 * them, and nearly all scale with the body or head.
 */
using System.Numerics;
using TimberTrail.Platform.Scenes;
using static TimberTrail.Game.Content.Rigs.BodyParts;
using static TimberTrail.Game.Content.Rigs.RigMath;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>
/// One rig for every ground animal: a trunk, neck, head with a jaw, tail and four legs, facing the root's +z with
/// the feet at the root's origin. The proportions decide which animal it is.
/// </summary>
public static class QuadrupedRig
{
    /// <summary>
    /// RigBuilder finds parents by these names, so each must be unique within the rig.
    /// </summary>
    public const string Body = "Body", Neck = "Neck", Head = "Head", Jaw = "Jaw", Tail = "Tail";
    public const string FrontLegL = "FrontLeg.L", FrontLegR = "FrontLeg.R", BackLegL = "BackLeg.L", BackLegR = "BackLeg.R";

    private static readonly Color32 Eye = new Color32(25, 20, 18);
    private static readonly Color32 Antler = new Color32(225, 205, 170);

    public static RigDefinition Definition(QuadrupedKind kind) => Definition(kind.ToString(), QuadrupedProportions.For(kind));

    public static RigDefinition Definition(string name, QuadrupedProportions p)
    {
        float l = p.BodyLength, h = p.BodyHeight, w = p.BodyWidth, head = p.HeadSize;
        var trunk = new List<BodyPart>
        {
            Box(new(w, h, l), Vector3.Zero, p.Coat),
            Box(new(w * 0.9f, h * 0.3f, l * 0.8f), new(0f, -h * 0.42f, 0f), p.Belly),
        };
        if (p.Hump) trunk.Add(Sphere(new(w * 0.85f, h * 0.55f, l * 0.4f), new(0f, h * 0.45f, l * 0.18f), p.Coat));

        // Keeps the leg's outer side just within the trunk: the bear gets 0.375 - 0.156 = 0.219,
        // and half its 0.26 thickness reaches 0.349 of the 0.375 half width.
        float legX = w * 0.5f - p.LegThickness * 0.6f;
        // Hips sit 0.2 of the trunk's height above its underside, so the trunk hides the joint.
        float legTop = -h * 0.3f;
        // Parents must precede children, or RigBuilder throws. The jaw's box starts at its bone,
        // so turning that bone opens the mouth like a hinge.
        var bones = new List<RigBone>
        {
            new(Body, null, new Vector3(0f, p.BodyCentreHeight, 0f), trunk.ToArray()),
            new(Neck, Body, new Vector3(0f, h * 0.2f, l * 0.45f),
                Capsule(new(h * 0.5f, p.NeckLength + h * 0.3f, h * 0.5f), new(0f, p.NeckLength * 0.45f, p.NeckLength * 0.3f), p.Coat).Turned(Pitch(35f))),
            new(Head, Neck, new Vector3(0f, p.NeckLength * 0.85f, p.NeckLength * 0.55f), HeadParts(p)),
            new(Jaw, Head, new Vector3(0f, -head * 0.28f, head * 0.25f),
                Box(new(head * 0.45f, head * 0.14f, p.SnoutLength + head * 0.2f), new(0f, 0f, p.SnoutLength * 0.5f + head * 0.1f), p.Belly)),
            new(Tail, Body, new Vector3(0f, h * 0.25f, -l * 0.5f), TailParts(p)),
            Leg(FrontLegL, legX, legTop, l * 0.36f, p),
            Leg(FrontLegR, -legX, legTop, l * 0.36f, p),
            Leg(BackLegL, legX, legTop, -l * 0.36f, p),
            Leg(BackLegR, -legX, legTop, -l * 0.36f, p),
        };
        return new RigDefinition(name, bones);
    }

    /// <summary>One definition per kind, made when first built: a spawner places an animal every few seconds.</summary>
    private static readonly RigDefinition?[] Built = new RigDefinition?[Enum.GetValues<QuadrupedKind>().Length];

    /// <summary>
    /// The enum's value is the index, so values must run from zero without gaps. Animals of a kind
    /// share one definition, while RigBuilder makes new objects on each call.
    /// </summary>
    public static void Build(SceneObject root, QuadrupedKind kind) => RigBuilder.Build(Built[(int)kind] ??= Definition(kind), root);

    private static RigBone Leg(string name, float x, float y, float z, QuadrupedProportions p)
    {
        // The hip's height above the ground, as y is measured from the trunk's centre: 0.85 - 0.24
        // = 0.61 for the bear. The limb hangs down by this length, which puts the foot's underside
        // at zero.
        float length = p.BodyCentreHeight + y;
        float t = p.LegThickness;
        return new(name, Body, new Vector3(x, y, z),
            Capsule(new(t, length, t), new(0f, -length * 0.5f, 0f), p.Coat),
            Box(new(t * 1.15f, t * 0.5f, t * 1.3f), new(0f, -length + t * 0.25f, t * 0.1f), p.Accent));
    }

    private static BodyPart[] HeadParts(QuadrupedProportions p)
    {
        // The snout box starts 0.25 s ahead of the head's centre, inside the skull, and ends at
        // 0.45 s + snout, where the nose sits.
        float s = p.HeadSize, snout = p.SnoutLength;
        var parts = new List<BodyPart>
        {
            Sphere(new(s * 0.9f, s * 0.85f, s), Vector3.Zero, p.Coat),
            Box(new(s * 0.5f, s * 0.38f, snout + s * 0.2f), new(0f, -s * 0.12f, s * 0.35f + snout * 0.5f), p.Snout),
            Sphere(new(s * 0.22f, s * 0.16f, s * 0.12f), new(0f, -s * 0.02f, s * 0.45f + snout), p.Accent),
            Sphere(new(s * 0.12f, s * 0.14f, s * 0.08f), new(s * 0.26f, s * 0.14f, s * 0.36f), Eye),
            Sphere(new(s * 0.12f, s * 0.14f, s * 0.08f), new(-s * 0.26f, s * 0.14f, s * 0.36f), Eye),
        };
        // Runs for -1, then 1; side mirrors both the x offset and the roll.
        for (float side = -1f; side <= 1f; side += 2f) parts.Add(Ear(p, side));
        // Antler sizes are fixed in units but their offsets follow the head size, so a larger head
        // spreads them without enlarging them.
        if (p.Antlers)
            for (float side = -1f; side <= 1f; side += 2f)
            {
                // A beam sweeping up and back with two tines forward: reads as antlers even edge-on.
                parts.Add(Capsule(new(0.06f, 0.55f, 0.06f), new(side * s * 0.35f, s * 0.95f, -s * 0.15f), Antler).Turned(Pitch(-20f) * Roll(-side * 22f)));
                parts.Add(Capsule(new(0.05f, 0.26f, 0.05f), new(side * s * 0.45f, s * 0.95f, s * 0.2f), Antler).Turned(Pitch(45f) * Roll(-side * 20f)));
                parts.Add(Capsule(new(0.045f, 0.22f, 0.045f), new(side * s * 0.6f, s * 1.45f, s * 0.05f), Antler).Turned(Pitch(40f) * Roll(-side * 30f)));
            }
        return parts.ToArray();
    }

    /// <summary>
    /// The last arm shapes the Long ears of deer and rabbit, and takes any kind without an arm of
    /// its own.
    /// </summary>
    private static BodyPart Ear(QuadrupedProportions p, float side)
    {
        float s = p.HeadSize;
        return p.Ears switch
        {
            EarKind.Round => Sphere(new(s * 0.3f, s * 0.3f, s * 0.12f), new(side * s * 0.33f, s * 0.42f, -s * 0.05f), p.Coat),
            EarKind.Pointed => Cone(new(s * 0.3f, s * 0.5f, s * 0.14f), new(side * s * 0.26f, s * 0.55f, -s * 0.05f), p.Coat).Turned(Roll(-side * 12f)),
            EarKind.Floppy => Box(new(s * 0.28f, s * 0.06f, s * 0.3f), new(side * s * 0.32f, s * 0.35f, s * 0.12f), p.Snout).Turned(Euler(20f, 0f, -side * 30f)),
            _ => Capsule(new(s * 0.26f, s * 1.2f, s * 0.12f), new(side * s * 0.2f, s * 0.95f, -s * 0.12f), p.Coat).Turned(Pitch(-12f) * Roll(-side * 8f)),
        };
    }

    /// <summary>
    /// Bushy slopes down and back with the accent colour near its tip, Curl keeps one size on any
    /// body, and the last arm makes the Stub.
    /// </summary>
    private static BodyPart[] TailParts(QuadrupedProportions p)
    {
        float h = p.BodyHeight;
        return p.Tail switch
        {
            TailKind.Bushy =>
            [
                Capsule(new(h * 0.42f, p.BodyLength * 0.65f, h * 0.42f), new(0f, -p.BodyLength * 0.18f, -p.BodyLength * 0.22f), p.Coat).Turned(Pitch(-130f)),
                Sphere(new(h * 0.36f, h * 0.5f, h * 0.36f), new(0f, -p.BodyLength * 0.36f, -p.BodyLength * 0.46f), p.Accent),
            ],
            TailKind.Curl => [Sphere(new(0.1f, 0.1f, 0.1f), new(0f, 0.02f, -0.05f), p.Snout)],
            TailKind.Puff => [Sphere(new(h * 0.45f, h * 0.45f, h * 0.4f), new(0f, 0f, -h * 0.12f), p.Accent)],
            _ => [Sphere(new(h * 0.2f, h * 0.25f, h * 0.25f), new(0f, 0f, -h * 0.08f), p.Belly)],
        };
    }
}
