namespace TimberTrail.Platform.Rendering.Particles;

/// <summary>The picture each particle is drawn with.</summary>
public enum ParticleLook
{
    SoftDot,
    Sparkle,
}
