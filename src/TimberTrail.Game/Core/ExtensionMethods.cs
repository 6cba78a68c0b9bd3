using System.Numerics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Core;

/// <summary>Small helpers several scripts share.</summary>
public static class ExtensionMethods
{
    /// <summary>Moves <paramref name="trans"/> to the x and y of the active start marker, keeping its own depth.</summary>
    public static void PutToStart(SceneObject trans)
    {
        var marker = Scene.Active?.FindFirst<StartPos>()
            ?? throw new InvalidOperationException($"No active start marker to put '{trans.Name}' on; the level needs one StartPos active.");
        var p = marker.Owner.Position;
        trans.Position = new Vector3(p.X, p.Y, trans.Position.Z);
    }

    /// <summary>A copy of <paramref name="vec"/> with each given component replaced.</summary>
    public static Vector3 SetXYZ(this Vector3 vec, float? x = null, float? y = null, float? z = null) =>
        new(x ?? vec.X, y ?? vec.Y, z ?? vec.Z);
}
