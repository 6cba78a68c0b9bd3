using System.Numerics;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;
using static TimberTrail.Game.Content.Rigs.BodyParts;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>
/// The runner and the humanoid hazard figures: twelve bones, feet at the root's origin, facing the root's +z,
/// about 1.7 units tall and 2.6 heads high, so the body reads as a cheerful cartoon at the game's distance.
/// </summary>
public static class HumanoidRig
{
    public const string Hips = "Hips", Spine = "Spine", Chest = "Chest", Head = "Head";
    public const string UpperArmL = "UpperArm.L", LowerArmL = "LowerArm.L", UpperArmR = "UpperArm.R", LowerArmR = "LowerArm.R";
    public const string UpperLegL = "UpperLeg.L", LowerLegL = "LowerLeg.L", UpperLegR = "UpperLeg.R", LowerLegR = "LowerLeg.R";

    public const float HipHeight = 0.56f;
    public const float Height = 1.68f;

    private static readonly Color32 Eye = new Color32(35, 25, 20);
    private static readonly Color32 EyeWhite = new Color32(250, 250, 245);
    private static readonly Color32 Mouth = new Color32(150, 45, 45);

    public static RigDefinition Definition(HumanoidLook look)
    {
        var bones = new List<RigBone>
        {
            new(Hips, null, new Vector3(0f, HipHeight, 0f), Box(new(0.38f, 0.18f, 0.24f), Vector3.Zero, look.Trousers)),
            new(Spine, Hips, new Vector3(0f, 0.09f, 0f), Box(new(0.36f, 0.16f, 0.23f), new(0f, 0.06f, 0f), look.Shirt)),
            new(Chest, Spine, new Vector3(0f, 0.14f, 0f), Box(new(0.42f, 0.28f, 0.26f), new(0f, 0.12f, 0f), look.Shirt)),
            new(Head, Chest, new Vector3(0f, 0.28f, 0f), Face(look)),
        };
        AddArm(bones, UpperArmL, LowerArmL, 1f, look);
        AddArm(bones, UpperArmR, LowerArmR, -1f, look);
        AddLeg(bones, UpperLegL, LowerLegL, 1f, look);
        AddLeg(bones, UpperLegR, LowerLegR, -1f, look);
        for (int i = 0; i < bones.Count; i++) bones[i] = WithExtras(bones[i], look.Extras);
        return new RigDefinition("Humanoid", bones);
    }

    private static readonly Dictionary<(Color32 skin, Color32 hair), BodyPart> Faces = new();
    private static readonly Dictionary<(Color32 skin, float side), BodyPart> Hands = new();

    private static BodyPart[] Face(HumanoidLook look) =>
    [
        Sphere(new(0.66f, 0.62f, 0.62f), new(0f, 0.3f, 0f), look.Skin),
        Sphere(new(0.69f, 0.38f, 0.66f), new(0f, 0.46f, -0.04f), look.Hair),
        Shared(Faces, (look.Skin, look.Hair), () => Shaped(new(0.4f, 0.35f, 0.2f), b => Features(b, look.Skin, look.Hair))),
    ];

