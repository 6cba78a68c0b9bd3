using System.Numerics;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>Short names for the body parts the rigs are written with.</summary>
public static class BodyParts
{
    public static BodyPart Box(Vector3 size, Vector3 offset, Color32 color) => new(ShapeKind.Box, size, offset, color);
    public static BodyPart Sphere(Vector3 size, Vector3 offset, Color32 color) => new(ShapeKind.Sphere, size, offset, color);
    public static BodyPart Capsule(Vector3 size, Vector3 offset, Color32 color) => new(ShapeKind.Capsule, size, offset, color);
    public static BodyPart Cone(Vector3 size, Vector3 offset, Color32 color) => new(ShapeKind.Cone, size, offset, color);

    /// <summary>A part turned away from its long axis along y (a snout along z, a tail slanting back).</summary>
    public static BodyPart Turned(this BodyPart part, Quaternion rotation) => part with { Rotation = rotation };
}
