using TimberTrail.Game.Content.Prefabs;
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Game.Core;
using TimberTrail.Game.Hazards;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Kits;

/// <summary>What the hazards share across a scene: the one splash maker that every water volume asks.</summary>
public static class HazardsKit
{
    public static WaterSplasher Build(Scene scene)
    {
        var splasher = scene.Create("WaterSplasher");
        splasher.AddScript<AudioSource>();
        return splasher.AddScript(new WaterSplasher
        {
            splash = GameSounds.Instance.Splashes,
            splashEffect = SplashTemplates.Splash(),
            lmask = Layers.Mask(CollisionLayers.Water),
        });
    }
}
