/*
 * Maps each demo name to a factory, so a demo is constructed only when TryCreate asks for it, and
 * comes back wrapped in LitDemo, which lights the scene after the demo has built it.
 */
using TimberTrail.Demos.Animation;
using TimberTrail.Demos.Audio;
using TimberTrail.Demos.Characters;
using TimberTrail.Demos.Creatures;
using TimberTrail.Demos.Hazards;
using TimberTrail.Demos.Render;
using TimberTrail.Demos.Road;
using TimberTrail.Demos.Stretch;
using TimberTrail.Demos.Ui;
using TimberTrail.Platform.Host;

namespace TimberTrail.Demos;

/// <summary>The scenes `--demo NAME` can show; each stands alone, outside the game's one scene.</summary>
public static class DemoCatalog
{
    /// <summary>
    /// The hazards factory reads DemoRun.Hazard when it runs, so that must be set before TryCreate
    /// is called.
    /// </summary>
    private static readonly Dictionary<string, Func<ISceneBuilder>> Demos = new()
    {
        ["render"] = () => new RenderDemo(),
        ["ui"] = () => new UiDemo(),
        ["animation"] = () => new AnimationDemo(),
        ["render-stress"] = () => new RenderDemoStress(),
        ["audio"] = () => new AudioDemo(),
        ["road"] = () => new RoadDemo(),
        ["hazards"] = () => new HazardDemo(DemoRun.Hazard),
        ["stretch"] = () => new StretchDemo(),
        ["characters"] = () => new CharactersDemo(),
        ["creatures"] = () => new CreaturesDemo(),
    };

    public static IEnumerable<string> Names => Demos.Keys.Order();

    /// <summary>
    /// Names match exactly, case included. An unknown name gives false and a null builder, so test
    /// the result before using it.
    /// </summary>
    public static bool TryCreate(string name, out ISceneBuilder builder)
    {
        if (Demos.TryGetValue(name, out var make))
        {
            builder = new LitDemo(make());
            return true;
        }
        builder = null!;
        return false;
    }
}
