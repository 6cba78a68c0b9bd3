namespace TimberTrail.Game.Content.Levels;

/// <summary>A further check of a level whose file is sound: what is wrong with it, in one line, or null.</summary>
public delegate string? LevelCheckStep(int level, LevelDefinition definition);
