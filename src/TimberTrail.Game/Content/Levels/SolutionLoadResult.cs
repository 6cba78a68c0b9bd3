namespace TimberTrail.Game.Content.Levels;

/// <summary>A solution file read: the solution when it is sound, else every error found.</summary>
public sealed record SolutionLoadResult(LevelSolution? Solution, IReadOnlyList<LevelError> Errors);
