using System.Numerics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Models;

/// <summary>Detached objects that draw one of the shared meshes; templates and scene builders place them.</summary>
public static class ModelObjects
{
    public static SceneObject Make(string name, Mesh mesh, Material material, SceneObject? parent = null)
    {
        var obj = new SceneObject(name);
        obj.AddScript(new MeshRenderer(mesh, material));
        if (parent != null) obj.SetParent(parent, keepWorldPose: false);
        return obj;
    }

    /// <summary>An object in the scene that draws a mesh, at a pose and a uniform scale.</summary>
    public static SceneObject Place(Scene scene, string name, Mesh mesh, Material material, Vector3 at = default, Quaternion? rotation = null, float scale = 1f, SceneObject? parent = null)
    {
        var obj = scene.Create(name, parent);
        obj.LocalPosition = at;
        obj.LocalRotation = rotation ?? Quaternion.Identity;
        obj.LocalScale = new Vector3(scale);
        obj.AddScript(new MeshRenderer(mesh, material));
        return obj;
    }
}
