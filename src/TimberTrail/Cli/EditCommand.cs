using System.CommandLine;
using System.Globalization;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Core;
using TimberTrail.Game.Editor;

namespace TimberTrail.Cli;

/// <summary>
/// "edit": opens a level in the editor, in the game window: level N of the level folder, a level file, a level code,
/// or (with none of them) a new level, which is saved as the first level number the folder has no file for.
/// </summary>
internal static class EditCommand
{
    public static Command Create(OptionVoice voice)
    {
        var target = new Argument<string?>("LEVEL") { Description = "A level number or a level file; a file not there yet is a new level saved there.", Arity = ArgumentArity.ZeroOrOne };
        var code = voice.Checked("--code", "a level code", "Open the level this code carries (saved as a new level of the folder).", text => text);
        var levels = voice.Checked("--levels", "a folder", "The level folder: where LEVEL N is read, and a new level saved.", text => text);
        var size = voice.Checked("--size", SizeParser.Expects, "Window size as WIDTHxHEIGHT (default 1280x720).", SizeParser.Parse);
        var screenshot = voice.Checked("--screenshot", "a .png file name", "Save the last frame as a PNG and exit (default 60 frames).", text => text);
        var frames = voice.OptionalWholeNumber("--frames", 1, int.MaxValue, "Stop after this many frames.");
        var dataDir = voice.Checked("--data-dir", "a folder", "Folder for saved progress (a play-test keeps none of it).", text => text);
        var command = new Command("edit", "Open a level in the level editor.") { target, code, levels, size, screenshot, frames, dataDir };
        command.SetAction(parsed =>
        {
            if (parsed.GetValue(levels) is string folder) { if (!VerifyCommand.UseLevelFolder(folder)) return CommandLine.BadCommandLine; }
            // A level saved into the build's copy would be lost at the next build: the editor works on the repository's.
            else if (LevelFiles.InRepository() is string repository) LevelFiles.FolderOverride = repository;
            var given = parsed.GetValue(target);
            var carried = parsed.GetValue(code);
            if (given != null && carried != null) return Fail("edit opens a LEVEL or a --code, not both", CommandLine.BadCommandLine);
            LevelEditor? editor;
            string? problem;
            if (carried != null)
            {
                var level = LevelCode.Decode(carried, LevelKindRegistry.Default, out problem);
                var document = level != null ? LevelDocument.Read(level, out problem) : null;
                editor = document != null ? new LevelEditor(document, LevelFiles.LevelPath(FirstFree()), LevelKindRegistry.Default) : null;
            }
            else editor = LevelEditor.Open(PathOf(given), LevelKindRegistry.Default, out problem);
            if (editor == null) return Fail(problem!, 1);

            var shot = parsed.GetValue(screenshot);
            var options = new RunOptions
            {
                Edit = true,
                Frames = parsed.GetValue(frames) ?? (shot != null ? 60 : null),
                ScreenshotPath = shot,
                DataDir = parsed.GetValue(dataDir),
                Width = parsed.GetValue(size)?.Item1 ?? 1280,
                Height = parsed.GetValue(size)?.Item2 ?? 720,
            };
            if (shot != null && OutputPaths.CheckFile("--screenshot", shot, ".png") is string bad) return Fail(bad, CommandLine.BadCommandLine);
            EditorSession.Open(editor, PlayAs(editor.Path));
            try
            {
                return GameRunner.Run(options);
            }
            finally
            {
                KeepUnsaved(editor);
                PlayTest.Cleanup();
            }
        });
        return command;
    }

    /// <summary>A number names a level of the folder; anything else is a file.</summary>
    private static string PathOf(string? given) =>
        given == null ? LevelFiles.LevelPath(FirstFree())
        : int.TryParse(given, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? LevelFiles.LevelPath(n)
        : Path.GetFullPath(given);

    private static int FirstFree()
    {
        var taken = LevelFiles.LevelNumbers();
        int n = 1;
        while (taken.Contains(n)) n++;
        return n;
    }

    /// <summary>A level file of the game's own numbering plays at its number's speed; any other at level 2's.</summary>
    private static int PlayAs(string? path)
    {
        var name = path != null ? Path.GetFileName(path) : "";
        for (int n = 1; n <= LevelController.LastLevel; n++)
            if (name == LevelFiles.LevelFileName(n)) return n;
        return 2;
    }

    /// <summary>
    /// Changes not saved when the window closes (or the run breaks off) are kept beside the level, never over it:
    /// level-4.json's in level-4.unsaved.json, which no level listing takes for a level.
    /// </summary>
    private static void KeepUnsaved(LevelEditor editor)
    {
        if (!editor.Dirty || editor.Path == null) return;
        var copy = Path.ChangeExtension(editor.Path, ".unsaved.json");
        try
        {
            var bytes = editor.Document.ToBytes();
            Platform.Storage.AtomicJsonFile.Replace(copy, stream => stream.Write(bytes), 0);
            Console.Error.WriteLine($"timbertrail edit: the level was not saved; its changes are kept in {copy}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"timbertrail edit: the level was not saved, and its changes could not be kept in {copy}: {e.Message}");
        }
    }

    private static int Fail(string message, int exit)
    {
        Console.Error.WriteLine("timbertrail edit: " + message);
        return exit;
    }
}
