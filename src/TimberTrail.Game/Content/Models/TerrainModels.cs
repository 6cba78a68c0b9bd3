using System.Numerics;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Models;

/// <summary>The ground and what grows on it: grassy strips, rocks, grass tufts, pines and far mountains.</summary>
public static class TerrainModels
{
    private static Mesh? _tuft, _pine, _pineSmall;
    private static Material? _grass, _rock, _plain;

    /// <summary>Ground, cliffs and hills: earth faces under a turf lip, grass on top.</summary>
    public static Material GrassMaterial => _grass ??= new Material("grassy ground", Color32.White, ProceduralTextures.Grass) { MainTextureScale = new Vector2(0.5f, 0.5f) };

    public static Material RockMaterial => _rock ??= new Material("rock", Color32.White, ProceduralTextures.RockSpeckle) { MainTextureScale = new Vector2(0.6f, 0.6f) };

    /// <summary>Vertex colours only: trees, tufts and the distant range.</summary>
    public static Material PlainMaterial => _plain ??= new Material("plain");

    /// <summary>A strip of ground seen from the side, its top edge given from left to right.</summary>
    public static Mesh Strip(string name, ReadOnlySpan<Vector2> top, float bottomY, float zFront, float zBack, ProfileStyle? style = null)
    {
        var b = new MeshBuilder();
        ProfileExtrusion.Extrude(b, top, bottomY, zFront, zBack, style ?? new ProfileStyle());
        return b.ToMesh(name);
    }

    /// <summary>A boulder: a squashed, roughened sphere.</summary>
    public static Mesh Rock(int seed, float size = 1f) => new MeshBuilder()
        .At(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitY, seed), new Vector3(1.2f, 0.8f, 1f) * size)
        .Sphere(0.5f, 8, 6, Palette.RockLight)
        .Roughen(0.09f * size, seed)
        .Recolor((p, c) => p.Y < 0 ? Palette.RockDark : c)
        .ToMesh("rock " + seed);

    /// <summary>A clump of grass blades; one mesh for every tuft, so they draw instanced.</summary>
    public static Mesh GrassTuft => _tuft ??= BuildTuft();

    private static Mesh BuildTuft()
    {
        var b = new MeshBuilder();
        ReadOnlySpan<float> angles = [0f, 1.3f, 2.6f, 3.9f, 5.1f];
        for (int i = 0; i < angles.Length; i++)
        {
            float a = angles[i];
            var lean = Quaternion.CreateFromAxisAngle(new Vector3(MathF.Cos(a), 0, MathF.Sin(a)), 0.35f);
            var at = new Vector3(MathF.Sin(a) * 0.06f, 0.11f + 0.02f * (i % 2), MathF.Cos(a) * 0.06f);
            b.At(at, lean).Cone(0.035f, 0.24f + 0.05f * (i % 3), 4, i % 2 == 0 ? Palette.GrassLight.Shade(1.08f) : Palette.GrassDark);
        }
        return b.ToMesh("grass tuft");
    }

    /// <summary>A low-poly pine, its origin at the foot of the trunk.</summary>
    public static Mesh Pine => _pine ??= BuildPine(1f);
    public static Mesh SmallPine => _pineSmall ??= BuildPine(0.7f);

    private static Mesh BuildPine(float s)
    {
        var b = new MeshBuilder();
        b.At(new Vector3(0, 0.35f * s, 0)).Cylinder(0.1f * s, 0.7f * s, 6, Palette.Bark, Palette.Bark, Palette.Bark, smooth: false);
        b.At(new Vector3(0, 1.0f * s, 0)).Cone(0.75f * s, 1.1f * s, 7, Palette.PineDark);
        b.At(new Vector3(0, 1.6f * s, 0)).Cone(0.58f * s, 1.0f * s, 7, Palette.Pine);
        b.At(new Vector3(0, 2.15f * s, 0)).Cone(0.4f * s, 0.9f * s, 7, Palette.Pine.Shade(1.1f));
        return b.ToMesh("pine");
    }

    /// <summary>A far mountain of <paramref name="height"/>: a main peak with two shoulders and a snowy top, its origin at its foot.</summary>
    public static Mesh Mountain(int seed, float height, float width)
    {
        var b = new MeshBuilder();
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, seed * 0.7f);
        b.At(new Vector3(0, height * 0.5f, 0), turn, new Vector3(width, height, width * 0.6f)).Cone(0.5f, 1f, 9, Palette.Mountain);
        float side = seed % 2 == 0 ? 1f : -1f;
        b.At(new Vector3(side * width * 0.3f, height * 0.33f, width * 0.05f), turn, new Vector3(width * 0.7f, height * 0.66f, width * 0.5f)).Cone(0.5f, 1f, 8, Palette.Mountain);
        b.At(new Vector3(-side * width * 0.28f, height * 0.26f, -width * 0.04f), turn, new Vector3(width * 0.6f, height * 0.52f, width * 0.45f)).Cone(0.5f, 1f, 8, Palette.Mountain);
        return b.Roughen(0.045f * height, seed)
            .Recolor((p, c) => p.Y > height * 0.74f ? Palette.Snow : p.Y > height * 0.5f ? Palette.Mountain.Shade(1.08f) : c)
            .ToMesh("mountain " + seed);
    }
}
