/*
 * Runs the level check over a temporary folder of two levels, their solutions and a menu, then
 * compares its return value, its summary and its error lines. One solution and the menu are
 * damaged, so good and bad files meet in one run.
 */
using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Game.Tests.Content.Levels;

public class LevelCheckTests
{
    [Fact]
    public void TheCheckReadsEveryLevelItsSolutionAndTheMenuAndPutsTheErrorsApart()
    {
        using var folder = new LevelFolderScope();
        var level = LevelSamples.Level(LevelSamples.SoundEntries);
        folder.Write("level-1.json", level);
        folder.Write("level-1.solution.json", "{ \"strokes\": [{ \"points\": [[0, 0], [1, 1]] }] }");
        folder.Write("level-2.json", level);
        // The leading byte order mark reaches the disk as bytes EF BB BF, and this solution must
        // still pass.
        folder.Write("level-2.solution.json", "\uFEFF{ \"strokes\": [{ \"startAtX\": 1, \"points\": [[0, 0], [1, 1]] }] }");
        // Replace changes every match, so entries 0 and 2 both fail: the menu's 2 errors.
        folder.Write(LevelFiles.MenuFileName, level.Replace("\"ground\"", "\"grond\""));
        var output = new StringWriter();
        var errors = new StringWriter();

        Assert.Equal(1, LevelCheck.Run(output, errors, []));

        Assert.Equal(
            "level 1: ok, \"Sample\", 4 entries\nlevel 1 solution: 1 error\nlevel 2: ok, \"Sample\", 4 entries\nlevel 2 solution: ok, 1 stroke\nmenu: 2 errors\n",
            output.ToString().Replace("\r\n", "\n"));
        // Column 15 is the stroke's opening brace, since a missing field has no position; TrimEnd
        // drops the \r that splitting on \n leaves on Windows.
        Assert.Collection(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries),
            e => Assert.Equal("level-1.solution.json:1:15: stroke 0, field \"startAtX\": missing; every stroke needs it", e.TrimEnd()),
            e => Assert.StartsWith("menu.json:7:15: entry 0 (id \"a\"), field \"kind\": unknown kind \"grond\"; nearest known: ground", e),
            e => Assert.StartsWith("menu.json:9:15: entry 2, field \"kind\": unknown kind \"grond\"", e));
    }
}
