using System.Numerics;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Core;

namespace TimberTrail.Game.Tests.Content.Levels;

public class LevelParserTests
{
    [Fact]
    public void ASoundLevelReadsWithDefaultsAndTheRunningPlane()
    {
        var result = LevelSamples.Parse(LevelSamples.Level(LevelSamples.SoundEntries));
        Assert.True(result.Ok, string.Join("\n", result.Errors));
        var level = result.Level!;
        Assert.Equal(("Sample", 60f), (level.Name, level.Length));
        // The z comes from LevelController.zPos, the running plane on which a position of two
        // numbers is placed.
        Assert.Equal(new Vector3(30f, 0.05f, LevelController.zPos), level.Middle);
        var pit = level.Entries[1];
        // Index counts entries from 0 in file order, so the second entry has index 1; errors use
        // the same count.
        Assert.Equal(("killVolume", "pit", 1), (pit.Kind.Name, pit.Id, pit.Index));
        Assert.Equal(new Vector3(4f, 1f, 8f), pit.Vector("size"));
        Assert.True(level.Entries[0].Flag("hasCollider"));
        Assert.Equal(Vector3.One, level.Entries[0].Scale);
    }

    [Theory]
    [InlineData("\"rotation\": 90", 0f, 0f, 90f)]
    [InlineData("\"rotation\": [0, 0, 90]", 0f, 0f, 90f)]
    [InlineData("\"rotation\": [0, 90, 0]", 0f, 90f, 0f)]
    public void RotationIsDegreesAboutZOrEuler(string rotation, float x, float y, float z)
    {
        // A single number turns about z, so 90 and [0, 0, 90] must give the same rotation.
        var result = LevelSamples.Parse(LevelSamples.Level("{ \"kind\": \"tree\", \"position\": [1, 0], " + rotation + " }"));
        Assert.True(result.Ok, string.Join("\n", result.Errors));
        const float r = MathF.PI / 180f;
        // CreateFromYawPitchRoll takes the turn about y first, then x, then z, so the arguments
        // are not in x, y, z order.
        var expected = Quaternion.CreateFromYawPitchRoll(y * r, x * r, z * r);
        var got = result.Level!.Entries[0].Rotation;
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped. A value of 1 means equal, and 0.9999 lets through a difference of about 1.6
        // degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, got)) > 0.9999f, $"{got} is not {expected}");
    }

