using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Tests;

/// <summary>A small scene built in code on a headless loop, with the game's statics reset.</summary>
public sealed class TestLoop
{
    private sealed class Builder(Action<Scene> build) : ISceneBuilder
    {
        public string Name => "Test";
        public void Build(Scene scene) => build(scene);
    }

    public TestLoop(Action<Scene> build)
    {
        GameHarness.ResetStatics();
        Loop = new GameLoop(new SceneCatalog(new Builder(build)));
        Loop.Load(0);
    }

    public GameLoop Loop { get; }
    public Scene Scene => Loop.Scene!;

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Loop.Tick(GameHarness.Dt);
    }
}
