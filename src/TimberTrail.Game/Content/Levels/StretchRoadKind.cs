using TimberTrail.Game.Content.Kits;
using TimberTrail.Game.World;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// Where a level hands over to the endless stretch: the leapfrogging road of open sea from the entry's position on,
/// the runner's road at its height, with the band the spawner places platforms in and the pace of its steps. Level
/// events start the spawner; a scene without one gets one, so the entry works wherever a level is built.
/// </summary>
public static class StretchRoadKind
{
    public static void Build(SceneObject root, LevelEntry entry, LevelBuildContext context)
    {
        var spawner = Spawner.Instance ?? SpawnerKit.Build(context.Scene);
        Spawner.cliffWaitDist = entry.Number("platformEvery");
        Spawner.birdWaitDist = entry.Number("crowsEvery");
        Spawner.FishWaitDist = entry.Number("sharksEvery");
        var at = root.Position;
        SpawnerKit.Road(context.Scene, spawner, at.X, at.Y, at.Z, entry.Number("above"), entry.Number("below"));
    }
}
