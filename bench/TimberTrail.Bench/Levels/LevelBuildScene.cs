using System.Diagnostics;
using TimberTrail.Game.Content.Kits;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.World;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Bench.Levels;

/// <summary>
/// A scene that holds the game's template table and one level read, checked and built from its file, as the level
/// group's first activation does; it times that part alone.
/// </summary>
internal sealed class LevelBuildScene(string path) : ISceneBuilder
{
    public string Name => "Level build";

    public double Milliseconds { get; private set; }

    public void Build(Scene scene)
    {
        // The game's own kits, in the game's order, so the level builds on what it builds on in the game.
        CoreKit.Build(scene);
        PrefabKit.Build(scene);
        var group = scene.Create("Level");
        var clock = Stopwatch.StartNew();
        var level = LevelLoader.Load(path, LevelKindRegistry.Default).Level!;
        LevelBuilder.Build(level, group);
        Milliseconds = clock.Elapsed.TotalMilliseconds;
        if (Array.Find(group.GetComponentsInChildren<CreateObject>(true), c => c.Clone == null) is { } empty)
            throw new InvalidOperationException($"{empty.Owner.Name} made nothing: the scene lacks the template table.");
    }
}
