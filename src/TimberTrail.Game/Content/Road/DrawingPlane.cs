using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Road;

/// <summary>
/// The invisible surface the pointer ray lands on: a thin slab whose front face is the running plane, covering the
/// play area. It is a query target only, on a layer that meets nothing, so it never holds up a body.
/// </summary>
public static class DrawingPlane
{
    public const float Bottom = -12f, Top = 20f;
    private const float Thickness = 0.1f;

    public static SceneObject Build(Scene scene, SceneObject? parent, float z, float left, float right)
    {
        var plane = scene.Create("Drawing plane", parent);
        plane.Layer = CollisionLayers.Drawable;
        plane.LocalPosition = new Vector3((left + right) * 0.5f, (Bottom + Top) * 0.5f, z + Thickness * 0.5f);
        plane.AddScript(new BoxCollider { Size = new Vector3(right - left, Top - Bottom, Thickness) });
        return plane;
    }
}
