using System.Numerics;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Platform.Rendering;
using static TimberTrail.Game.Content.Rigs.BodyParts;
using static TimberTrail.Game.Content.Rigs.HumanoidRig;

namespace TimberTrail.Game.Content.Characters;

/// <summary>
/// The four characters of the character select. Each is told apart at the game's distance by its outline first
/// (a cap's brim, a pack and a bobble, a ponytail and a coat's hem, a beard) and its colours second.
/// </summary>
public static class CharacterRoster
{
    // Where the head's pieces sit in its bone's axes: the face looks along +z, the crown is at y 0.61.
    private static readonly Vector3 Crown = new(0f, 0.55f, -0.02f);

    private static readonly Color32 Denim = new Color32(45, 60, 110);
    private static readonly Color32 Boots = new Color32(90, 55, 30);
    private static readonly Color32 Skin = new Color32(245, 200, 160);
    private static readonly Color32 WoodsmanCoat = new Color32(205, 95, 35);

    public static readonly CharacterLook Lumberjack = new("Lumberjack",
        new HumanoidLook(new Color32(205, 40, 35), Denim, Skin, new Color32(120, 65, 30), Boots)
        {
            Extras = [.. Checks(new Color32(70, 20, 20)), .. Cap(new Color32(205, 40, 35), new Color32(50, 30, 25)), .. Axe()],
        },
        1f, new Color32(255, 215, 70));

    // Violet: a jacket that shows against the pines' green and the sky's blue alike.
    public static readonly CharacterLook Hiker = new("Hiker",
        new HumanoidLook(new Color32(125, 70, 190), new Color32(150, 120, 75), Skin, new Color32(60, 40, 25), new Color32(70, 70, 75))
        {
            Extras = [.. Backpack(new Color32(240, 120, 30), new Color32(90, 60, 120)), .. BobbleHat(new Color32(235, 75, 110), new Color32(250, 245, 235))],
        },
        1.05f, new Color32(110, 235, 255));

    public static readonly CharacterLook Girl = new("Girl",
        new HumanoidLook(new Color32(250, 205, 30), new Color32(60, 90, 170), Skin, new Color32(150, 70, 30), new Color32(200, 45, 60))
        {
            Extras = [.. Raincoat(new Color32(250, 205, 30)), .. Ponytail(new Color32(150, 70, 30), new Color32(200, 45, 60))],
        },
        1.1f, new Color32(255, 140, 210));

    // A rust-orange hunting coat: a green one melted into the pines behind him.
    public static readonly CharacterLook Woodsman = new("Woodsman",
        new HumanoidLook(WoodsmanCoat, new Color32(100, 75, 50), new Color32(235, 185, 150), new Color32(150, 140, 130), Boots)
        {
            Extras = [.. Beard(new Color32(245, 245, 240)), .. CoatHem(WoodsmanCoat), .. FeltHat(new Color32(95, 70, 45))],
        },
        0.9f, new Color32(190, 255, 140));

    /// <summary>In the order of the character select: index = character number.</summary>
    public static readonly IReadOnlyList<CharacterLook> All = [Lumberjack, Hiker, Girl, Woodsman];

    // A red-and-black check: dark bands across and down the shirt, thin enough that the red stays the colour.
    private static LookPart[] Checks(Color32 band) =>
    [
        new(Chest, Box(new(0.43f, 0.04f, 0.27f), new(0f, 0.05f, 0f), band)),
        new(Chest, Box(new(0.43f, 0.04f, 0.27f), new(0f, 0.17f, 0f), band)),
        new(Chest, Box(new(0.04f, 0.29f, 0.27f), new(0.09f, 0.12f, 0f), band)),
        new(Chest, Box(new(0.04f, 0.29f, 0.27f), new(-0.09f, 0.12f, 0f), band)),
        new(Spine, Box(new(0.37f, 0.04f, 0.24f), new(0f, 0.05f, 0f), band)),
        new(UpperArmL, Box(new(0.14f, 0.04f, 0.14f), new(0f, -0.12f, 0f), band)),
        new(UpperArmR, Box(new(0.14f, 0.04f, 0.14f), new(0f, -0.12f, 0f), band)),
    ];

