using System.Globalization;
using System.Text.Json;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// Collects what is wrong with one JSON file as errors that point at it (the file, line and column, the item of its
/// list being read and the field) and holds the checks every reader of our files shares: numbers in a range, texts,
/// required fields, unknown and repeated names.
/// </summary>
public sealed class JsonAtChecker
{
    /// <summary>After this many errors the rest of a file is not worth reading.</summary>
    public const int MaxErrors = 40;

    private readonly string file;
    private readonly LinePositions lines;
    private readonly string item;
    private readonly List<LevelError> errors = new();

    /// <param name="item">What one item of the file's list is called in the messages ("entry", "stroke").</param>
    public JsonAtChecker(string file, LinePositions lines, string item)
    {
        this.file = file;
        this.lines = lines;
        this.item = item;
    }

    public IReadOnlyList<LevelError> Errors => errors;

    /// <summary>The item being read, and its id, for the messages; null between items.</summary>
    public int? Index { get; set; }
    public string? Id { get; set; }

    /// <summary>When no further error would be kept, so none is worth working out.</summary>
    public bool Full => errors.Count >= MaxErrors;

    public float? Number(JsonAt at, string field, double min, double max, string? expected = null)
    {
        if (!at.IsNumber || !double.IsFinite(at.Number) || at.Number < min || at.Number > max)
        {
            Error(at, field, $"expected {expected ?? string.Create(CultureInfo.InvariantCulture, $"a number from {min} to {max}")}, found {at.Describe()}");
            return null;
        }
        return (float)at.Number;
    }

    /// <summary>Every item of <paramref name="list"/> a number in the range; null after the first that is not.</summary>
    public float[]? Numbers(JsonAt list, string field, double min, double max, string expected)
    {
        var result = new float[list.Items.Count];
        for (int i = 0; i < result.Length; i++)
        {
            if (Number(list.Items[i], field, min, max, expected) is not float v) return null;
            result[i] = v;
        }
        return result;
    }

    public string? Text(JsonAt at, string field)
    {
        if (at.Kind == JsonValueKind.String) return at.Text;
        Error(at, field, $"expected a text, found {at.Describe()}");
        return null;
    }

    /// <param name="owner">What needs the field, in "every … needs it".</param>
    public JsonAt? Required(JsonAt obj, string field, string owner)
    {
        if (obj.Find(field) is { } p) return p.Value;
        Error(obj, field, $"missing; every {owner} needs it");
        return null;
    }

    /// <summary>Unknown and repeated names are errors: a misspelt field would otherwise silently keep its default.</summary>
    public void CheckNames(JsonAt obj, IReadOnlyList<string> known, string owner)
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

    /// <summary>"; nearest known: …" for a misspelt name, or nothing when there is nothing near.</summary>
    public static string Suggest(string wrong, IEnumerable<string> known)
    {
        var nearest = NearestNames.For(wrong, known);
        return nearest.Count == 0 ? "" : "; nearest known: " + string.Join(", ", nearest);
    }

    public void Error(JsonAt at, string? field, string message) => Error(at.Offset, field, message);

    public void Error(int offset, string? field, string message)
    {
        if (Full) return;
        var (line, column) = lines.At(offset);
        errors.Add(new LevelError(file, line, column, Index, Id, field, message) { Item = item });
    }

    private static bool Contains(IReadOnlyList<string> names, string name)
    {
        for (int i = 0; i < names.Count; i++)
            if (names[i] == name) return true;
        return false;
    }
}
