/*
 * Runs the level editor's commands on whatever EditorSession.Editor holds at the moment of the
 * call, so no state is kept here between calls. Outcomes are written to EditorSession.Status,
 * mostly through Say, where a new message replaces the last. Copying and pasting pass the level
 * through LevelCode and check it before the clipboard or the open level is touched. Keeping a run
 * depends on StrokeRecorder already holding a completed solution.
 */
using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Game.Editor;

/// <summary>What the toolbar's buttons and the editor's keys both do, in one place; each says how it went on the status line.</summary>
public static class EditorActions
{
    public static void Save()
    {
        if (EditorSession.Editor is not { } editor) return;
        try
        {
            // Remaining problems do not stop a save; they are only counted in the message.
            editor.Save();
            EditorSession.Status = $"saved {editor.Path}" + (editor.Problems.Count > 0 ? $"; {editor.Problems.Count} problems remain" : "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            EditorSession.Status = "not saved: " + e.Message;
        }
    }

    /// <summary>
    /// With no editor open the null compares unequal to true, so this too reports that there is
    /// nothing to undo.
    /// </summary>
    public static void Undo() => Say(EditorSession.Editor?.Undo() == true ? "undone" : "nothing to undo");

    public static void Redo() => Say(EditorSession.Editor?.Redo() == true ? "redone" : "nothing to redo");

    public static void Delete()
    {
        if (EditorSession.Editor is { Selected: int i } editor)
        {
            // Named before the delete, while index i still refers to the entry being removed.
            Say($"deleted {editor.Entries[i]}");
            editor.Delete(i);
        }
    }

    public static void CopyCode()
    {
        if (EditorSession.Editor is not { } editor) return;
        var bytes = editor.Document.ToBytes();
        // Parsed from the same bytes that get encoded, so the clipboard keeps its old content when
        // the level would not load.
        if (!LevelLoader.Parse("level", bytes, LevelKindRegistry.Default).Ok) { Say("no code for a level that does not load; mend its problems first"); return; }
        var code = LevelCode.Encode(bytes);
        EditorClipboard.Write(code);
        Say($"the level's code is on the clipboard ({code.Length} characters)");
    }

    /// <summary>The clipboard's code opened in place of the level being edited, as one change that undo takes back.</summary>
    public static void PasteCode()
    {
        if (EditorSession.Editor is not { } editor) return;
        var level = LevelCode.Decode(EditorClipboard.Read() ?? "", LevelKindRegistry.Default, out var problem);
        // Either step can fail: a null level keeps the reason from Decode, while a failed Read
        // overwrites problem with its own.
        var document = level != null ? LevelDocument.Read(level, out problem) : null;
        if (document == null) { Say("not pasted: " + problem); return; }
        editor.Replace(document);
        Say("opened the level from the clipboard's code");
    }

    /// <summary>The last completed play-test's strokes written as the level's solution, replacing the old one whole or not at all.</summary>
    public static void KeepRun()
    {
        if (EditorSession.Editor is not { } editor) return;
        if (StrokeRecorder.CompletedSolution is not string solution) { Say("no completed run to keep: play the level from the start to its end first"); return; }
        if (editor.Path == null) { Say("the level has no file yet to keep a solution beside"); return; }
        var path = PlayTest.SolutionPath(editor.Path);
        try
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(solution);
            Platform.Storage.AtomicJsonFile.Replace(path, stream => stream.Write(bytes), 0);
            Say($"kept the run's {StrokeRecorder.CompletedStrokes} strokes as {Path.GetFileName(path)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Say("the solution was not written: " + e.Message);
        }
    }

    /// <summary>
    /// Start returns the reason it could not play, or null on success, which clears the status
    /// line.
    /// </summary>
    public static void Play(bool fromMiddle) => Say(PlayTest.Start(fromMiddle) is string why ? "cannot play: " + why : "");

    private static void Say(string words) => EditorSession.Status = words;
}
