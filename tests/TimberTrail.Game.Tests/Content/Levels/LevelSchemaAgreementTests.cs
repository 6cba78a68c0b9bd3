/*
 * Puts each level text through the loader and through the shipped schema, and demands the same
 * expected verdict from both. The cases come from a table written by hand, from a table generated
 * out of the registered kinds' own bounds, and from short lists for the level's own fields and for
 * counts of entries. Level wraps the entries in an otherwise sound level, and Agree parses the
 * result, validates it and compares. The generated table reads the registry at run time, so a
 * newly registered kind is covered without a new row.
 */
using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Game.Tests.Content.Levels;

/// <summary>
/// The loader and the shipped schema take and refuse the same files at every range's edges: a value at the bound,
/// just inside and just outside it, fields that may or must be left out, and kinds a level may hold only so many of.
/// What a schema cannot say (ids that exist and are unique, a start before the end, a level event's call) is the
/// loader's alone and tested with it.
/// </summary>
public class LevelSchemaAgreementTests
{
    /// <summary>
    /// A sound entry with no id, for the tests in which nothing refers to another entry.
    /// </summary>
    private const string Ground = "{ \"kind\": \"ground\", \"position\": [-10, 0], \"width\": 30 }";

    /// <summary>
    /// Each row is one entry and whether it is taken. The lists naming "a" mean the ground that the
    /// test puts before the entry. The scale rows show that size counts and sign does not: 0.001
    /// and -0.001 are taken, 0.000999 and 0 refused. A whole number may be written 4.0 but not
    /// 4.000001, and an id may have blanks around it but not consist of them.
    /// </summary>
    public static TheoryData<string, bool> Entries() => new()
    {
        { "{ \"kind\": \"killVolume\", \"position\": [5, -6], \"size\": [0.05, 1, 8] }", true },
        { "{ \"kind\": \"killVolume\", \"position\": [5, -6], \"size\": [0.0500001, 1, 8] }", true },
        { "{ \"kind\": \"killVolume\", \"position\": [5, -6], \"size\": [0.0499999, 1, 8] }", false },
        { "{ \"kind\": \"killVolume\", \"position\": [5, -6], \"size\": [4, 1, 10000] }", true },
        { "{ \"kind\": \"killVolume\", \"position\": [5, -6], \"size\": [4, 1, 10000.001] }", false },
        { "{ \"kind\": \"killVolume\", \"position\": [5, -6], \"size\": [4, 1] }", false },
        { "{ \"kind\": \"levelEvent\", \"position\": [5, 0], \"call\": \"SetEnd\", \"size\": [0.05, 0.05, 0.05] }", true },
        { "{ \"kind\": \"platformRow\", \"position\": [5, 0], \"spacing\": 0.1 }", true },
        { "{ \"kind\": \"platformRow\", \"position\": [5, 0], \"spacing\": 0.0999 }", false },
        { "{ \"kind\": \"platformRow\", \"position\": [5, 0], \"spacing\": 10 }", true },
        { "{ \"kind\": \"platformRow\", \"position\": [5, 0], \"spacing\": 10.0001 }", false },
        { "{ \"kind\": \"platformRow\", \"position\": [5, 0], \"pieces\": 1 }", true },
        { "{ \"kind\": \"platformRow\", \"position\": [5, 0], \"pieces\": 0 }", false },
        { "{ \"kind\": \"platformRow\", \"position\": [5, 0], \"pieces\": 200 }", true },
        { "{ \"kind\": \"platformRow\", \"position\": [5, 0], \"pieces\": 201 }", false },
        { "{ \"kind\": \"platformRow\", \"position\": [5, 0], \"pieces\": 4.0 }", true },
        { "{ \"kind\": \"platformRow\", \"position\": [5, 0], \"pieces\": 4.000001 }", false },
        { "{ \"kind\": \"grazingDeer\", \"position\": [5, 0], \"pace\": 0.05 }", true },
        { "{ \"kind\": \"grazingDeer\", \"position\": [5, 0], \"pace\": 0.0499 }", false },
        { "{ \"kind\": \"leaves\", \"position\": [5, 0], \"size\": [0.1, 0.1, 200] }", true },
        { "{ \"kind\": \"leaves\", \"position\": [5, 0], \"size\": [0.1, 0.1, 200.01] }", false },
        { "{ \"kind\": \"smallStone\", \"position\": [5, 0], \"size\": 0.45 }", true },
        { "{ \"kind\": \"smallStone\", \"position\": [5, 0], \"size\": 2.0001 }", false },
        { "{ \"kind\": \"ground\", \"position\": [5, 0], \"width\": 0.5 }", true },
        { "{ \"kind\": \"ground\", \"position\": [5, 0], \"width\": 0.4999 }", false },
        { "{ \"kind\": \"ground\", \"position\": [5, 0], \"width\": 5000 }", true },
        { "{ \"kind\": \"ground\", \"position\": [5, 0], \"width\": 5000.5 }", false },
        { "{ \"kind\": \"ground\", \"position\": [5, 0] }", false },
        { "{ \"kind\": \"deActivate\", \"on\": [\"a\"], \"time\": 3600 }", true },
        { "{ \"kind\": \"deActivate\", \"on\": [\"a\"], \"time\": -0.001 }", false },
        { "{ \"kind\": \"distanceClose\", \"on\": [\"a\"] }", true },
        { "{ \"kind\": \"distanceClose\", \"position\": [1, 0], \"on\": [\"a\"] }", true },
        { "{ \"kind\": \"destroyObstacle\", \"on\": [\"a\"] }", true },
        { "{ \"kind\": \"killVolume\" }", false },
        { "{ \"kind\": \"activateStuff\", \"stuff\": [\"a\"] }", false },
        { "{ \"kind\": \"activateStuff\", \"position\": [5, 0], \"stuff\": [\"a\"] }", true },
        { "{ \"kind\": \"tree\", \"position\": [5, 0], \"scale\": 0.001 }", true },
        { "{ \"kind\": \"tree\", \"position\": [5, 0], \"scale\": -0.001 }", true },
        { "{ \"kind\": \"tree\", \"position\": [5, 0], \"scale\": 0.000999 }", false },
        { "{ \"kind\": \"tree\", \"position\": [5, 0], \"scale\": 0 }", false },
        { "{ \"kind\": \"tree\", \"position\": [5, 0], \"scale\": [1, -0.000999, 1] }", false },
        { "{ \"kind\": \"tree\", \"position\": [5, 0], \"scale\": [1, 1000, -1000] }", true },
        { "{ \"kind\": \"tree\", \"position\": [5, 0], \"scale\": 1000.001 }", false },
        { "{ \"kind\": \"tree\", \"position\": [5, 0], \"rotation\": -3600 }", true },
        { "{ \"kind\": \"tree\", \"position\": [5, 0], \"rotation\": [0, 3600.01, 0] }", false },
        { "{ \"kind\": \"tree\", \"position\": [10000, -10000, 10000] }", true },
        { "{ \"kind\": \"tree\", \"position\": [10000.01, 0] }", false },
        { "{ \"kind\": \"tree\", \"position\": [5] }", false },
        { "{ \"kind\": \"tree\", \"position\": [5, 0, 0, 0] }", false },
        { "{ \"kind\": \"tree\", \"id\": \"\", \"position\": [5, 0] }", false },
        { "{ \"kind\": \"tree\", \"id\": \"  \", \"position\": [5, 0] }", false },
        { "{ \"kind\": \"tree\", \"id\": \" t \", \"position\": [5, 0] }", true },
        { "{ \"kind\": \"tree\", \"position\": [5, 0], \"small\": 1 }", false },
        { "{ \"kind\": \"tree\", \"position\": [5, 0], \"smal\": true }", false },
        { "{ \"kind\": \"tre\", \"position\": [5, 0] }", false },
        { "{ \"position\": [5, 0] }", false },
    };

