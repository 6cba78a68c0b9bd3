/*
 * Checks the edit command from outside, by starting the built game as a child process and reading
 * its exit code, stdout and stderr. Input that cannot be opened ends with 1, arguments that
 * contradict each other with 2. The window test gets its code from the game's own code command, so
 * it exercises both commands together.
 */
namespace TimberTrail.Tests.Cli;

/// <summary>"edit": what it opens, and the one line it says when it cannot.</summary>
public class EditCommandTests
{
    private static string Shipped => Path.Combine(GameProcess.RepoRoot, "content", "levels");

    [Theory]
    [InlineData("edit --code https://example.com", 1, "timbertrail edit: this is not a TimberTrail level code: a code begins \"TT1-\"")]
    [InlineData("edit 3 --code TT1-AAAA", 2, "timbertrail edit: edit opens a LEVEL or a --code, not both")]
    public void WhatCannotBeOpenedIsRefusedInOneLine(string args, int exit, string line)
    {
        var r = GameProcess.Run(args.Split(' '));
        Assert.Equal(exit, r.ExitCode);
        Assert.Equal(line + "\n", r.Stderr);
        Assert.Equal("", r.Stdout);
    }

    [Fact]
    public void AFileThatIsNoLevelIsRefusedWithWhy()
    {
        var file = Path.Combine(GameProcess.TempDataDir(), "list.json");
        // A list is well-formed JSON, so the refusal has to come from what a level must look like,
        // not from a syntax error.
        File.WriteAllText(file, "[1, 2]");
        var r = GameProcess.Run(["edit", file]);
        Assert.Equal(1, r.ExitCode);
        Assert.StartsWith("timbertrail edit: it is not a level's JSON", r.Stderr);
    }

    [WindowFact]
    public void ALevelsCodeOpensInTheEditorsWindow()
    {
        var code = GameProcess.Run(["code", Path.Combine(Shipped, "level-5.json")]).Stdout.Trim();
        // The same folder serves as the levels folder and the screenshot's place, so the listing
        // at the end shows a stray level file beside the png.
        var folder = GameProcess.TempDataDir();
        var png = Path.Combine(folder, "editor.png");
        var r = GameProcess.Run(["edit", "--code", code, "--levels", folder, "--screenshot", png, "--frames", "20", "--data-dir", GameProcess.TempDataDir()]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.Equal($"screenshot: {png} after 20 frames, 0 script faults", r.Stdout.Trim().Split('\n')[^1]);
        Assert.Equal((1280, 720), (PngImage.Load(png).Width, PngImage.Load(png).Height));
        // Opening a code writes nothing until the level is saved.
        Assert.Equal((string[])[png], Directory.GetFiles(folder));
    }
}
