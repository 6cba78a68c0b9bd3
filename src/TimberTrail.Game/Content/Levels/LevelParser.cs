/*
 * Turns the JSON tree of one level file into a LevelDefinition, or into null and a list of errors.
 * Read checks the level's own fields and hands the list to ReadEntries, which calls ReadEntry for
 * an entry's kind and placement, and that calls ValueOf for the fields the kind declares. They
 * share one checker, which gathers the errors and whose Index and Id say which entry is being
 * judged. References to other entries are collected on the way and resolved after the last entry.
 * Errors and the counts per kind stay in the instance, so a parser serves one Read.
 */
using System.Numerics;
using System.Text.Json;
using TimberTrail.Game.Content.Sky;
using TimberTrail.Game.Core;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// Checks a parsed level file against the kinds of a registry and turns it into a <see cref="LevelDefinition"/>.
/// It keeps going after an error, so one pass shows an author most of what is wrong.
/// </summary>
public sealed class LevelParser
{
    /// <summary>Ten times what a long level holds; more is a generated or damaged file, refused before it is built.</summary>
    public const int MaxEntries = 10000;

    /// <summary>
    /// Upper end of the range Read accepts for the length, which starts at 1; the schema writes the
    /// same constant.
    /// </summary>
    public const float MaxLength = 5000f;
    /// <summary>
    /// Both are magnitudes: a scale may lie between -MaxScale and MaxScale, but not closer to zero
    /// than MinScale.
    /// </summary>
    public const double MinScale = 0.001, MaxScale = 1000;

    /// <summary>The level's own fields, in the order the files write them.</summary>
    public static readonly string[] TopFields = ["$schema", "name", "length", "start", "middle", "seed", "par", "time", "entries"];

    /// <summary>
    /// Fits an int, so the cast in Read cannot overflow.
    /// </summary>
    public const int MaxSeed = 1000000000;

    /// <summary>
    /// Spells out the bounds of MaxSeed by hand, so change the two together; the same goes for
    /// ParExpected and MaxPar.
    /// </summary>
    private const string SeedExpected = "a whole number from 0 to 1000000000";

    /// <summary>More logs than a long level's road could ever take: a par beyond it is a typing slip.</summary>
    public const int MaxPar = 100000;

    private const string ParExpected = "a whole number from 1 to 100000";

    /// <summary>
    /// Puts quotes round each name for the error text: names a and b give "a", "b".
    /// </summary>
    private static readonly string TimeNames = "\"" + string.Join("\", \"", TimeOfDayChoice.Names) + "\"";

    private readonly string file;
    private readonly LevelKindRegistry registry;
    /// <summary>
    /// Holds the errors and the entry being read; ReadEntries must keep its Index and Id in step
    /// with the entry it is at.
    /// </summary>
    private readonly JsonAtChecker check;

    // The first entry of each kind that a level may have only so many of, and how many there are.
    private readonly Dictionary<LevelKind, (int first, int count)> limited = new();

    public LevelParser(string file, LinePositions lines, LevelKindRegistry registry)
    {
        this.file = file;
        this.registry = registry;
        check = new JsonAtChecker(file, lines, "entry");
    }

    /// <summary>
    /// Complete only after Read has returned; a null from Read comes with at least one error here.
    /// </summary>
    public IReadOnlyList<LevelError> Errors => check.Errors;

