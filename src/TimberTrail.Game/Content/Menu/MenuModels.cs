using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Menu;

/// <summary>
/// The menu world's own models: the log cabin, the cart and its wheel, the stands of the character ring, the hanging
/// wooden signs and the autumn leaves. Low-poly, vertex-coloured, on the logs' wood-grain material.
/// </summary>
public static class MenuModels
{
    private static readonly Color32 Roof = new(150, 62, 44);
    private static readonly Color32 RoofEdge = new(110, 44, 32);
    private static readonly Color32 Door = new(96, 58, 34);
    private static readonly Color32 WindowGlow = new(255, 214, 120);
    private static readonly Color32 Stone = new(140, 134, 126);
    private static readonly Color32 Rope = new(206, 176, 120);
    private static readonly Color32 Board = new(176, 116, 62);
    private static readonly Color32 BoardEdge = new(120, 76, 40);

    public const float CabinWidth = 5f, CabinDepth = 3.6f, WallLogs = 7, LogRadius = 0.22f;
    public const float WheelRadius = 0.42f;
    public const float StandHeight = 1.4f, StandRadius = 0.62f;

    private static Mesh? _cabin, _panes, _cart, _wheel, _stand;
    private static Material? _lampLight, _halo;
    private static Mesh? _haloMesh;

    public static Material Wood => LogModel.Material;

