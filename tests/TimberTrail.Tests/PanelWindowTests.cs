/*
 * Starts the game on small made-up inputs and judges it by exit code, printed text, saved prefs
 * and screenshot pixels. ShortLevel, DataDir and Tape write the level, the starting prefs and the
 * scripted input into temp folders, whose paths go to the game as options. Once the run has ended,
 * the tests read back what it left in the data folder. The exit code is asserted before those
 * files are read, so a failed run shows its own output instead of a missing-file error. Pixel
 * boxes and click positions are fixed numbers, so moving a piece of a panel means changing them
 * too.
 */
using System.Text.Json;

namespace TimberTrail.Tests;

/// <summary>The in-level panels as a player sees them: runs of the game as child processes, judged by their pixels and their saves.</summary>
public class PanelWindowTests
{
    /// <summary>A short level: a meadow with the finish near the start, or (for a death) past a gap no hand covers.</summary>
    private static string ShortLevel(bool finishBeforeTheGap)
    {
        var dir = GameProcess.TempDataDir();
        // The first ground runs from -30 to -30 + 44 = 14 and the far one starts at 20. A finish
        // at 9 is reached before the gap, one at 36 only beyond it.
        float finish = finishBeforeTheGap ? 9f : 36f;
        File.WriteAllText(Path.Combine(dir, "level-1.json"), $$"""
            {
              "name": "meadow", "length": 40, "start": [0, 0.05], "middle": [8, 0.05],
              "entries": [
                { "kind": "ground", "id": "start", "position": [-30, 0], "width": 44 },
                { "kind": "killVolume", "id": "gap", "position": [17, -6.5], "size": [6, 1, 8] },
                { "kind": "ground", "id": "gap floor", "position": [14, -7.5], "width": 6, "bottom": -14, "noGrass": true },
                { "kind": "ground", "id": "far", "position": [20, 0], "width": 40 },
                { "kind": "tree", "position": [4, 0, -49.5] },
                { "kind": "levelEnd", "id": "finish", "position": [{{finish}}, 0] }
              ]
            }
            """);
        // With no strokes in the solution nothing gets drawn over the gap, so the place of the
        // finish alone decides how an autoplay ends.
        File.WriteAllText(Path.Combine(dir, "level-1.solution.json"), """{ "strokes": [] }""");
        return dir;
    }

    /// <summary>
    /// Without arguments no prefs.json is written and the game starts on an empty folder. A key
    /// given twice throws in ToDictionary.
    /// </summary>
    private static string DataDir(params (string key, int value)[] prefs)
    {
        var dir = GameProcess.TempDataDir();
        if (prefs.Length > 0) File.WriteAllText(Path.Combine(dir, "prefs.json"), JsonSerializer.Serialize(prefs.ToDictionary(p => p.key, p => p.value)));
        return dir;
    }

    /// <summary>An input recording of idle frames with a few things done at given frames.</summary>
    private static string Tape(int frames, Dictionary<int, string> at)
    {
        var path = Path.Combine(GameProcess.TempDataDir(), "run.jsonl");
        // Disposed as the method returns, so the recording is flushed and closed before a caller
        // hands its path to the game.
        using var w = new StreamWriter(path);
        w.WriteLine("""{"format":"timbertrail-input","version":1,"seed":0,"width":1280,"height":720,"level":1}""");
        // Frame numbers count from 0 after the header, so frame 60 is the 62nd line. An entry at
        // or past the frame count is left out without an error.
        for (int i = 0; i < frames; i++) w.WriteLine(at.TryGetValue(i, out var extra) ? "{\"dt\":0.016666668," + extra + "}" : "{\"dt\":0.016666668}");
        return path;
    }

    /// <summary>
    /// Bare JSON members without braces, because Tape puts them behind "dt" inside the frame's
    /// object. The following frame doesn't list the key, so it is down for one frame.
    /// </summary>
    private const string PressP = "\"held\":[\"P\"],\"pressed\":[\"P\"]";

    /// <summary>
    /// Press and release share one frame, which makes a whole click out of a single tape entry.
    /// </summary>
    private static string Click(int x, int y) => $"\"x\":{x},\"y\":{y},\"presses\":1,\"releases\":1";

