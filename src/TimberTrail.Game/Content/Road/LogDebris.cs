using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Platform.Rendering.Particles;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Road;

/// <summary>The debris of a broken log: a burst of wood chips that falls and fades, then switches off until the debris manager shows it again.</summary>
public static class LogDebris
{
    /// <summary>
    /// Must outlast the chips, which live at most 0.9 seconds after the burst; 1.2 leaves 0.3 to
    /// spare before the object goes.
    /// </summary>
    public const float Lifetime = 1.2f;

    public static Template Template() => new("LogParts", () =>
    {
        var debris = new SceneObject("LogParts");
        var chips = debris.AddScript(new ParticleEmitter
        {
            Capacity = 24,
            BurstCount = 18,
            PlayOnActivate = true,
            Spread = 70f,
            SpeedMin = 1.5f,
            SpeedMax = 3.5f,
            LifetimeMin = 0.5f,
            LifetimeMax = 0.9f,
            Gravity = new Vector3(0f, -9.81f, 0f),
            StartSize = 0.14f,
            EndSize = 0.06f,
            StartColor = Palette.LogRings,
            EndColor = Palette.Log.WithAlpha(0),
            EmitRadius = 0.15f,
        });
        debris.AddScript(new TimedRemoval { delay = Lifetime, keep = true });
        return debris;
    });
}
