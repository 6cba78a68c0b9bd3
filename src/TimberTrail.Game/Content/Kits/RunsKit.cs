using TimberTrail.Game.Hints;
using TimberTrail.Game.Road;
using TimberTrail.Game.Runs;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Kits;

/// <summary>
/// The keeper of the attempt's run, the ghost of the road before and the hint's guide; after the level controller, which decides whether
/// there is a level to keep.
/// </summary>
public static class RunsKit
{
    public static RunKeeper Build(Scene scene)
    {
        scene.Create("GhostRoad").AddScript<GhostRoad>();
        scene.Create("HintGuide").AddScript<HintGuide>();
        return scene.Create("RunKeeper").AddScript<RunKeeper>();
    }
}
