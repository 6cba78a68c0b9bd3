using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.World;

/// <summary>Scenery whose mesh collider exists only while it is on screen, so off-screen pieces cost no collision work.</summary>
public sealed class ActivateMeshCollider : Script
{
    private MeshCollider? mc;

    protected override void Created()
    {
        mc = GetComponent<MeshCollider>();
        if (mc != null) mc.enabled = false;
    }

    protected override void BecameVisible()
    {
        if (mc != null) mc.enabled = true;
    }

    protected override void BecameInvisible()
    {
        if (mc != null) mc.enabled = false;
    }
}
