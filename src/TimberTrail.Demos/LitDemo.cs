using TimberTrail.Game.Content.Sky;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Demos;

/// <summary>A demo's scene lit for the morning every demo is made in, or for the time of day `--time` asks for.</summary>
internal sealed class LitDemo(ISceneBuilder demo) : ISceneBuilder
{
    public string Name => demo.Name;

    public void Build(Scene scene)
    {
        demo.Build(scene);
        TimeOfDayChoice.Light(scene, TimeOfDay.morning);
    }
}
