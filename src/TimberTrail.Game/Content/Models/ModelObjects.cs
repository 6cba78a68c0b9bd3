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
}
