/*
 * Describes the crow as a list of bones, each with a parent, an offset and coloured shapes, and
 * builds it under a scene object. The body, head and tail are listed first, then one helper adds
 * both wings by mirroring x. The bone names are shared with the crow's clips, whose tracks address
 * bones by them.
 */
using System.Numerics;
using TimberTrail.Platform.Scenes;
using static TimberTrail.Game.Content.Rigs.BodyParts;
using static TimberTrail.Game.Content.Rigs.RigMath;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>The crow: a black body centred on the root, facing +z, with two-part wings, a fanned tail and an orange beak.</summary>
public static class BirdRig
{
    public const string Body = "Body", Head = "Head", Tail = "Tail";
    public const string WingL = "Wing.L", WingTipL = "WingTip.L", WingR = "Wing.R", WingTipR = "WingTip.R";

    private static readonly Color32 Feather = new Color32(30, 30, 36);
    private static readonly Color32 Sheen = new Color32(55, 58, 72);
    private static readonly Color32 Beak = new Color32(245, 150, 35);
    private static readonly Color32 EyeWhite = new Color32(235, 235, 225);

    public static RigDefinition Definition()
    {
        // The beak's cone points along +y, so a 90 degree pitch turns its tip to +z, the way the
        // crow faces.
        var bones = new List<RigBone>
        {
            new(Body, null, Vector3.Zero, Sphere(new(0.3f, 0.3f, 0.58f), Vector3.Zero, Feather)),
            new(Head, Body, new Vector3(0f, 0.1f, 0.28f),
                Sphere(new(0.24f, 0.24f, 0.26f), new(0f, 0.02f, 0.04f), Feather),
                Cone(new(0.09f, 0.2f, 0.08f), new(0f, 0f, 0.23f), Beak).Turned(Pitch(90f)),
                Sphere(new(0.05f, 0.05f, 0.03f), new(0.1f, 0.06f, 0.1f), EyeWhite),
                Sphere(new(0.05f, 0.05f, 0.03f), new(-0.1f, 0.06f, 0.1f), EyeWhite)),
            new(Tail, Body, new Vector3(0f, 0.03f, -0.26f), Box(new(0.22f, 0.03f, 0.28f), new(0f, 0f, -0.13f), Sheen)),
        };
        AddWing(bones, WingL, WingTipL, 1f);
        AddWing(bones, WingR, WingTipR, -1f);
        return new RigDefinition("Crow", bones);
    }

    /// <summary>Made when first built: a spawner places a crow every few seconds.</summary>
    private static RigDefinition? built;

    /// <summary>
    /// The first call makes the definition and later calls reuse it, so crows share one instance.
    /// </summary>
    public static void Build(SceneObject root) => RigBuilder.Build(built ??= Definition(), root);

    private static void AddWing(List<RigBone> bones, string wing, string tip, float side)
    {
        // The box is centred half its 0.5 length out, so its inner edge sits on the joint and the
        // wing turns about its root.
        bones.Add(new(wing, Body, new Vector3(0.12f * side, 0.06f, 0.03f), Box(new(0.5f, 0.04f, 0.3f), new(0.25f * side, 0f, 0f), Feather)));
        // The tip hinges at the wing's outer end; unposed, it reaches 0.12 + 0.5 + 0.2 + 0.21 =
        // 1.03 from the body's middle.
        bones.Add(new(tip, wing, new Vector3(0.5f * side, 0f, 0f), Box(new(0.42f, 0.03f, 0.22f), new(0.2f * side, 0f, -0.04f), Sheen)));
    }
}
