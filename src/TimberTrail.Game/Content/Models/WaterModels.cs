using System.Numerics;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Models;

/// <summary>
/// Water seen from the side: a see-through surface whose ripple texture is scrolled by a script, and a deeper front
/// wall facing the camera, so a river cut by the screen's plane shows its depth.
/// </summary>
public static class WaterModels
{
    private static readonly Color32 BodyColor = new(30, 110, 160, 200);
    private static Material? _surface, _body, _pond;
    private static Color32 _tint = Color32.White;

    /// <summary>Transparent, rippled; scroll its "_MainTex" offset to make it flow.</summary>
    public static Material SurfaceMaterial => _surface ??= new Material("water surface", Tinted(Palette.Water), ProceduralTextures.WaterRipples, transparent: true)
    {
        MainTextureScale = new Vector2(0.35f, 0.35f),
    };

    public static Material BodyMaterial => _body ??= new Material("water body", Tinted(BodyColor), ProceduralTextures.WaterRipples, transparent: true)
    {
        MainTextureScale = new Vector2(0.12f, 0.5f),
    };

    /// <summary>Opaque, unlike the levels' water: seen this flat, see-through water takes the grass's colour and reads as grey.</summary>
    public static Material PondMaterial => _pond ??= new Material("pond", Tinted(Color32.White), ProceduralTextures.WaterRipples) { MainTextureScale = new Vector2(3f, 3f) };

    /// <summary>Colours every water of every scene from now on, as the time of day wants it; white is water's own colour.</summary>
    public static void Tint(Color32 tint)
    {
        _tint = tint;
        if (_surface != null) _surface.Color = Tinted(Palette.Water).ToVector4();
        if (_body != null) _body.Color = Tinted(BodyColor).ToVector4();
        if (_pond != null) _pond.Color = Tinted(Color32.White).ToVector4();
    }

    private static Color32 Tinted(Color32 own) => Color32.FromVector4(own.ToVector4() * _tint.ToVector4());

    /// <summary>A flat surface of <paramref name="width"/> along x and <paramref name="depth"/> along z, centred, facing up.</summary>
    public static Mesh Surface(float width, float depth)
    {
        var b = new MeshBuilder();
        b.Plane(width, depth, Color32.White, cells: 8);
        return b.ToMesh("water surface");
    }

    /// <summary>The front wall: from the surface (y = 0) down to <paramref name="deep"/>, lighter near the top.</summary>
    public static Mesh FrontWall(float width, float deep)
    {
        var b = new MeshBuilder();
        var light = Palette.Foam.WithAlpha(210);
        var dark = new Color32(20, 70, 120, 255);
        float hx = width * 0.5f;
        var n = -Vector3.UnitZ;
        int a = b.AddVertex(new Vector3(-hx, 0, 0), n, light, new Vector2(-hx, 0));
        int c = b.AddVertex(new Vector3(hx, 0, 0), n, light, new Vector2(hx, 0));
        int d = b.AddVertex(new Vector3(hx, -0.12f, 0), n, Color32.White, new Vector2(hx, 0.12f));
        int e = b.AddVertex(new Vector3(-hx, -0.12f, 0), n, Color32.White, new Vector2(-hx, 0.12f));
        int f = b.AddVertex(new Vector3(hx, -deep, 0), n, dark, new Vector2(hx, deep));
        int g = b.AddVertex(new Vector3(-hx, -deep, 0), n, dark, new Vector2(-hx, deep));
        b.AddTriangle(a, c, d);
        b.AddTriangle(a, d, e);
        b.AddTriangle(e, d, f);
        b.AddTriangle(e, f, g);
        return b.ToMesh("water wall");
    }
}
