using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Core;
using TimberTrail.Game.Road;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Road;

/// <summary>
/// The three pooled logs: wooden cylinders lying across the run (mesh and collider along local z), solid on the
/// log layer. They are inactive templates, so filling the pool runs none of their gap filling.
/// </summary>
public static class LogTemplates
{
    public static Template Basic() => Make<LogBasic>("LogBasic", LogModel.Mesh, LogModel.Radius, LogModel.Length);

    public static Template First() => Make<LogFirst>("LogFirst", LogModel.Mesh, LogModel.Radius, LogModel.Length);

    public static Template Helper() => Make<LogHelper>("LogHelper", LogModel.Filler, LogModel.Radius * 0.9f, LogModel.Length * 0.92f);

    private static Template Make<T>(string name, Mesh mesh, float radius, float length) where T : Script, new() => new(name, () =>
    {
        var log = new SceneObject(name) { Layer = CollisionLayers.Logs };
        log.AddScript(new MeshRenderer(mesh, LogModel.Material));
        log.AddScript(new CylinderCollider { Radius = radius, Height = length, Axis = ColliderAxis.Z });
        log.AddScript<T>();
        return log;
    }, active: false);
}
