/*
 * Compares whole texts before and after an edit, so that a stray change of spacing, commas or line
 * ends fails as surely as a wrong value. Edits such as WithEntry, InsertEntry and RemoveEntry
 * return the document to go on with, and the tests chain or keep those results. Expected texts are
 * mostly made by replacing one fragment of the source text, which states that the rest must stay
 * as it was.
 */
using System.Text;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Editor;

namespace TimberTrail.Game.Tests.Editor;

/// <summary>The editor's copy of a level file: written back byte for byte, and changed one member at a time.</summary>
public class LevelDocumentTests
{
    /// <summary>
    /// Gives one case per numbered level found, plus the menu's file, so a new level is covered
    /// without a change here.
    /// </summary>
    public static TheoryData<string> ShippedFiles()
    {
        var data = new TheoryData<string>();
        foreach (int n in LevelFiles.LevelNumbers()) data.Add(LevelFiles.LevelFileName(n));
        data.Add(LevelFiles.MenuFileName);
        return data;
    }

    private static byte[] Shipped(string name) => File.ReadAllBytes(Path.Combine(LevelFiles.Folder, name));

    /// <summary>
    /// A text that does not open fails the test with the reader's own reason, instead of a null
    /// reference later on.
    /// </summary>
    private static LevelDocument Open(string text) => LevelDocument.Read(Encoding.UTF8.GetBytes(text), out var problem) ?? throw new Xunit.Sdk.XunitException(problem);

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void AShippedFileOpenedAndWrittenIsTheSameBytesAndItsCodeOpensToThemToo(string name)
    {
        var bytes = Shipped(name);
        // Bytes are compared and not strings, so a byte-order mark or a changed line end would be
        // noticed too.
        Assert.Equal(bytes, LevelDocument.Read(bytes, out _)!.ToBytes());
        Assert.Equal(bytes, LevelCode.Decode(LevelCode.Encode(bytes), LevelKindRegistry.Default, out var problem));
        Assert.Null(problem);
    }

    // One file of each hand the shipped levels are written in: spaced braces, tight braces, a list over several lines,
    // a byte-order mark and Windows line ends, a level field the loader learns later.
    private const string Spaced = "{\n  \"name\": \"A\",\n  \"length\": 84,\n  \"start\": [0, 0.05],\n  \"middle\": [34, 0.05],\n  \"entries\": [\n    { \"kind\": \"ground\", \"id\": \"meadow\", \"position\": [-30, 0], \"width\": 46 },\n    { \"kind\": \"coin\", \"position\": [25.0, 2] },\n\n    { \"kind\": \"levelEnd\", \"position\": [72, 0] }\n  ]\n}\n";

    [Fact]
    public void AChangedValueChangesOnlyItsOwnTextAndANewFieldGoesWhereTheKindListsIt()
    {
        var doc = Open(Spaced);
        var ground = (JsonBlock)doc.Entry(0);
        var kind = LevelKindRegistry.Default.Find("ground");
        // The width is replaced where it stands, while new fields are placed by the kind's order
        // and not by the order of the calls: rotation is added last but lands before width, and
        // noGrass after it.
        doc = doc.WithEntry(0, ground.With("width", new JsonRaw("50"), LevelKeyOrder.Entry(kind)).With("noGrass", new JsonRaw("true"), LevelKeyOrder.Entry(kind)).With("rotation", new JsonRaw("10"), LevelKeyOrder.Entry(kind)));
        Assert.Equal(Spaced.Replace("\"position\": [-30, 0], \"width\": 46 }", "\"position\": [-30, 0], \"rotation\": 10, \"width\": 50, \"noGrass\": true }"), doc.Text);
    }

    [Fact]
    public void EntriesAddedAndTakenAwayKeepTheFilesLookAndItsBlankLines()
    {
        var doc = Open(Spaced);
        var bear = doc.NewEntry("bear").With("position", new JsonRaw("[38, 0]"), LevelKeyOrder.Entry(null));
        var added = doc.InsertEntry(doc.EntryCount, bear);
        // The entry that was last gains a comma, and the new one takes the indentation and spaced
        // braces of its neighbours.
        Assert.Equal(Spaced.Replace("[72, 0] }\n", "[72, 0] },\n    { \"kind\": \"bear\", \"position\": [38, 0] }\n"), added.Text);
        // The blank line before the end stays before it when the entry above goes, and the first entry's place is taken
        // without a stray comma.
        Assert.Equal(Spaced.Replace("    { \"kind\": \"coin\", \"position\": [25.0, 2] },\n", ""), doc.RemoveEntry(1).Text);
        Assert.Equal(Spaced.Replace("    { \"kind\": \"ground\", \"id\": \"meadow\", \"position\": [-30, 0], \"width\": 46 },\n", ""), doc.RemoveEntry(0).Text);
        // Index 3 is the bear just added after the three entries. Removing it must also take back
        // the comma its neighbour gained.
        Assert.Equal(Spaced, added.RemoveEntry(3).Text);
    }

