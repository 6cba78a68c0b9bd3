/*
 * Turns the JSON tree of a solution file into strokes, gathering errors in one shared checker
 * instead of throwing. Read checks the top object and hands each list item to Stroke, which hands
 * its point list to Points; a null from either means that piece was unusable. The strokes come
 * back only if the checker holds no error at the end, so use a new parser for each file.
 */
using System.Text.Json;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// Checks a parsed solution file and turns it into a <see cref="LevelSolution"/>, with the same errors as a level's:
/// the file, line and column, the stroke and the field. It keeps going after an error.
/// </summary>
public sealed class SolutionParser
{
    /// <summary>Points are world positions, bounded as a level's positions are.</summary>
    public const float Far = LevelField.Far;

    public const string PointExpected = "a point [x, y], each from -10000 to 10000";

    private static readonly string[] TopFields = ["$schema", "strokes"];
    private static readonly string[] StrokeFields = ["startAtX", "points"];

    private readonly JsonAtChecker check;

    public SolutionParser(string file, LinePositions lines) => check = new JsonAtChecker(file, lines, "stroke");

    public IReadOnlyList<LevelError> Errors => check.Errors;

    public LevelSolution? Read(JsonAt root)
    {
        if (root.Kind != JsonValueKind.Object)
        {
            check.Error(root, null, $"expected the solution as one object {{ \"strokes\": [ … ] }}, found {root.Describe()}");
            return null;
        }
        check.CheckNames(root, TopFields, "solution");
        if (root.Find("$schema") is { } schema) check.Text(schema.Value, "$schema");
        var solution = new LevelSolution();
        if (check.Required(root, "strokes", "solution") is JsonAt list)
        {
            if (list.Kind != JsonValueKind.Array) check.Error(list, "strokes", $"expected a list of strokes, found {list.Describe()}");
            else
                for (int i = 0; i < list.Items.Count && !check.Full; i++)
                {
                    // Set before the stroke is checked, so that errors found inside it carry its
                    // 0-based index; cleared after the loop.
                    check.Index = i;
                    if (Stroke(list.Items[i]) is { } stroke) solution.Strokes.Add(stroke);
                }
            check.Index = null;
        }
        // One error discards everything: with strokes 0 and 2 good and 1 bad, two were added, yet
        // the result is null.
        return check.Errors.Count == 0 ? solution : null;
    }

    private SolutionStroke? Stroke(JsonAt item)
    {
        if (item.Kind != JsonValueKind.Object)
        {
            check.Error(item, null, $"expected a stroke {{ \"startAtX\": …, \"points\": [[x, y], …] }}, found {item.Describe()}");
            return null;
        }
        check.CheckNames(item, StrokeFields, "stroke");
        // Both fields are checked before either result is tested, so a bad startAtX does not hide
        // a mistake in points.
        float? startAtX = check.Required(item, "startAtX", "stroke") is JsonAt x ? check.Number(x, "startAtX", -Far, Far) : null;
        var points = check.Required(item, "points", "stroke") is JsonAt p ? Points(p) : null;
        return startAtX is float s && points != null ? new SolutionStroke { StartAtX = s, Points = points } : null;
    }

    private List<float[]>? Points(JsonAt list)
    {
        // Two points make the shortest line that can be dragged; [[0, 1]] has one and is refused.
        if (list.Kind != JsonValueKind.Array || list.Items.Count < 2)
        {
            check.Error(list, "points", $"expected a list of at least two points [x, y], found {list.Describe()}");
            return null;
        }
        var points = new List<float[]>(list.Items.Count);
        foreach (var point in list.Items)
        {
            if (point.Kind != JsonValueKind.Array || point.Items.Count != 2)
            {
                check.Error(point, "points", $"expected {PointExpected}, found {point.Describe()}");
                return null;
            }
            // The first bad point ends this stroke's list, so later points in it go unchecked,
            // while Read still moves on to the next stroke.
            if (check.Numbers(point, "points", -Far, Far, PointExpected) is not float[] xy) return null;
            points.Add(xy);
        }
        return points;
    }
}
