using TimberTrail.Platform.Rendering.Particles;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Core;

/// <summary>The character's sparkle for a coin taken.</summary>
public sealed class CoinParticleEmitter : Script
{
    public ParticleEmitter? ps;

    public void ActivateParticles() => ps?.Play();
}
