namespace TimberTrail.Game.Editor;

/// <summary>
/// Undo and redo over whole documents: each change keeps the document before it (documents share what they did not
/// change), so undoing every change gives back the file that was opened, byte for byte.
/// </summary>
public sealed class EditorHistory
{
    private readonly Stack<(LevelDocument document, int? selected)> undo = new(), redo = new();

    public bool CanUndo => undo.Count > 0;
    public bool CanRedo => redo.Count > 0;

    public void Push(LevelDocument before, int? selected)
    {
        undo.Push((before, selected));
        redo.Clear();
    }

    public (LevelDocument document, int? selected)? Undo(LevelDocument current, int? selected) => Step(undo, redo, current, selected);

    public (LevelDocument document, int? selected)? Redo(LevelDocument current, int? selected) => Step(redo, undo, current, selected);

    private static (LevelDocument, int?)? Step(Stack<(LevelDocument, int?)> from, Stack<(LevelDocument, int?)> to, LevelDocument current, int? selected)
    {
        if (from.Count == 0) return null;
        to.Push((current, selected));
        return from.Pop();
    }
}
