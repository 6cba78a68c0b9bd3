namespace TimberTrail.Platform.Rendering.Particles;

/// <summary>World particles stay where they were emitted; local ones travel with the emitter's object.</summary>
public enum ParticleSpace
{
    World,
    Local,
}
