/*
 * Presses the field panel's next and step buttons by calling FieldRow directly, with no screen
 * involved. Each test places an entry in an empty level, feeds what FieldRow returns back through
 * SetField, and checks the JSON text or the editor's problems. FieldRow works from the entry as it
 * stands, so the entry is read anew for each press.
 */
using System.Numerics;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Editor;

namespace TimberTrail.Game.Tests.Editor;

/// <summary>What the field panel's buttons make of a field: always a value the loader takes.</summary>
public class FieldRowTests
{
    [Fact]
    public void NextWalksEveryLevelEventCallAndEachOneLoads()
    {
        var editor = new LevelEditor(LevelDocument.Empty, null, LevelKindRegistry.Default);
        editor.Place("levelEnd", new Vector2(60f, 0f));
        int zone = editor.Place("levelEvent", new Vector2(10f, 1f));
        var seen = new HashSet<string>();
        // There are as many presses as there are calls. Cutting each value at its bracket leaves
        // the call's name, so a full set of distinct names proves that none was skipped or
        // repeated.
        for (int i = 0; i < LevelEventCalls.Points.Length; i++)
        {
            editor.SetField(zone, "call", FieldRow.NextCall(editor.Entries[zone]));
            Assert.Empty(editor.Problems);
            seen.Add(editor.Entries[zone].Read("call")!.Text!.Split('(')[0]);
        }
        Assert.Equal(LevelEventCalls.Points.Length, seen.Count);
    }

    [Theory]
    [InlineData("bush", "variant", 1, 2, "2")]
    [InlineData("bush", "variant", -1, 1, "0")]
    [InlineData("ground", "width", 1, 40, "5000")]
    [InlineData("crow", "speed", -1, 1, "1.25")]
    [InlineData("grazingDeer", "pace", 1, 1, "1.05")]
    [InlineData("grazingDeer", "pace", 1, 7, "1.35")]
    [InlineData("crow", "speed", -1, 200, "0")]
    public void AStepStaysInTheFieldsRange(string kind, string field, int direction, int presses, string after)
    {
        var editor = new LevelEditor(LevelDocument.Empty, null, LevelKindRegistry.Default);
        int e = editor.Place(kind, new Vector2(1f, 0f));
        // Starting at 4995 brings the limit within reach: forty presses upwards must stop at 5000.
        if (field == "width") editor.SetField(e, "width", new JsonRaw("4995"));
        // Repeated steps must not gather rounding noise: one press takes the deer's pace to 1.05
        // and seven take it to exactly 1.35, a step of 0.05 each.
        for (int i = 0; i < presses; i++) editor.SetField(e, field, FieldRow.Nudged(editor.Entries[e], editor.Entries[e].Kind!.Field(field)!, direction));
        Assert.Equal(after, editor.Entries[e].Block.Get(field)!.Render());
    }

    [Fact]
    public void AWaypointIsSteppedAlongXOrYAndKeepsItsDepth()
    {
        var editor = new LevelEditor(LevelDocument.Empty, null, LevelKindRegistry.Default);
        int bear = editor.Place("bear", new Vector2(10f, 0f));
        var wp = editor.Entries[bear].Kind!.Field("wp")!;
        // Axis 0 is x and axis 1 is y, each moving 0.25 a press. Two presses left and one up turn
        // [0, 0, 0] into [-0.5, 0.25, 0], with the third number untouched.
        editor.SetField(bear, "wp", FieldRow.NudgedAxis(editor.Entries[bear], wp, 0, -1));
        editor.SetField(bear, "wp", FieldRow.NudgedAxis(editor.Entries[bear], wp, 0, -1));
        editor.SetField(bear, "wp", FieldRow.NudgedAxis(editor.Entries[bear], wp, 1, 1));
        Assert.Equal("[-0.5, 0.25, 0]", editor.Entries[bear].Block.Get("wp")!.Render());
    }
}
