using System.Numerics;

namespace TimberTrail.Platform.Rendering;

/// <summary>
/// The wireframe overlay the window shows on F3 (collider outlines by layer, rays, anything a system wants to see).
/// Systems add lines during the frame; the visibility pass publishes them for drawing and starts an empty set, so
/// lines live exactly one frame and a headless run never piles them up. While the overlay is off, adding costs nothing.
/// </summary>
public sealed class DebugLines
{
    private const int CircleSegments = 24;

    private DebugLine[] _building = new DebugLine[256];
    private DebugLine[] _shown = new DebugLine[256];
    private int _buildingCount;
    private int _shownCount;

    /// <summary>Whether the overlay is on; it stays on across scene loads.</summary>
    public static bool Enabled { get; set; }

    /// <summary>The lines of the last completed frame, for the window to draw.</summary>
    public ReadOnlySpan<DebugLine> Shown => _shown.AsSpan(0, _shownCount);

    public void Add(Vector3 from, Vector3 to, Color32 color)
    {
        if (!Enabled) return;
        if (_buildingCount == _building.Length) Array.Resize(ref _building, _buildingCount * 2);
        _building[_buildingCount++] = new DebugLine(from, to, color);
    }

    /// <summary>The twelve edges of a turned box.</summary>
    public void Box(Vector3 centre, Vector3 halfExtents, Quaternion rotation, Color32 color)
    {
        if (!Enabled) return;
        Span<Vector3> c = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) != 0 ? halfExtents.X : -halfExtents.X, (i & 2) != 0 ? halfExtents.Y : -halfExtents.Y, (i & 4) != 0 ? halfExtents.Z : -halfExtents.Z);
            c[i] = centre + Vector3.Transform(local, rotation);
        }
        for (int i = 0; i < 8; i++)
            for (int bit = 1; bit < 8; bit <<= 1)
                if ((i & bit) == 0) Add(c[i], c[i | bit], color);
    }

    /// <summary>Three great circles.</summary>
    public void Sphere(Vector3 centre, float radius, Color32 color)
    {
        Circle(centre, Vector3.UnitX, Vector3.UnitY, radius, color);
        Circle(centre, Vector3.UnitY, Vector3.UnitZ, radius, color);
        Circle(centre, Vector3.UnitZ, Vector3.UnitX, radius, color);
    }

    /// <summary>A capsule between the centres of its two end spheres: both spheres and four side lines.</summary>
    public void Capsule(Vector3 a, Vector3 b, float radius, Color32 color)
    {
        if (!Enabled) return;
        Sphere(a, radius, color);
        Sphere(b, radius, color);
        var axis = b - a;
        var dir = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : Vector3.UnitY;
        var side = Vector3.Normalize(Vector3.Cross(dir, MathF.Abs(dir.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var up = Vector3.Cross(side, dir);
        Add(a + side * radius, b + side * radius, color);
        Add(a - side * radius, b - side * radius, color);
        Add(a + up * radius, b + up * radius, color);
        Add(a - up * radius, b - up * radius, color);
    }

    public void Circle(Vector3 centre, Vector3 u, Vector3 v, float radius, Color32 color)
    {
        if (!Enabled) return;
        var prev = centre + u * radius;
        for (int i = 1; i <= CircleSegments; i++)
        {
            float a = MathF.Tau * i / CircleSegments;
            var p = centre + (u * MathF.Cos(a) + v * MathF.Sin(a)) * radius;
            Add(prev, p, color);
            prev = p;
        }
    }

    /// <summary>A colour per physics layer, far apart for the layers the game uses most.</summary>
    public static Color32 LayerColor(int layer) => (layer & 31) switch
    {
        0 => new Color32(230, 230, 230),
        8 => new Color32(90, 230, 90),
        9 => new Color32(240, 170, 60),
        10 => new Color32(80, 170, 255),
        12 => new Color32(250, 90, 220),
        15 => new Color32(180, 120, 255),
        _ => new Color32((byte)(90 + layer * 53 % 160), (byte)(90 + layer * 97 % 160), (byte)(90 + layer * 31 % 160)),
    };

    /// <summary>End of the frame's building: what was added becomes what is shown, and building starts again empty.</summary>
    internal void Publish()
    {
        (_building, _shown) = (_shown, _building);
        _shownCount = _buildingCount;
        _buildingCount = 0;
    }
}
