using System.Runtime.InteropServices;
using TimberTrail.Cli;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;
using TimberTrail.Window;

namespace TimberTrail.Bench.UI;

/// <summary>
/// Native heap allocations per frame while the window draws the UI demo with 40 labels, then with the labels
/// hidden; the difference is what drawing text costs in native allocations (the target is 0). Needs a display and
/// the allocation counter preloaded (./bench.sh builds it and runs this under Xvfb).
/// </summary>
internal static unsafe class TextNativeAllocations
{
    private const int WarmUp = 60, Measured = 300;

    public static void Run()
    {
        if (!NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "tt_native_allocations", out var counter) ||
            !DisplayProbe.CanOpenWindow())
        {
            Console.WriteLine("ui text: skipped; needs a display and bench/TimberTrail.Bench/UI/malloc-count.c preloaded (./bench.sh does both)");
            return;
        }
        GameLog.Sink = (_, _) => { };
        GameTime.Reset();
        var loop = new GameLoop(new SceneCatalog(new UiTextGallery()));
        CountingRenderer? meter = null;
        const int hideAt = WarmUp + Measured + WarmUp;
        var options = new RunOptions { Autoplay = true, Frames = hideAt + Measured };
        WindowHost.Run(loop, options, () =>
        {
            loop.Load(0);
            meter = new CountingRenderer(loop.Renderer!, (delegate* unmanaged<long>)counter, hideAt + Measured);
            loop.Renderer = meter;
        }, () =>
        {
            if (meter!.Frame == hideAt)
                foreach (var text in loop.Scene!.FindAll<Text>()) text.Alpha = 0f;
            return false;
        });
        long shown = meter!.Median(WarmUp, WarmUp + Measured), hidden = meter.Median(hideAt, hideAt + Measured);
        int labels = UiTextGallery.Labels;
        Console.WriteLine($"ui text: {labels} labels, median native allocations per drawn frame {shown} with the labels, " +
                          $"{hidden} without: {shown - hidden} from drawing text ({(shown - hidden) / (double)labels:F1} per label)");
    }
}
