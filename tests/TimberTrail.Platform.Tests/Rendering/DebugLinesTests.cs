/*
 * Checks the line overlay reached through Scene.Visibility.DebugLines: shapes added before a tick
 * are in Shown after it and gone after the next, and nothing is kept while the overlay is off.
 * DebugLines.Enabled is a static switch, so the tests that turn it on turn it off in a finally
 * block; otherwise a failed assertion would leave it on for later tests.
 */
using System.Numerics;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Platform.Tests.Rendering;

public class DebugLinesTests
{
    [Fact]
    public void LinesAddedDuringAFrameAreShownForThatFrameOnly()
    {
        var t = new TestScene();
        try
        {
            DebugLines.Enabled = true;
            var lines = t.Scene.Visibility.DebugLines;
            lines.Box(Vector3.Zero, new Vector3(1, 2, 3), Quaternion.Identity, DebugLines.LayerColor(9));
            t.Tick();
            var shown = lines.Shown.ToArray();
            Assert.Equal(12, shown.Length);
            foreach (var l in shown)
            {
                var d = Vector3.Abs(l.To - l.From);
                // The size passed in is half the box, so (1, 2, 3) gives edges 2, 4 and 6 long.
                // Abs makes it irrelevant from which end an edge was drawn.
                Assert.True(d == new Vector3(2, 0, 0) || d == new Vector3(0, 4, 0) || d == new Vector3(0, 0, 6), $"edge {l.From} -> {l.To}");
            }
            t.Tick();
            Assert.Equal(0, lines.Shown.Length);
        }
        finally { DebugLines.Enabled = false; }
    }

    [Fact]
    public void WhileTheOverlayIsOffNothingIsKept()
    {
        var t = new TestScene();
        DebugLines.Enabled = false;
        var lines = t.Scene.Visibility.DebugLines;
        lines.Capsule(Vector3.Zero, Vector3.UnitY, 0.3f, DebugLines.LayerColor(10));
        t.Tick();
        Assert.Equal(0, lines.Shown.Length);
    }

    [Fact]
    public void ABusyOverlayAllocatesNothingOnceWarm()
    {
        var t = new TestScene();
        try
        {
            DebugLines.Enabled = true;
            var lines = t.Scene.Visibility.DebugLines;
            void Frame()
            {
                for (int i = 0; i < 40; i++) lines.Capsule(new Vector3(i, 0, 0), new Vector3(i, 1, 0), 0.3f, DebugLines.LayerColor(i));
                t.Tick();
            }
            // Long enough for the JIT to have settled the overlay's code, so only the overlay itself is measured.
            for (int i = 0; i < 120; i++) Frame();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 30; i++) Frame();
            // The counter covers the calling thread only, so allocations made on another thread
            // would not show here.
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        finally { DebugLines.Enabled = false; }
    }
}
