using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Core;
using TimberTrail.Game.Road;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using RoadPlatform = TimberTrail.Game.Road.Platform;

namespace TimberTrail.Game.Content.Road;

/// <summary>
/// The three pooled logs: wooden cylinders lying across the run (mesh and collider along local z), solid on the
/// log layer. They are inactive templates, so filling the pool runs none of their gap filling.
/// </summary>
public static class LogTemplates
{
    public static Template Basic() => Make<LogBasic>("LogBasic", LogModel.Mesh, LogModel.Radius, LogModel.Length);

    public static Template First() => Make<LogFirst>("LogFirst", LogModel.Mesh, LogModel.Radius, LogModel.Length);

    public static Template Helper() => Make<LogHelper>("LogHelper", LogModel.Filler, FillerRadius, FillerLength);

    /// <summary>
    /// The filler an authored row of logs clones between its pieces: the pool's small log without the pool's script,
    /// since these are the row's own. Leaving the view only switches one off, as it does the row's pieces; a pooled
    /// script would queue it in the pool, and hand it out again once the row was gone.
    /// </summary>
    public static Template PlatformFiller() => Make(PlatformFillerName, LogModel.Filler, FillerRadius, FillerLength, () => new RoadPlatform { isHelp = true });

    public const string PlatformFillerName = "Filler log";

    private const float FillerRadius = LogModel.Radius * 0.9f, FillerLength = LogModel.Length * 0.92f;

    private static Template Make<T>(string name, Mesh mesh, float radius, float length) where T : Script, new() =>
        Make(name, mesh, radius, length, () => new T());

    private static Template Make(string name, Mesh mesh, float radius, float length, Func<Script> script) => new(name, () =>
    {
        var log = new SceneObject(name) { Layer = CollisionLayers.Logs };
        log.AddScript(new MeshRenderer(mesh, LogModel.Material));
        log.AddScript(new CylinderCollider { Radius = radius, Height = length, Axis = ColliderAxis.Z });
        log.AddScript(script());
        return log;
    }, active: false);
}
