using TimberTrail.Platform.Host;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.World;

/// <summary>
/// A cliff's variety and its collision budget: each grass tuft shows or not by a coin toss, and the rock's mesh
/// collider exists only while a camera sees the rock.
/// </summary>
public sealed class RockGrass : Script
{
    public bool collidersAlwaysON;
    public bool noGrass;
    public List<SceneObject> grasses = new();

    private MeshCollider? mc;

    protected override void Created()
    {
        if (!collidersAlwaysON)
        {
            mc = GetComponent<MeshCollider>();
            if (mc != null) mc.enabled = false;
        }
        SetGrass();
    }

    public void SetGrass()
    {
        for (int i = 0; i < grasses.Count; i++)
            grasses[i].SetActive(!noGrass && GameRandom.Range(0, 2) == 1);
    }

    protected override void BecameVisible()
    {
        if (!collidersAlwaysON && mc != null) mc.enabled = true;
    }

    protected override void BecameInvisible()
    {
        if (!collidersAlwaysON && mc != null) mc.enabled = false;
    }
}
