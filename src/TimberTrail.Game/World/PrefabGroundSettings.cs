using TimberTrail.Platform.Physics;

namespace TimberTrail.Game.World;

/// <summary>
/// Ground pieces: most are scenery and lose their collider; walkable ones keep it and, unless told otherwise,
/// collide on their true triangles rather than on the hull, so a character can stand in a dip.
/// </summary>
public sealed class PrefabGroundSettings : PrefabSettings
{
    protected override void ApplyFlags(CreateObject co)
    {
        var collider = Owner.GetComponentInChildren<Collider>(includeInactive: true);
        if (collider == null) return;
        if (!co.hasCollider)
        {
            collider.enabled = false;
            return;
        }
        collider.enabled = true;
        if (!co.noConvexCollider && collider is MeshCollider mesh) mesh.convex = false;
    }
}
