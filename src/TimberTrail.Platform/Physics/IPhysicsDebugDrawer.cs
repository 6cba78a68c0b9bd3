using System.Numerics;

namespace TimberTrail.Platform.Physics;

/// <summary>Receives the wireframe of every collider in the world, for the level authors' debug view.</summary>
public interface IPhysicsDebugDrawer
{
    void DrawLine(Vector3 from, Vector3 to, int layer, bool isTrigger);
}
