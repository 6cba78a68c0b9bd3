using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Platform.Host;

/// <summary>
/// One frame of the game, always in the same order, headless or in a window. Systems that outlive a scene
/// (input, UI routing, audio) belong to the loop; the rest belongs to the scene.
/// </summary>
public sealed class GameLoop
{
    private float _fixedAccumulator;
    private int _pendingLoad = -1;
    private bool _collectBeforeLoad;
    private readonly YoungGenerationPacer _collector = new();

    public GameLoop(SceneCatalog catalog)
    {
        Catalog = catalog;
        SceneManager.Loop = this;
    }

    public SceneCatalog Catalog { get; }
    public Scene? Scene { get; private set; }
    public InputSystem Input { get; } = new();
    public UiSystem Ui { get; } = new();
    public AudioSystem Audio { get; } = new();
    public IRenderer? Renderer { get; set; }

    /// <summary>What each step of the last ticks cost; the window shows it with the F3 overlay.</summary>
    public PhaseTimings Phases { get; } = new();

    /// <summary>Loads a scene at once; for start-up and tests. Scripts go through <see cref="SceneManager"/>.</summary>
    public void Load(int buildIndex)
    {
        var builder = Catalog[buildIndex];
        var old = Scene;
        if (old != null)
        {
            old.Unload();
            _fixedAccumulator = 0f;
        }
        Scene.Active = null;
        if (_collectBeforeLoad)
        {
            _collectBeforeLoad = false;
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        GameTime.SceneLoaded();
        var scene = new Scene(builder.Name, buildIndex);
        Scene = scene;
        Scene.Active = scene;
        // Build the whole tree first, so every singleton is findable from any Created hook.
        scene.Lifecycle.Suspend();
        builder.Build(scene);
        scene.Lifecycle.Resume();
    }

    public void Load(string name) => Load(Catalog.IndexOf(name));

    /// <summary>
    /// Unloads the scene for good, as loading another would: what it built leaves the process-wide lists (the live
    /// canvases among them), so a headless play that is over leaves nothing behind for the next one to carry.
    /// </summary>
    public void Close()
    {
        Scene?.Unload();
        Scene = null;
        Scene.Active = null;
    }

    /// <summary>Set when the game asked to be left; the host ends the run after the frame.</summary>
    public bool QuitRequested => _quitRequested;

    // Also set from a signal's thread, while the loop's own thread is inside a frame.
    private volatile bool _quitRequested;

    internal void RequestLoad(int buildIndex) => _pendingLoad = buildIndex;

    /// <summary>Asks the host to end the run once the frame in hand is over; safe from any thread.</summary>
    public void RequestQuit() => _quitRequested = true;
    internal void RequestFullCollection() => _collectBeforeLoad = true;

    /// <summary>Draws the scene as the last frame left it, advancing nothing: a replay held between its frames.</summary>
    public void Redraw()
    {
        if (Scene is { } scene) Renderer?.Render(scene);
    }

    /// <summary>One frame of <paramref name="realDelta"/> real seconds.</summary>
    public void Tick(float realDelta)
    {
        var scene = Scene ?? throw new InvalidOperationException("Load a scene before ticking the loop.");
        SceneManager.Loop = this;

        Phases.Begin();
        Input.FrameTime = realDelta;
        Input.Poll();                                   // 1. input edges, stable for the frame
        Phases.End(LoopPhase.Input);
        Ui.Route(scene, Input);                         // 2. the UI sees the pointer first
        Phases.End(LoopPhase.Ui);
        GameTime.Advance(realDelta);                    // 3. clocks
        scene.Lifecycle.RunFirstFrames();               // 4. FirstFrame of scripts not yet started
        Phases.End(LoopPhase.Frame);

        _fixedAccumulator += GameTime.DeltaTime;        // 5. fixed steps on scaled time
        while (_fixedAccumulator >= GameTime.FixedDeltaTime)
        {
            _fixedAccumulator -= GameTime.FixedDeltaTime;
            GameTime.InFixedStep = true;
            scene.Lifecycle.RunPhysicsStep();
            scene.Physics.Step(GameTime.FixedDeltaTime);
            GameTime.InFixedStep = false;
            scene.Lifecycle.RunFirstFrames();
        }
        Phases.End(LoopPhase.FixedSteps);

        scene.Lifecycle.RunFrame();                     // 6. Frame
        Phases.End(LoopPhase.Frame);
        scene.Routines.ResumeDue();                     // 7. routines, then delayed calls
        scene.DelayedCalls.RunDue();
        Phases.End(LoopPhase.Routines);
        scene.Animation.Advance(GameTime.DeltaTime, GameTime.UnscaledDeltaTime); // 8. animation and root motion
        Phases.End(LoopPhase.Animation);
        scene.Lifecycle.RunLateFrame();                 // 9. LateFrame
        Phases.End(LoopPhase.LateFrame);
        if (DebugLines.Enabled) scene.Physics.DrawOverlay();
        scene.Visibility.Update();                      // 10. visibility (publishes the F3 overlay)
        Phases.End(LoopPhase.Visibility);
        Renderer?.Render(scene);                        // 11. draw (nothing headless)
        Phases.End(LoopPhase.Draw);
        Audio.Update(GameTime.UnscaledDeltaTime);
        Phases.End(LoopPhase.Audio);

        scene.FlushDestroys();                          // 12. removals, a requested load, then young garbage
        if (_pendingLoad >= 0)
        {
            int index = _pendingLoad;
            _pendingLoad = -1;
            Load(index);
        }
        _collector.AfterFrame();
        Phases.End(LoopPhase.EndOfFrame);
        Phases.Finish();
    }
}