    /// <summary>
    /// The ground needs the id "a" here: only the loader checks that a named id exists, so without
    /// it the rows with "on" or "stuff" would be refused by the loader and taken by the schema.
    /// </summary>
    [Theory]
    [MemberData(nameof(Entries))]
    public void AnEntryAtARangesEdgeIsTakenOrRefusedByBoth(string entry, bool taken) =>
        Agree(Level(["{ \"kind\": \"ground\", \"id\": \"a\", \"position\": [-10, 0], \"width\": 30 }", entry]), taken);

    /// <summary>
    /// Every number range of every registered kind at its bounds, just inside and just outside them (and half way
    /// between two whole numbers where a whole number is asked for); the kind's other required fields are given.
    /// </summary>
    public static TheoryData<string, bool> EveryRange()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in LevelKindRegistry.Default.Names)
        {
            // The name comes from the registry's own list, so the lookup finds a kind.
            var kind = LevelKindRegistry.Default.Find(name)!;
            foreach (var field in kind.Fields)
            {
                // Flags, lists of ids and texts have no number range to probe.
                if (field.Type is not (LevelFieldType.Number or LevelFieldType.Integer or LevelFieldType.Vector)) continue;
                double min = field.Minimum, max = field.Maximum;
                // A whole number moves by 1, other numbers by a millionth of the range but at
                // least 0.0001. A range of 0.1 to 10 would give 0.0000099, so 0.0001 is used and
                // 0.0999 and 10.0001 are the values outside; -10000 to 10000 gives 0.02.
                double step = field.Type == LevelFieldType.Integer ? 1 : Math.Max((max - min) * 1e-6, 1e-4);
                // For a whole number from 1 to 200 this gives 1, 2, 199 and 200 as taken, 0 and
                // 201 as refused. The range must be at least one step wide, or the values meant to
                // lie just inside would fall beyond the other bound.
                foreach (var (value, taken) in new[] { (min, true), (min + step, true), (min - step, false), (max, true), (max - step, true), (max + step, false) })
                    data.Add(EntryWith(kind, field, value), taken);
                // Half above the minimum is still within the range, so only its not being whole
                // can get it refused: 1.5 for a minimum of 1.
                if (field.Type == LevelFieldType.Integer) data.Add(EntryWith(kind, field, min + 0.5), false);
            }
        }
        return data;
    }

    /// <summary>
    /// Each level gets a single generated entry, so a kind limited in number, such as stretchRoad,
    /// stays within its limit and the range alone decides.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryRange))]
    public void EveryRangeOfEveryKindIsTheSameToBoth(string entry, bool taken) =>
        Agree(Level(["{ \"kind\": \"ground\", \"id\": \"a\", \"position\": [-10, 0], \"width\": 30 }", entry]), taken);

    /// <summary>An entry of the kind with <paramref name="value"/> in the field and every other required field sound.</summary>
    private static string EntryWith(LevelKind kind, LevelField tested, double value)
    {
        // Many kinds must have a position and distanceClose may have one, so it is written for
        // every kind.
        var fields = new List<string> { $"\"kind\": \"{kind.Name}\"", "\"position\": [5, 0]" };
        foreach (var field in kind.Fields)
        {
            // Other required fields get their minimum, which is a taken value, and optional ones
            // are left out, so that a refusal can only come from the tested field.
            if (field == tested) fields.Add($"\"{field.Name}\": {Value(field, value)}");
            else if (field.Required) fields.Add($"\"{field.Name}\": {Value(field, field.Minimum)}");
        }
        return "{ " + string.Join(", ", fields) + " }";
    }

    /// <summary>
    /// The number matters only to the numeric types. A vector repeats it in all three places, so
    /// its parts cross the bound together. The empty list names no id, so no other entry has to
    /// exist. A kind with a new required text that does not take "SetEnd" needs a case of its own
    /// here.
    /// </summary>
    private static string Value(LevelField field, double number) => field.Type switch
    {
        LevelFieldType.Number or LevelFieldType.Integer => Json(number),
        LevelFieldType.Vector => $"[{Json(number)}, {Json(number)}, {Json(number)}]",
        LevelFieldType.Flag => "true",
        LevelFieldType.Ids => "[]",
        // The one required text is a level event's call.
        _ => "\"SetEnd\"",
    };

    /// <summary>
    /// The invariant culture keeps the decimal point a point on machines that write a comma, which
    /// would break the JSON. "R" writes digits that read back as the same double, so a value just
    /// outside a bound is not rounded onto it. Bounds must be finite, as JSON has no infinity.
    /// </summary>
    private static string Json(double v) => v.ToString("R", System.Globalization.CultureInfo.InvariantCulture);

    public static TheoryData<int, bool> StretchRoads() => new() { { 0, true }, { 1, true }, { 2, false } };

    /// <summary>
    /// The repeated roads carry no id, so two of them cannot clash as duplicates and the second is
    /// refused for the count alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(StretchRoads))]
    public void ALevelHoldsOneStretchRoad(int count, bool taken) =>
        Agree(Level([Ground, .. Enumerable.Repeat("{ \"kind\": \"stretchRoad\", \"position\": [20, 0] }", count)]), taken);

    /// <summary>
    /// Each field brings its own trailing comma, because Level pastes it in right before "entries".
    /// </summary>
    [Theory]
    [InlineData("\"seed\": 0,", true)]
    [InlineData("\"seed\": 1000000000,", true)]
    [InlineData("\"seed\": 1000000001,", false)]
    [InlineData("\"seed\": -1,", false)]
    [InlineData("\"seed\": 7.5,", false)]
    [InlineData("\"seed\": \"7\",", false)]
    [InlineData("\"sead\": 7,", false)]
    [InlineData("\"par\": 1,", true)]
    [InlineData("\"par\": 100000,", true)]
    [InlineData("\"par\": 0,", false)]
    [InlineData("\"par\": 96.5,", false)]
    public void TheLevelsOwnFieldsAreTakenOrRefusedByBoth(string field, bool taken) =>
        Agree(Level([Ground], field), taken);

    /// <summary>
    /// The coins are the whole list, with no ground added, so the count is exact; one more entry
    /// would push the first case over the limit. They have no ids, so the copies do not clash.
    /// </summary>
    [Theory]
    [InlineData(LevelParser.MaxEntries, true)]
    [InlineData(LevelParser.MaxEntries + 1, false)]
    public void ALevelHoldsAtMostTenThousandEntries(int count, bool taken) =>
        Agree(Level(Enumerable.Repeat("{ \"kind\": \"coin\", \"position\": [5, 2] }", count).ToArray()), taken);

    /// <summary>
    /// Both sides are held against the expected verdict and not merely against each other, so a
    /// mistake they share fails too. The loader is checked first, and if it is wrong the schema's
    /// verdict is not reported.
    /// </summary>
    private static void Agree(string level, bool taken)
    {
        var loaded = LevelSamples.Parse(level);
        Assert.True(loaded.Ok == taken, $"the loader {(loaded.Ok ? "takes" : "refuses")} it:\n{string.Join("\n", loaded.Errors)}");
        // The message is reached only when the schema disagrees, so it names the opposite of the
        // expected verdict.
        Assert.True(SchemaValidator.Level.Accepts(level) == taken, $"the schema {(taken ? "refuses" : "takes")} it");
    }

    /// <summary>
    /// Everything a level needs is sound here, leaving the entries or the extra field as the only
    /// cause for refusal. A non-empty top must end in a comma; the empty default leaves the JSON
    /// whole.
    /// </summary>
    private static string Level(string[] entries, string top = "") =>
        "{ \"name\": \"Edges\", \"length\": 60, \"start\": [0, 0.05], \"middle\": [30, 0.05], " + top + "\n\"entries\": [\n" + string.Join(",\n", entries) + "\n] }";
}
