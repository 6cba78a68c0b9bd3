using System.Collections;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.World;

/// <summary>
/// An invisible zone that wakes what lies ahead the first time anything enters it, one object at a time so that
/// a big group does not land in a single frame.
/// </summary>
public sealed class ActivateStuff : Script
{
    public const float Gap = 0.02f;

    public List<SceneObject> stuff = new();

    private bool entered;
    private readonly WaitForSeconds gap = new(Gap);

    private IEnumerator? order;

    protected override void Created()
    {
        var mesh = GetComponent<MeshRenderer>();
        if (mesh != null) mesh.enabled = false;
        for (int i = 0; i < stuff.Count; i++)
        {
            stuff[i].SetActive(false);
            // What wakes mid-run has its clips bound now, with the level.
            AnimatedComponent.PrepareAll(stuff[i]);
        }
        // The waking order is made now too, not when something enters the zone.
        order = ActivateInOrder();
    }

    protected override void TriggerEntered(Collider other)
    {
        if (entered) return;
        entered = true;
        StartRoutine(order!);
    }

    private IEnumerator ActivateInOrder()
    {
        for (int i = 0; i < stuff.Count; i++)
        {
            stuff[i].SetActive(true);
            yield return gap;
        }
    }
}
