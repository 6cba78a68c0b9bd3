using System.Numerics;

namespace TimberTrail.Platform.Rendering.Particles;

/// <summary>One live particle; the emitter keeps them in a fixed array, so emitting never allocates.</summary>
public struct Particle
{
    /// <summary>In world space, or in the emitter's space when it simulates locally.</summary>
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float SizeScale;

    public readonly float NormalizedAge => Lifetime <= 0f ? 1f : Math.Clamp(Age / Lifetime, 0f, 1f);
}