    private static Quaternion AlongX => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
    private static Quaternion AlongZ => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    private static Quaternion Pitch(float radians) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, radians);
    private static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    /// <summary>A cabin of stacked logs with a red roof, a stone chimney, a door and two window frames; its front faces −z, its floor is at y 0.</summary>
    public static Mesh Cabin => _cabin ?? BuildCabin().cabin;

    /// <summary>The cabin's two warm window panes and their bars, apart from the cabin so that they can shine out at night.</summary>
    public static Mesh CabinPanes => _panes ?? BuildCabin().panes;

    /// <summary>A lit window: its own colour whatever the light, and through the fog.</summary>
    public static Material LampLight => _lampLight ??= new Material("lamp light") { Unlit = true };

    /// <summary>Warm light thinning out to nothing, a disc of radius 1 that faces −z: the glow round a lit lamp at night.</summary>
    public static Mesh Halo => _haloMesh ??= new MeshBuilder()
        .At(Vector3.Zero, Pitch(-MathF.PI / 2f)).Disc(1f, 24, new Color32(255, 205, 120, 120), new Color32(255, 190, 100, 0))
        .ToMesh("lamp halo");

    public static Material HaloMaterial => _halo ??= new Material("lamp halo", transparent: true) { Unlit = true };

    /// <summary>Where the cabin's windows are, on its front and on its left side, and which way each looks.</summary>
    public static readonly (Vector3 at, bool sideways)[] CabinWindows =
    [
        (new Vector3(1.45f, 1.55f, -CabinDepth * 0.5f - LogRadius - 0.02f), false),
        (new Vector3(-CabinWidth * 0.5f - LogRadius - 0.02f, 1.55f, 0.2f), true),
    ];

    private static (Mesh cabin, Mesh panes) BuildCabin()
    {
        var b = new MeshBuilder();
        var panes = new MeshBuilder();
        float hw = CabinWidth * 0.5f, hd = CabinDepth * 0.5f, step = LogRadius * 1.9f;
        for (int i = 0; i < WallLogs; i++)
        {
            float y = LogRadius + i * step;
            var bark = i % 2 == 0 ? Palette.Log : Palette.Log.Shade(0.9f);
            // Front and back logs run past the corners, as notched logs do; the side logs sit half a log higher.
            b.At(new Vector3(0f, y, -hd), AlongX).Cylinder(LogRadius, CabinWidth + 0.5f, 8, bark, Palette.LogRings, bark.Shade(0.75f));
            b.At(new Vector3(0f, y, hd), AlongX).Cylinder(LogRadius, CabinWidth + 0.5f, 8, bark, Palette.LogRings, bark.Shade(0.75f));
            b.At(new Vector3(-hw, y + step * 0.5f, 0f), AlongZ).Cylinder(LogRadius, CabinDepth + 0.5f, 8, bark.Shade(0.92f), Palette.LogRings, bark.Shade(0.7f));
            b.At(new Vector3(hw, y + step * 0.5f, 0f), AlongZ).Cylinder(LogRadius, CabinDepth + 0.5f, 8, bark.Shade(0.92f), Palette.LogRings, bark.Shade(0.7f));
        }
        float wallTop = WallLogs * step;
        // Gables: log ends under the roof, shorter and shorter.
        for (int i = 0; i < 4; i++)
        {
            float y = wallTop + LogRadius + i * step, length = CabinDepth * (1f - 0.24f * i);
            b.At(new Vector3(-hw, y, 0f), AlongZ).Cylinder(LogRadius, length, 8, Palette.Log.Shade(0.88f), Palette.LogRings, Palette.Log.Shade(0.7f));
            b.At(new Vector3(hw, y, 0f), AlongZ).Cylinder(LogRadius, length, 8, Palette.Log.Shade(0.88f), Palette.LogRings, Palette.Log.Shade(0.7f));
        }
        float rise = 1.9f, run = hd + 0.45f, ridge = wallTop + rise;
        float slope = MathF.Atan2(rise, run), slab = MathF.Sqrt(rise * rise + run * run) + 0.3f;
        var roofSize = new Vector3(CabinWidth + 1.1f, 0.2f, slab);
        b.At(new Vector3(0f, ridge - rise * 0.5f, -run * 0.5f), Pitch(-slope)).Box(roofSize, Roof);
        b.At(new Vector3(0f, ridge - rise * 0.5f, run * 0.5f), Pitch(slope)).Box(roofSize, Roof.Shade(0.9f));
        b.At(new Vector3(0f, ridge + 0.08f, 0f)).Box(new Vector3(CabinWidth + 1.2f, 0.22f, 0.34f), RoofEdge);
        // Chimney of stone, on the right.
        b.At(new Vector3(hw - 1f, ridge - 0.1f, 0.6f)).Box(new Vector3(0.7f, 2.2f, 0.7f), Stone);
        b.At(new Vector3(hw - 1f, ridge + 1.05f, 0.6f)).Box(new Vector3(0.86f, 0.18f, 0.86f), Stone.Shade(0.85f));
        // The door on the front, a window beside it and one on the left side.
        float front = -hd - LogRadius - 0.02f;
        b.At(new Vector3(-0.4f, 1.05f, front)).Box(new Vector3(1.1f, 2.1f, 0.08f), Door);
        b.At(new Vector3(-0.4f, 1.05f, front - 0.03f)).Box(new Vector3(0.12f, 2f, 0.04f), Door.Shade(0.75f));
        b.At(new Vector3(0f, 1.03f, front - 0.06f)).Box(new Vector3(0.1f, 0.1f, 0.06f), Palette.Coin);
        foreach (var (at, sideways) in CabinWindows) Window(b, panes, at, sideways);
        // A step in front of the door.
        b.At(new Vector3(-0.4f, 0.1f, front - 0.35f)).Box(new Vector3(1.5f, 0.2f, 0.7f), Stone);
        _panes = panes.ToMesh("cabin panes");
        return (_cabin = b.ToMesh("cabin"), _panes);
    }

    private static void Window(MeshBuilder b, MeshBuilder panes, Vector3 at, bool sideways = false)
    {
        var size = sideways ? new Vector3(0.08f, 0.8f, 0.9f) : new Vector3(0.9f, 0.8f, 0.08f);
        var frame = sideways ? new Vector3(0.06f, 1f, 1.1f) : new Vector3(1.1f, 1f, 0.06f);
        var out1 = sideways ? new Vector3(-0.02f, 0f, 0f) : new Vector3(0f, 0f, -0.02f);
        b.At(at - out1).Box(frame, BoardEdge);
        panes.At(at + out1 * 2f).Box(size, WindowGlow);
        // The bars' faces lie in the pane's: drawn after it in the same mesh, they show on it.
        panes.At(at + out1 * 3f).Box(sideways ? new Vector3(0.04f, 0.8f, 0.08f) : new Vector3(0.08f, 0.8f, 0.04f), BoardEdge);
        panes.At(at + out1 * 3f).Box(sideways ? new Vector3(0.04f, 0.08f, 0.9f) : new Vector3(0.9f, 0.08f, 0.04f), BoardEdge);
    }

    /// <summary>The cart's bed with its load of logs and its shafts; the wheels are separate, so they can turn.</summary>
    public static Mesh Cart => _cart ??= new MeshBuilder()
        .At(new Vector3(0f, 0.72f, 0f)).Box(new Vector3(2f, 0.14f, 1.2f), Board)
        .At(new Vector3(0f, 0.95f, -0.6f)).Box(new Vector3(2f, 0.36f, 0.08f), BoardEdge)
        .At(new Vector3(0f, 0.95f, 0.6f)).Box(new Vector3(2f, 0.36f, 0.08f), BoardEdge)
        .At(new Vector3(-1f, 0.95f, 0f)).Box(new Vector3(0.08f, 0.36f, 1.2f), BoardEdge)
        .At(new Vector3(1f, 0.95f, 0f)).Box(new Vector3(0.08f, 0.36f, 1.2f), BoardEdge)
        .At(new Vector3(-0.1f, 1.05f, -0.24f), AlongX).Cylinder(0.2f, 2.1f, 8, Palette.Log, Palette.LogRings, Palette.Log.Shade(0.75f))
        .At(new Vector3(-0.1f, 1.05f, 0.2f), AlongX).Cylinder(0.2f, 2.1f, 8, Palette.Log.Shade(0.9f), Palette.LogRings, Palette.Log.Shade(0.7f))
        .At(new Vector3(-0.1f, 1.38f, -0.02f), AlongX).Cylinder(0.2f, 2.1f, 8, Palette.Log, Palette.LogRings, Palette.Log.Shade(0.75f))
        .At(new Vector3(1.6f, 0.5f, -0.45f), Roll(-18f)).Box(new Vector3(1.5f, 0.08f, 0.08f), BoardEdge)
        .At(new Vector3(1.6f, 0.5f, 0.45f), Roll(-18f)).Box(new Vector3(1.5f, 0.08f, 0.08f), BoardEdge)
        .At(new Vector3(0.4f, 0.5f, 0f), AlongZ).Cylinder(0.06f, 1.5f, 6, BoardEdge, BoardEdge, BoardEdge)
        .ToMesh("cart");

    /// <summary>A spoked wheel turning about z, centred on its hub.</summary>
    public static Mesh Wheel => _wheel ??= BuildWheel();

    private static Mesh BuildWheel()
    {
        var b = new MeshBuilder();
        b.At(Vector3.Zero, AlongZ).Cylinder(WheelRadius, 0.12f, 16, BoardEdge, BoardEdge.Shade(1.1f), BoardEdge.Shade(0.8f));
        b.At(Vector3.Zero, AlongZ).Cylinder(WheelRadius * 0.75f, 0.14f, 16, Board.Shade(0.6f), Board.Shade(0.6f), Board.Shade(0.6f));
        for (int i = 0; i < 3; i++) b.At(new Vector3(0f, 0f, -0.09f), Roll(60f * i)).Box(new Vector3(WheelRadius * 1.6f, 0.07f, 0.05f), Board);
        b.At(new Vector3(0f, 0f, -0.1f), AlongZ).Cylinder(0.09f, 0.1f, 8, Stone, Stone, Stone.Shade(0.8f));
        return b.ToMesh("cart wheel");
    }

    /// <summary>A tree stump a character stands on in the ring: bark round the side, growth rings on top, its base at y 0.</summary>
    public static Mesh Stand => _stand ??= new MeshBuilder()
        .At(new Vector3(0f, StandHeight * 0.5f, 0f)).Cylinder(StandRadius, StandHeight, 14, Palette.Bark, Palette.LogRings, Palette.Log)
        .At(new Vector3(0f, 0.06f, 0f)).Cylinder(StandRadius * 1.12f, 0.12f, 14, Palette.Bark.Shade(0.8f), Palette.Bark, Palette.Bark.Shade(0.8f))
        .ToMesh("stand");

    /// <summary>A wooden board hanging on two ropes that reach up out of view (or, without <paramref name="ropes"/>, a plain plank sign).</summary>
    public static Mesh HangingBoard(float width, float height, bool ropes = true)
    {
        var b = new MeshBuilder()
            .At(Vector3.Zero).Box(new Vector3(width, height, 0.16f), Board)
            .At(new Vector3(0f, height * 0.5f - 0.04f, -0.09f)).Box(new Vector3(width, 0.08f, 0.04f), BoardEdge)
            .At(new Vector3(0f, -height * 0.5f + 0.04f, -0.09f)).Box(new Vector3(width, 0.08f, 0.04f), BoardEdge)
            .At(new Vector3(-width * 0.5f + 0.04f, 0f, -0.09f)).Box(new Vector3(0.08f, height, 0.04f), BoardEdge)
            .At(new Vector3(width * 0.5f - 0.04f, 0f, -0.09f)).Box(new Vector3(0.08f, height, 0.04f), BoardEdge);
        if (!ropes) return b.ToMesh("plank sign");
        for (int side = -1; side <= 1; side += 2)
        {
            b.At(new Vector3(side * width * 0.32f, height * 0.5f + 3f, 0f)).Cylinder(0.025f, 6f, 5, Rope, Rope, Rope);
            b.At(new Vector3(side * width * 0.32f, height * 0.5f - 0.02f, -0.1f)).Box(new Vector3(0.07f, 0.07f, 0.04f), Stone);
        }
        return b.ToMesh("hanging board");
    }

    private static readonly Dictionary<Color32, Mesh> Leaves = new();

    /// <summary>An autumn leaf a hand's breadth long: a pointed oval blade with a darker rib and stalk; one mesh per colour, so they draw instanced.</summary>
    public static Mesh Leaf(Color32 colour)
    {
        lock (Leaves)
        {
            if (!Leaves.TryGetValue(colour, out var mesh)) Leaves[colour] = mesh = BuildLeaf(colour);
            return mesh;
        }
    }

    // The blade lies in the xz plane, tip along +x, seen from either side as it tumbles; its halves fold up a little
    // along the rib, so it catches the light like a real leaf.
    private static Mesh BuildLeaf(Color32 colour)
    {
        const int steps = 5;
        const float length = 0.14f, width = 0.045f, fold = 0.012f;
        var b = new MeshBuilder();
        var rib = colour.Shade(0.7f);
        for (int side = -1; side <= 1; side += 2)
            for (int k = 0; k < steps; k++)
            {
                Vector3 Edge(int i)
                {
                    float t = i / (float)steps;
                    return new Vector3(length * (t - 0.5f), fold, side * width * MathF.Sin(MathF.PI * MathF.Pow(t, 0.8f)));
                }
                var a = new Vector3(length * (k / (float)steps - 0.5f), 0f, 0f);
                var c = new Vector3(length * ((k + 1) / (float)steps - 0.5f), 0f, 0f);
                var shade = k % 2 == 0 ? colour : colour.Shade(0.92f);
                b.AddFlatQuad(a, Edge(k), Edge(k + 1), c, shade, Vector3.UnitY);
                b.AddFlatQuad(a, Edge(k), Edge(k + 1), c, shade.Shade(0.85f), -Vector3.UnitY);
            }
        b.At(new Vector3(-length * 0.5f - 0.02f, 0f, 0f)).Box(new Vector3(0.05f, 0.006f, 0.006f), rib);
        b.At(Vector3.Zero).Box(new Vector3(length * 0.9f, 0.004f, 0.005f), rib);
        return b.ToMesh("leaf");
    }
}
