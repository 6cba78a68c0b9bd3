using System.Numerics;
using System.Text.Json;
using TimberTrail.Game.Core;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// Checks a parsed level file against the kinds of a registry and turns it into a <see cref="LevelDefinition"/>.
/// It keeps going after an error, so one pass shows an author most of what is wrong.
/// </summary>
public sealed class LevelParser
{
    /// <summary>After this many errors the rest of a file is not worth reading.</summary>
    public const int MaxErrors = 40;

    /// <summary>Ten times what a long level holds; more is a generated or damaged file, refused before it is built.</summary>
    public const int MaxEntries = 10000;

    public const float MaxLength = 5000f;
    public const double MinScale = 0.001, MaxScale = 1000;

    private static readonly string[] TopFields = ["$schema", "name", "length", "start", "middle", "seed", "entries"];

    public const int MaxSeed = 1000000000;

    private const string SeedExpected = "a whole number from 0 to 1000000000";

    private readonly string file;
    private readonly LinePositions lines;
    private readonly LevelKindRegistry registry;
    private readonly List<LevelError> errors = new();

    // The entry being read, for the messages.
    private int? entryIndex;
    private string? entryId;

    // The first entry of each kind that a level may have only so many of, and how many there are.
    private readonly Dictionary<LevelKind, (int first, int count)> limited = new();

    public LevelParser(string file, LinePositions lines, LevelKindRegistry registry)
    {
        this.file = file;
        this.lines = lines;
        this.registry = registry;
    }

    public IReadOnlyList<LevelError> Errors => errors;

    public LevelDefinition? Read(JsonAt root)
    {
        if (root.Kind != JsonValueKind.Object)
        {
            Error(root, null, $"expected the level as one object {{ \"name\": …, \"entries\": [ … ] }}, found {root.Describe()}");
            return null;
        }
        CheckNames(root, TopFields, "level");

        string name = Required(root, "name") is JsonAt n ? TextOf(n, "name") ?? "" : "";
        float length = Required(root, "length") is JsonAt l ? NumberOf(l, "length", 1f, MaxLength) ?? 0f : 0f;
        var start = Required(root, "start") is JsonAt s ? PositionOf(s, "start") : null;
        var middle = Required(root, "middle") is JsonAt m ? PositionOf(m, "middle") : null;
        if (start is Vector3 a && middle is Vector3 b && length > 0f)
        {
            if (a.X >= length) Error(root.Find("start")!.Value.Value, "start", $"expected the start before the level's end at x = {length}, found x = {a.X}");
            if (b.X <= a.X || b.X >= length) Error(root.Find("middle")!.Value.Value, "middle", $"expected the middle start between the start (x = {a.X}) and the end (x = {length}), found x = {b.X}");
        }

        int? seed = null;
        if (root.Find("seed") is { } seedProperty && NumberOf(seedProperty.Value, "seed", 0, MaxSeed, SeedExpected) is float s2)
        {
            if (seedProperty.Value.Number != Math.Floor(seedProperty.Value.Number)) Error(seedProperty.Value, "seed", $"expected {SeedExpected}, found {seedProperty.Value.Describe()}");
            else seed = (int)seedProperty.Value.Number;
        }

        var entries = new List<LevelEntry>();
        if (Required(root, "entries") is JsonAt list)
        {
            if (list.Kind != JsonValueKind.Array) Error(list, "entries", $"expected a list of entries, found {list.Describe()}");
            else if (list.Items.Count > MaxEntries) Error(list, "entries", $"expected at most {MaxEntries} entries, found {list.Items.Count}");
            else ReadEntries(list, entries);
        }

        if (errors.Count > 0) return null;
        return new LevelDefinition { File = file, Name = name, Length = length, Start = start!.Value, Middle = middle!.Value, Seed = seed, Entries = entries };
    }

