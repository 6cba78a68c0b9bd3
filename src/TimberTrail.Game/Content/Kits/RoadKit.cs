using TimberTrail.Game.Content.Road;
using TimberTrail.Game.Road;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Kits;

/// <summary>What drawing needs in a scene: the log pool with its three templates, the debris manager, and the drawing script with its orientation object.</summary>
public static class RoadKit
{
    public static Draw Build(Scene scene)
    {
        scene.Create("Pooler").AddScript(new Pooler
        {
            logBasic = LogTemplates.Basic(), logFirst = LogTemplates.First(), logHelper = LogTemplates.Helper(),
            startBasic = Pooler.LevelBasic,
        });
        scene.Create("LogPartManager").AddScript(new LogPartManager { logParts = LogDebris.Template() });
        // Finger-drawn logs take this object's rotation: none, so a log lies across the run and its up is world up.
        var road = scene.Create("road");
        return scene.Create("Draw").AddScript(new Draw { road = road, roadHelp = LogTemplates.PlatformFiller() });
    }
}
