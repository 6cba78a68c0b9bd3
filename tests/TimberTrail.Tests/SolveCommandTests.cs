/*
 * Runs the solve command on a small level written to a temporary folder and checks the road it
 * finds. The main test solves the level twice with one seed, compares the two road files, then
 * puts one beside the level and has verify play it. The other test breaks the same level text and
 * expects solve to refuse it.
 */
using System.Text.RegularExpressions;

namespace TimberTrail.Tests;

public class SolveCommandTests
{
    /// <summary>Flat ground with one gap at x = 10 to 15, a coin high over it that a straight road misses, and the finish at 36.</summary>
    private const string OneGapLevel = """
        {
          "name": "one gap, one high coin",
          "length": 50,
          "start": [0, 0.05],
          "middle": [5, 0.05],
          "entries": [
            { "kind": "ground", "position": [-30, 0], "width": 40 },
            { "kind": "killVolume", "position": [12.5, -6.5], "size": [5.4, 1, 8] },
            { "kind": "ground", "position": [15, 0], "width": 50 },
            { "kind": "coin", "position": [5, 0.9] },
            { "kind": "coin", "position": [12.5, 3.2] },
            { "kind": "levelEnd", "position": [36, 0] }
          ]
        }
        """;

    [Fact]
    public void SolveFindsAThreeStarRoadOnASmallLevelThatVerifyAcceptsAndTheSameSeedFindsTheSameRoad()
    {
        var levels = GameProcess.TempDataDir();
        File.WriteAllText(Path.Combine(levels, "level-2.json"), OneGapLevel);
        var roads = new List<string>();
        // Both passes differ only in the output file; level, seed, budget and job count stay the
        // same, so a difference between the roads can only come from the search itself.
        foreach (var name in new[] { "first.json", "again.json" })
        {
            var road = Path.Combine(GameProcess.TempDataDir(), name);
            var result = GameProcess.Run(["solve", "--level", "2", "--levels", levels, "--budget", "60", "--jobs", "2", "--seed", "5", "--out", road], TimeSpan.FromSeconds(150));
            Assert.True(result.ExitCode == 0, result.Stdout + result.Stderr);
            // Coins 2/2 shows that the road climbs to the high coin; a straight road would take
            // only the one at x = 5.
            Assert.Matches(new Regex(@"^level 2: 3 stars, coins 2/2, \d+ logs, found after \d+ plays in \d+\.\d s wall \(2 jobs\)$"), result.Stdout.Trim());
            Assert.Contains("solve: level 2: ", result.Stderr);
            roads.Add(File.ReadAllText(road));
        }
        Assert.Equal(roads[0], roads[1]);

        // Verify looks for the solution in the levels folder under this name, so the road must be
        // copied there before it runs.
        File.WriteAllText(Path.Combine(levels, "level-2.solution.json"), roads[0]);
        var verified = GameProcess.Run(["verify", "--level", "2", "--levels", levels]);
        Assert.True(verified.ExitCode == 0, verified.Stdout + verified.Stderr);
    }

    [Fact]
    public void ALevelThatCannotBeLoadedIsRefusedWithItsErrors()
    {
        var levels = GameProcess.TempDataDir();
        // The quotes are part of the search text, so only the kind's value changes and the file
        // stays valid JSON: the refusal is about the kind, not the syntax.
        File.WriteAllText(Path.Combine(levels, "level-2.json"), OneGapLevel.Replace("\"killVolume\"", "\"killVolme\""));
        var result = GameProcess.Run(["solve", "--level", "2", "--levels", levels, "--budget", "5", "--jobs", "1"]);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("unknown kind \"killVolme\"", result.Stderr);
        Assert.Contains("level 2 cannot be loaded", result.Stderr);
    }
}