    private void ReadEntries(JsonAt list, List<LevelEntry> entries)
    {
        var ids = new Dictionary<string, int>(StringComparer.Ordinal);
        var references = new List<(int index, string? id, string field, JsonAt at)>();
        for (int i = 0; i < list.Items.Count && errors.Count < MaxErrors; i++)
        {
            var item = list.Items[i];
            entryIndex = i;
            entryId = null;
            if (item.Kind != JsonValueKind.Object)
            {
                Error(item, null, $"expected an entry {{ \"kind\": …, \"position\": [x, y] }}, found {item.Describe()}");
                continue;
            }
            if (item.Find("id") is { } idProperty)
            {
                if (idProperty.Value.Kind == JsonValueKind.String && !string.IsNullOrWhiteSpace(idProperty.Value.Text))
                {
                    entryId = idProperty.Value.Text;
                    if (!ids.TryAdd(entryId!, i)) Error(idProperty.Value, "id", $"expected an id no other entry has, but entry {ids[entryId!]} is \"{entryId}\" too");
                }
                else Error(idProperty.Value, "id", $"expected a non-empty text, found {idProperty.Value.Describe()}");
            }
            var entry = ReadEntry(item, i, references);
            if (entry != null) entries.Add(entry);
        }
        foreach (var (index, id, field, at) in references)
        {
            if (Full) break;
            entryIndex = index;
            entryId = id;
            if (!ids.ContainsKey(at.Text!))
                Error(at, field, $"expected the id of an entry of this level, found \"{at.Text}\"" + Suggest(at.Text!, ids.Keys));
        }
        entryIndex = null;
        entryId = null;
    }

    private LevelEntry? ReadEntry(JsonAt item, int index, List<(int, string?, string, JsonAt)> references)
    {
        LevelKind? kind = null;
        if (Required(item, "kind") is JsonAt kindValue)
        {
            if (kindValue.Kind != JsonValueKind.String) Error(kindValue, "kind", $"expected the name of a kind, found {kindValue.Describe()}");
            else if ((kind = registry.Find(kindValue.Text!)) == null)
                Error(kindValue, "kind", $"unknown kind \"{kindValue.Text}\"" + Suggest(kindValue.Text!, registry.Names));
        }

        // A behaviour placed on other entries stands nowhere itself, so it may leave its position out.
        Vector3? position = kind?.StandsNowhere == true && item.Find("position") == null ? new Vector3(0f, 0f, LevelController.zPos)
            : Required(item, "position") is JsonAt p ? PositionOf(p, "position") : null;
        var rotation = item.Find("rotation") is { } r ? RotationOf(r.Value) : Quaternion.Identity;
        var scale = item.Find("scale") is { } s ? ScaleOf(s.Value) : Vector3.One;
        if (kind == null) return null;
        CountAgainstLimit(kind, item.Find("kind")!.Value.Value, index);

        var known = new List<string>(LevelEntry.CommonFields);
        foreach (var f in kind.Fields) known.Add(f.Name);
        CheckNames(item, known, $"kind \"{kind.Name}\"");

        var values = new Dictionary<string, LevelValue>(StringComparer.Ordinal);
        int before = errors.Count;
        foreach (var field in kind.Fields)
        {
            if (item.Find(field.Name) is not { } given)
            {
                if (field.Required) Error(item, field.Name, $"missing; kind \"{kind.Name}\" needs {field.Expected} ({field.Help})");
                else values[field.Name] = field.Default!.Value;
                continue;
            }
            if (ValueOf(given.Value, field) is LevelValue v)
            {
                values[field.Name] = v;
                if (field.Type == LevelFieldType.Ids)
                    foreach (var idAt in given.Value.Items) references.Add((index, entryId, field.Name, idAt));
            }
        }
        if (errors.Count > before || position == null || rotation == null || scale == null) return null;
        return new LevelEntry { Index = index, Kind = kind, Id = entryId, Position = position.Value, Rotation = rotation.Value, Scale = scale.Value, Values = values };
    }

