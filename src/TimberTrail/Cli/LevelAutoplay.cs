using TimberTrail.Demos;
using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Cli;

/// <summary>
/// "--level N --autoplay": the level's solution plays itself, in the window for a person to watch or headless, and
/// the game then runs on as a player's would, so the panel at the end opens and stays. With "--die" the hand stops
/// drawing halfway and the run ends on the game over panel.
/// </summary>
internal static class LevelAutoplay
{
    /// <summary>Hands the game the solution's hand; a reason when it cannot.</summary>
    public static string? Prepare(int level, bool die)
    {
        if (level == 0) return "--autoplay plays a demo (--demo NAME) or a level's solution (--level N)";
        var solution = SolutionLoader.Load(LevelFiles.SolutionPath(level), out var error);
        if (solution == null) return error;
        DemoRun.Input = new SolutionHand(die ? solution.FirstHalf() : solution);
        return null;
    }
}