    /// <summary>
    /// Works only while prefs.json is a flat object of whole numbers; a value of another type makes
    /// the deserializer throw.
    /// </summary>
    private static Dictionary<string, int> Prefs(string dir) =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(Path.Combine(dir, "prefs.json")))!;

    /// <summary>
    /// Brown means red over green over blue by clear margins: (150, 110, 70) passes, while a grey
    /// (120, 120, 120) fails on the first. The sums are ints, so adding 25 to a bright byte can't
    /// wrap.
    /// </summary>
    private static bool Wood((byte r, byte g, byte b) p) => p.r > p.g + 25 && p.g > p.b + 10 && p.r is > 90 and < 220;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AHeadlessRunOnAFreshFolderStoresBothSwitchesOn(int level)
    {
        // The folder starts empty, so both values read below must have been stored by the run
        // itself.
        var data = DataDir();
        var result = GameProcess.Run(["--headless", "--level", level.ToString(), "--frames", "5", "--data-dir", data]);
        Assert.True(result.ExitCode == 0, result.Stderr);
        var prefs = Prefs(data);
        Assert.Equal(1, prefs["musicOn"]);
        Assert.Equal(1, prefs["soundsOn"]);
    }

    [Theory]
    [InlineData(true, "on the level completed panel")]
    [InlineData(false, "on the game over panel")]
    public void AHeadlessAutoplayRunsOnToThePanelAtTheEnd(bool finish, string panel)
    {
        var levels = ShortLevel(finish);
        var data = DataDir(("tutorialCompleted", 1));
        // The arguments have to match the level: --die goes with the finish beyond the gap. No
        // --frames is given in either case, so the run must come to its end by itself, and a death
        // also has to exit with 0.
        string[] args = finish ? ["--headless", "--level", "1", "--autoplay"] : ["--headless", "--level", "1", "--autoplay", "--die"];
        var result = GameProcess.Run([.. args, "--levels", levels, "--data-dir", data]);
        Assert.True(result.ExitCode == 0, result.Stdout + result.Stderr);
        Assert.Contains(panel, result.Stdout);
        Assert.Contains(finish ? "LevelCompleted1" : "GameOverLevel1", File.ReadAllText(Path.Combine(data, "analytics.jsonl")));
    }

    [Fact]
    public void DieWithoutALevelsAutoplaySaysWhatItGoesWith()
    {
        // Here --autoplay is missing, which is what makes --die a usage error with exit code 2.
        var result = GameProcess.Run(["--headless", "--level", "1", "--die"]);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--die makes a run that plays itself lose", result.Stderr);
    }

    [WindowFact]
    public void ThePausePanelDarkensTheLevelAndItsSwitchesTurnOff()
    {
        var data = DataDir(("tutorialCompleted", 1));
        var shot = Path.Combine(data, "pause.png");
        // P at frame 60; the music and sound switches pressed once the board has come in.
        var tape = Tape(150, new() { [60] = PressP, [110] = Click(578, 500), [125] = Click(702, 500) });
        // The sound click at frame 125 leaves 25 more frames before the run ends at 150, time for
        // both switches to be drawn in their new state.
        var result = GameProcess.Run(["--play-input", tape, "--frames", "150", "--screenshot", shot, "--levels", ShortLevel(true), "--data-dir", data]);
        Assert.True(result.ExitCode == 0, result.Stdout + result.Stderr);

        var png = PngImage.Load(shot);
        // This box stays above y 150, where the board's box begins, so it samples the level behind
        // the panel and not the panel.
        var sky = png.AverageBox(980, 40, 120, 40);
        Assert.True(sky.b < 170, $"the sky is not darkened: {sky}");
        // Half is enough, as the buttons and switches cover part of the board.
        Assert.True(png.Fraction(340, 150, 940, 570, Wood) > 0.5, "no wooden board in the middle");
        var resume = png.AverageBox(420, 330, 15, 40);
        Assert.True(resume.g > resume.r + 30, $"the resume button is not green: {resume}");
        // The off icons carry a red mark.
        Assert.True(png.Fraction(540, 465, 616, 535, p => p.r > 150 && p.g < 90 && p.b < 90) > 0.01, "the music switch is not off");
        // Both icon boxes are centred on the clicks in the tape: (540 + 616) / 2 = 578 and (664 +
        // 740) / 2 = 702, at y 500. Move a click and its box together.
        Assert.True(png.Fraction(664, 465, 740, 535, p => p.r > 150 && p.g < 90 && p.b < 90) > 0.01, "the sound switch is not off");

        // The picture shows only the icons; the saved zeros prove that the switches were stored as
        // well. The folder began without either key.
        var prefs = Prefs(data);
        Assert.Equal(0, prefs["musicOn"]);
        Assert.Equal(0, prefs["soundsOn"]);
    }

    [WindowFact]
    public void TheGameOverPanelComesUpOverADeath()
    {
        var data = DataDir(("tutorialCompleted", 1));
        var shot = Path.Combine(data, "gameover.png");
        // No frame count or tape: the autoplay carries the run to the panel, and the printed text
        // checked below confirms which panel that was.
        var result = GameProcess.Run(["--level", "1", "--autoplay", "--die", "--screenshot", shot, "--levels", ShortLevel(false), "--data-dir", data]);
        Assert.True(result.ExitCode == 0, result.Stdout + result.Stderr);
        Assert.Contains("on the game over panel", result.Stdout);

        var png = PngImage.Load(shot);
        Assert.True(png.Fraction(340, 210, 940, 510, Wood) > 0.5, "no wooden board in the middle");
        var restart = png.AverageBox(420, 380, 15, 40);
        Assert.True(restart.g > restart.r + 30, $"the restart button is not green: {restart}");
    }

    [WindowFact]
    public void TheCompletedPanelShowsTheStarsLandedAndItsButtons()
    {
        var data = DataDir(("tutorialCompleted", 1));
        var shot = Path.Combine(data, "completed.png");
        var result = GameProcess.Run(["--level", "1", "--autoplay", "--screenshot", shot, "--levels", ShortLevel(true), "--data-dir", data]);
        Assert.True(result.ExitCode == 0, result.Stdout + result.Stderr);
        Assert.Contains("on the level completed panel", result.Stdout);

        // A level without coins earns one star: the first slot gold, the other two still empty. The title board with
        // the stars stands above the finished runner, the report with the buttons below it.
        var png = PngImage.Load(shot);
        var first = png.AverageBox(500, 210, 20, 16);
        var second = png.AverageBox(630, 196, 20, 16);
        Assert.True(first.r > 200 && first.g > 150 && first.b < 110, $"the first star is not gold: {first}");
        // Blue is left out here, so a white or pale slot would count as lit too, not only a gold
        // one.
        Assert.False(second.r > 200 && second.g > 150, $"the second star is lit: {second}");
        var next = png.AverageBox(940, 608, 30, 20);
        Assert.True(next.g > next.r + 30, $"the next level button is not there: {next}");
    }
}
