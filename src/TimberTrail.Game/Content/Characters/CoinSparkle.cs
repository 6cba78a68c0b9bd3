/*
 * Hangs a new child object on the character and returns the particle emitter added to it, so the
 * glints' origin follows the body.
 */
using System.Numerics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Rendering.Particles;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Characters;

/// <summary>A short burst of glints round the character's chest for each coin it takes, in the character's own colour.</summary>
public static class CoinSparkle
{
    public static ParticleEmitter Build(SceneObject character, Vector3 localPosition, Color32 color)
    {
        var point = new SceneObject("coin sparkle") { LocalPosition = localPosition };
        // Without keeping the world pose, the position set above stays an offset from the
        // character instead of a point in the world.
        point.SetParent(character, keepWorldPose: false);
        // 48 particles hold three bursts of 16, so three coins within one glint's longest life,
        // 0.6 s, still fit.
        return point.AddScript(new ParticleEmitter
        {
            Capacity = 48,
            BurstCount = 16,
            LifetimeMin = 0.35f,
            LifetimeMax = 0.6f,
            SpeedMin = 1.2f,
            SpeedMax = 2.6f,
            Spread = 180f,
            EmitRadius = 0.25f,
            Gravity = new Vector3(0f, -2f, 0f),
            Drag = 2f,
            StartSize = 0.16f,
            EndSize = 0f,
            StartColor = color,
            EndColor = color.WithAlpha(0),
            Look = ParticleLook.Sparkle,
            Additive = true,
        });
    }
}
