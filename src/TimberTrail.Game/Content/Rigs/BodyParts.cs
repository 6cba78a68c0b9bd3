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

    /// <summary>A part shaped by <paramref name="model"/>, built once into the mesh every animal of its kind shares.</summary>
    public static BodyPart Shaped(Vector3 size, Action<MeshBuilder> model) =>
        new(ShapeKind.Model, size, Vector3.Zero, Color32.White) { Model = model };

    /// <summary>A part turned away from its long axis along y (a snout along z, a tail slanting back).</summary>
    public static BodyPart Turned(this BodyPart part, Quaternion rotation) => part with { Rotation = rotation };
}
