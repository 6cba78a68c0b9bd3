using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Player;

/// <summary>
/// Holds the character's body parts still under the animation while it lives, with kill triggers on its limbs, and
/// at its death lets them go as a ragdoll thrown away from whatever killed it.
/// </summary>
public sealed class ToRagdoll : Script
{
    public const float PushMin = 2f, PushMax = 6f;
    public const float ForwardMin = 1f, ForwardMax = 6f;
    public static readonly Vector3 Kick = new(0f, 2f, 0f);

    /// <summary>Limbs whose colliders are kill triggers while the character lives.</summary>
    public SceneObject[] hitDetectorBodyParts = [];

    /// <summary>Body parts whose colliders stay off while the character lives.</summary>
    public SceneObject[] noColliderBodyPart = [];

    /// <summary>Further kill triggers, gone at death.</summary>
    public SceneObject[] extraDetectors = [];

    private bool ragdolled;
    private Rigidbody[] rbs = [];

    protected override void Created()
    {
        rbs = Owner.GetComponentsInChildren<Rigidbody>();
        EventManager.Instance!.AddListener(EventTypes.PlayerDied, RagdollThis);
    }

    protected override void FirstFrame()
    {
        for (int i = 0; i < rbs.Length; i++) rbs[i].isKinematic = true;
        for (int i = 0; i < hitDetectorBodyParts.Length; i++) MakeDetector(hitDetectorBodyParts[i]);
        for (int i = 0; i < extraDetectors.Length; i++)
        {
            var part = extraDetectors[i];
            MakeDetector(part);
            if (part.GetComponent<Rigidbody>() == null) part.AddScript<Rigidbody>().isKinematic = true;
        }
        for (int i = 0; i < noColliderBodyPart.Length; i++)
        {
            var c = noColliderBodyPart[i].GetComponent<Collider>();
            if (c != null) c.enabled = false;
        }
    }

    private static void MakeDetector(SceneObject part)
    {
        var c = part.GetComponent<Collider>();
        if (c != null) c.isTrigger = true;
        part.Layer = CollisionLayers.Limbs;
        if (part.GetComponent<PlayerHitDetector>() == null) part.AddScript<PlayerHitDetector>();
    }

    public void RagdollThis(SceneObject? source)
    {
        if (ragdolled) return;
        ragdolled = true;
        // A killer destroyed before the release pushes like no killer at all.
        bool hasSource = source != null && !source.IsDestroyed;
        for (int i = 0; i < rbs.Length; i++)
        {
            var rb = rbs[i];
            rb.isKinematic = false;
            var c = rb.GetComponent<Collider>();
            if (c != null)
            {
                c.enabled = true;
                c.isTrigger = false;
            }
            rb.Owner.Layer = CollisionLayers.Ragdoll;

            Vector3 direction;
            float strength;
            if (hasSource)
            {
                direction = SafeDirection(rb.Owner.Position - source!.Position);
                strength = GameRandom.Range(PushMin, PushMax);
            }
            else
            {
                direction = Vector3.UnitX;
                strength = GameRandom.Range(ForwardMin, ForwardMax);
            }
            rb.AddForce(direction * strength + Kick, ForceMode.Impulse);
        }
        for (int i = 0; i < extraDetectors.Length; i++) extraDetectors[i].SetActive(false);
    }

    // A killer sitting exactly on a body part has no direction to push along; the run's direction stands in.
    private static Vector3 SafeDirection(Vector3 offset) =>
        offset.LengthSquared() > 1e-8f ? Vector3.Normalize(offset) : Vector3.UnitX;
}
