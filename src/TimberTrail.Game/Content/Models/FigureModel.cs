using System.Numerics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Models;

/// <summary>
/// A chunky runner about 2.5 heads tall: a big head, a capsule body in bright clothes, short arms and legs. Its origin
/// is at its feet, facing +x. Limbs are child objects ("ArmL", "ArmR", "LegL", "LegR") pivoting at the shoulder and hip,
/// so an animation can swing them; it carries its own blob shadow.
/// </summary>
public static class FigureModel
{
    public const float Height = 1.15f;

    private static readonly Color32 Hair = new(110, 70, 40);
    private static readonly Color32 Trousers = new(50, 70, 140);
    private static readonly Color32 Shoes = new(60, 40, 30);
    private static readonly Dictionary<Color32, (Mesh body, Mesh arm)> Outfits = new();
    private static Mesh? _head, _leg;
    private static Material? _material;

    private static Mesh Head => _head ??= new MeshBuilder().Sphere(0.24f, 12, 8, Palette.Skin)
        .At(new Vector3(0.235f, 0f, 0)).Sphere(0.05f, 6, 4, Palette.Skin.Shade(0.92f))                      // nose: it reads as facing the run
        .At(new Vector3(0.16f, 0.06f, -0.165f)).Sphere(0.04f, 6, 4, new Color32(40, 30, 30))              // the eye towards the camera
        .At(new Vector3(0.16f, 0.06f, 0.165f)).Sphere(0.04f, 6, 4, new Color32(40, 30, 30))
        .At(new Vector3(-0.03f, 0.1f, 0), null, new Vector3(1.04f, 0.62f, 1.06f)).Sphere(0.25f, 12, 6, Hair)
        .ToMesh("figure head");

    private static Mesh Leg => _leg ??= new MeshBuilder().At(new Vector3(0, -0.16f, 0)).Capsule(0.085f, 0.36f, 8, 4, Trousers, flat: true)
        .At(new Vector3(0.04f, -0.32f, 0)).Box(new Vector3(0.2f, 0.08f, 0.13f), Shoes)
        .ToMesh("figure leg");

    private static Material Material => _material ??= new Material("figure");

    public static SceneObject Build(string name, Color32 shirt)
    {
        var (body, arm) = Outfit(shirt);
        var root = new SceneObject(name);
        ModelObjects.Make("Body", body, Material, root).LocalPosition = new Vector3(0, 0.58f, 0);
        ModelObjects.Make("Head", Head, Material, root).LocalPosition = new Vector3(0.02f, 0.98f, 0);
        Limb("LegL", Leg, root, new Vector3(0, 0.36f, 0.09f));
        Limb("LegR", Leg, root, new Vector3(0, 0.36f, -0.09f));
        Limb("ArmL", arm, root, new Vector3(0, 0.76f, 0.25f));
        Limb("ArmR", arm, root, new Vector3(0, 0.76f, -0.25f));
        var shadow = root.AddScript<BlobShadow>();
        shadow.Radius = 0.45f;
        shadow.Opacity = 0.7f;
        return root;
    }

    private static (Mesh body, Mesh arm) Outfit(Color32 shirt)
    {
        if (Outfits.TryGetValue(shirt, out var outfit)) return outfit;
        var body = new MeshBuilder().Capsule(0.2f, 0.52f, 12, 8, shirt, flat: true).ToMesh("figure body");
        var arm = new MeshBuilder().At(new Vector3(0, -0.12f, 0)).Capsule(0.07f, 0.28f, 8, 4, shirt.Shade(0.9f), flat: true)
            .At(new Vector3(0, -0.29f, 0)).Sphere(0.065f, 6, 4, Palette.Skin)
            .ToMesh("figure arm");
        return Outfits[shirt] = (body, arm);
    }

    private static void Limb(string name, Mesh mesh, SceneObject root, Vector3 pivot) =>
        ModelObjects.Make(name, mesh, Material, root).LocalPosition = pivot;
}
