using TimberTrail.Game.Content.Road;
using TimberTrail.Game.Road;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Kits;

/// <summary>What drawing needs in a scene: the log pool with its three templates and room for the pairs its logs make, the debris manager, and the drawing script with its orientation object.</summary>
public static class RoadKit
{
    public static Draw Build(Scene scene)
    {
        scene.Create("Pooler").AddScript(new Pooler
        {
            logBasic = LogTemplates.Basic(), logFirst = LogTemplates.First(), logHelper = LogTemplates.Helper(),
            startBasic = Pooler.LevelBasic,
        });
        // A log laid over water or a ravine overlaps, in the broad phase, the trigger volumes below it (the water, its kill volume): a
        // screenful of road there (levels 6 and 7 reach 530 pairs) fills the broad phase's first table, whose regrowth
        // mid-run is a new table of 16,384 slots and, once the road has gone, a smaller one again.
        scene.Physics.ReservePairs(2 * Pooler.ScreenOfBasicLogs);
        scene.Create("LogPartManager").AddScript(new LogPartManager { logParts = LogDebris.Template() });
        // Finger-drawn logs take this object's rotation: none, so a log lies across the run and its up is world up.
        var road = scene.Create("road");
        return scene.Create("Draw").AddScript(new Draw { road = road, roadHelp = LogTemplates.PlatformFiller() });
    }
}
