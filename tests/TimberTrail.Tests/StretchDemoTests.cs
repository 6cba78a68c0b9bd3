/*
 * Plays the stretch demo headless through Autoplay and reads its numbers out of the one summary
 * line that the Line pattern describes. One test checks that a seed decides the run, the other
 * that a long run does not pile up spawned objects.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace TimberTrail.Tests;

public class StretchDemoTests
{
    /// <summary>
    /// Groups 1 to 7 are read by number in the tests, so a new group must not shift them. The fixed
    /// ending also demands zero script faults.
    /// </summary>
    private const string Line = @"^stretch demo: (\d+\.\d) s game, (\d+) platforms, (\d+) birds, (\d+) sharks, (\d+) coins, (\d+) cave sections; at most (\d+) spawned objects alive, 0 script faults$";

    private static GameProcess.Result Autoplay(params string[] extra) =>
        GameProcess.Run(["--demo", "stretch", "--autoplay", "--headless", "--data-dir", GameProcess.TempDataDir(), .. extra], TimeSpan.FromMinutes(4));

    [Fact]
    public void TheStretchPlaysToItsFinishAndTheSameSeedSpawnsTheSame()
    {
        var first = Autoplay("--seed", "3");
        var second = Autoplay("--seed", "3");
        Assert.True(first.ExitCode == 0, first.Stderr);
        var match = Regex.Match(first.Stdout.Trim(), Line);
        Assert.True(match.Success, first.Stdout);
        Assert.InRange(float.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), 60f, 120f);
        // Groups 2 to 6 are the platforms, birds, sharks, coins and cave sections.
        for (int g = 2; g <= 6; g++) Assert.True(int.Parse(match.Groups[g].Value) > 0, "nothing of kind " + g + ": " + first.Stdout);
        Assert.Equal(first.Stdout, second.Stdout);
        // Shows that the seed has an effect; a game that ignored it would pass the equality above.
        Assert.NotEqual(first.Stdout, Autoplay("--seed", "4").Stdout);
    }

    [Fact]
    public void TenMinutesOfStretchKeepAsFewObjectsAliveAsOneCycle()
    {
        var shortRun = Regex.Match(Autoplay().Stdout.Trim(), Line);
        var longRun = Autoplay("--frames", "36000");
        var match = Regex.Match(longRun.Stdout.Trim(), Line);
        Assert.True(match.Success && shortRun.Success, longRun.Stdout + longRun.Stderr);
        // 36000 frames for ten minutes are 60 a second, about 600 s of game time.
        Assert.True(float.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) > 500f, longRun.Stdout);
        // Five times the platforms, yet no more alive at once than a short run saw, give or take a crowded moment.
        Assert.True(int.Parse(match.Groups[2].Value) > 5 * int.Parse(shortRun.Groups[2].Value));
        // If the short run peaked at 40 objects, the long one may reach 48.
        Assert.InRange(int.Parse(match.Groups[7].Value), 1, int.Parse(shortRun.Groups[7].Value) + 8);
    }
}
