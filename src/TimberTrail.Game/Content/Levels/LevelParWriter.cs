using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// Writes a level's par into its file, touching only that line: the number of an existing "par" line is replaced,
/// else a "par" line goes in after the "length" line, indented as it is. The rest of the file stays byte for byte,
/// and the file is replaced atomically, so an author's layout survives and a crash leaves the old file whole.
/// </summary>
public static partial class LevelParWriter
{
    /// <summary>Null when written; else why not, naming the file.</summary>
    public static string? Write(string path, int par)
    {
        var name = Path.GetFileName(path);
        string text;
        try
        {
            text = Encoding.UTF8.GetString(DataFile.ReadAllBytes(path));
        }
        catch (DataFileException e)
        {
            return $"{name}: {e.Reason}";
        }
        if (With(text, par) is not string written) return $"{name}: no line of its own holds \"length\" or \"par\", so the par has nowhere to go; add \"par\": {par} by hand";
        try
        {
            AtomicJsonFile.Replace(path, stream => stream.Write(Encoding.UTF8.GetBytes(written)), 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{name}: cannot be written: {e.Message}";
        }
        return null;
    }

    /// <summary>The text with its par set; null when the file has no line to put it on.</summary>
    public static string? With(string text, int par)
    {
        var number = par.ToString(CultureInfo.InvariantCulture);
        var existing = ParLine().Match(text);
        if (existing.Success) return text[..existing.Groups[2].Index] + number + text[(existing.Groups[2].Index + existing.Groups[2].Length)..];
        var length = LengthLine().Match(text);
        if (!length.Success) return null;
        var newline = text.Contains("\r\n", StringComparison.Ordinal) ? "\r\n" : "\n";
        int end = length.Index + length.Length;
        return text[..end] + newline + length.Groups[1].Value + "\"par\": " + number + "," + text[end..];
    }

    // No kind has a field called par, so a line that starts with it is the level's own.
    [GeneratedRegex(@"^([ \t]*)""par""\s*:\s*(-?[0-9.eE+-]+)", RegexOptions.Multiline)]
    private static partial Regex ParLine();

    [GeneratedRegex(@"^([ \t]*)""length""\s*:\s*[0-9.eE+-]+\s*,", RegexOptions.Multiline)]
    private static partial Regex LengthLine();
}