    [Theory]
    [InlineData("{\"name\": \"T\", \"entries\": [{\"kind\": \"coin\", \"position\": [1, 2]}]}", "{\"name\": \"T\", \"entries\": [{\"kind\": \"coin\", \"position\": [1, 2]}, {\"kind\": \"bear\"}]}")]
    [InlineData("\uFEFF{\r\n  \"entries\": [\r\n    {\"kind\": \"coin\"}\r\n  ]\r\n}\r\n", "\uFEFF{\r\n  \"entries\": [\r\n    {\"kind\": \"coin\"},\r\n    {\"kind\": \"bear\"}\r\n  ]\r\n}\r\n")]
    [InlineData(LevelDocument.EmptyLevel, null)]
    public void ANewEntryTakesTheSpacingOfTheFileItJoins(string before, string? after)
    {
        // Line ends are made uniform first, Windows ones if the text has any, so that the expected
        // texts match whatever line ends the EmptyLevel constant holds.
        before = before.ReplaceLineEndings(before.Contains('\r') ? "\r\n" : "\n");
        var doc = Open(before);
        var added = doc.InsertEntry(doc.EntryCount, doc.NewEntry("bear"));
        if (after != null) Assert.Equal(after, added.Text);
        else Assert.Contains("  \"entries\": [\n    { \"kind\": \"bear\" }\n  ]\n", added.Text);
        // Taking the new entry out again must restore the text exactly, even for a list that was
        // empty before.
        Assert.Equal(before, added.RemoveEntry(added.EntryCount - 1).Text);
    }

    [Fact]
    public void ALevelFieldTheEditorDoesNotKnowIsKeptAndANewOneGoesInTheLoadersOrder()
    {
        // The author member stands for a field the editor does not know, and it is an object so
        // that nested content has to survive as well.
        var text = Spaced.Replace("  \"length\": 84,\n", "  \"length\": 84,\n  \"author\": { \"name\": \"Ada\" },\n");
        var doc = Open(text);
        Assert.Equal(Encoding.UTF8.GetBytes(text), doc.ToBytes());
        var seeded = doc.WithTop("seed", new JsonRaw("7"));
        // The seed is put just before the entries, after the other level fields, and the unknown
        // author stays where it was.
        Assert.Equal(text.Replace("  \"entries\"", "  \"seed\": 7,\n  \"entries\""), seeded.Text);
    }

    /// <summary>
    /// The rows fail at different points: a list instead of an object, no entries, entries that are
    /// not a list, and JSON that is never closed.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("{\"name\": \"x\"}")]
    [InlineData("{\"entries\": {}}")]
    [InlineData("{\"entries\": [}")]
    [InlineData("")]
    public void WhatIsNoLevelIsRefusedWithAReason(string text)
    {
        Assert.Null(LevelDocument.Read(Encoding.UTF8.GetBytes(text), out var problem));
        Assert.False(string.IsNullOrWhiteSpace(problem));
    }

    [Fact]
    public void TextsAreWrittenAsJsonReadsThemBack()
    {
        // The text mixes characters JSON must escape, such as quotes, a backslash and control
        // characters, with letters outside ASCII; writing and reading it back must lose none.
        const string odd = "a \"quoted\" \\ back\nslash\t\u0001 ünï";
        Assert.Equal(odd, JsonValues.Read(new JsonRaw(JsonValues.Text(odd)))!.Text);
        // Negative zero is written as plain 0, so a field stepped back to zero does not show a
        // stray minus sign.
        Assert.Equal("[1.5, 0, -0.25]", JsonValues.Numbers([1.5f, -0f, -0.25f]));
        // The float is written in its short form; widened to a double first, it would come out as
        // 0.05000000074505806.
        Assert.Equal("0.05", JsonValues.Number(0.05f));
    }
}