    /// <summary>One broken entry on line 8 (column 5 is its "{"), each with where the error points and what it says.</summary>
    [Theory]
    [InlineData("{ \"kind\": \"grond\", \"position\": [0, 0], \"width\": 3 }", 8, 15, "kind", "unknown kind \"grond\"; nearest known: ground")]
    [InlineData("{ \"kind\": \"ground\", \"position\": [0, 0], \"widht\": 3 }", 8, 45, "widht", "unknown field of kind \"ground\"; nearest known: width")]
    [InlineData("{ \"kind\": \"ground\", \"position\": [0, 0] }", 8, 5, "width", "missing; kind \"ground\" needs a number from 0.5 to 5000")]
    [InlineData("{ \"kind\": \"ground\", \"position\": [0, 0], \"width\": \"wide\" }", 8, 54, "width", "expected a number from 0.5 to 5000, found the text \"wide\"")]
    [InlineData("{ \"kind\": \"ground\", \"position\": [0, 0], \"width\": -4 }", 8, 54, "width", "found the number -4")]
    [InlineData("{ \"kind\": \"ground\", \"position\": [0, 0], \"width\": 1e39 }", 8, 54, "width", "expected a number from 0.5 to 5000")]
    [InlineData("{ \"kind\": \"ground\", \"position\": [0, 0], \"width\": 3, \"hasCollider\": 1 }", 8, 72, "hasCollider", "expected true or false, found the number 1")]
    [InlineData("{ \"kind\": \"ground\", \"position\": [0], \"width\": 3 }", 8, 37, "position", "expected a position [x, y] (on the running plane) or [x, y, z]")]
    [InlineData("{ \"kind\": \"ground\", \"position\": [0, 1e300], \"width\": 3 }", 8, 41, "position", "found the number 1E+300")]
    [InlineData("{ \"kind\": \"ground\", \"position\": [0, 0], \"width\": 3, \"width\": 4 }", 8, 57, "width", "given twice")]
    [InlineData("{ \"kind\": \"tree\", \"position\": [0, 0], \"scale\": 0 }", 8, 52, "scale", "not within 0.001 of 0")]
    [InlineData("{ \"kind\": \"stone\", \"position\": [0, 0], \"variant\": 2.5 }", 8, 55, "variant", "expected a whole number")]
    [InlineData("{ \"kind\": \"stone\", \"position\": [0, 0], \"variant\": 3 }", 8, 55, "variant", "from 0 to 2, found the number 3")]
    [InlineData("{ \"kind\": \"cliff1\", \"position\": [0, 0], \"hasCollider\": true }", 8, 45, "hasCollider", "unknown field of kind \"cliff1\"")]
    [InlineData("{ \"kind\": \"hill\", \"position\": [0, 0], \"noConvexCollider\": \"yes\" }", 8, 63, "noConvexCollider", "expected true or false")]
    [InlineData("{ \"kind\": \"deActivate\", \"on\": [\"a\"] }", 8, 5, "time", "missing; kind \"deActivate\" needs a number from 0 to 3600")]
    [InlineData("{ \"kind\": \"distanceClose\", \"on\": \"a\" }", 8, 38, "on", "expected a list of entry ids")]
    [InlineData("{ \"kind\": \"activateStuff\", \"position\": [0, 0], \"stuff\": [\"nobody\"] }", 8, 62, "stuff", "expected the id of an entry of this level, found \"nobody\"")]
    [InlineData("{ \"position\": [0, 0] }", 8, 5, "kind", "missing")]
    [InlineData("17", 8, 5, null, "expected an entry")]
    [InlineData("{ \"kind\": \"tree\", \"id\": \"épicéa — 1\", \"position\": [0, 0], \"small\": 1 }", 8, 72, "small", "expected true or false")]
    public void ABrokenEntryIsNamedWithItsLineColumnFieldAndWhatWasExpected(string entry, int line, int column, string? field, string message)
    {
        var result = LevelSamples.Parse(LevelSamples.Level(LevelSamples.SoundEntries[0], entry));
        Assert.False(result.Ok);
        // The sound entry must stay free of errors, whatever is wrong with its neighbour.
        Assert.All(result.Errors, e => Assert.Equal(1, e.EntryIndex));
        // Picked by field because one mistake may bring a second error: a misspelt "widht" can
        // also leave the required width missing.
        var error = result.Errors.First(e => e.Field == field);
        Assert.Equal((LevelSamples.File, line, column), (error.File, error.Line, error.Column));
        // Only a fragment is compared, so the rest of the wording may change without touching the
        // table.
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void TheMessageReadsFileLineColumnEntryIdField()
    {
        var result = LevelSamples.Parse(LevelSamples.Level("{ \"kind\": \"ground\", \"id\": \"cliff\", \"position\": [0, 0], \"width\": true }"));
        // Column 69 is where the value true starts, 64 characters after the "{" at column 5. The
        // parts about entry and field are left out of the text when an error has none, as with a
        // missing file.
        Assert.Equal("sample.json:7:69: entry 0 (id \"cliff\"), field \"width\": expected a number from 0.5 to 5000, found true",
            Assert.Single(result.Errors).ToString());
    }

    [Fact]
    public void SeveralErrorsOfOneFileAreReportedTogether()
    {
        // Three unrelated mistakes: an unknown kind, a width of 0 below the minimum of 0.5, and
        // text where a position belongs. Reading must go on after each of them.
        var result = LevelSamples.Parse(LevelSamples.Level(
            "{ \"kind\": \"grond\", \"position\": [0, 0] }",
            "{ \"kind\": \"ground\", \"position\": [0, 0], \"width\": 0 }",
            "{ \"kind\": \"tree\", \"position\": \"here\" }"));
        // Comparing the whole array demands exactly one error for each entry, in file order.
        Assert.Equal(new int?[] { 0, 1, 2 }, result.Errors.Select(e => e.EntryIndex).ToArray());
    }

    [Fact]
    public void IdsMustBeUniqueAndEveryReferenceMustExist()
    {
        // Kinds made for this test keep it independent of the fields of the registered ones. Their
        // builders are empty because the text is only parsed.
        var registry = new LevelKindRegistry()
            .Add(new LevelKind("marker", "marker", [], (_, _, _) => { }))
            .Add(new LevelKind("switch", "switch", [LevelField.Ids("stuff", "what it switches on")], (_, _, _) => { }));
        var text = LevelSamples.Level(
            "{ \"kind\": \"marker\", \"id\": \"a\", \"position\": [0, 0] }",
            "{ \"kind\": \"marker\", \"id\": \"a\", \"position\": [1, 0] }",
            "{ \"kind\": \"switch\", \"id\": \"s\", \"position\": [2, 0], \"stuff\": [\"a\", \"b\"] }");
        var result = LevelLoader.Parse("ids.json", System.Text.Encoding.UTF8.GetBytes(text), registry);
        Assert.Collection(result.Errors,
            e => Assert.Equal((1, "a", "id", "expected an id no other entry has, but entry 0 is \"a\" too"), (e.EntryIndex!.Value, e.EntryId, e.Field, e.Message)),
            e => Assert.Equal((2, "s", "stuff", 9, 71), (e.EntryIndex!.Value, e.EntryId, e.Field, e.Line, e.Column)));
        // Two entries share the id "a", yet it is suggested only once.
        Assert.Contains("found \"b\"; nearest known: a, s", result.Errors[1].Message);
    }

    [Fact]
    public void AReferenceMayPointForwardAndTheBuilderGetsTheObjects()
    {
        // Filled by the switch's builder during the build, so it stays null if that builder never
        // runs.
        Platform.Scenes.SceneObject[]? resolved = null;
        var registry = new LevelKindRegistry()
            .Add(new LevelKind("switch", "switch", [LevelField.Ids("stuff", "what it switches on")], (_, e, c) => resolved = c.Resolve(e.Ids("stuff"))))
            .Add(new LevelKind("marker", "marker", [], (_, _, _) => { }));
        // The switch stands before the marker it names, so the marker's object must already exist
        // when the switch's builder resolves the id, although its entry comes later.
        var text = LevelSamples.Level(
            "{ \"kind\": \"switch\", \"position\": [2, 0], \"stuff\": [\"later\"] }",
            "{ \"kind\": \"marker\", \"id\": \"later\", \"position\": [9, 1] }");
        var level = LevelLoader.Parse("fwd.json", System.Text.Encoding.UTF8.GetBytes(text), registry).Level!;
        var t = new TestLoop(scene => LevelBuilder.Build(level, scene.Create("Level")));
        Assert.Equal("later", Assert.Single(resolved!).Name);
        // Read after the whole build, so this shows where the marker ends up and not that it was
        // already in place when it was resolved.
        Assert.Equal(new Vector3(9f, 1f, LevelController.zPos), resolved![0].Position);
    }

    [Theory]
    [InlineData("{ \"name\": \"x\" ", 1, null, "broken JSON: the file ends inside an object or a list: a closing } or ] is missing")]
    [InlineData("", 1, null, "broken JSON: the file is empty")]
    [InlineData("  \n ", 2, null, "broken JSON: the file is empty")]
    [InlineData("{ \"name\": \"x\", }", 1, null, "broken JSON: a comma before the closing } is not JSON; remove it")]
    [InlineData("{ \"entries\": [1, ] }", 1, null, "broken JSON: a comma before the closing ] is not JSON; remove it")]
    [InlineData("[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]", 1, null, "broken JSON: lists and objects nest more than 32 deep")]
    [InlineData("[1, 2]", 1, null, "expected the level as one object")]
    public void AFileThatIsNoLevelSaysSoAtItsStart(string text, int line, int? entry, string message)
    {
        // A file that cannot be read as a level gives one error only, with no further ones about
        // the fields it therefore lacks.
        var error = Assert.Single(LevelSamples.Parse(text).Errors);
        Assert.Equal((LevelSamples.File, line, entry), (error.File, error.Line, error.EntryIndex));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void BrokenJsonInsideAnEntryNamesThatEntry()
    {
        // The second comma breaks the JSON after the id has been read, so the error can still name
        // the entry by its id.
        var text = LevelSamples.Level(LevelSamples.SoundEntries[0], "{ \"kind\": \"tree\", \"id\": \"épicéa\", \"position\": [1, 0],, }");
        // The stray comma is 53 characters after the "{" at column 5, hence column 58; counted in
        // bytes it would be 60, two more for the two "é".
        var error = Assert.Single(LevelSamples.Parse(text).Errors);
        // The column counts characters: "é" is two bytes of the file but one column in an editor.
        Assert.Equal((8, 58, (int?)1, "épicéa"), (error.Line, error.Column, error.EntryIndex, error.EntryId));
        Assert.StartsWith("broken JSON", error.Message);
    }

    /// <summary>
    /// Strings that are no text, on line 8 in the second entry ("{" at column 5): the error points at the bad byte or
    /// escape and names the entry and the field, and nothing throws.
    /// </summary>
    [Theory]
    [InlineData("{ \"kind\": \"tree\", \"id\": \"\\ud800\", \"position\": [1, 0] }", 8, 30, null, "id", "\"\\ud800\" is half of a surrogate pair")]
    [InlineData("{ \"kind\": \"tree\", \"id\": \"pine\\udc00\", \"position\": [1, 0] }", 8, 34, null, "id", "\"\\udc00\" is half")]
    [InlineData("{ \"kind\": \"tree\", \"id\": \"pine\", \"position\": [1, 0], \"small\": \"\\ud83d\\ude00 \\ud83d\" }", 8, 80, "pine", "small", "\"\\ud83d\" is half")]
    [InlineData("{ \"kind\": \"tree\", \"id\": \"pine\", \"position\": [1, 0], \"sm\\udfffall\": true }", 8, 60, "pine", null, "\"\\udfff\" is half")]
    [InlineData("{ \"kind\": \"tree\", \"id\": \"pi\u00ffne\", \"position\": [1, 0] }", 8, 32, null, "id", "the byte 0xFF here is not UTF-8")]
    [InlineData("{ \"kind\": \"activateStuff\", \"id\": \"zone\", \"position\": [1, 0], \"stuff\": [\"a\", \"\u00c3\"] }", 8, 82, "zone", "stuff", "the byte 0xC3 here is not UTF-8")]
    public void AStringThatIsNoTextIsAnErrorAtItsByteWithItsEntryAndField(string entry, int line, int column, string? id, string? field, string message)
    {
        // \u00ff and \u00c3 stand for the single raw bytes 0xFF and 0xC3, which no UTF-8 text holds alone.
        var text = System.Text.Encoding.UTF8.GetBytes(LevelSamples.Level(LevelSamples.SoundEntries[0], entry.Replace("\u00ff", "\u0001").Replace("\u00c3", "\u0002")));
        for (int i = 0; i < text.Length; i++)
            if (text[i] is 1 or 2) text[i] = text[i] == 1 ? (byte)0xFF : (byte)0xC3;
        // Calls the loader directly, because bytes that are not UTF-8 cannot be passed as a
        // string.
        var error = Assert.Single(LevelLoader.Parse(LevelSamples.File, text, LevelKindRegistry.Default).Errors);
        // The id is null where the id itself is the bad string, and the field is null where the
        // field's name is. A proper surrogate pair passes: in the case with two escapes and then a
        // third, only the lone third one is pointed at.
        Assert.Equal((line, column, (int?)1, id, field), (error.Line, error.Column, error.EntryIndex, error.EntryId, error.Field));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void ALevelOfTooManyEntriesIsOneError()
    {
        var coins = Enumerable.Repeat("{ \"kind\": \"coin\", \"position\": [5, 2] }", LevelParser.MaxEntries + 1).ToArray();
        Assert.Equal("sample.json:6:14: field \"entries\": expected at most 10000 entries, found 10001",
            Assert.Single(LevelSamples.Parse(LevelSamples.Level(coins)).Errors).ToString());
    }

    [Fact]
    public void ASecondStretchRoadNamesTheFirst()
    {
        // The ground is entry 0 and the roads are 1 and 2. The error falls on the later road and
        // its message names the earlier one.
        var error = Assert.Single(LevelSamples.Parse(LevelSamples.Level(LevelSamples.SoundEntries[0],
            "{ \"kind\": \"stretchRoad\", \"position\": [20, 0] }", "{ \"kind\": \"stretchRoad\", \"position\": [40, 0] }")).Errors);
        Assert.Equal((2, "kind", "a level has at most 1 \"stretchRoad\" entry, and entry 1 is one already"), (error.EntryIndex!.Value, error.Field, error.Message));
    }

    [Fact]
    public void UnknownLevelFieldsAndAStartPastTheEndAreErrors()
    {
        // One replacement makes two mistakes: a misspelt field, and a length of 20 that leaves the
        // sample's middle at x = 30 beyond the end.
        var text = LevelSamples.Level(LevelSamples.SoundEntries).Replace("\"length\": 60", "\"lenght\": 60, \"length\": 20");
        var errors = LevelSamples.Parse(text).Errors;
        Assert.Contains(errors, e => e.Field == "lenght" && e.Message.Contains("nearest known: length"));
        Assert.Contains(errors, e => e.Field == "middle" && e.Message.Contains("between the start"));
        // Both faults concern the level as a whole, so no error may carry an entry index.
        Assert.All(errors, e => Assert.Null(e.EntryIndex));
    }

    /// <summary>
    /// Covers swapped, missing and extra letters as well as names that differ only in case. The
    /// name "closeOnTrigggerEnter" is registered with three g's, and level files must spell it that
    /// way.
    /// </summary>
    [Theory]
    [InlineData("grond", "ground")]
    [InlineData("killvolume", "killVolume")]
    [InlineData("LevelEnd", "levelEnd")]
    [InlineData("stnoe", "stone")]
    [InlineData("clif2", "cliff2")]
    [InlineData("riverbank", "riverBank")]
    [InlineData("closeOnTriggerEnter", "closeOnTrigggerEnter")]
    public void TheNearestNameComesFirst(string wrong, string nearest) =>
        Assert.Equal(nearest, NearestNames.For(wrong, LevelKindRegistry.Default.Names)[0]);
}