    public LevelDefinition? Read(JsonAt root)
    {
        // Without an object there are no fields to look for, so this is the one error that ends
        // the reading at once.
        if (root.Kind != JsonValueKind.Object)
        {
            check.Error(root, null, $"expected the level as one object {{ \"name\": …, \"entries\": [ … ] }}, found {root.Describe()}");
            return null;
        }
        check.CheckNames(root, TopFields, "level");

        string name = check.Required(root, "name", "level") is JsonAt n ? check.Text(n, "name") ?? "" : "";
        float length = check.Required(root, "length", "level") is JsonAt l ? check.Number(l, "length", 1f, MaxLength) ?? 0f : 0f;
        var start = check.Required(root, "start", "level") is JsonAt s ? PositionOf(s, "start") : null;
        var middle = check.Required(root, "middle", "level") is JsonAt m ? PositionOf(m, "middle") : null;
        // The order along x is judged only when all three values were read; the 0 that stands for
        // a bad length would otherwise raise errors about a correct start.
        if (start is Vector3 a && middle is Vector3 b && length > 0f)
        {
            if (a.X >= length) check.Error(root.Find("start")!.Value.Value, "start", $"expected the start before the level's end at x = {length}, found x = {a.X}");
            // The middle must lie strictly between the two. With length 100 and start 5, a middle
            // at 5 or at 100 is refused. A start beyond the end leaves no room at all, so then the
            // middle is reported as well.
            if (b.X <= a.X || b.X >= length) check.Error(root.Find("middle")!.Value.Value, "middle", $"expected the middle start between the start (x = {a.X}) and the end (x = {length}), found x = {b.X}");
        }

        int? seed = null;
        // The float only tells that the range check passed. The seed itself comes from the JSON
        // number, because a float cannot tell 16777217 from 16777216.
        if (root.Find("seed") is { } seedProperty && check.Number(seedProperty.Value, "seed", 0, MaxSeed, SeedExpected) is float s2)
        {
            // A number in range may still have a fraction: 2.5 has the floor 2 and is refused,
            // while 2.0 passes as 2.
            if (seedProperty.Value.Number != Math.Floor(seedProperty.Value.Number)) check.Error(seedProperty.Value, "seed", $"expected {SeedExpected}, found {seedProperty.Value.Describe()}");
            else seed = (int)seedProperty.Value.Number;
        }

        int? par = null;
        // Read like the seed. An absent par stays null, which means the level has none yet and is
        // no error.
        if (root.Find("par") is { } parProperty && check.Number(parProperty.Value, "par", 1, MaxPar, ParExpected) is float)
        {
            if (parProperty.Value.Number != Math.Floor(parProperty.Value.Number)) check.Error(parProperty.Value, "par", $"expected {ParExpected}, found {parProperty.Value.Describe()}");
            else par = (int)parProperty.Value.Number;
        }

        // A level that names no time plays in the morning.
        var time = root.Find("time") is { } timeProperty ? TimeOf(timeProperty.Value) : TimeOfDay.morning;

        var entries = new List<LevelEntry>();
        if (check.Required(root, "entries", "level") is JsonAt list)
        {
            if (list.Kind != JsonValueKind.Array) check.Error(list, "entries", $"expected a list of entries, found {list.Describe()}");
            else if (list.Items.Count > MaxEntries) check.Error(list, "entries", $"expected at most {MaxEntries} entries, found {list.Items.Count}");
            else ReadEntries(list, entries);
        }

        // The one gate for errors from the fields and the entries alike. It also makes the forced
        // start and middle below sound, since either is null only after an error.
        if (check.Errors.Count > 0) return null;
        return new LevelDefinition { File = file, Name = name, Length = length, Start = start!.Value, Middle = middle!.Value, Seed = seed, Par = par, Time = time, Entries = entries };
    }

    /// <summary>
    /// Gives morning after an error too, so the caller needs no null case; the error already bars
    /// the definition.
    /// </summary>
    private TimeOfDay TimeOf(JsonAt at)
    {
        if (check.Text(at, "time") is not string name) return TimeOfDay.morning;
        if (TimeOfDayChoice.Parse(name) is TimeOfDay time) return time;
        check.Error(at, "time", $"expected one of {TimeNames}, found {at.Describe()}" + JsonAtChecker.Suggest(name, TimeOfDayChoice.Names));
        return TimeOfDay.morning;
    }

