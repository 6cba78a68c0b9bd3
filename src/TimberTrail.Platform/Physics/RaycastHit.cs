using System.Numerics;

namespace TimberTrail.Platform.Physics;

/// <summary>The nearest hit of a ray, line or sweep: where, which way the surface faces, how far, and what.</summary>
public readonly struct RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
{
    public Vector3 Point { get; } = point;
    public Vector3 Normal { get; } = normal;
    public float Distance { get; } = distance;
    public Collider Collider { get; } = collider;
}
