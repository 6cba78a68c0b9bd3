using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Platform.Scenes;
using static TimberTrail.Game.Content.Rigs.BodyParts;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>The crow: a black body centred on the root, facing +z, with two-part wings, a wedge tail and an orange beak, shaped by <see cref="BirdModel"/>.</summary>
public static class BirdRig
{
    public const string Body = "Body", Head = "Head", Tail = "Tail";
    public const string WingL = "Wing.L", WingTipL = "WingTip.L", WingR = "Wing.R", WingTipR = "WingTip.R";

    public static RigDefinition Definition()
    {
        var bones = new List<RigBone>
        {
            new(Body, null, Vector3.Zero, Shaped(new(0.3f, 0.3f, 0.58f), BirdModel.Body)),
            new(Head, Body, new Vector3(0f, 0.1f, 0.28f), Shaped(new(0.24f, 0.24f, 0.44f), BirdModel.Head)),
            new(Tail, Body, new Vector3(0f, 0.03f, -0.26f), Shaped(new(0.24f, 0.03f, 0.36f), BirdModel.Tail)),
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
        bones.Add(new(wing, Body, new Vector3(0.12f * side, 0.06f, 0.03f), Shaped(new(0.5f, 0.04f, 0.32f), b => BirdModel.Wing(b, side))));
        bones.Add(new(tip, wing, new Vector3(0.5f * side, 0f, 0f), Shaped(new(0.44f, 0.03f, 0.3f), b => BirdModel.WingTip(b, side))));
    }
}
