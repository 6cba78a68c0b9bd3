namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// The laziest road a player can draw: one stroke at the start's height from the start to the finish. A level whose
/// third star this earns asks nothing of the road.
/// </summary>
public static class StraightRoad
{
    public static LevelSolution For(LevelDefinition level)
    {
        float y = level.Start.Y;
        var stroke = new SolutionStroke { StartAtX = level.Start.X, Points = [[level.Start.X, y], [FinishX(level), y]] };
        return new LevelSolution { Strokes = [stroke] };
    }

    /// <summary>The finish arch, else the level's end.</summary>
    public static float FinishX(LevelDefinition level)
    {
        foreach (var entry in level.Entries)
            if (entry.Kind.Name == "levelEnd") return entry.Position.X;
        return level.Length;
    }
}
