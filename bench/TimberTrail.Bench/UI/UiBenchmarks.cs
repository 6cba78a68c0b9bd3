using BenchmarkDotNet.Attributes;
using TimberTrail.Demos.Ui;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Bench.UI;

/// <summary>
/// The UI's share of a frame on the demo's gallery (about 170 elements): flattening it for drawing, and whole
/// headless frames with the pointer idle or clicking a level button every other frame. Allocations must be zero.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private GameLoop _idle = null!;
    private GameLoop _clicking = null!;
    private UiDrawList _list = null!;
    private Scene _scene = null!;

    public int Presses { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        GameLog.Sink = (_, _) => { };
        GameTime.Reset();
        _idle = Load(IdleInputSource.Instance);
        _scene = _idle.Scene!;
        _list = new UiDrawList();
        var level = _scene.FindByName("Level2")!.GetComponent<RectTransform>()!.ScreenCenter;
        _clicking = Load(new AlternatingClickSource(level));
        // The demo's own print builds a string; count instead, so what is measured is the routing.
        _clicking.Scene!.FindByName("Level2")!.GetComponent<Button>()!.Bind(() => Presses++, "count");
    }

    private static GameLoop Load(IInputSource source)
    {
        var loop = new GameLoop(new SceneCatalog(new UiDemo()));
        loop.Load(0);
        loop.Input.Source = source;
        for (int i = 0; i < 60; i++) loop.Tick(1f / 60f);
        return loop;
    }

    [Benchmark]
    public int BuildDrawList()
    {
        _list.Build(_scene);
        return _list.Items.Count;
    }

    [Benchmark]
    public void IdleFrame() => _idle.Tick(1f / 60f);

    [Benchmark]
    public void ClickingFrame() => _clicking.Tick(1f / 60f);
}
