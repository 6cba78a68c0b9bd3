using System.Numerics;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Hazards;

/// <summary>Something light in the way: whatever enters knocks it forward and up, and half a second later it turns solid.</summary>
public sealed class KickObject : Script
{
    public const float SolidDelay = 0.5f;
    public static readonly Vector3 Knock = new(10f, 5f, 0f);

    private Rigidbody? rb;

    public bool Kicked { get; private set; }

    protected override void FirstFrame() => rb = GetComponent<Rigidbody>();

    protected override void TriggerEntered(Collider other)
    {
        Kicked = true;
        if (rb != null)
        {
            rb.isKinematic = false;
            rb.AddForce(Knock, ForceMode.Impulse);
        }
        Owner.Layer = Layers.Default;
        Invoke(nameof(DeSetTrigger), SolidDelay);
    }

    public void DeSetTrigger()
    {
        var c = GetComponent<Collider>();
        if (c != null) c.isTrigger = false;
    }
}
