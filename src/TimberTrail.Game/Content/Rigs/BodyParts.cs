using System.Drawing;
using System.Numerics;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>Short names for the body parts the rigs are written with.</summary>
public static class BodyParts
{
    public static BodyPartSpec Box(Vector3 size, Vector3 offset, Color color) => new(ShapeKind.Box, size, offset, color);
    public static BodyPartSpec Sphere(Vector3 size, Vector3 offset, Color color) => new(ShapeKind.Sphere, size, offset, color);
    public static BodyPartSpec Capsule(Vector3 size, Vector3 offset, Color color) => new(ShapeKind.Capsule, size, offset, color);
    public static BodyPartSpec Cone(Vector3 size, Vector3 offset, Color color) => new(ShapeKind.Cone, size, offset, color);

    /// <summary>A part turned away from its long axis along y (a snout along z, a tail slanting back).</summary>
    public static BodyPartSpec Turned(this BodyPartSpec part, Quaternion rotation) => part with { Rotation = rotation };
}
