using System.Numerics;

namespace TimberTrail.Platform.Animation;

/// <summary>Finds the ground under a point: what the foot planting stands the feet on (a ray cast against the ground's layers).</summary>
public interface IGroundProbe
{
    /// <summary>The height of the first ground below <paramref name="from"/> within <paramref name="maxDrop"/> units, if any.</summary>
    bool TryGetGroundHeight(Vector3 from, float maxDrop, out float height);
}
