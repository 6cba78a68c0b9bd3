using System.Numerics;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>
/// One visible piece of a rig, as data for whoever draws it. The part is centred on its own object, placed at
/// <see cref="Offset"/> and <see cref="Rotation"/> under its bone. <see cref="Size"/> is the full extent along each
/// axis: a box's edges, a sphere's diameters (an ellipsoid when they differ), a capsule's or a cone's width, length
/// and depth with its long axis along local y (a cone's tip at +y). A <see cref="ShapeKind.Model"/> part is shaped by
/// its <see cref="Model"/>, which adds its triangles in the part's own space; its size is only how big it is.
/// </summary>
public sealed record BodyPart(ShapeKind Shape, Vector3 Size, Vector3 Offset, Color32 Color)
{
    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    public Action<MeshBuilder>? Model { get; init; }
}
