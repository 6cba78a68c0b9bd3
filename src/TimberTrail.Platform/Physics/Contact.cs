namespace TimberTrail.Platform.Physics;

/// <summary>A contact that began this step: the other collider and the total impulse of its first step.</summary>
public readonly struct Contact(Collider other, float impulse)
{
    public Collider Other { get; } = other;
    public float Impulse { get; } = impulse;
}
