using System.Globalization;
using System.Numerics;
using System.Text;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Editor;

/// <summary>
/// Keeps the strokes a play-test draws, each with where the runner was when it began, as a solution file writes
/// them. A run from the start that completes keeps them as the solution it offers; a restart begins afresh.
/// </summary>
public sealed class StrokeRecorder : Script
{
    /// <summary>A point is kept once the pointer has moved this far on the running plane from the last one kept.</summary>
    public const float PointSpacing = 0.5f;

    private static readonly List<Vector2> Points = new(1024);
    private static readonly List<(float startAtX, int first, int count)> Strokes = new(64);
    private bool drawing, completed;

    /// <summary>The solution file of the last play-test from the start that completed with a road drawn, or null.</summary>
    public static string? CompletedSolution { get; private set; }

    public static int CompletedStrokes { get; private set; }

    /// <summary>Forgets the last completed run: a new play-test offers only its own.</summary>
    public static void Forget()
    {
        CompletedSolution = null;
        CompletedStrokes = 0;
    }

    protected override void Created()
    {
        Points.Clear();
        Strokes.Clear();
    }

    protected override void FirstFrame() => EventManager.Instance?.AddListener(EventTypes.LevelCompleted, _ => Complete());

    private void Complete()
    {
        completed = true;
        if (LevelController.startAtMiddle || Strokes.Count == 0) return;
        CompletedSolution = Solution();
        CompletedStrokes = Strokes.Count;
    }

    protected override void Frame()
    {
        var pointer = GameInput.Pointer;
        if (completed || PlayerControl.Instance is not { } runner || Camera.Main is not { } camera) return;
        if (pointer.Down && RunningPlane.Under(camera, pointer.Position) is Vector2 at)
        {
            if (!drawing)
            {
                Strokes.Add((runner.Owner.Position.X, Points.Count, 0));
                drawing = true;
            }
            var (x, first, count) = Strokes[^1];
            if (count == 0 || Vector2.Distance(Points[^1], at) >= PointSpacing)
            {
                Points.Add(at);
                Strokes[^1] = (x, first, count + 1);
            }
        }
        else if (drawing)
        {
            drawing = false;
            // A tap draws no road; a solution stroke needs two points.
            if (Strokes[^1].count < 2)
            {
                Points.RemoveRange(Strokes[^1].first, Strokes[^1].count);
                Strokes.RemoveAt(Strokes.Count - 1);
            }
        }
    }

    /// <summary>The strokes in the solution files' own layout, each number to a hundredth.</summary>
    private static string Solution()
    {
        var text = new StringBuilder("{\n  \"$schema\": \"./solution.schema.json\",\n  \"strokes\": [\n");
        for (int s = 0; s < Strokes.Count; s++)
        {
            var (x, first, count) = Strokes[s];
            text.Append("    { \"startAtX\": ").Append(Round(x)).Append(", \"points\": [");
            for (int i = 0; i < count; i++)
                text.Append(i > 0 ? ", [" : "[").Append(Round(Points[first + i].X)).Append(", ").Append(Round(Points[first + i].Y)).Append(']');
            text.Append("] }").Append(s < Strokes.Count - 1 ? ",\n" : "\n");
        }
        return text.Append("  ]\n}\n").ToString();
    }

    private static string Round(float v) => JsonValues.Number(MathF.Round(v * 100f) / 100f);
}