    /// <summary>
    /// Works in two passes: the first reads the entries and gathers their ids, the second looks up
    /// the references. An entry may therefore refer to one that comes later in the list.
    /// </summary>
    private void ReadEntries(JsonAt list, List<LevelEntry> entries)
    {
        var ids = new Dictionary<string, int>(StringComparer.Ordinal);
        var references = new List<(int index, string? id, string field, JsonAt at)>();
        // Stops early once the checker is full, since further errors would not help the author.
        for (int i = 0; i < list.Items.Count && !check.Full; i++)
        {
            var item = list.Items[i];
            check.Index = i;
            // Cleared first, so that an entry without an id is not reported under the id of the
            // one before it.
            check.Id = null;
            if (item.Kind != JsonValueKind.Object)
            {
                check.Error(item, null, $"expected an entry {{ \"kind\": …, \"position\": [x, y] }}, found {item.Describe()}");
                // A skipped entry still uses up its index, so the numbers in errors match the
                // places in the file.
                continue;
            }
            if (item.Find("id") is { } idProperty)
            {
                if (idProperty.Value.Kind == JsonValueKind.String && !string.IsNullOrWhiteSpace(idProperty.Value.Text))
                {
                    check.Id = idProperty.Value.Text;
                    // The first holder keeps the id: if entries 0 and 4 are both "a", the error
                    // stands at entry 4 and names entry 0. Ids are noted before the rest of the
                    // entry is read, so a reference to an entry with a bad field is not reported
                    // as unknown.
                    if (!ids.TryAdd(check.Id!, i)) check.Error(idProperty.Value, "id", $"expected an id no other entry has, but entry {ids[check.Id!]} is \"{check.Id}\" too");
                }
                else check.Error(idProperty.Value, "id", $"expected a non-empty text, found {idProperty.Value.Describe()}");
            }
            var entry = ReadEntry(item, i, references);
            if (entry != null) entries.Add(entry);
        }
        // Index and id were stored with each reference, so an error points at the entry that
        // refers and not at the last one read.
        foreach (var (index, id, field, at) in references)
        {
            if (check.Full) break;
            check.Index = index;
            check.Id = id;
            // Only the existence of the id is checked; an entry may name itself or an entry of
            // whatever kind.
            if (!ids.ContainsKey(at.Text!))
                check.Error(at, field, $"expected the id of an entry of this level, found \"{at.Text}\"" + JsonAtChecker.Suggest(at.Text!, ids.Keys));
        }
        check.Index = null;
        check.Id = null;
    }

    /// <summary>
    /// Null when the entry cannot be built, with the reason already among the errors.
    /// </summary>
    private LevelEntry? ReadEntry(JsonAt item, int index, List<(int, string?, string, JsonAt)> references)
    {
        LevelKind? kind = null;
        if (check.Required(item, "kind", "entry") is JsonAt kindValue)
        {
            if (kindValue.Kind != JsonValueKind.String) check.Error(kindValue, "kind", $"expected the name of a kind, found {kindValue.Describe()}");
            else if ((kind = registry.Find(kindValue.Text!)) == null)
                check.Error(kindValue, "kind", $"unknown kind \"{kindValue.Text}\"" + JsonAtChecker.Suggest(kindValue.Text!, registry.Names));
        }

        // A behaviour placed on other entries stands nowhere itself, so it may leave its position out.
        Vector3? position = kind?.StandsNowhere == true && item.Find("position") == null ? new Vector3(0f, 0f, LevelController.zPos)
            : check.Required(item, "position", "entry") is JsonAt p ? PositionOf(p, "position") : null;
        // Absent and bad differ here: a missing rotation is the identity, a refused one is null
        // and stops the entry below. Scale works the same way, with 1 on each axis when missing.
        var rotation = item.Find("rotation") is { } r ? RotationOf(r.Value) : Quaternion.Identity;
        var scale = item.Find("scale") is { } s ? ScaleOf(s.Value) : Vector3.One;
        // Left only now, so that an entry of unknown kind still has its placement checked. Its
        // other fields cannot be judged without the kind.
        if (kind == null) return null;
        // Counted before the fields are read, so an entry with a bad field uses up its kind's
        // limit too.
        CountAgainstLimit(kind, item.Find("kind")!.Value.Value, index);

        var known = new List<string>(LevelEntry.CommonFields);
        foreach (var f in kind.Fields) known.Add(f.Name);
        check.CheckNames(item, known, $"kind \"{kind.Name}\"");

        var values = new Dictionary<string, LevelValue>(StringComparer.Ordinal);
        // Taken after the name and limit checks, so the comparison below sees only errors from the
        // fields' values.
        int before = check.Errors.Count;
        foreach (var field in kind.Fields)
        {
            // An optional field left out gets its default, so a built entry holds a value for each
            // field of its kind. This needs a default on each field that is not required.
            if (item.Find(field.Name) is not { } given)
            {
                if (field.Required) check.Error(item, field.Name, $"missing; kind \"{kind.Name}\" needs {field.Expected} ({field.Help})");
                else values[field.Name] = field.Default!.Value;
                continue;
            }
            if (ValueOf(given.Value, field) is LevelValue v)
            {
                values[field.Name] = v;
                // Reached only when ValueOf accepted the list, so each item is a text and the
                // second pass may use its Text unchecked.
                if (field.Type == LevelFieldType.Ids)
                    foreach (var idAt in given.Value.Items) references.Add((index, check.Id, field.Name, idAt));
            }
        }
        if (check.Errors.Count > before || position == null || rotation == null || scale == null) return null;
        return new LevelEntry { Index = index, Kind = kind, Id = check.Id, Position = position.Value, Rotation = rotation.Value, Scale = scale.Value, Values = values };
    }

