using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Content.Levels;

/// <summary>Reads a solution file and checks it; a bad one is errors that point into it, never an exception.</summary>
public static class SolutionLoader
{
    /// <summary>The solution, or null with every error, one a line, in <paramref name="error"/>.</summary>
    public static LevelSolution? Load(string path, out string? error)
    {
        var result = Read(path);
        error = result.Errors.Count == 0 ? null : string.Join("\n", result.Errors);
        return result.Solution;
    }

    public static SolutionLoadResult Read(string path)
    {
        var name = Path.GetFileName(path);
        byte[] bytes;
        try
        {
            bytes = DataFile.ReadAllBytes(path);
        }
        catch (DataFileException e)
        {
            return new SolutionLoadResult(null, [new LevelError(name, 1, 1, null, null, null, e.Reason)]);
        }
        return Parse(name, bytes);
    }

    public static SolutionLoadResult Parse(string file, ReadOnlySpan<byte> utf8)
    {
        var root = JsonAtFile.Read(file, utf8, "strokes", "stroke", out var lines, out var error);
        if (root == null) return new SolutionLoadResult(null, [error!]);
        var parser = new SolutionParser(file, lines);
        return new SolutionLoadResult(parser.Read(root), parser.Errors);
    }
}
