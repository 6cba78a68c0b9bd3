using System.Globalization;
using System.Text;
using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Game.Content.Solving;

/// <summary>
/// A solution as the text of a solution file: one stroke a line, as the shipped ones are written, or the whole of it
/// on one line for a worker's stdin. Numbers keep two decimals, the grain the search works in, so the text plays
/// exactly the road that was played.
/// </summary>
public static class SolutionText
{
    public static string File(LevelSolution solution) => Write(solution, "{\n  \"$schema\": \"./solution.schema.json\",\n  \"strokes\": [", "\n    ", "\n  ]\n}\n");

    public static string Line(LevelSolution solution) => Write(solution, "{\"strokes\": [", "", "]}");

    private static string Write(LevelSolution solution, string open, string strokeIndent, string close)
    {
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder(open);
        for (int i = 0; i < solution.Strokes.Count; i++)
        {
            var stroke = solution.Strokes[i];
            text.Append(i > 0 ? "," : "").Append(strokeIndent);
            text.Append("{ \"startAtX\": ").Append(Number(stroke.StartAtX, c)).Append(", \"points\": [");
            for (int p = 0; p < stroke.Points.Count; p++)
                text.Append(p > 0 ? ", " : "").Append('[').Append(Number(stroke.Points[p][0], c)).Append(", ").Append(Number(stroke.Points[p][1], c)).Append(']');
            text.Append("] }");
        }
        return text.Append(close).ToString();
    }

    private static string Number(float v, IFormatProvider c) => v.ToString("0.##", c);
}
