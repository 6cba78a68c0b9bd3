using System.Globalization;

namespace TimberTrail.Bench.Levels;

/// <summary>
/// "game": every level's figures from <see cref="LevelRunFrames"/> as one table, and the whole game's solutions
/// played headless: their game time against the wall time they took, which says how far ahead of real time a
/// verify of the game runs.
/// </summary>
internal static class GameTable
{
    public static void Run()
    {
        var figures = LevelRunFrames.MeasureAll();
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine("| level | build ms | frames | logic+physics median us | p99 us | bytes/frame of play | verdict B | game s | wall s | result |");
        Console.WriteLine("|---:|---:|---:|---:|---:|---:|---:|---:|---:|---|");
        double game = 0, wall = 0;
        foreach (var f in figures)
        {
            game += f.Result.GameSeconds;
            wall += f.Result.WallSeconds;
            Console.WriteLine(string.Create(c,
                $"| {f.Level} | {f.BuildMilliseconds:F2} | {f.Frames} | {f.TotalMedianMicroseconds:F0} | {f.TotalP99Microseconds:F0} | {f.BytesPerFrame:F1} | {f.VerdictBytes} | {f.Result.GameSeconds:F1} | {f.Result.WallSeconds:F2} | {f.Result.Verdict} |"));
        }
        Console.WriteLine(string.Create(c,
            $"game: {figures.Count} levels, {game:F1} s of game in {wall:F2} s wall headless, {game / Math.Max(wall, 1e-9):F0}x real time"));
    }
}
