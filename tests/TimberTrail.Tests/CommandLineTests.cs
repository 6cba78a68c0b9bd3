/*
 * Runs the built game with good and bad arguments and pins down its exit code and what goes to
 * each output stream. Bad lines must fail before anything is played or saved, which is why those
 * runs point at a folder with saved progress and check it afterwards. The help, version and
 * good-line tests hold the other side: exit 0, with the answer on stdout.
 */
namespace TimberTrail.Tests;

/// <summary>Every command line that cannot run: exit 2, one line on stderr in the game's words, nothing on stdout.</summary>
public class CommandLineTests
{
    /// <summary>
    /// The numbers sit just outside their ranges, such as -1 and 25 for 0 to 24. 99999999999 does
    /// not fit a 32-bit integer, and still has to get the ordinary range message.
    /// </summary>
    [Theory]
    [InlineData("--level abc", "--level expects a whole number from 0 to 24, got \"abc\"")]
    [InlineData("--level 1.5", "--level expects a whole number from 0 to 24, got \"1.5\"")]
    [InlineData("--level 25", "--level expects a whole number from 0 to 24, got \"25\"")]
    [InlineData("--level -1", "--level expects a whole number from 0 to 24, got \"-1\"")]
    [InlineData("--level 99999999999", "--level expects a whole number from 0 to 24, got \"99999999999\"")]
    [InlineData("--level", "--level expects a whole number from 0 to 24, got nothing")]
    [InlineData("--level 1 --level 2", "--level is given more than once; give it once")]
    [InlineData("--frames 1e3", "--frames expects a whole number of at least 1, got \"1e3\"")]
    [InlineData("--frames 0", "--frames expects a whole number of at least 1, got \"0\"")]
    [InlineData("--seed abc", "--seed expects a whole number from -2147483648 to 2147483647, got \"abc\"")]
    [InlineData("--size 12", "--size expects WIDTHxHEIGHT from 320x240 to 7680x4320, such as 1280x720, got \"12\"")]
    [InlineData("--size big", "--size expects WIDTHxHEIGHT from 320x240 to 7680x4320, such as 1280x720, got \"big\"")]
    [InlineData("--size 100x100", "--size expects WIDTHxHEIGHT from 320x240 to 7680x4320, such as 1280x720, got \"100x100\"")]
    [InlineData("--demo nope", "--demo expects one of animation, audio, characters, creatures, hazards, render, render-stress, road, stretch, ui, got \"nope\"")]
    [InlineData("--time evening", "--time expects one of morning, noon, dusk, night, got \"evening\"")]
    [InlineData("--time Night", "--time expects one of morning, noon, dusk, night, got \"Night\"")]
    [InlineData("--msaa 4x", "--msaa expects on or off, got \"4x\"")]
    [InlineData("--demo hazards --hazard lion", "--hazard expects one of bear, wolf, pig, fox, deer, rabbit, crow, waypointBird, skyBird, sharkLeap, sharkSwim, dolphins, water, walkingFigure, standingFigure, rollingRock, smallStone, crate, plankBridge, killBlock, got \"lion\"")]
    [InlineData("--demo road --hazard bear", "--hazard picks one stop of --demo hazards; add --demo hazards")]
    [InlineData("--bogus", "there is no option \"--bogus\"; --help lists them")]
    [InlineData("stray", "\"stray\" is not an option; --help lists them")]
    [InlineData("--headless yes", "\"yes\" is not an option; --help lists them")]
    [InlineData("--autoplay", "--autoplay plays a demo (--demo NAME) or a level's solution (--level N)")]
    [InlineData("--character 4", "--character expects a whole number from 0 to 3, got \"4\"")]
    [InlineData("--character -1", "--character expects a whole number from 0 to 3, got \"-1\"")]
    [InlineData("--demo road --die", "--die makes a run that plays itself lose; add --autoplay (with --demo road or --level N)")]
    [InlineData("--screenshot x.png", "--screenshot needs a window; leave out --headless")]
    public void ABadCommandLineSaysWhatIsWrongInOneLineAndExits2(string args, string line)
    {
        var progress = new SavedProgress();
        // The case's own arguments come last, so a bare "--level" really ends the line and gets
        // "got nothing". The --headless put in front is what the --screenshot case collides with.
        // Splitting on spaces means no value in a case can contain one.
        var r = GameProcess.Run(["--data-dir", progress.Dir, "--headless", .. args.Split(' ')]);
        Assert.Equal(2, r.ExitCode);
        Assert.Equal("timbertrail: " + line, r.Stderr.TrimEnd('\n'));
        Assert.Equal("", r.Stdout);
        Assert.DoesNotContain("System.", r.Stderr);
        progress.AssertUntouched();
    }

    /// <summary>
    /// In the second case --help stands after a valid --level and must still win: the options are
    /// printed and no level is played.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("--level 3 --help")]
    public void HelpStillPrintsTheOptionsAndExits0(string args)
    {
        var r = GameProcess.Run(args.Split(' '));
        Assert.Equal(0, r.ExitCode);
        Assert.Contains("--level", r.Stdout);
        Assert.Contains("--data-dir", r.Stdout);
        Assert.Equal("", r.Stderr);
    }

    [Fact]
    public void VersionNamesTheReleaseAndTheCommitItWasBuiltFrom()
    {
        var r = GameProcess.Run(["--version"]);
        Assert.Equal(0, r.ExitCode);
        string head = GitHead();
        // The build may come from a checkout with uncommitted changes, hence the optional
        // "-dirty". The commit itself must equal the one checked out now, so a game built before
        // the latest commit fails here.
        Assert.Matches($@"^TimberTrail \d+\.\d+\.\d+ \(commit {head}(-dirty)?\)\n$", r.Stdout);
        Assert.Equal("", r.Stderr);
    }

    /// <summary>The commit the tests' own checkout stands on, as the build stamps it.</summary>
    private static string GitHead()
    {
        // Git runs in the repository root because the tests' own working directory need not be
        // inside the checkout.
        var git = new System.Diagnostics.ProcessStartInfo("git", "rev-parse --short=12 HEAD") { RedirectStandardOutput = true, WorkingDirectory = GameProcess.RepoRoot };
        using var process = System.Diagnostics.Process.Start(git)!;
        // Output is read to its end before waiting for the exit; the other order can hang when a
        // child fills the pipe.
        string head = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        return head;
    }

    [Fact]
    public void AGoodCommandLineKeepsStdoutForItsResultLine()
    {
        var progress = new SavedProgress();
        // The seed -7 starts with a dash and must be read as the value of --seed, not as another
        // option.
        var r = GameProcess.Run(["--headless", "--level", "10", "--frames", "3", "--seed", "-7", "--size", "640x480", "--time", "night", "--data-dir", progress.Dir]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        // The pattern starts at the beginning of stdout and cannot cross a line break before its
        // end, so any text printed before or after the result line fails it.
        Assert.Matches(@"^headless: 3 frames of level 10 in [^\n]*\n$", r.Stdout);
    }
}
