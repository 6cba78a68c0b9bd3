using System.Numerics;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Models;

/// <summary>A road log: a wooden cylinder lying across the run (along z) with lighter end rings. One shared mesh, so logs draw instanced.</summary>
public static class LogModel
{
    public const float Radius = 0.12f;
    public const float Length = 1.2f;

    private static Mesh? _mesh, _filler;
    private static Material? _material;

    public static Mesh Mesh => _mesh ??= Build("log", Radius, Length);

    /// <summary>The short filler log that closes gaps between drawn logs.</summary>
    public static Mesh Filler => _filler ??= Build("filler log", Radius * 0.9f, Length * 0.92f);

    public static Material Material => _material ??= new Material("wood", Color32.White, ProceduralTextures.WoodGrain) { MainTextureScale = new Vector2(1f, 0.5f) };

    private static Mesh Build(string name, float radius, float length) =>
        new MeshBuilder()
            .At(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2))
            .Cylinder(radius, length, 10, Palette.Log, Palette.LogRings, Palette.Log.Shade(0.75f))
            .ToMesh(name);
}
