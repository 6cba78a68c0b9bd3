using System.Numerics;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Hazards;

/// <summary>A broken piece that flies off with a push and a random spin, and is gone a second later.</summary>
public sealed class PushPart : Script
{
    public const float PushScale = 4f;
    public const int SpinLimit = 300;
    public const float Lifetime = 1f;
    public static readonly Vector3 Lift = new(0f, 2f, 0f);

    public Vector3 vec;

    protected override void FirstFrame()
    {
        var rb = GetComponent<Rigidbody>();
        if (rb != null)
        {
            rb.AddForce(vec * PushScale + Lift, ForceMode.Impulse);
            rb.AddTorque(DrawTorque(), ForceMode.Force);
        }
        Scene!.Destroy(Owner, Lifetime);
    }

    /// <summary>A world-axis torque of whole numbers from −300 to 299, drawn about the up axis first, then x, then depth.</summary>
    public static Vector3 DrawTorque()
    {
        int a = GameRandom.Range(-SpinLimit, SpinLimit);
        int b = GameRandom.Range(-SpinLimit, SpinLimit);
        int c = GameRandom.Range(-SpinLimit, SpinLimit);
        return new Vector3(b, a, c);
    }
}