    /// <summary>
    /// Null means the value was refused and an error was reported, so the caller adds none.
    /// </summary>
    private LevelValue? ValueOf(JsonAt at, LevelField field)
    {
        switch (field.Type)
        {
            case LevelFieldType.Number:
                return check.Number(at, field.Name, field.Minimum, field.Maximum, field.Expected) is float n ? LevelValue.Of(n) : null;
            case LevelFieldType.Integer:
                if (check.Number(at, field.Name, field.Minimum, field.Maximum, field.Expected) is not float i) return null;
                // The fraction is looked for in the JSON number, but the value is kept as the
                // checked float, as for a plain number.
                if (at.Number != Math.Floor(at.Number)) { check.Error(at, field.Name, $"expected {field.Expected}, found {at.Describe()}"); return null; }
                return LevelValue.Of(i);
            case LevelFieldType.Flag:
                if (at.Kind is JsonValueKind.True or JsonValueKind.False) return LevelValue.Of(at.Kind == JsonValueKind.True);
                check.Error(at, field.Name, $"expected true or false, found {at.Describe()}");
                return null;
            case LevelFieldType.Text:
                if (check.Text(at, field.Name) is not string t) return null;
                if (field.Check?.Invoke(t) is string problem) { check.Error(at, field.Name, problem); return null; }
                return LevelValue.Of(t);
            case LevelFieldType.Vector:
                // The count is tested first because three components are read below.
                if (at.Kind != JsonValueKind.Array || at.Items.Count != 3) { check.Error(at, field.Name, $"expected {field.Expected}, found {at.Describe()}"); return null; }
                var c = check.Numbers(at, field.Name, field.Minimum, field.Maximum, field.Expected);
                return c == null ? null : LevelValue.Of(new Vector3(c[0], c[1], c[2]));
            default:
                if (at.Kind != JsonValueKind.Array) { check.Error(at, field.Name, $"expected {field.Expected}, found {at.Describe()}"); return null; }
                // The list is read to its end so that each bad item gets its own error; one is
                // enough to refuse the whole. Three items with one number among them leave 2 ids
                // against 3 items, hence null. An empty list passes.
                var ids = new List<string>(at.Items.Count);
                foreach (var item in at.Items)
                {
                    if (item.Kind == JsonValueKind.String) ids.Add(item.Text!);
                    else check.Error(item, field.Name, $"expected the id of an entry (a text), found {item.Describe()}");
                }
                return ids.Count == at.Items.Count ? LevelValue.Of(ids) : null;
        }
    }

