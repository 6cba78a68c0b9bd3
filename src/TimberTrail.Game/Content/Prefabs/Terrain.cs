using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Prefabs;

/// <summary>
/// Shared shapes of the placeable ground: the depths of a piece around the running plane, the looks of rock, earth,
/// sand and turf, and top edges made a little uneven so no two pieces look cut by a ruler.
/// </summary>
public static class Terrain
{
    /// <summary>Front face in front of the running plane, top reaching back towards the backdrop.</summary>
    public const float Front = -1.6f, Back = 5f;

    public static readonly Color32 Sand = new(226, 204, 150);
    public static readonly Color32 WetSand = new(196, 170, 118);

    /// <summary>The lip of a grassy rock: the light turf over the stone where a road must start or end.</summary>
    public static readonly Color32 RockRim = new(180, 230, 114);

    /// <summary>Speckled rock with a grassy top; <paramref name="underside"/> gives a bare rock edge for roofs.</summary>
    public static ProfileStyle Rock(int seed, bool underside = false) => new()
    {
        Face = underside ? Palette.RockLight.Shade(0.95f) : Palette.RockLight,
        Top = underside ? Palette.RockDark : Palette.GrassLight,
        TopAlternate = underside ? Palette.RockDark.Shade(0.9f) : Palette.GrassDark,
        Rim = underside ? Palette.RockLight.Shade(0.85f) : RockRim,
        Roughness = 0.22f, LipDepth = 0.3f, RowHeight = 0.9f, MaxSegment = 0.8f, Seed = seed,
    };

    public static readonly ProfileStyle Turf = new() { Roughness = 0.08f, LipDepth = 0.4f, MaxSegment = 1f, Seed = 5 };

    public static readonly ProfileStyle Beach = new()
    {
        Face = WetSand, Top = Sand, TopAlternate = Sand.Shade(0.95f), Rim = Sand.Shade(1.08f), Roughness = 0.05f, LipDepth = 0.25f, MaxSegment = 1.2f, Seed = 6,
    };

    public static readonly ProfileStyle BareBank = new()
    {
        Face = Palette.Earth, Top = Palette.Earth.Shade(1.12f), TopAlternate = Palette.Earth.Shade(1.02f), Rim = Palette.Earth.Shade(1.35f), Roughness = 0.1f, LipDepth = 0.2f, Seed = 7,
    };

    /// <summary>Points from 0 to <paramref name="width"/> every about <paramref name="step"/>, height from <paramref name="shape"/>, plus a small seeded wobble.</summary>
    public static Vector2[] Edge(float width, float step, Func<float, float> shape, float wobble, int seed)
    {
        int n = Math.Max(2, (int)MathF.Ceiling(width / step) + 1);
        var top = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float x = width * i / (n - 1);
            bool end = i == 0 || i == n - 1;
            top[i] = new Vector2(x, shape(x / width) + (end ? 0f : (HashNoise.Hash(i, 0, seed) - 0.5f) * 2f * wobble));
        }
        return top;
    }

    public static Mesh Extrude(string name, ReadOnlySpan<Vector2> top, float bottomY, ProfileStyle style, Matrix4x4? transform = null)
    {
        var b = new MeshBuilder();
        if (transform is { } t) b.Transform = t;
        ProfileExtrusion.Extrude(b, top, bottomY, Front, Back, style);
        return b.ToMesh(name);
    }
}
