using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Content.Road;
using TimberTrail.Platform.Rendering.Particles;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Prefabs;

/// <summary>The splash where something falls into water: a crown of foam drops thrown up and out, falling back and fading, then switches off until the splash maker shows it again.</summary>
public static class SplashTemplates
{
    /// <summary>
    /// Outlasts the longest-lived drop, 1.1, by 0.3, so the last drops fade out before the removal;
    /// raise it along with LifetimeMax.
    /// </summary>
    public const float Lifetime = 1.4f;

    public static Template Splash() => new("Splash", () =>
    {
        var splash = new SceneObject("Splash");
        splash.AddScript(new ParticleEmitter
        {
            Capacity = 40,
            BurstCount = 34,
            PlayOnActivate = true,
            Spread = 35f,
            SpeedMin = 2.5f,
            SpeedMax = 5.5f,
            LifetimeMin = 0.6f,
            LifetimeMax = 1.1f,
            Gravity = new Vector3(0f, -9.81f, 0f),
            StartSize = 0.22f,
            EndSize = 0.08f,
            StartColor = Palette.Foam,
            EndColor = Palette.Water.WithAlpha(0),
            EmitRadius = 0.35f,
        });
        splash.AddScript(new TimedRemoval { delay = Lifetime, keep = true });
        return splash;
    });
}
