using System.Numerics;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Models;

/// <summary>The small round bits a creature's volumes carry (eyes, a nose, a puff of a tail) and placing a piece.</summary>
public static class Beads
{
    /// <summary>A low-poly ellipsoid of <paramref name="size"/> (its diameters) at <paramref name="at"/>.</summary>
    public static MeshBuilder Bead(this MeshBuilder builder, Vector3 at, Vector3 size, Color32 color) =>
        builder.At(at, scale: size).Sphere(0.5f, 6, 4, color).At(Vector3.Zero);

    /// <summary>A pair of beads, one each side of the middle.</summary>
    public static MeshBuilder BeadPair(this MeshBuilder builder, Vector3 at, Vector3 size, Color32 color) =>
        builder.Bead(at, size, color).Bead(at with { X = -at.X }, size, color);

    /// <summary>Lofts <paramref name="sections"/> placed at <paramref name="at"/>, turned by <paramref name="rotation"/>.</summary>
    public static MeshBuilder LoftedAt(this MeshBuilder builder, Vector3 at, Quaternion rotation, ReadOnlySpan<LoftSection> sections, int sides, Vector3 up) =>
        builder.At(at, rotation).Lofted(sections, sides, up).At(Vector3.Zero);
}
