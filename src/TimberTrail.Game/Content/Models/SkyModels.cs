using System.Numerics;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Models;

/// <summary>Low-poly clouds: puffs of flattened spheres, white on top and a cool grey underneath, lit by nothing but the sky.</summary>
public static class SkyModels
{
    private static Material? _cloud;

    /// <summary>Unlit and unfogged, so far clouds stay white against the sky instead of fading into the horizon.</summary>
    public static Material CloudMaterial => _cloud ??= new Material("cloud", _tint) { Unlit = true };

    private static Color32 _tint = Color32.White;

    /// <summary>Colours every cloud from now on with the sky of the time of day; white is a cloud's own colour.</summary>
    public static void Tint(Color32 tint)
    {
        _tint = tint;
        if (_cloud != null) _cloud.Color = tint.ToVector4();
    }

    public static Mesh Cloud(int seed, float size)
    {
        var b = new MeshBuilder();
        int puffs = 4 + seed % 3;
        for (int i = 0; i < puffs; i++)
        {
            float t = puffs == 1 ? 0.5f : i / (float)(puffs - 1);
            float r = size * (0.35f + 0.3f * MathF.Sin(t * MathF.PI)) * (0.85f + 0.3f * HashNoise.Hash(i, seed, 71));
            var at = new Vector3((t - 0.5f) * size * 1.6f, r * 0.25f, (HashNoise.Hash(i, seed, 72) - 0.5f) * size * 0.4f);
            b.At(at, null, new Vector3(1f, 0.62f, 0.8f)).Sphere(r, 10, 6, Color32.White);
        }
        return b.Recolor((p, c) => p.Y < size * 0.02f ? new Color32(214, 228, 242) : p.Y < size * 0.18f ? new Color32(236, 243, 250) : c)
            .ToMesh("cloud " + seed);
    }
}
