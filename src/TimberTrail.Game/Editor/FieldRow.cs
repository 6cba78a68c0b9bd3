using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Game.Editor;

/// <summary>
/// One row of the field panel: what the file gives for a field, or its default, and what the row's buttons make of
/// it: a number a step up or down, a switch turned, the next choice, an id added or taken off.
/// </summary>
public static class FieldRow
{
    /// <summary>The field's value as written, or null when the file leaves it to the default.</summary>
    public static string? Given(EditorEntry e, string field) => e.Block.Get(field)?.Render();

    public static string Default(LevelField field) => field.Default is not { } d ? "required"
        : field.Type switch
        {
            LevelFieldType.Flag => JsonValues.Flag(d.Flag),
            LevelFieldType.Text => JsonValues.Text(d.Text ?? ""),
            LevelFieldType.Vector => JsonValues.Vector(d.Vector),
            LevelFieldType.Ids => "none",
            _ => JsonValues.Number(d.Number),
        };

    /// <summary>How far one press of - or + moves a number: a whole one for a whole number, less for a narrow range.</summary>
    public static float Step(LevelField field) => field.Type == LevelFieldType.Integer ? 1f : field.Max - field.Min <= 5f ? 0.05f : 0.25f;

    public static JsonNode Nudged(EditorEntry e, LevelField field, int direction)
    {
        // Counted in steps and worked in doubles, so a tenth stepped up is written 1.05 and not 1.0500001.
        double perUnit = Math.Round(1.0 / Step(field)), steps = Math.Round(e.Number(field.Name) * perUnit) + direction;
        return new JsonRaw(JsonValues.Number(Math.Clamp((float)(steps / perUnit), field.Min, field.Max)));
    }

    /// <summary>A list of three numbers with one of them (0: x, 1: y) a step along; the others as they are.</summary>
    public static JsonNode NudgedAxis(EditorEntry e, LevelField field, int axis, int direction)
    {
        var v = e.Vector(field.Name);
        Span<float> c = [v.X, v.Y, v.Z];
        double perUnit = Math.Round(1.0 / Step(field));
        c[axis] = Math.Clamp((float)((Math.Round(c[axis] * perUnit) + direction) / perUnit), field.Min, field.Max);
        return new JsonRaw(JsonValues.Numbers(c));
    }

    public static JsonNode Flipped(EditorEntry e, LevelField field)
    {
        bool now = e.Read(field.Name) is { } at ? at.Kind == System.Text.Json.JsonValueKind.True : field.Default?.Flag == true;
        return new JsonRaw(JsonValues.Flag(!now));
    }

    /// <summary>The next of a level event's calls, each with its arguments at their lowest sound values.</summary>
    public static JsonNode NextCall(EditorEntry e)
    {
        var now = e.Read("call")?.Text ?? "";
        var points = LevelEventCalls.Points;
        int at = 0;
        for (int i = 0; i < points.Length; i++)
            if (now == points[i].Name || now.StartsWith(points[i].Name + "(", StringComparison.Ordinal)) at = i + 1;
        var next = points[at % points.Length];
        var args = new string[next.Parameters.Length];
        for (int i = 0; i < args.Length; i++)
            args[i] = next.Parameters[i].Type == LevelFieldType.Flag ? "false" : JsonValues.Number(Math.Clamp(0f, next.Parameters[i].Min, next.Parameters[i].Max));
        return new JsonRaw(JsonValues.Text(args.Length == 0 ? next.Name : next.Name + "(" + string.Join(", ", args) + ")"));
    }

    /// <summary>The list with one more id: the first entry's id, in file order, that it does not name yet.</summary>
    public static JsonNode? WithNextId(EditorEntry e, string field, IReadOnlyList<EditorEntry> all)
    {
        var ids = Ids(e, field);
        foreach (var other in all)
            if (other.Id is string id && other.Index != e.Index && !ids.Contains(id))
                return new JsonRaw(JsonValues.Texts([.. ids, id]));
        return null;
    }

    public static JsonNode WithoutLastId(EditorEntry e, string field)
    {
        var ids = Ids(e, field);
        if (ids.Count > 0) ids.RemoveAt(ids.Count - 1);
        return new JsonRaw(JsonValues.Texts(ids));
    }

    private static List<string> Ids(EditorEntry e, string field)
    {
        var ids = new List<string>();
        if (e.Read(field) is { Kind: System.Text.Json.JsonValueKind.Array } list)
            foreach (var item in list.Items)
                if (item.Text is string id) ids.Add(id);
        return ids;
    }

    /// <summary>An id no entry has: the kind's name and the first free number.</summary>
    public static string FreshId(EditorEntry e, IReadOnlyList<EditorEntry> all)
    {
        for (int n = 1; ; n++)
        {
            var id = $"{e.KindName} {n}";
            bool taken = false;
            foreach (var other in all) taken |= other.Id == id;
            if (!taken) return id;
        }
    }
}