    // Big enough to read from the game's camera, which sees the head from the side: the eyes sit round the face's
    // sides, white with dark pupils looking ahead, under brows a shade darker than the hair; a nose sticks out past the
    // cheek and a smile curls round towards each cheek, so every feature shows in profile. One mesh, one object.
    private static void Features(MeshBuilder b, Color32 skin, Color32 hair)
    {
        b.At(new Vector3(0f, 0.25f, 0.33f), null, new Vector3(0.12f, 0.12f, 0.14f)).Sphere(0.5f, 10, 6, skin.Shade(0.9f));
        for (int side = -1; side <= 1; side += 2)
        {
            var round = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f * side);
            b.At(new Vector3(0.15f * side, 0.31f, 0.255f), round, new Vector3(0.13f, 0.15f, 0.08f)).Sphere(0.5f, 10, 6, EyeWhite);
            b.At(new Vector3(0.165f * side, 0.305f, 0.275f), round, new Vector3(0.07f, 0.1f, 0.06f)).Sphere(0.5f, 10, 6, Eye);
            b.At(new Vector3(0.15f * side, 0.4f, 0.265f), round * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.2f * side)).Box(new(0.15f, 0.04f, 0.06f), hair.Shade(0.75f));
            b.At(new Vector3(0.07f * side, 0.15f, 0.26f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.45f * side) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.25f * side))
                .Box(new(0.13f, 0.035f, 0.05f), Mouth);
        }
    }

    // A mitten of a hand with its thumb forward, so a swinging arm ends in a hand and not a ball; the thumb is on the
    // outer side, towards whoever looks at that side of the runner.
    private static BodyPart Hand(Color32 skin, float side) => Shared(Hands, (skin, side), () => Shaped(new(0.12f, 0.15f, 0.13f), b =>
    {
        b.At(new Vector3(0f, -0.22f, 0f), null, new Vector3(0.12f, 0.15f, 0.13f)).Sphere(0.5f, 10, 6, skin);
        b.At(new Vector3(0.035f * side, -0.19f, 0.06f), null, new Vector3(0.06f, 0.08f, 0.06f)).Sphere(0.5f, 10, 6, skin.Shade(0.94f));
    }));

    // Shaped parts are told apart by their model, so each is made once per look and reused: a character built again
    // draws from the meshes it had.
    private static BodyPart Shared<TKey>(Dictionary<TKey, BodyPart> made, TKey key, Func<BodyPart> make) where TKey : notnull
    {
        lock (made)
        {
            if (!made.TryGetValue(key, out var part)) made[key] = part = make();
            return part;
        }
    }

    private static RigBone WithExtras(RigBone bone, IReadOnlyList<LookPart> extras)
    {
        var parts = new List<BodyPart>(bone.Parts);
        for (int i = 0; i < extras.Count; i++)
            if (extras[i].Bone == bone.Name) parts.Add(extras[i].Part);
        return parts.Count == bone.Parts.Length ? bone : bone with { Parts = parts.ToArray() };
    }

    /// <summary>Builds the bones under <paramref name="root"/>.</summary>
    public static void Build(SceneObject root, HumanoidLook look) => RigBuilder.Build(Definition(look), root);

    /// <summary>The character's inverse kinematics over both legs of a built rig; it stands the feet on <paramref name="ground"/>.</summary>
    public static FullBodyIK AddFootPlanting(SceneObject root, IGroundProbe? ground)
    {
        var ik = root.AddScript(new FullBodyIK { Ground = ground });
        ik.Legs.Add(new IkLeg(Bone(root, UpperLegL), Bone(root, $"{UpperLegL}/{LowerLegL}"), SoleOffset));
        ik.Legs.Add(new IkLeg(Bone(root, UpperLegR), Bone(root, $"{UpperLegR}/{LowerLegR}"), SoleOffset));
        return ik;
    }

    private static SceneObject Bone(SceneObject root, string pathBelowHips) =>
        root.FindPath($"{Hips}/{pathBelowHips}") ?? throw new InvalidOperationException($"'{root.Name}' has no humanoid bone {pathBelowHips}; build the rig first.");

    // The character's left is its +x when it faces +z.
    private static void AddArm(List<RigBone> bones, string upper, string lower, float side, HumanoidLook look)
    {
        bones.Add(new(upper, Chest, new Vector3(0.27f * side, 0.22f, 0f), Capsule(new(0.13f, 0.24f, 0.13f), new(0f, -0.1f, 0f), look.Shirt)));
        bones.Add(new(lower, upper, new Vector3(0f, -0.22f, 0f),
            Capsule(new(0.11f, 0.2f, 0.11f), new(0f, -0.09f, 0f), look.Skin),
            Hand(look.Skin, side)));
    }

    private static void AddLeg(List<RigBone> bones, string upper, string lower, float side, HumanoidLook look)
    {
        bones.Add(new(upper, Hips, new Vector3(0.11f * side, -0.02f, 0f), Capsule(new(0.17f, 0.28f, 0.17f), new(0f, -0.13f, 0f), look.Trousers)));
        bones.Add(new(lower, upper, new Vector3(0f, -0.26f, 0f),
            Capsule(new(0.15f, 0.24f, 0.15f), new(0f, -0.11f, 0f), look.Trousers),
            Box(new(0.15f, 0.09f, 0.26f), new(0f, -0.235f, 0.05f), look.Shoes)));
    }

    /// <summary>Where the sole of a foot is, in its lower leg's axes: what the foot planting puts on the ground.</summary>
    public static readonly Vector3 SoleOffset = new(0f, -0.28f, 0.05f);
}
