/*
 * Paints straight to the screen with raylib and keeps no playback state: Draw reads the viewer's
 * frame, speed, pointer samples and message afresh on each call. It builds a layout from the
 * current screen size, so a resized window is followed at once, and hands it to the helpers for
 * the buttons, bar and caption. Order is depth here: the finger's stroke goes down first, then the
 * strip over it, then the controls on the strip. The caption is formatted as chars, then turned
 * into zero-terminated UTF-8 on the stack for raylib.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using TimberTrail.Game.Runs;

namespace TimberTrail.UI;

/// <summary>
/// Draws the replay viewer over the replayed scene: the run's finger and the stroke it is drawing, the speed and the
/// time, and along the bottom the buttons and the scrub bar where the viewer's layout puts them. Its texts are
/// formatted into one reused buffer, so watching allocates nothing a frame.
/// </summary>
internal sealed class ReplayOverlay
{
    /// <summary>
    /// Counted in replay frames; at the 60 a second the caption reckons with, 45 frames are 0.75 s
    /// of trail.
    /// </summary>
    private const int TrailFrames = 45;
    private static readonly Color Strip = new(40, 24, 12, 190);
    private static readonly Color Wood = new(150, 95, 50, 255);
    private static readonly Color Chosen = new(236, 160, 70, 255);
    private static readonly Color Cream = new(255, 245, 225, 255);
    private static readonly Color Gold = new(250, 200, 40, 255);
    private static readonly Color Danger = new(210, 60, 50, 255);
    private static readonly Color Finger = new(255, 255, 255, 200);
    /// <summary>
    /// Indexed by the button's enum value, not by its place in the row, so the order must follow
    /// ReplayViewerButton. Play draws a shape and never reads its entry.
    /// </summary>
    private static readonly string[] Labels = ["", "", "0.25x", "0.5x", "1x", "2x", ">|", "save", "back"];

    private readonly char[] buffer = new char[96];
    private string? shownMessage;

    public void Draw(ReplayViewer viewer)
    {
        var layout = new ReplayViewerLayout(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Stroke(viewer, layout.Scale);
        var (stripAt, stripSize) = layout.Strip;
        Raylib.DrawRectangleV(stripAt, stripSize, Strip);
        for (int i = 0; i < ReplayViewerLayout.ButtonCount; i++) Button(viewer, layout, i);
        Bar(viewer, layout);
        Caption(viewer, layout);
    }

    /// <summary>The recorded finger where it is down, with the stroke it has drawn over the last frames.</summary>
    private static void Stroke(ReplayViewer viewer, float scale)
    {
        // The newest sample shown is the one before Frame: at Frame 100 the trail joins samples 54
        // to 99, and at Frame 0 there is nothing to draw.
        int now = viewer.Frame - 1;
        if (now < 0) return;
        Vector2? previous = null;
        for (int f = Math.Max(0, now - TrailFrames); f <= now; f++)
        {
            var (at, down) = viewer.PointerAt(f);
            if (!down)
            {
                // Forgetting the last point when the finger lifts keeps two separate strokes from
                // being joined by a line.
                previous = null;
                continue;
            }
            if (previous is Vector2 p) Raylib.DrawLineEx(p, at, 6f * scale, Finger);
            previous = at;
        }
        var (here, isDown) = viewer.PointerAt(now);
        if (isDown)
        {
            Raylib.DrawCircleV(here, 18f * scale, Finger);
            Raylib.DrawCircleLinesV(here, 18f * scale, Strip);
        }
    }

    private static void Button(ReplayViewer viewer, ReplayViewerLayout layout, int index)
    {
        var (at, size) = layout.Button(index);
        // The layout's indexes and the enum run in step from Play; the speed buttons likewise run
        // in step with Speeds, offset by Speed1.
        var button = ReplayViewerButton.Play + index;
        bool chosen = button >= ReplayViewerButton.Speed1 && button <= ReplayViewerButton.Speed4
                      && ReplayViewer.Speeds[button - ReplayViewerButton.Speed1] == viewer.Speed;
        var rect = new Rectangle(at.X, at.Y, size.X, size.Y);
        Raylib.DrawRectangleRounded(rect, 0.3f, 6, chosen ? Chosen : Wood);
        Raylib.DrawRectangleRoundedLinesEx(rect, 0.3f, 6, 2f, Strip);
        var centre = at + size * 0.5f;
        if (button == ReplayViewerButton.Play)
        {
            float r = size.X * 0.22f;
            if (viewer.Playing)
            {
                Raylib.DrawRectangleV(centre + new Vector2(-r, -r), new Vector2(r * 0.7f, 2f * r), Cream);
                // With r = 10 the two pause bars span -10 to -3 and 3 to 10, leaving a gap of 6
                // about the centre.
                Raylib.DrawRectangleV(centre + new Vector2(r * 0.3f, -r), new Vector2(r * 0.7f, 2f * r), Cream);
            }
            else Raylib.DrawTriangle(centre + new Vector2(-r * 0.8f, -r), centre + new Vector2(-r * 0.8f, r), centre + new Vector2(r, 0f), Cream);
            return;
        }
        int fontSize = (int)(20f * layout.Scale);
        var label = Labels[(int)button];
        int width = Raylib.MeasureText(label, fontSize);
        Raylib.DrawText(label, (int)(centre.X - width * 0.5f), (int)(centre.Y - fontSize * 0.5f), fontSize, Cream);
    }

    private static void Bar(ReplayViewer viewer, ReplayViewerLayout layout)
    {
        var (at, size) = layout.Bar;
        var rect = new Rectangle(at.X, at.Y, size.X, size.Y);
        Raylib.DrawRectangleRounded(rect, 0.5f, 6, Wood);
        // An empty run counts as nothing played, which avoids dividing zero by zero.
        float played = viewer.FrameCount > 0 ? viewer.Frame / (float)viewer.FrameCount : 0f;
        if (played > 0f) Raylib.DrawRectangleRounded(new Rectangle(at.X, at.Y, size.X * played, size.Y), 0.5f, 6, Gold);
        // The run's end: a death is marked in red, a finish in gold.
        var endColour = viewer.Run.Result.Completed ? Gold : Danger;
        Raylib.DrawRectangleV(new Vector2(at.X + size.X - 4f * layout.Scale, at.Y - 4f * layout.Scale), new Vector2(4f * layout.Scale, size.Y + 8f * layout.Scale), endColour);
        // While dragging, the knob follows the target and the gold stays at the frame reached: in
        // a run of 1200 at frame 300, dragged to 900, gold fills 0.25 and the knob sits at 0.75.
        float knobX = at.X + size.X * (viewer.Dragging is int target && viewer.FrameCount > 0 ? target / (float)viewer.FrameCount : played);
        Raylib.DrawCircleV(new Vector2(knobX, at.Y + size.Y * 0.5f), size.Y * 0.9f, Cream);
        Raylib.DrawCircleLinesV(new Vector2(knobX, at.Y + size.Y * 0.5f), size.Y * 0.9f, Strip);
    }

    /// <summary>"Replay  0.25x  12.3 / 38.2 s" at the strip's right, and the viewer's last message above it.</summary>
    private void Caption(ReplayViewer viewer, ReplayViewerLayout layout)
    {
        int fontSize = (int)(24f * layout.Scale);
        float seconds = viewer.Frame / 60f, total = viewer.FrameCount / 60f;
        var c = CultureInfo.InvariantCulture;
        var span = buffer.AsSpan();
        // If the text outgrows the buffer, length comes back 0 and no caption is drawn.
        span.TryWrite(c, $"Replay  {viewer.Speed:0.##}x  {seconds:F1} / {total:F1} s{(viewer.Playing ? "" : "  (held)")}", out int length);
        var (first, size) = layout.Button(ReplayViewerLayout.ButtonCount - 1);
        int x = (int)(first.X + size.X + 24f * layout.Scale);
        DrawChars(span[..length], x, (int)(first.Y + size.Y * 0.5f - fontSize * 0.5f), fontSize);
        if (viewer.Message is { } message)
        {
            // A message is said once and drawn from the same string until it changes.
            shownMessage = message;
            Raylib.DrawText(shownMessage, (int)(24f * layout.Scale), (int)(layout.Strip.min.Y - fontSize - 12f * layout.Scale), fontSize, Cream);
        }
    }

    private static unsafe void DrawChars(ReadOnlySpan<char> text, int x, int y, int fontSize)
    {
        Span<byte> utf8 = stackalloc byte[128];
        // The last byte is held back for the terminating zero raylib reads up to. The caption is
        // ASCII, one byte a char, so its 96 chars at most fit in the 127 left.
        int n = System.Text.Encoding.UTF8.GetBytes(text, utf8[..^1]);
        utf8[n] = 0;
        fixed (byte* p = utf8) Raylib.DrawText((sbyte*)p, x, y, fontSize, Cream);
    }
}
