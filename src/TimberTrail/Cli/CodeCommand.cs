/*
 * Builds a command whose action first settles which of two directions was asked for, then hands
 * over to Print (file to code) or Write (code to file). Both return the process's exit code, and
 * every refusal in them goes through Fail, so a caller can tell 2, a wrong combination of
 * arguments, from 1, a file or code that could not be used. Arguments are checked before any file
 * is read or written.
 */
using System.CommandLine;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Editor;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Cli;

/// <summary>
/// "code": a level file as a level code on stdout, or with --open a code's level written to the one --out file. A code
/// that is damaged or not ours is refused with one line on stderr, exit 1; nothing but --out is ever written.
/// </summary>
internal static class CodeCommand
{
    public static Command Create(OptionVoice voice)
    {
        var file = new Argument<string?>("FILE") { Description = "The level file whose code to print.", Arity = ArgumentArity.ZeroOrOne };
        var open = voice.Checked("--open", "a level code", "Open this level code and write the level it carries to --out.", text => text);
        var output = voice.Checked("--out", "a file name", "With --open: the file the code's level is written to.", text => text);
        var command = new Command("code", "Print a level file's level code, or write the level a code carries.") { file, open, output };
        command.SetAction(parsed =>
        {
            var path = parsed.GetValue(file);
            var code = parsed.GetValue(open);
            var outPath = parsed.GetValue(output);
            // True when both are given or neither is, so past this line exactly one is non-null;
            // the code! below relies on that.
            if ((path == null) == (code == null)) return Fail("code needs a level FILE to print the code of, or --open CODE --out FILE", 2);
            if (path != null) return outPath == null ? Print(path) : Fail("--out goes with --open CODE; code FILE prints the code on stdout", 2);
            if (outPath == null) return Fail("--open writes the code's level to a file; add --out FILE", 2);
            return OutputPaths.CheckFile("--out", outPath) is string bad ? Fail(bad, 2) : Write(code!, outPath);
        });
        return command;
    }

    private static int Print(string path)
    {
        byte[] bytes;
        try
        {
            bytes = DataFile.ReadAllBytes(path);
        }
        catch (DataFileException e)
        {
            return Fail(e.Message, 1);
        }
        // Parsing only decides whether the file may have a code: the bytes as read are what gets
        // encoded, not the parsed level.
        var loaded = LevelLoader.Parse(Path.GetFileName(path), bytes, LevelKindRegistry.Default);
        if (!loaded.Ok)
        {
            // Each loader error gets its own line, ahead of the closing one from Fail.
            foreach (var error in loaded.Errors) Console.Error.WriteLine(error);
            return Fail($"{path} does not load, so it has no code", 1);
        }
        Console.Out.WriteLine(LevelCode.Encode(bytes));
        return 0;
    }

    private static int Write(string code, string outPath)
    {
        // Decoding comes before the output is touched, so a refused code leaves an existing file
        // as it was.
        if (LevelCode.Decode(code, LevelKindRegistry.Default, out var problem) is not byte[] level) return Fail(problem!, 1);
        try
        {
            AtomicJsonFile.Replace(Path.GetFullPath(outPath), stream => stream.Write(level), 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail($"--out \"{outPath}\" cannot be written: {e.Message}", 1);
        }
        return 0;
    }

    private static int Fail(string message, int exit)
    {
        Console.Error.WriteLine("timbertrail code: " + message);
        return exit;
    }
}
