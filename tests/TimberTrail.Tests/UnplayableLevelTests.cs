/*
 * Starts the game on level folders that hold something unplayable and checks the exit code, the
 * message and that stdout carries no result. Folder builds the bad input by copying the shipped
 * level 1 with its solution and replacing one of the two with a folder or a named pipe. The
 * remaining cases ask for a level that has no file, or play back a recording whose header names a
 * level out of range.
 */
using System.Diagnostics;

namespace TimberTrail.Tests;

/// <summary>
/// A run asked for a level it cannot play ends before it starts, with the loader's words and exit 2, instead of
/// playing the menu and calling that a success.
/// </summary>
public class UnplayableLevelTests
{
    private static readonly string ShippedLevels = Path.Combine(GameProcess.RepoRoot, "content", "levels");

    /// <summary>
    /// Makes a named pipe with the system's mkfifo program and waits for it, so the pipe exists
    /// before the game starts and a failure to make it shows up here.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", path)!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>An author's folder with the shipped level 1 and its solution, one of them replaced as <paramref name="what"/> says.</summary>
    private static string Folder(string what)
    {
        var dir = GameProcess.TempDataDir();
        foreach (var name in new[] { "level-1.json", "level-1.solution.json" }) File.Copy(Path.Combine(ShippedLevels, name), Path.Combine(dir, name));
        var level = Path.Combine(dir, "level-1.json");
        // A value that matches no case, such as the empty string, leaves both copied files as they
        // are.
        switch (what)
        {
            case "folder level":
                // The copied file has to go first, since a folder cannot be created under a name
                // that a file holds.
                File.Delete(level);
                Directory.CreateDirectory(level);
                break;
            case "fifo level":
                File.Delete(level);
                MakeFifo(level);
                break;
            case "fifo solution":
                // The level itself stays readable here, so the run gets as far as its solution
                // before it meets the pipe.
                File.Delete(Path.Combine(dir, "level-1.solution.json"));
                MakeFifo(Path.Combine(dir, "level-1.solution.json"));
                break;
        }
        return dir;
    }

    [Theory]
    [InlineData("folder level", "--headless", "level-1.json:1:1: not a regular file (a folder)")]
    [InlineData("fifo level", "--headless", "level-1.json:1:1: not a regular file (a named pipe)")]
    [InlineData("fifo level", "--autoplay", "level-1.json:1:1: not a regular file (a named pipe)")]
    [InlineData("fifo solution", "--autoplay", "level-1.solution.json:1:1: not a regular file (a named pipe)")]
    public void ALevelThatCannotBeLoadedEndsTheRunWithTheLoadersMessageAndExit2(string what, string how, string message)
    {
        // Windows has no mkfifo, so there the test returns at once and passes without checking
        // anything.
        if (OperatingSystem.IsWindows()) return;
        var dir = Folder(what);
        // The autoplay cases run headless too; the pipe in place of the solution is tried only
        // with them.
        string[] args = how == "--autoplay" ? ["--headless", "--autoplay"] : ["--headless"];
        // Opening a pipe that nobody writes to blocks, so a loader that tried to read it would
        // hang; the run is given 60 seconds.
        var r = GameProcess.Run([.. args, "--level", "1", "--levels", dir, "--data-dir", GameProcess.TempDataDir()], TimeSpan.FromSeconds(60));
        Assert.True(r.ExitCode == 2, r.Stdout + r.Stderr);
        Assert.Equal("", r.Stdout);
        Assert.Contains("timbertrail: " + message, r.Stderr);
    }

    [Theory]
    [InlineData("folder level", "level-1.json:1:1: not a regular file (a folder)")]
    [InlineData("fifo level", "level-1.json:1:1: not a regular file (a named pipe)")]
    public void CheckingTheFolderNamesWhatStandsInALevelFilesPlace(string what, string message)
    {
        if (OperatingSystem.IsWindows()) return;
        var r = GameProcess.Run(["verify", "--check", "--levels", Folder(what)], TimeSpan.FromSeconds(60));
        Assert.Equal(1, r.ExitCode);
        // The check prints the bare message and exits with 1, where a game run puts "timbertrail:
        // " before it and exits with 2.
        Assert.Equal(message, r.Stderr.Trim());
        // The broken level does not stop the check: its solution is still read and reported on a
        // line of its own.
        Assert.Equal(["level 1: 1 error", "level 1 solution: ok, 2 strokes"], r.Stdout.Trim().Split('\n'));
    }

    [Fact]
    public void ARunThatReportsAResultOfALevelWithoutAFileIsAnErrorNotTheStandIn()
    {
        // Nothing is replaced, so the folder holds level 1 alone and both 7 and 24 lack a file.
        var dir = Folder("");
        var missing = GameProcess.Run(["--headless", "--level", "7", "--levels", dir, "--data-dir", GameProcess.TempDataDir()]);
        Assert.Equal(2, missing.ExitCode);
        Assert.Contains($"timbertrail: level-7.json:1:1: there is no such file in {dir}", missing.Stderr);

        // The last level, past every level the folder has: no result for it either.
        var last = GameProcess.Run(["--headless", "--level", "24", "--frames", "5", "--levels", dir, "--data-dir", GameProcess.TempDataDir()]);
        Assert.Equal(2, last.ExitCode);
        Assert.Equal("", last.Stdout);
        Assert.Contains($"timbertrail: level-24.json:1:1: there is no such file in {dir}", last.Stderr);
    }

    [Fact]
    public void ARecordingOfALevelTheGameDoesNotHaveIsRefusedAtItsHeader()
    {
        var dir = GameProcess.TempDataDir();
        var file = Path.Combine(dir, "run.jsonl");
        // Level 25 is one past the last; the header is otherwise complete and a frame follows it,
        // so the level number is what gets refused.
        File.WriteAllLines(file, ["""{"format":"timbertrail-input","version":1,"seed":1,"width":800,"height":600,"level":25}""", """{"dt":0.016}"""]);
        var r = GameProcess.Run(["--headless", "--play-input", file, "--data-dir", dir]);
        Assert.Equal(2, r.ExitCode);
        Assert.Equal("", r.Stdout);
        Assert.Contains($"timbertrail: {file} line 1: was recorded on level 25; this game has levels 1 to 24", r.Stderr);
    }
}
