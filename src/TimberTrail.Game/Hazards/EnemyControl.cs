using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Hazards;

/// <summary>
/// A figure held up by its animation that collapses the moment anything enters it; only the character's own body
/// entering dies of it.
/// </summary>
public sealed class EnemyControl : Script
{
    public const float ShotLifetime = 3f;

    /// <summary>The body part a shot pushes.</summary>
    public Rigidbody? hip;

    private Rigidbody[] rbs = [];
    private Rigidbody? holder;

    public bool Ragdolled { get; private set; }

    protected override void FirstFrame()
    {
        rbs = Owner.GetComponentsInChildren<Rigidbody>();
        for (int i = 0; i < rbs.Length; i++)
        {
            rbs[i].isKinematic = true;
            var c = rbs[i].GetComponent<Collider>();
            if (c != null) c.enabled = false;
        }
        holder = Owner.AddScript(new Rigidbody { isKinematic = true });
    }

    public void ToRagdoll()
    {
        Ragdolled = true;
        var anim = GetComponentInChildren<Animator>();
        if (anim != null) anim.enabled = false;
        for (int i = 0; i < rbs.Length; i++)
        {
            rbs[i].isKinematic = false;
            var c = rbs[i].GetComponent<Collider>();
            if (c != null) c.enabled = true;
        }
    }

    protected override void TriggerEntered(Collider other)
    {
        if (holder != null)
        {
            Scene!.Destroy(holder);
            holder = null;
        }
        var own = GetComponent<Collider>();
        if (own != null) own.enabled = false;
        ToRagdoll();
        if (other.Owner.Layer == CollisionLayers.Character) other.Owner.GetComponent<PlayerControl>()?.Died(null, CauseOfDeath.Figure);
    }

    /// <summary>Collapses and pushes the hip with <paramref name="force"/>; the figure is gone three seconds later.</summary>
    public void Shot(Vector3 force)
    {
        ToRagdoll();
        hip?.AddForce(force, ForceMode.Impulse);
        Scene!.Destroy(Owner, ShotLifetime);
    }
}
