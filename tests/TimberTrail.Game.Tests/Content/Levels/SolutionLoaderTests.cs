/*
 * Checks how the text of a solution becomes strokes, and what the loader reports when it refuses
 * one. Each row of the main table goes to the loader as UTF-8 bytes and to the shipped solution
 * schema as text, and both must agree before the first error's place, stroke, field and wording
 * are compared. Two further tests cover input that matters at the level of bytes: a byte order
 * mark and an escaped half of a surrogate pair.
 */
using System.Text;
using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Game.Tests.Content.Levels;

public class SolutionLoaderTests
{
    /// <summary>
    /// Only a label that the errors repeat; the tests read no such file.
    /// </summary>
    private const string File = "level-1.solution.json";
    /// <summary>
    /// Its length is part of the expected columns. It is 56 characters long and starts at column
    /// 15, so it ends at 70, and the bracket after a trailing comma stands at 72.
    /// </summary>
    private const string Stroke = "{ \"startAtX\": 7, \"points\": [[14.5, -0.1], [16.5, 0.5]] }";

    /// <summary>
    /// Solutions the loader and the shipped schema both take or both refuse; a refused one says where, in which stroke
    /// and field, in the game's words and never the reader's.
    /// </summary>
    [Theory]
    [InlineData("{ \"strokes\": [" + Stroke + "] }", null, null, null, null)]
    [InlineData("{ \"$schema\": \"./solution.schema.json\", \"strokes\": [] }", null, null, null, null)]
    [InlineData("{ \"strokes\": [{ \"startAtX\": -10000, \"points\": [[10000, -10000], [0, 0]] }] }", null, null, null, null)]
    [InlineData("{}", 1, null, "strokes", "missing; every solution needs it")]
    [InlineData("[]", 1, null, null, "expected the solution as one object { \"strokes\": [ … ] }, found a list of 0")]
    [InlineData("{ \"strokes\": {} }", 14, null, "strokes", "expected a list of strokes, found an object")]
    [InlineData("{ \"strokes\": [{ \"points\": [[0, 0], [1, 1]] }] }", 15, 0, "startAtX", "missing; every stroke needs it")]
    [InlineData("{ \"strokes\": [{ \"startAtX\": \"7\", \"points\": [[0, 0], [1, 1]] }] }", 29, 0, "startAtX", "expected a number from -10000 to 10000, found the text \"7\"")]
    [InlineData("{ \"strokes\": [{ \"startAtX\": 1e39, \"points\": [[0, 0], [1, 1]] }] }", 29, 0, "startAtX", "found the number 1E+39")]
    [InlineData("{ \"strokes\": [" + Stroke + ", { \"startAtX\": 7, \"points\": [[0, 0]] }] }", 100, 1, "points", "expected a list of at least two points [x, y], found a list of 1")]
    [InlineData("{ \"strokes\": [{ \"startAtX\": 7, \"points\": [[0, 0], [1]] }] }", 51, 0, "points", "expected a point [x, y], each from -10000 to 10000, found a list of 1")]
    [InlineData("{ \"strokes\": [{ \"startAtX\": 7, \"points\": [[0, 0], [1, 10000.5]] }] }", 55, 0, "points", "found the number 10000.5")]
    [InlineData("{ \"strokes\": [{ \"startAtX\": 7, \"points\": [[0, 0], [1, 1]], \"speed\": 2 }] }", 60, 0, "speed", "unknown field of stroke")]
    [InlineData("{ \"strokes\": [], \"strokse\": [] }", 18, null, "strokse", "unknown field of solution; nearest known: strokes")]
    [InlineData("{ \"strokes\": [7] }", 15, 0, null, "expected a stroke")]
    [InlineData("{ \"strokes\": [" + Stroke + ",] }", 72, null, null, "broken JSON")]
    [InlineData("{ \"strokes\": [{ \"startAtX\": 7, \"points\": [[0, 0], [1, 1]] }] } // done", 64, null, null, "broken JSON")]
    public void ASolutionIsTakenOrRefusedByTheLoaderAndTheSchemaAlike(string text, int? column, int? stroke, string? field, string? message)
    {
        var result = SolutionLoader.Parse(File, Encoding.UTF8.GetBytes(text));
        // Asked before the early return below, so the schema is checked for taken and refused
        // texts alike.
        Assert.Equal(message == null, SchemaValidator.Solution.Accepts(text));
        if (message == null)
        {
            Assert.True(result.Solution != null, string.Join("\n", result.Errors));
            return;
        }
        Assert.Null(result.Solution);
        // Only the first error is compared; a text may give more.
        var error = result.Errors[0];
        // Columns count from 1 and strokes from 0. A wrong value is placed where the value starts,
        // an unknown field at its name, and a missing field at the opening brace of the object
        // that lacks it. The line is 1 because the texts have no line breaks.
        Assert.Equal((File, 1, column, stroke, field), (error.File, error.Line, (int?)error.Column, error.EntryIndex, error.Field));
        Assert.Contains(message, error.Message);
        // Messages of System.Text.Json can carry "Path:", so finding it would mean the reader's
        // wording got through.
        Assert.DoesNotContain("Path:", error.ToString());
        // An error outside the strokes is checked only up to its column.
        Assert.StartsWith($"{File}:1:{column}: " + (stroke is int s ? $"stroke {s}" : ""), error.ToString());
    }

    [Fact]
    public void ASolutionWithAByteOrderMarkReadsAsALevelWithOneDoes()
    {
        // GetBytes writes no byte order mark, so its three bytes are put in front by hand.
        var text = Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes("{ \"strokes\": [" + Stroke + "] }")).ToArray();
        var solution = SolutionLoader.Parse(File, text).Solution;
        Assert.NotNull(solution);
        // Both numbers are exact as floats, so they can be compared without a tolerance.
        Assert.Equal((7f, 16.5f), (solution.Strokes[0].StartAtX, solution.Strokes[0].Points[1][0]));
    }

    [Fact]
    public void AStringThatIsNoTextIsAnErrorAtItsByte()
    {
        // The doubled backslash leaves the escape itself in the JSON. A lone surrogate in the C#
        // string would be replaced during encoding and never reach the loader.
        var error = Assert.Single(SolutionLoader.Parse(File, Encoding.UTF8.GetBytes("{ \"$schema\": \"\\ud800\", \"strokes\": [] }")).Errors);
        // Column 15 is the backslash; the string's opening quote is at 14.
        Assert.Equal("level-1.solution.json:1:15: field \"$schema\": \"\\ud800\" is half of a surrogate pair and no character alone; write the character itself, or both halves of its pair", error.ToString());
    }
}
