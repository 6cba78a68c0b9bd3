using System.Numerics;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Characters;

/// <summary>
/// Dresses body parts with low-poly meshes of their shape, size and colour, or of their own model. Equal parts share one mesh, so every
/// character of a look draws from the same few meshes.
/// </summary>
public sealed class MeshRigDresser : IRigDresser
{
    public static readonly MeshRigDresser Instance = new();

    private static readonly Material Skin = new("character");

    private readonly Dictionary<BodyPart, Mesh> meshes = new();

    public void Dress(SceneObject partObject, BodyPart part)
    {
        if (!meshes.TryGetValue(part, out var mesh))
        {
            mesh = Build(part);
            meshes.Add(part, mesh);
        }
        partObject.AddScript(new MeshRenderer(mesh, Skin));
    }

    private static Mesh Build(BodyPart part)
    {
        var color = part.Color;
        var size = part.Size;
        var builder = new MeshBuilder();
        // Round shapes are built with a unit width and stretched to the part's depth.
        var stretch = new Vector3(1f, 1f, size.Z / size.X);
        switch (part.Shape)
        {
            case ShapeKind.Box:
                builder.Box(size, color);
                break;
            case ShapeKind.Sphere:
                builder.At(Vector3.Zero, scale: size).Sphere(0.5f, 10, 6, color);
                break;
            case ShapeKind.Capsule:
                builder.At(Vector3.Zero, scale: stretch).Capsule(size.X * 0.5f, MathF.Max(size.Y, size.X), 8, 4, color, flat: true);
                break;
            case ShapeKind.Cone:
                builder.At(Vector3.Zero, scale: stretch).Cone(size.X * 0.5f, size.Y, 8, color);
                break;
            case ShapeKind.Model:
                part.Model!(builder);
                break;
        }
        return builder.ToMesh(part.Shape + " part");
    }
}
