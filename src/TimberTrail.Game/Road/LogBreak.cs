using System.Numerics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Road;

/// <summary>
/// A broken log is sent far along its own up axis: it leaves the view at once and its invisibility returns it
/// to the pool, so breaking never deactivates or destroys anything directly.
/// </summary>
internal static class LogBreak
{
    private const float Distance = 500f;

    public static void MoveAway(SceneObject log) => log.Translate(Vector3.UnitY * Distance, local: true);
}
