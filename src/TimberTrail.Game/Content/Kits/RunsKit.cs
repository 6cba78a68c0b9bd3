using TimberTrail.Game.Runs;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Kits;

/// <summary>The keeper of the attempt's run; after the level controller, which decides whether there is a level to keep.</summary>
public static class RunsKit
{
    public static RunKeeper Build(Scene scene) => scene.Create("RunKeeper").AddScript<RunKeeper>();
}
