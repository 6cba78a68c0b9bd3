using TimberTrail.Demos;
using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Cli;

/// <summary>"--level N --autoplay": the level's solution plays itself in the window, for a person to watch.</summary>
internal static class LevelAutoplay
{
    /// <summary>Hands the game the solution's hand; a reason when it cannot.</summary>
    public static string? Prepare(int level, bool headless)
    {
        if (level == 0) return "--autoplay plays a demo (--demo NAME) or a level's solution (--level N)";
        if (headless) return $"--autoplay of a level is for watching; to play level {level} headless run: verify --level {level}";
        var solution = SolutionLoader.Load(LevelFiles.SolutionPath(level), out var error);
        if (solution == null) return error;
        DemoRun.Input = new SolutionHand(solution);
        return null;
    }
}
