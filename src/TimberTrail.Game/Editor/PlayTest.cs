using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Core;
using TimberTrail.Game.Runs;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Editor;

/// <summary>
/// Plays the level being edited in the game's own scene, from a copy in a folder of its own, as a player would play
/// it; the player's progress, best runs and analytics are set aside meanwhile and given back on the return, so a
/// play-test leaves no trace in them.
/// </summary>
public static class PlayTest
{
    private static string? folder;
    private static (string? levels, IKeyValueStore prefs, IAnalyticsSink analytics, string? runs)? kept;

    public static bool Running => kept != null;

    /// <summary>Null when the play-test is under way, else why it cannot start.</summary>
    public static string? Start(bool fromMiddle)
    {
        if (EditorSession.Editor is not { } editor) return "no level is open";
        var bytes = editor.Document.ToBytes();
        var loaded = LevelLoader.Parse("level", bytes, LevelKindRegistry.Default);
        if (!loaded.Ok) return $"the level does not load yet: {loaded.Errors[0].Message}";
        folder ??= Directory.CreateTempSubdirectory("timbertrail-playtest-").FullName;
        File.WriteAllBytes(Path.Combine(folder, LevelFiles.LevelFileName(EditorSession.PlayAs)), bytes);

        kept ??= (LevelFiles.FolderOverride, Prefs.Store, Analytics.Sink, RunKeeper.Folder);
        LevelFiles.FolderOverride = folder;
        var store = new MemoryKeyValueStore();
        store.SetInt(SaveKeys.TutorialCompleted, 1);
        Prefs.Store = store;
        Analytics.Sink = new AnalyticsRecorder();
        RunKeeper.Folder = null;
        StrokeRecorder.Forget();
        LevelController.CurLevel = EditorSession.PlayAs;
        LevelController.startAtMiddle = fromMiddle;
        SceneManager.LoadScene(PlayTestSceneBuilder.SceneName);
        return null;
    }

    public static void Return()
    {
        Restore();
        SceneManager.LoadScene(EditorSceneBuilder.SceneName);
    }

    /// <summary>Gives back what the play-test set aside; the editor's scene calls it however it was come back to.</summary>
    public static void Restore()
    {
        if (kept is not { } k) return;
        (LevelFiles.FolderOverride, Prefs.Store, Analytics.Sink, RunKeeper.Folder) = k;
        kept = null;
        LevelController.startAtMiddle = false;
        EditorSession.Status = StrokeRecorder.CompletedSolution != null
            ? $"the run completed: \"keep run\" makes its {StrokeRecorder.CompletedStrokes} strokes the level's solution"
            : "back from the play-test";
    }

    /// <summary>Takes away the play-tests' copies of the level when the editor closes.</summary>
    public static void Cleanup()
    {
        Restore();
        if (folder == null) return;
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A copy left in the temporary folder harms nothing.
        }
        folder = null;
    }

    /// <summary>The solution file beside a level file: level-3.json's is level-3.solution.json.</summary>
    public static string SolutionPath(string levelPath) => Path.ChangeExtension(levelPath, ".solution.json");
}