    private LevelValue? ValueOf(JsonAt at, LevelField field)
    {
        switch (field.Type)
        {
            case LevelFieldType.Number:
                return NumberOf(at, field.Name, field.Minimum, field.Maximum, field.Expected) is float n ? LevelValue.Of(n) : null;
            case LevelFieldType.Integer:
                if (NumberOf(at, field.Name, field.Minimum, field.Maximum, field.Expected) is not float i) return null;
                if (at.Number != Math.Floor(at.Number)) { Error(at, field.Name, $"expected {field.Expected}, found {at.Describe()}"); return null; }
                return LevelValue.Of(i);
            case LevelFieldType.Flag:
                if (at.Kind is JsonValueKind.True or JsonValueKind.False) return LevelValue.Of(at.Kind == JsonValueKind.True);
                Error(at, field.Name, $"expected true or false, found {at.Describe()}");
                return null;
            case LevelFieldType.Text:
                if (TextOf(at, field.Name) is not string t) return null;
                if (field.Check?.Invoke(t) is string problem) { Error(at, field.Name, problem); return null; }
                return LevelValue.Of(t);
            case LevelFieldType.Vector:
                if (at.Kind != JsonValueKind.Array || at.Items.Count != 3) { Error(at, field.Name, $"expected {field.Expected}, found {at.Describe()}"); return null; }
                var c = Numbers(at, field.Name, field.Minimum, field.Maximum, field.Expected);
                return c == null ? null : LevelValue.Of(new Vector3(c[0], c[1], c[2]));
            default:
                if (at.Kind != JsonValueKind.Array) { Error(at, field.Name, $"expected {field.Expected}, found {at.Describe()}"); return null; }
                var ids = new List<string>(at.Items.Count);
                foreach (var item in at.Items)
                {
                    if (item.Kind == JsonValueKind.String) ids.Add(item.Text!);
                    else Error(item, field.Name, $"expected the id of an entry (a text), found {item.Describe()}");
                }
                return ids.Count == at.Items.Count ? LevelValue.Of(ids) : null;
        }
    }

    /// <summary>[x, y] on the running plane, or [x, y, z].</summary>
    private Vector3? PositionOf(JsonAt at, string field)
    {
        const string expected = "a position [x, y] (on the running plane) or [x, y, z], each from -10000 to 10000";
        if (at.Kind != JsonValueKind.Array || at.Items.Count is < 2 or > 3) { Error(at, field, $"expected {expected}, found {at.Describe()}"); return null; }
        var c = Numbers(at, field, -LevelField.Far, LevelField.Far, expected);
        if (c == null) return null;
        return new Vector3(c[0], c[1], c.Length == 3 ? c[2] : LevelController.zPos);
    }