    private static LookPart[] Cap(Color32 crown, Color32 brim) =>
    [
        new(Head, Sphere(new(0.71f, 0.34f, 0.69f), Crown, crown)),
        new(Head, Box(new(0.46f, 0.05f, 0.3f), new(0f, 0.55f, 0.3f), brim)),
    ];

    // Slung on the back, its head up behind the shoulder: the lumberjack's outline, since a cap alone is no outline.
    private static LookPart[] Axe()
    {
        var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f);
        return
        [
            new(Chest, Capsule(new(0.06f, 0.72f, 0.06f), new(0.08f, 0.2f, -0.2f), new Color32(150, 100, 55)).Turned(lean)),
            new(Chest, Box(new(0.04f, 0.16f, 0.22f), new(0.08f, 0.5f, -0.4f), new Color32(185, 190, 200)).Turned(lean)),
        ];
    }

    private static LookPart[] BobbleHat(Color32 knit, Color32 bobble) =>
    [
        new(Head, Sphere(new(0.72f, 0.46f, 0.7f), Crown + new Vector3(0f, 0.03f, 0f), knit)),
        new(Head, Box(new(0.7f, 0.08f, 0.68f), new(0f, 0.47f, -0.02f), bobble)),
        new(Head, Sphere(new(0.22f, 0.22f, 0.22f), new(0f, 0.85f, -0.04f), bobble)),
    ];

    private static LookPart[] Backpack(Color32 pack, Color32 roll) =>
    [
        new(Chest, Box(new(0.36f, 0.44f, 0.22f), new(0f, 0.1f, -0.24f), pack)),
        new(Chest, Capsule(new(0.16f, 0.44f, 0.16f), new(0f, 0.37f, -0.24f), roll).Turned(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f))),
    ];

    // The coat's hem flares below the belt and a hood lies on its shoulders.
    private static LookPart[] Raincoat(Color32 coat) =>
    [
        new(Hips, Box(new(0.44f, 0.22f, 0.3f), new(0f, -0.06f, 0f), coat)),
        new(Chest, Sphere(new(0.4f, 0.18f, 0.24f), new(0f, 0.28f, -0.12f), coat)),
    ];

    private static LookPart[] Ponytail(Color32 hair, Color32 tie) =>
    [
        new(Head, Sphere(new(0.1f, 0.1f, 0.1f), new(0f, 0.5f, -0.34f), tie)),
        new(Head, Capsule(new(0.18f, 0.4f, 0.18f), new(0f, 0.34f, -0.42f), hair).Turned(Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.45f))),
    ];

    // Full and long, down over the chest, so from the side it still shows as a white wedge under the face: a round
    // jaw of it, a tapering point below and a moustache of two curls either side of the nose. The tops stay under
    // the eyes (their lowest point is at y 0.255), or he looks blindfolded.
    private static LookPart[] Beard(Color32 white)
    {
        var curl = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.35f);
        return
        [
            new(Head, Sphere(new(0.58f, 0.42f, 0.36f), new(0f, 0.05f, 0.21f), white)),
            new(Head, Cone(new(0.4f, 0.4f, 0.28f), new(0f, -0.17f, 0.26f), white.Shade(0.95f)).Turned(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 0.92f))),
            new(Head, Sphere(new(0.2f, 0.08f, 0.1f), new(0.09f, 0.19f, 0.33f), white).Turned(curl)),
            new(Head, Sphere(new(0.2f, 0.08f, 0.1f), new(-0.09f, 0.19f, 0.33f), white).Turned(Quaternion.Conjugate(curl))),
        ];
    }

    private static LookPart[] CoatHem(Color32 coat) =>
    [
        new(Hips, Box(new(0.44f, 0.26f, 0.3f), new(0f, -0.08f, 0f), coat)),
    ];

    private static LookPart[] FeltHat(Color32 felt) =>
    [
        new(Head, Sphere(new(0.62f, 0.32f, 0.6f), Crown + new Vector3(0f, 0.06f, 0f), felt)),
        new(Head, Box(new(0.86f, 0.04f, 0.82f), new(0f, 0.53f, -0.02f), felt)),
    ];
}
