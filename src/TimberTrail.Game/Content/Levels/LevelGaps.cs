using TimberTrail.Game.World;

namespace TimberTrail.Game.Content.Levels;

/// <summary>Reads a level's gaps off its entries: every gap an author makes deadly carries a kill volume across it.</summary>
public static class LevelGaps
{
    /// <summary>The kill volume nearest the start, as a span of the run; null for a level without one.</summary>
    public static FirstGap? First(LevelDefinition level)
    {
        LevelEntry? first = null;
        for (int i = 0; i < level.Entries.Count; i++)
        {
            var entry = level.Entries[i];
            if (entry.Kind.Build == ZoneKinds.KillVolume && (first == null || entry.Position.X < first.Position.X)) first = entry;
        }
        if (first == null) return null;
        float half = first.Vector(ZoneKinds.Size.Name).X * 0.5f;
        return new FirstGap { fromX = first.Position.X - half, toX = first.Position.X + half, groundY = level.Start.Y };
    }
}
