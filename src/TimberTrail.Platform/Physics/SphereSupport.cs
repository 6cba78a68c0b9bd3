using Jitter2.Collision;
using Jitter2.LinearMath;

namespace TimberTrail.Platform.Physics;

/// <summary>A sphere for the narrow phase's overlap test, without a shape object per query.</summary>
internal readonly struct SphereSupport(float radius) : ISupportMappable
{
    public void SupportMap(in JVector direction, out JVector result)
    {
        float length = direction.Length();
        result = length > 1e-9f ? direction * (radius / length) : new JVector(radius, 0f, 0f);
    }

    public void GetCenter(out JVector point) => point = JVector.Zero;
}
