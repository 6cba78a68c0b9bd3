/*
 * Runs the game's "code" command and judges it from outside, by exit code, output streams and the
 * files it leaves. Exit code 0 means done, 1 a code that was refused, and 2 a command line with
 * something missing.
 */
namespace TimberTrail.Tests.Cli;

/// <summary>"code": a level to a code on stdout and back to the one file named, or one line that says why not.</summary>
public class CodeCommandTests
{
    private static string Level(int n) => Path.Combine(GameProcess.RepoRoot, "content", "levels", $"level-{n}.json");

    [Fact]
    public void ALevelsCodeOpensToTheSameFileAndWritesNothingElse()
    {
        var printed = GameProcess.Run(["code", Level(7)]);
        Assert.Equal(0, printed.ExitCode);
        Assert.Equal("", printed.Stderr);
        var code = Assert.Single(printed.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries));

        var dir = GameProcess.TempDataDir();
        var output = Path.Combine(dir, "shared.json");
        var opened = GameProcess.Run(["code", "--open", code, "--out", output]);
        Assert.Equal(0, opened.ExitCode);
        // The listing must hold the output alone, so a temporary file left behind would fail here.
        Assert.Equal((string[])[output], Directory.GetFileSystemEntries(dir));
        // Compared byte for byte, so a code has to keep the file's exact text and not just the
        // level it describes.
        Assert.Equal(File.ReadAllBytes(Level(7)), File.ReadAllBytes(output));
    }

    [Theory]
    [InlineData(1, "this level code is damaged: its checksum does not match")]
    [InlineData(2, "this is not a TimberTrail level code: a code begins \"TT1-\"")]
    public void ADamagedOrForeignCodeIsRefusedInOneLineAndNoFileIsMade(int which, string line)
    {
        var code = GameProcess.Run(["code", Level(1)]).Stdout.Trim();
        // Index 10 lies past the "TT1-" prefix, and the swap always changes the character, so the
        // text still passes for a code but its checksum fails. The other case lacks the prefix.
        var bad = which == 1 ? code[..10] + (code[10] == 'A' ? 'B' : 'A') + code[11..] : "../../etc/passwd";
        var dir = GameProcess.TempDataDir();
        var r = GameProcess.Run(["code", "--open", bad, "--out", Path.Combine(dir, "x.json")]);
        Assert.Equal(1, r.ExitCode);
        Assert.Equal("timbertrail code: " + line + "\n", r.Stderr);
        Assert.Empty(Directory.GetFileSystemEntries(dir));
    }

    [Theory]
    [InlineData("code", "code needs a level FILE to print the code of, or --open CODE --out FILE")]
    [InlineData("code --open TT1-x", "--open writes the code's level to a file; add --out FILE")]
    public void ACodeCommandLineMissingItsFileSaysSo(string args, string line)
    {
        var r = GameProcess.Run(args.Split(' '));
        // In the second row the answer concerns the missing --out, not whether TT1-x is a good
        // code.
        Assert.Equal(2, r.ExitCode);
        Assert.Equal("timbertrail code: " + line + "\n", r.Stderr);
    }
}
