namespace TimberTrail.Game.Editor;

/// <summary>One thing wrong with the level being edited, and the entry it names (null: the level as a whole).</summary>
public sealed record EditorProblem(int? Entry, string Message);
