using System.Runtime.InteropServices;
using TimberTrail.Cli;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;
using TimberTrail.Window;

namespace TimberTrail.Bench.UI;

/// <summary>
/// Native heap allocations per frame while the window draws the UI demo with 40 labels, then with the labels
/// hidden; the difference is what drawing text costs in native allocations (the target is 0). The F3 overlay is on,
/// so its step timings panel is drawn too, and the managed bytes of drawing are reported (target 0). Needs a display and
/// the allocation counter preloaded (./bench.sh builds it and runs this under Xvfb).
/// </summary>
/// <remarks>
/// Raylib-cs's string overloads convert each call's text into new native memory, ten calls per outlined label; with
/// the labels' cached UTF-8 copies none is left. What the difference still shows comes from the software GL driver
/// flushing the extra glyph quads, not from our text path.
/// </remarks>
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
        DebugLines.Enabled = true;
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
        DebugLines.Enabled = false;
        long shown = meter!.MedianNative(WarmUp, WarmUp + Measured), hidden = meter.MedianNative(hideAt, hideAt + Measured);
        int labels = UiTextGallery.Labels;
        Console.WriteLine($"ui text: {labels} labels, median native allocations per drawn frame {shown} with the labels, " +
                          $"{hidden} without: {shown - hidden} from drawing text ({(shown - hidden) / (double)labels:F1} per label); " +
                          $"{meter.TotalManaged(WarmUp, WarmUp + Measured)} managed bytes drawing {Measured} frames with the F3 timings panel");
    }
}