    /// <summary>[x, y] on the running plane, or [x, y, z].</summary>
    private Vector3? PositionOf(JsonAt at, string field)
    {
        // The range is spelled out here while the check uses LevelField.Far, so change both
        // together.
        const string expected = "a position [x, y] (on the running plane) or [x, y, z], each from -10000 to 10000";
        if (at.Kind != JsonValueKind.Array || at.Items.Count is < 2 or > 3) { check.Error(at, field, $"expected {expected}, found {at.Describe()}"); return null; }
        var c = check.Numbers(at, field, -LevelField.Far, LevelField.Far, expected);
        if (c == null) return null;
        // [3, 2] becomes (3, 2, zPos); a third number, when given, is used as it is.
        return new Vector3(c[0], c[1], c.Length == 3 ? c[2] : LevelController.zPos);
    }

    /// <summary>Degrees about z (the side view's own turn), or [x, y, z] Euler degrees.</summary>
    private Quaternion? RotationOf(JsonAt at)
    {
        const string expected = "degrees about z, or [x, y, z] in degrees, each from -3600 to 3600";
        // A bare number turns about z alone: 90 becomes a quarter turn, the same as [0, 0, 90].
        if (at.IsNumber)
            return check.Number(at, "rotation", -3600f, 3600f, expected) is float z ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * MathF.PI / 180f) : null;
        if (at.Kind != JsonValueKind.Array || at.Items.Count != 3) { check.Error(at, "rotation", $"expected {expected}, found {at.Describe()}"); return null; }
        var c = check.Numbers(at, "rotation", -3600f, 3600f, expected);
        if (c == null) return null;
        const float toRadians = MathF.PI / 180f;
        // The arguments are yaw, pitch and roll, that is the turns about y, x and z, hence the
        // order 1, 0, 2.
        return Quaternion.CreateFromYawPitchRoll(c[1] * toRadians, c[0] * toRadians, c[2] * toRadians);
    }

    /// <summary>One number for all three axes, or [x, y, z]; negative mirrors, zero is refused.</summary>
    private Vector3? ScaleOf(JsonAt at)
    {
        const string expected = "a scale: one number or [x, y, z], each from -1000 to 1000 and not within 0.001 of 0";
        // A single 2 becomes [2, 2, 2]. The range check lets values near zero through, so they are
        // sifted out afterwards.
        float[]? c = at.IsNumber ? (check.Number(at, "scale", -MaxScale, MaxScale, expected) is float s ? [s, s, s] : null)
            : at.Kind == JsonValueKind.Array && at.Items.Count == 3 ? check.Numbers(at, "scale", -MaxScale, MaxScale, expected)
            : Fail(at, "scale", expected);
        if (c == null) return null;
        // Judged on the numbers as written, as the schema judges them.
        if (at.IsNumber ? Math.Abs(at.Number) < MinScale : at.Items.Any(v => Math.Abs(v.Number) < MinScale))
        {
            // The gap is open at its ends: 0.0005 and 0 are refused, 0.001 and -0.001 pass.
            check.Error(at, "scale", $"expected {expected}, found {at.Describe()}");
            return null;
        }
        return new Vector3(c[0], c[1], c[2]);
    }

    /// <summary>
    /// Reports and yields null in one expression, which lets ScaleOf use it as the last branch of
    /// its choice.
    /// </summary>
    private float[]? Fail(JsonAt at, string field, string expected)
    {
        check.Error(at, field, $"expected {expected}, found {at.Describe()}");
        return null;
    }

    /// <summary>
    /// Tallies the kinds that have a limit; the others are not tracked.
    /// </summary>
    private void CountAgainstLimit(LevelKind kind, JsonAt at, int index)
    {
        if (kind.MostPerLevel is not int most) return;
        // The first entry of a kind starts with its own index and a count of 0. With a limit of 1
        // and entries 2 and 5, the store goes from (2, 1) to (2, 2), and the error at entry 5
        // names entry 2.
        var (first, count) = limited.GetValueOrDefault(kind, (index, 0));
        limited[kind] = (first, ++count);
        if (count > most)
            check.Error(at, "kind", $"a level has at most {most} \"{kind.Name}\" {(most == 1 ? "entry" : "entries")}, and entry {first} is one already");
    }
}
