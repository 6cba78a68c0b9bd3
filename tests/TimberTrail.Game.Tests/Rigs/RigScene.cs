/*
 * Runs a scene for the rig tests: the constructor resets the game clock, wraps the delegate as the
 * sole entry of a scene catalogue and loads it, so the scene is built when the constructor
 * returns.
 */
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Tests.Rigs;

/// <summary>One scene built by a delegate, on fresh clocks, ticked at the game's fixed frame time.</summary>
internal sealed class RigScene
{
    private sealed class Builder(Action<Scene> build) : ISceneBuilder
    {
        public string Name => "Rigs";
        public void Build(Scene scene) => build(scene);
    }

    public const float Dt = 1f / 60f;

    public RigScene(Action<Scene> build)
    {
        // Reset comes before the load, so the scene starts on a clock that carries nothing over
        // from an earlier test.
        GameTime.Reset();
        Loop = new GameLoop(new SceneCatalog(new Builder(build)));
        Loop.Load(0);
    }

    public GameLoop Loop { get; }
    public Scene Scene => Loop.Scene!;

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Loop.Tick(Dt);
    }

    /// <summary>
    /// Rounding keeps a float error from costing a frame: 0.3 s is 18 ticks.
    /// </summary>
    public void RunFor(float seconds) => Tick((int)MathF.Round(seconds / Dt));
}
