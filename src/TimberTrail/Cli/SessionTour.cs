using TimberTrail.Demos;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.DevTools;

namespace TimberTrail.Cli;

/// <summary>"--tour MINUTES": the whole game plays itself from the main menu (see <see cref="SoakTour"/>), over the levels from the first that have a file and a solution.</summary>
internal static class SessionTour
{
    public const float MaxMinutes = 600f;

    /// <summary>The tour of this run, when the command line asked for one.</summary>
    public static SoakTour? Current { get; private set; }

    /// <summary>Hands the game the tour's hand; a reason when it cannot.</summary>
    public static string? Prepare(float minutes)
    {
        var levels = new List<(int, LevelSolution)>();
        // Levels unlock one after another: the tour plays on up to the first level it cannot play, which ends its chain.
        for (int level = 1; File.Exists(LevelFiles.SolutionPath(level)) && LevelFiles.Unplayable(level) == null; level++)
        {
            var solution = SolutionLoader.Load(LevelFiles.SolutionPath(level), out var error);
            if (solution == null) return error;
            levels.Add((level, solution));
        }
        if (levels.Count == 0) return $"--tour plays the levels with their solutions, and level 1 in {LevelFiles.Folder} has none or does not load";
        Current = new SoakTour(levels, minutes);
        DemoRun.Input = Current;
        return null;
    }
}
