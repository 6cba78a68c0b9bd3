namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// A solution as an unsteady hand draws it: every point moved by up to a given reach in x and in y. The offsets come
/// from the level and the try, so a try plays the same on every machine and every day, and from a stream of their
/// own, so the play's own random draws stay those of an untouched run.
/// </summary>
public static class SolutionJitter
{
    public static LevelSolution Apply(LevelSolution solution, float reach, int level, int tryIndex)
    {
        var random = new Random(SeedFor(level, tryIndex));
        var shaken = new LevelSolution();
        foreach (var stroke in solution.Strokes)
        {
            var moved = new SolutionStroke { StartAtX = stroke.StartAtX, Points = new List<float[]>(stroke.Points.Count) };
            foreach (var p in stroke.Points)
                moved.Points.Add([p[0] + Offset(random, reach), p[1] + Offset(random, reach)]);
            shaken.Strokes.Add(moved);
        }
        return shaken;
    }

    /// <summary>Distinct for every level and try of any sensible count, and independent of the process.</summary>
    public static int SeedFor(int level, int tryIndex) => unchecked(level * 100_003 + tryIndex * 7 + 1);

    private static float Offset(Random random, float reach) => (float)((random.NextDouble() * 2.0 - 1.0) * reach);
}
