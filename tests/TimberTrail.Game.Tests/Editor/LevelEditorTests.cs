/*
 * Builds and changes level documents through LevelEditor, then checks the resulting text, entries,
 * problems, selection and undo history. Tests that need a blank level start from New, while the
 * others open a shipped level and find its entries by id. Edits go in by entry index, and Place
 * hands back the index that later calls use. Save is called only on paths inside a temporary
 * folder, so the shipped levels are read but not written; a new test that saves must work on a
 * copy too.
 */
using System.Numerics;
using System.Text;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Editor;
using TimberTrail.Game.Tests.Content.Levels;

namespace TimberTrail.Game.Tests.Editor;

/// <summary>The editor's model, driven as the window drives it: place, move, edit fields, undo, save.</summary>
public sealed class LevelEditorTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case has a folder of its
    /// own, and Dispose removes it with whatever was saved there.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("timbertrail-editor-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The fresh folder holds no level-1.json, so the editor starts on an empty document; the path
    /// only says where Save will write.
    /// </summary>
    private LevelEditor New() => LevelEditor.Open(Path.Combine(folder, "level-1.json"), LevelKindRegistry.Default, out _)!;

    /// <summary>A meadow, a gap with its kill volume, the far meadow, coins bowed over the gap, a bear and the end.</summary>
    private static void BuildSmallLevel(LevelEditor editor)
    {
        // Edits between BeginGesture and EndGesture are undone as one step, so the two handle
        // moves below count as a single drag.
        void Drag(Action during) { editor.BeginGesture(); during(); editor.EndGesture(); }
        // The point snaps to (-30, 0) and the drag that follows ends at x = 20, which gives the
        // width of 20 - (-30) = 50 that the test expects.
        int meadow = editor.Place("ground", new Vector2(-30.1f, 0.1f));
        Drag(() => { editor.DragHandle(meadow, new Vector2(0f, 0f)); editor.DragHandle(meadow, new Vector2(20.1f, 0.2f)); });
        editor.Place("killVolume", new Vector2(22f, -6.5f));
        int far = editor.Place("ground", new Vector2(24f, 0f));
        editor.DragHandle(far, new Vector2(100f, 0f));
        // Three points go in and six coins come out; the list of kinds asserted later depends on
        // that number.
        editor.PlaceCoins([new Vector2(18f, 1f), new Vector2(22f, 2.5f), new Vector2(26f, 1f)]);
        editor.Place("bear", new Vector2(40f, 0f));
        editor.Place("levelEnd", new Vector2(60f, 0f));
        // The level's length follows this marker: the end is placed at 60, and moving it to 70 is
        // what makes Length 70.
        editor.MoveMarker(EditorMarker.End, new Vector2(70f, 0f));
        // Free keeps y at 0.05, which the quarter-unit grid would pull to 0.
        editor.MoveMarker(EditorMarker.Middle, new Vector2(10f, 0.05f), free: true);
    }

    [Fact]
    public void ALevelBuiltFromThePaletteLoadsAndPassesTheSchemaAndUndoingEveryChangeGivesTheEmptyFile()
    {
        var editor = New();
        BuildSmallLevel(editor);
        Assert.Empty(editor.Problems);
        editor.Save();
        var written = File.ReadAllBytes(editor.Path!);
        var loaded = LevelLoader.Parse("level-1.json", written, LevelKindRegistry.Default);
        Assert.True(loaded.Ok, string.Join("\n", loaded.Errors));
        Assert.Equal(["ground", "killVolume", "ground", "coin", "coin", "coin", "coin", "coin", "coin", "bear", "levelEnd"], loaded.Level!.Entries.Select(e => e.Kind.Name));
        Assert.Equal(50f, loaded.Level.Entries[0].Number("width"));
        Assert.Equal(new Vector3(-30f, 0f, -52.973f), loaded.Level.Entries[0].Position);
        Assert.Equal(70f, loaded.Level.Length);
        Assert.True(SchemaValidator.Level.Accepts(Encoding.UTF8.GetString(written)));
        // Each entry on a line of its own, as the shipped files are written.
        Assert.Contains("\n    { \"kind\": \"bear\", \"position\": [40, 0] },\n", Encoding.UTF8.GetString(written));

        // Undo returns false once no step is left, which ends the loop, and Redo does the same
        // below.
        while (editor.Undo()) { }
        Assert.Equal(LevelDocument.Empty.ToBytes(), editor.Document.ToBytes());
        while (editor.Redo()) { }
        Assert.Equal(written, editor.Document.ToBytes());
        // The history has been walked back past the save and forward again, so Dirty must depend
        // on whether the document matches the saved one, not on whether anything happened since.
        Assert.False(editor.Dirty);
    }

    [Fact]
    public void AMoveSnapsToAQuarterUnitUnlessFreeAndADragIsOneUndo()
    {
        var editor = New();
        // 3.13 is 12.52 quarters, which rounds to 13, or 3.25; 0.1 is nearer to 0 than to 0.25.
        int bear = editor.Place("bear", new Vector2(3.13f, 0.1f));
        Assert.Equal(new Vector2(3.25f, 0f), editor.Entries[bear].Point);
        editor.BeginGesture();
        // The last step asks for 3.25 + 3.7 = 6.95, which snaps to 7.
        for (int i = 1; i <= 10; i++) editor.MoveTo(bear, new Vector2(3.25f + i * 0.37f, 0f));
        editor.EndGesture();
        Assert.Equal(new Vector2(7f, 0f), editor.Entries[bear].Point);
        // Free leaves the grid but still rounds: 7.3049 is stored as 7.3, which keeps long
        // fractions out of the file.
        editor.MoveTo(bear, new Vector2(7.3049f, 0.1f), free: true);
        Assert.Equal(new Vector2(7.3f, 0.1f), editor.Entries[bear].Point);
        Assert.Contains("\"position\": [7.3, 0.1]", editor.Document.Text);
        Assert.True(editor.Undo());
        Assert.Equal(new Vector2(7f, 0f), editor.Entries[bear].Point);
        // The first undo took back the free move alone; this one takes back all ten moves of the
        // gesture together.
        Assert.True(editor.Undo());
        Assert.Equal(new Vector2(3.25f, 0f), editor.Entries[bear].Point);
        Assert.Equal(bear, editor.Selected);
    }

    [Fact]
    public void AnEntryWithADepthKeepsItAndAFieldSetAndResetLeavesTheEntryAsItWas()
    {
        var editor = LevelEditor.Open(LevelFiles.LevelPath(4), LevelKindRegistry.Default, out _)!;
        int farSide = editor.Entries.Single(e => e.Id == "den far side").Index;
        var before = editor.Document.Text;
        // 18.1 snaps to 18 and -1.3 to -1.25. The move gives only x and y, so the third number,
        // -45.3, has to be carried over from the entry.
        editor.MoveTo(farSide, new Vector2(18.1f, -1.3f));
        Assert.Contains("\"id\": \"den far side\", \"position\": [18, -1.25, -45.3], \"width\": 7,", editor.Document.Text);
        int walker = editor.Entries.Single(e => e.Id == "walking bear").Index;
        // With the field reset, the loader falls back to the kind's default, which is false for
        // walk.
        editor.ResetField(walker, "walk");
        Assert.False(LevelLoader.Parse("x", editor.Document.ToBytes(), LevelKindRegistry.Default).Level!.Entries[walker].Flag("walk"));
        editor.SetField(walker, "walk", new JsonRaw("true"));
        // One undo for each edit: the set, the reset and the move.
        editor.Undo(); editor.Undo(); editor.Undo();
        Assert.Equal(before, editor.Document.Text);
        Assert.False(editor.Dirty);
    }

    [Fact]
    public void AValueSetToWhatTheFileAlreadySaysIsNoChange()
    {
        var editor = LevelEditor.Open(LevelFiles.LevelPath(4), LevelKindRegistry.Default, out _)!;
        int farSide = editor.Entries.Single(e => e.Id == "den far side").Index;
        // Free is needed here: -1.2 is off the grid, so a snapped move would store -1.25 and be a
        // real change.
        editor.MoveTo(farSide, new Vector2(17f, -1.2f), free: true);
        editor.SetField(farSide, "width", new JsonRaw("7"));
        Assert.False(editor.CanUndo);
        Assert.False(editor.Dirty);
    }

    [Fact]
    public void DeletingAnEntryOthersNameIsAProblemOnThemAndUndoMendsIt()
    {
        var editor = LevelEditor.Open(LevelFiles.LevelPath(4), LevelKindRegistry.Default, out _)!;
        var before = editor.Document.Text;
        int walker = editor.Entries.Single(e => e.Id == "walking bear").Index;
        editor.Select(walker);
        editor.Delete(walker);
        Assert.Null(editor.Selected);
        var problem = Assert.Single(editor.Problems);
        // The problem belongs to the entry that names the missing id, and its index counts in the
        // list as it stands after the deletion.
        Assert.Equal("wake the walker", editor.Entries[problem.Entry!.Value].Id);
        Assert.Contains("found \"walking bear\"", problem.Message);
        Assert.True(editor.Undo());
        // Undo brings back the selection along with the text, although Delete had cleared it.
        Assert.Equal((before, walker), (editor.Document.Text, editor.Selected!.Value));
        Assert.Empty(editor.Problems);
    }

    [Fact]
    public void PickingTakesTheSmallestEntryUnderThePointer()
    {
        var editor = LevelEditor.Open(LevelFiles.LevelPath(4), LevelKindRegistry.Default, out _)!;
        Assert.Equal("over the bear", editor.Entries[editor.Pick(new Vector2(38.2f, 3.6f))!.Value].Id);
        Assert.Equal("bear on the path", editor.Entries[editor.Pick(new Vector2(38f, 0.8f))!.Value].Id);
        Assert.Equal("bear meadow", editor.Entries[editor.Pick(new Vector2(30f, -0.3f))!.Value].Id);
        Assert.Null(editor.Pick(new Vector2(30f, 30f)));
        // Where the bear in its den and the stone before it overlap, boxes alike, the one nearer the pointer is taken.
        Assert.Equal("stone", editor.Entries[editor.Pick(new Vector2(19.72f, -1.8f))!.Value].KindName);
        // A step of 0.06 to the right changes the answer, so the point where both are equally near
        // lies between 19.72 and 19.78. Moving either entry in the level shifts it.
        Assert.Equal("bear in its den", editor.Entries[editor.Pick(new Vector2(19.78f, -1.8f))!.Value].Id);
    }

    [Fact]
    public void TheProblemsNameTheEntryTheyAreAbout()
    {
        var editor = New();
        Assert.Contains(editor.Problems, p => p.Entry == null && p.Message.Contains("no end"));
        editor.Place("levelEnd", new Vector2(60f, 0f));
        int high = editor.Place("coin", new Vector2(10f, 40f));
        int unknown = editor.Place("crow", new Vector2(12f, 2f));
        // The value is raw JSON, so the inner quotes make it a string. The editor accepts it and
        // reports it as a problem instead of refusing the edit.
        editor.SetField(unknown, "speed", new JsonRaw("\"fast\""));
        // Placing the end cleared the problem that had no entry, which leaves the coin and the
        // crow.
        Assert.Equal(2, editor.Problems.Count);
        Assert.Contains(editor.Problems, p => p.Entry == unknown && p.Message.Contains("field \"speed\": expected a number"));
        editor.ResetField(unknown, "speed");
        var coin = Assert.Single(editor.Problems);
        Assert.Equal(high, coin.Entry);
        Assert.Contains("no road can reach it", coin.Message);
    }

    [Theory]
    [MemberData(nameof(LevelDocumentTests.ShippedFiles), MemberType = typeof(LevelDocumentTests))]
    public void AShippedLevelSavedWithoutAChangeIsTheSameFile(string name)
    {
        // Saving goes to a copy, and comparing bytes also catches changes in line endings or
        // spacing that a parsed comparison would miss.
        var copy = Path.Combine(folder, name);
        File.Copy(Path.Combine(LevelFiles.Folder, name), copy);
        var editor = LevelEditor.Open(copy, LevelKindRegistry.Default, out _)!;
        editor.Save();
        Assert.Equal(File.ReadAllBytes(Path.Combine(LevelFiles.Folder, name)), File.ReadAllBytes(copy));
    }
}
