/*
 * Moves a figure to its waypoint, if it has one to walk to, and turns it into a thrown ragdoll at
 * its first hit. FirstFrame gathers the components and, for a walker, starts the animation and a
 * routine that polls the distance to wp. TriggerEntered sorts hits by layer: a character dies, a
 * log breaks, and both paths end in RagdollSpuge. That stops the walk, strips the root's own
 * physics, frees the child bodies and hands them to ThrowRagdoll. Collapsed makes this a one-way
 * step.
 */
using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Game.Road;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Hazards;

/// <summary>
/// A standing or walking figure: the character running into it dies, a log drawn into it breaks, and either way
/// the figure itself collapses, thrown away from whatever hit it, and threatens nothing more.
/// </summary>
public sealed class SpugeDetector : Script
{
    /// <summary>
    /// Squared distance, so the figure has arrived within about 0.71 units of wp.
    /// </summary>
    public const float ArrivedSqr = 0.5f;
    public const float CheckInterval = 0.5f;
    public const float ThrowMin = 3f, ThrowMax = 10f;
    public static readonly Vector3 OriginLift = new(0f, 1f, 0f);
    public static readonly Vector3 TargetLift = new(0f, 1.3f, 0f);

    private static readonly WaitForSeconds CheckWait = new(CheckInterval);

    public bool walk;
    public SceneObject? wp;
    public SceneObject? shadow;

    private Animator? anim;
    private AudioSource? aSource;
    private LogPartManager? logManager;
    private float hitTime;
    private readonly StepRoutine checkDist;
    /// <summary>The parts thrown in the collapse; room for a whole figure's made with it, so the collapse itself makes nothing.</summary>
    private readonly List<Rigidbody> rigidbodies = new(PartsRoom);
    private const int PartsRoom = 16;

    public SpugeDetector() => checkDist = new(CheckDist, nameof(CheckDist));

    public bool Collapsed { get; private set; }

    /// <summary>Logs this figure has broken.</summary>
    public int LogsBroken { get; private set; }

    protected override void FirstFrame()
    {
        aSource = GetComponent<AudioSource>();
        anim = GetComponentInChildren<Animator>();
        logManager = LogPartManager.Instance;
        if (!walk) return;
        if (anim != null)
        {
            anim.SetBool("walk", true);
            // The walk clip's root motion carries the figure; no code here moves it or steers it
            // toward wp.
            anim.ApplyRootMotion = true;
        }
        StartRoutine(checkDist.Restart());
    }

    /// <summary>
    /// Runs again after each returned wait. Without a wp it keeps polling and the walk goes on.
    /// </summary>
    private object? CheckDist()
    {
        if (wp == null || Vector3.DistanceSquared(Owner.Position, wp.Position) > ArrivedSqr) return CheckWait;
        walk = false;
        anim?.SetBool("walk", false);
        return StepRoutine.Done;
    }

    protected override void TriggerEntered(Collider other)
    {
        int layer = other.Owner.Layer;
        if (layer == CollisionLayers.Character || layer == CollisionLayers.Limbs)
        {
            other.Owner.GetComponentInParent<PlayerControl>()?.Died(null, CauseOfDeath.Figure);
            RagdollSpuge(other.Owner);
        }
        else if (layer == CollisionLayers.Logs)
        {
            LogBreaking.Break(ref hitTime, aSource, logManager, other.Owner);
            LogsBroken++;
            RagdollSpuge(other.Owner);
        }
    }

    private void RagdollSpuge(SceneObject node)
    {
        if (Collapsed) return;
        Collapsed = true;
        // Ends the distance poll, so it can't touch the animator after the collapse.
        StopAllRoutines();
        shadow?.SetActive(false);
        Owner.SetParent(null);
        // A running animator would go on posing the parts against the physics.
        if (anim != null) anim.enabled = false;
        var ownBody = GetComponent<Rigidbody>();
        if (ownBody != null) Scene!.Destroy(ownBody);
        var ownCollider = GetComponent<Collider>();
        if (ownCollider != null)
        {
            ownCollider.enabled = false;
            Scene!.Destroy(ownCollider);
        }
        // Climbs from the limb or log piece that hit to its topmost parent, so the throw starts
        // from the whole hitter's position.
        var top = node;
        while (top.Parent != null) top = top.Parent;
        var origin = top.Position + OriginLift;

        rigidbodies.Clear();
        Owner.GetComponentsInChildren(rigidbodies);
        // The root's body is being destroyed, so it must be neither freed nor thrown with the
        // parts.
        if (ownBody != null) rigidbodies.Remove(ownBody);
        for (int i = 0; i < rigidbodies.Count; i++)
        {
            rigidbodies[i].isKinematic = false;
            var c = rigidbodies[i].GetComponent<Collider>();
            if (c != null) c.enabled = true;
        }
        ThrowRagdoll(origin);
    }

    private void ThrowRagdoll(Vector3 origin)
    {
        var p = Owner.Position;
        // Taking the figure's own z keeps the throw in the x-y plane. With the hitter's top at (0,
        // 0) and the figure at (2, 0), the offset is (2, 0.3, 0): away and slightly up.
        var from = new Vector3(origin.X, origin.Y, p.Z);
        var offset = p + TargetLift - from;
        // A near-zero offset can't be normalized, so the throw then goes toward +x.
        var direction = offset.LengthSquared() > 1e-8f ? Vector3.Normalize(offset) : Vector3.UnitX;
        for (int i = 0; i < rigidbodies.Count; i++)
            rigidbodies[i].AddForce(direction * GameRandom.Range(ThrowMin, ThrowMax), ForceMode.Impulse);
    }
}