    /// <summary>Degrees about z (the side view's own turn), or [x, y, z] Euler degrees.</summary>
    private Quaternion? RotationOf(JsonAt at)
    {
        const string expected = "degrees about z, or [x, y, z] in degrees, each from -3600 to 3600";
        if (at.IsNumber)
            return NumberOf(at, "rotation", -3600f, 3600f, expected) is float z ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * MathF.PI / 180f) : null;
        if (at.Kind != JsonValueKind.Array || at.Items.Count != 3) { Error(at, "rotation", $"expected {expected}, found {at.Describe()}"); return null; }
        var c = Numbers(at, "rotation", -3600f, 3600f, expected);
        if (c == null) return null;
        const float toRadians = MathF.PI / 180f;
        return Quaternion.CreateFromYawPitchRoll(c[1] * toRadians, c[0] * toRadians, c[2] * toRadians);
    }

    /// <summary>One number for all three axes, or [x, y, z]; negative mirrors, zero is refused.</summary>
    private Vector3? ScaleOf(JsonAt at)
    {
        const string expected = "a scale: one number or [x, y, z], each from -1000 to 1000 and not within 0.001 of 0";
        float[]? c = at.IsNumber ? (NumberOf(at, "scale", -MaxScale, MaxScale, expected) is float s ? [s, s, s] : null)
            : at.Kind == JsonValueKind.Array && at.Items.Count == 3 ? Numbers(at, "scale", -MaxScale, MaxScale, expected)
            : Fail(at, "scale", expected);
        if (c == null) return null;
        // Judged on the numbers as written, as the schema judges them.
        if (at.IsNumber ? Math.Abs(at.Number) < MinScale : at.Items.Any(v => Math.Abs(v.Number) < MinScale))
        {
            Error(at, "scale", $"expected {expected}, found {at.Describe()}");
            return null;
        }
        return new Vector3(c[0], c[1], c[2]);
    }

    private float[]? Fail(JsonAt at, string field, string expected)
    {
        Error(at, field, $"expected {expected}, found {at.Describe()}");
        return null;
    }

    private float[]? Numbers(JsonAt list, string field, double min, double max, string expected)
    {
        var result = new float[list.Items.Count];
        for (int i = 0; i < result.Length; i++)
        {
            if (NumberOf(list.Items[i], field, min, max, expected) is not float v) return null;
            result[i] = v;
        }
        return result;
    }

    private float? NumberOf(JsonAt at, string field, double min, double max, string? expected = null)
    {
        expected ??= $"a number from {min} to {max}";
        if (!at.IsNumber || !double.IsFinite(at.Number) || at.Number < min || at.Number > max)
        {
            Error(at, field, $"expected {expected}, found {at.Describe()}");
            return null;
        }
        return (float)at.Number;
    }

    private string? TextOf(JsonAt at, string field)
    {
        if (at.Kind == JsonValueKind.String) return at.Text;
        Error(at, field, $"expected a text, found {at.Describe()}");
        return null;
    }

    private JsonAt? Required(JsonAt obj, string field)
    {
        if (obj.Find(field) is { } p) return p.Value;
        Error(obj, field, "missing; every " + (entryIndex == null ? "level" : "entry") + " needs it");
        return null;
    }

    /// <summary>Unknown and repeated names are errors: a misspelt field would otherwise silently keep its default.</summary>
    private void CheckNames(JsonAt obj, IReadOnlyList<string> known, string owner)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in obj.Properties)
        {
            if (Full) return;
            if (!seen.Add(property.Name))
                Error(property.Offset, property.Name, "given twice; keep one");
            else if (!Contains(known, property.Name))
                Error(property.Offset, property.Name, $"unknown field of {owner}" + Suggest(property.Name, known));
        }
    }

    private static bool Contains(IReadOnlyList<string> names, string name)
    {
        for (int i = 0; i < names.Count; i++)
            if (names[i] == name) return true;
        return false;
    }

    private static string Suggest(string wrong, IEnumerable<string> known)
    {
        var nearest = NearestNames.For(wrong, known);
        return nearest.Count == 0 ? "" : "; nearest known: " + string.Join(", ", nearest);
    }

    /// <summary>When no further error would be kept, so none is worth its nearest names.</summary>
    private bool Full => errors.Count >= MaxErrors;

    private void CountAgainstLimit(LevelKind kind, JsonAt at, int index)
    {
        if (kind.MostPerLevel is not int most) return;
        var (first, count) = limited.GetValueOrDefault(kind, (index, 0));
        limited[kind] = (first, ++count);
        if (count > most)
            Error(at, "kind", $"a level has at most {most} \"{kind.Name}\" {(most == 1 ? "entry" : "entries")}, and entry {first} is one already");
    }

    private void Error(JsonAt at, string? field, string message) => Error(at.Offset, field, message);

    private void Error(int offset, string? field, string message)
    {
        if (errors.Count >= MaxErrors) return;
        var (line, column) = lines.At(offset);
        errors.Add(new LevelError(file, line, column, entryIndex, entryId, field, message));
    }
}
