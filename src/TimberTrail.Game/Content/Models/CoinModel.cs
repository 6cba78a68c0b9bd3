using System.Numerics;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Models;

/// <summary>
/// A gold coin facing the camera (its faces look along z) that spins about its up axis: a darker rim round a
/// brighter raised face, so it reads as a coin and not a disc; its texture carries a glint.
/// </summary>
public static class CoinModel
{
    public const float Radius = 0.3f;

    private static Mesh? _mesh;
    private static Material? _material;

    public const float FaceRadius = Radius * 0.74f;

    private static readonly Quaternion FacingCamera = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    public static Mesh Mesh => _mesh ??= new MeshBuilder()
        .At(Vector3.Zero, FacingCamera)
        .Cylinder(Radius, 0.07f, 18, Palette.Coin.Shade(0.85f), Palette.Coin.Shade(0.78f), Palette.Coin.Shade(0.7f), smooth: false)
        .Cylinder(FaceRadius, 0.09f, 18, Palette.Coin.Shade(0.9f), Palette.Coin, Palette.Coin.Shade(0.92f), smooth: false)
        .ToMesh("coin");

    public static Material Material => _material ??= new Material("coin", Color32.White, ProceduralTextures.CoinGlint) { Glow = 0.55f };
}
