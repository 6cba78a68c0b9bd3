using System.Numerics;

namespace TimberTrail.Platform.Rendering;

/// <summary>
/// Repeatable value noise for procedural shapes and textures. It never touches the game's random source, so making
/// a mesh or a texture cannot change the course of a seeded run.
/// </summary>
public static class HashNoise
{
    /// <summary>A float in [0, 1) from integer coordinates and a seed.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)x * 0x8da6b343u ^ (uint)y * 0xd8163841u ^ (uint)seed * 0xcb1ab31fu;
            h ^= h >> 13;
            h *= 0x5bd1e995u;
            h ^= h >> 15;
            return (h & 0xffffff) / 16777216f;
        }
    }

    /// <summary>Smooth noise in [0, 1) on the plane, one lattice cell per unit.</summary>
    public static float Value(float x, float y, int seed)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        float sx = fx * fx * (3 - 2 * fx), sy = fy * fy * (3 - 2 * fy);
        float a = Hash(ix, iy, seed), b = Hash(ix + 1, iy, seed);
        float c = Hash(ix, iy + 1, seed), d = Hash(ix + 1, iy + 1, seed);
        return a + (b - a) * sx + (c - a) * sy + (a - b - c + d) * sx * sy;
    }

    /// <summary>Noise that wraps every <paramref name="period"/> cells on both axes, for tiling textures.</summary>
    public static float Tiled(float x, float y, int period, int seed)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        float sx = fx * fx * (3 - 2 * fx), sy = fy * fy * (3 - 2 * fy);
        int x0 = Mod(ix, period), x1 = Mod(ix + 1, period), y0 = Mod(iy, period), y1 = Mod(iy + 1, period);
        float a = Hash(x0, y0, seed), b = Hash(x1, y0, seed);
        float c = Hash(x0, y1, seed), d = Hash(x1, y1, seed);
        return a + (b - a) * sx + (c - a) * sy + (a - b - c + d) * sx * sy;
    }

    /// <summary>A random offset in the cube [-1, 1]³ for a point, the same every time for the same point.</summary>
    public static Vector3 Jitter(Vector3 p, int seed)
    {
        int x = (int)MathF.Round(p.X * 64f), y = (int)MathF.Round(p.Y * 64f), z = (int)MathF.Round(p.Z * 64f);
        return new Vector3(Hash(x, y + z * 131, seed), Hash(y, z + x * 131, seed + 1), Hash(z, x + y * 131, seed + 2)) * 2f - Vector3.One;
    }

    private static int Mod(int a, int m) => ((a % m) + m) % m;
}
