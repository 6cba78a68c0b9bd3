namespace TimberTrail.Game.Content.Levels;

/// <summary>A level file read: the level when it is sound, else every error found.</summary>
public sealed record LevelLoadResult(LevelDefinition? Level, IReadOnlyList<LevelError> Errors)
{
    public bool Ok => Level != null;
}
