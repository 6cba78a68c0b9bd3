using System.Numerics;
using TimberTrail.Platform.Animation;

namespace TimberTrail.Platform.Physics;

/// <summary>The foot planting's view of the ground: a ray straight down against the ground's layers.</summary>
public sealed class PhysicsGroundProbe(PhysicsWorld world, int groundMask) : IGroundProbe
{
    public bool TryGetGroundHeight(Vector3 from, float maxDrop, out float height)
    {
        // A ray starting inside the character's own capsule skips it, so the feet find the road below.
        if (world.Raycast(from, -Vector3.UnitY, maxDrop, groundMask, out var hit))
        {
            height = hit.Point.Y;
            return true;
        }
        height = 0f;
        return false;
    }
}
