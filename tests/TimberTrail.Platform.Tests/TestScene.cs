using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Platform.Tests;

/// <summary>
/// A loop over one scene built by a delegate, with the process-wide clocks reset, ticked at a fixed frame time.
/// </summary>
public sealed class TestScene
{
    private sealed class DelegateBuilder(string name, Action<Scene> build) : ISceneBuilder
    {
        public string Name => name;
        public void Build(Scene scene) => build(scene);
    }

    public const float Dt = 1f / 60f;

    public TestScene(Action<Scene>? build = null, string name = "Test")
    {
        GameTime.Reset();
        Loop = new GameLoop(new SceneCatalog(new DelegateBuilder(name, build ?? (_ => { }))));
        Loop.Load(0);
    }

    public GameLoop Loop { get; }
    public Scene Scene => Loop.Scene!;

    public void Tick(int frames = 1, float dt = Dt)
    {
        for (int i = 0; i < frames; i++) Loop.Tick(dt);
    }

    /// <summary>Ticks until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(float seconds, float dt = Dt) => Tick((int)MathF.Ceiling(seconds / dt - 1e-4f), dt);
}
