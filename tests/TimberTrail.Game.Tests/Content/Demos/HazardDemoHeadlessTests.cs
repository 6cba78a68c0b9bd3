/*
 * Plays the hazard gallery without a window and checks the report line of each hazard.
 * HazardGalleryRuns does the slow part, two full runs, and xUnit shares that one fixture among the
 * tests of the class. The tests match the lines against patterns, compare the two runs, and play
 * one hazard alone to see whether it depends on its neighbours.
 */
using System.Text.RegularExpressions;
using TimberTrail.Demos;
using TimberTrail.Demos.Hazards;
using TimberTrail.Platform.Host;

namespace TimberTrail.Game.Tests.Content.Demos;

/// <summary>The hazard gallery played through twice on one seed, headless, as `--demo hazards --autoplay` does.</summary>
public sealed class HazardGalleryRuns
{
    public HazardGalleryRuns()
    {
        First = Play(out FirstExit);
        Second = Play(out _);
    }

    public IReadOnlyList<string> First { get; }
    public IReadOnlyList<string> Second { get; }
    /// <summary>
    /// This is a field and not a property because the constructor passes it as an out argument,
    /// which a property cannot be.
    /// </summary>
    public readonly int? FirstExit;

    /// <summary>
    /// Plays the gallery, or only the named hazard, until DemoRun has an exit code or the allowed
    /// frames run out. In the second case exit stays null, which the tests comparing it with 0
    /// report as a failure.
    /// </summary>
    public static IReadOnlyList<string> Play(out int? exit, string? only = null)
    {
        GameHarness.ResetStatics();
        DemoRun.Reset();
        try
        {
            var gallery = new HazardDemo(only) { Report = true };
            var loop = new GameLoop(new SceneCatalog(gallery));
            loop.Load(0);
            // The input is taken from DemoRun after the reset and the load, and must be set by
            // then.
            loop.Input.Source = DemoRun.Input!;
            for (int i = 0; i < DemoRun.FramesAllowed && DemoRun.ExitCode == null; i++) loop.Tick(GameHarness.Dt);
            // The code has to be read before the finally block resets DemoRun.
            exit = DemoRun.ExitCode;
            return gallery.Lines;
        }
        finally
        {
            DemoRun.Reset();
        }
    }
}

public class HazardDemoHeadlessTests(HazardGalleryRuns runs) : IClassFixture<HazardGalleryRuns>
{
    private const string Killed = @"killed the runner at x = \d+\.\d";
    private const string Passed = "the runner passed";

    /// <summary>
    /// Each value is a regular expression for the text after the name and colon. Distances and log
    /// counts are mostly left open, while the verdict at the end is fixed. A new hazard needs a row
    /// here and new totals in the summary pattern below.
    /// </summary>
    public static TheoryData<string, string> Expected => new()
    {
        { "bear", $@"roared, broke \d+ logs, {Killed}" },
        { "wolf", $@"walked [1-4]\.\d units, snarled, broke \d+ logs, {Killed}" },
        { "pig", $@"squealed, broke \d+ logs, {Passed}" },
        { "fox", $@"snapped \d+ times, broke \d+ logs, {Killed}" },
        { "deer", $"grazed, broke no logs, {Passed}" },
        { "rabbit", $@"hopped [1-3]\.\d units, broke no logs, {Passed}" },
        { "crow", $@"flew \d+\.\d units, cawed (once|\d+ times), broke no logs, {Killed}" },
        { "waypointBird", $@"flew \d+\.\d units round its waypoints, broke no logs, {Passed}" },
        { "skyBird", $"soared at y = 4.0 ahead of the runner, broke no logs, {Passed}" },
        { "sharkLeap", $@"leapt with the runner 1[23]\.\d units away, broke \d+ logs, {Killed}" },
        { "sharkSwim", $@"swam \d\.\d units, broke \d+ logs, {Killed}" },
        { "dolphins", $"played in the river, broke no logs, {Passed}" },
        { "water", $"splashed once, {Killed}" },
        { "walkingFigure", $@"walked [1-3]\.\d units, knocked over, broke 1 log, {Passed}" },
        { "standingFigure", $"collapsed, broke no logs, {Killed}" },
        { "rollingRock", $@"rolled \d+\.\d units, (came to rest|still rumbling), broke \d+ logs, {Killed}" },
        { "smallStone", $@"kicked \d+\.\d units away, broke no logs, {Passed}" },
        { "crate", $@"knocked \d+\.\d units, broke no logs, {Passed}" },
        { "plankBridge", $"shattered into 6 pieces, broke no logs, {Passed}" },
        { "killBlock", $"broke no logs, {Killed}" },
    };

    [Theory]
    [MemberData(nameof(Expected))]
    public void EveryHazardDoesWhatItLooksLike(string hazard, string pattern)
    {
        // A missing line gives null and fails below, while a hazard reported twice makes
        // SingleOrDefault throw. The colon keeps a name from matching a longer one that begins
        // with it.
        var line = runs.First.SingleOrDefault(l => l.StartsWith(hazard + ": ", StringComparison.Ordinal));
        Assert.NotNull(line);
        // The anchors at both ends make extra or missing words fail as well.
        Assert.Matches(new Regex("^" + Regex.Escape(hazard) + ": " + pattern + "$"), line);
    }

    [Fact]
    public void TheGalleryShowsEveryStopInOrderThenSumsUpAndPasses()
    {
        Assert.Equal(0, runs.FirstExit);
        Assert.Equal(HazardDemoCases.All.Select(c => c.Name), runs.First.Take(HazardDemoCases.All.Length).Select(l => l[..l.IndexOf(':')]));
        // The summary is the last line. Its totals agree with the table above: ten rows end in a
        // kill and ten in a pass.
        Assert.Matches(@"^hazards: 20 shown, 10 killed the runner, 10 let it pass, 0 without a verdict, \d+ broke logs, 0 script faults$", runs.First[^1]);
    }

    [Fact]
    public void TheSameSeedGivesTheSameLines() => Assert.Equal(runs.First, runs.Second);

    [Fact]
    public void OneHazardAloneSaysTheSameAsInTheWholeGallery()
    {
        var alone = HazardGalleryRuns.Play(out int? exit, "sharkLeap");
        Assert.Equal(0, exit);
        // Equality with the line from the full run shows that the stops before sharkLeap do not
        // affect its outcome.
        Assert.Equal(runs.First.Single(l => l.StartsWith("sharkLeap: ", StringComparison.Ordinal)), alone[0]);
    }
}
