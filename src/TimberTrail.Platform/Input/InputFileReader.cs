/*
 * Turns the bytes of a recording into a header, an array of frames and an optional result line, in
 * one forward pass. Read loads the file, and NextLine then cuts one line after another off the
 * front of the remaining text. The header has to be read first, because its version decides
 * whether a result line is recognised and its screen size fills in for frames that give none.
 * Parse does the JSON work for header and frames alike, and the checks after it refuse values that
 * are well-formed but unplayable.
 */
using System.Numerics;
using System.Text.Json;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Platform.Input;

/// <summary>Reads a whole input recording up front, so a damaged file is refused before the run starts, at its line.</summary>
internal static class InputFileReader
{
    public static InputFile Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = DataFile.ReadAllBytes(path);
        }
        catch (DataFileException e)
        {
            throw new InputFileException(path, 0, e.Reason);
        }
        ReadOnlySpan<byte> text = bytes;
        // The JSON reader does not accept a byte order mark, so it comes off before the header is
        // parsed. The empty check follows, so a file holding only the mark counts as empty.
        if (text.StartsWith(Utf8Bom)) text = text[Utf8Bom.Length..];
        if (text.IsEmpty) throw new InputFileException(path, 1, "is empty; an input recording starts with its header line");

        int number = 1;
        var header = ReadHeader(path, NextLine(ref text));
        var frames = new List<RecordedFrame>();
        string? result = null;
        int resultLine = 0;
        // A newline at the very end leaves no text behind it, so it adds no extra blank line; a
        // file with only a header gives zero frames and is accepted.
        while (!text.IsEmpty)
        {
            // Blank lines are counted before they are skipped, so the number in an error matches
            // what a text editor shows.
            number++;
            var line = NextLine(ref text);
            // This comes before the check for a result already seen, so blank lines may still
            // follow the result.
            if (line.Trim(Blanks).IsEmpty) continue;
            if (result != null) throw new InputFileException(path, number, $"follows the result on line {resultLine}; a run's result is its last line");
            // In a version 1 file a line that starts with "result" is treated as a frame like any
            // other.
            if (header.Version >= 2 && IsResult(line))
            {
                // The result is kept as text without being parsed here, so its encoding needs its
                // own check; GetString would silently replace bad bytes.
                if (!System.Text.Unicode.Utf8.IsValid(line)) throw new InputFileException(path, number, "is not a valid result: it is not UTF-8 text");
                result = System.Text.Encoding.UTF8.GetString(line);
                resultLine = number;
                continue;
            }
            frames.Add(ReadFrame(path, number, line, header));
        }
        return new InputFile(header, frames.ToArray(), result, resultLine);
    }

    /// <summary>A line whose first member is "result" is a run's last line, not a frame.</summary>
    private static bool IsResult(ReadOnlySpan<byte> line)
    {
        // Only the first two tokens are read: {"result":1} matches, {"dt":0,"result":1} does not,
        // and damage later in the line goes unnoticed here.
        var reader = new Utf8JsonReader(line);
        try
        {
            return reader.Read() && reader.TokenType == JsonTokenType.StartObject && reader.Read()
                   && reader.TokenType == JsonTokenType.PropertyName && reader.ValueTextEquals(InputLines.ResultMember);
        }
        catch (JsonException)
        {
            // Broken JSON is the frame reader's to name.
            return false;
        }
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    private static ReadOnlySpan<byte> Blanks => " \t\r"u8;

    /// <summary>The line at the front of <paramref name="text"/>, without its end, which is taken off the text.</summary>
    private static ReadOnlySpan<byte> NextLine(ref ReadOnlySpan<byte> text)
    {
        // Without a newline the rest of the text is the last line, and the text becomes empty,
        // which ends the caller's loop. "a\r\nb" gives "a", then "b".
        int end = text.IndexOf((byte)'\n');
        var line = end < 0 ? text : text[..end];
        text = end < 0 ? default : text[(end + 1)..];
        return line.EndsWith("\r"u8) ? line[..^1] : line;
    }

    private static InputFileHeader ReadHeader(string path, ReadOnlySpan<byte> line)
    {
        var header = Parse(path, 1, line, InputFileJsonContext.Default.InputFileHeader, "header");
        // The format is checked before the version, so some other JSON file is called a foreign
        // file and not an unsupported version.
        if (header.Format != InputFileHeader.FormatName)
            throw new InputFileException(path, 1, $"is not a TimberTrail input recording (its header has no \"format\": \"{InputFileHeader.FormatName}\")");
        // A missing version is null, which matches no range, so it is refused here as well and
        // shown as "(none)".
        if (header.Version is not (>= InputFileHeader.OldestVersion and <= InputFileHeader.CurrentVersion))
            throw new InputFileException(path, 1, $"is recorded in format version {header.Version?.ToString() ?? "(none)"}; this game plays versions {InputFileHeader.OldestVersion} to {InputFileHeader.CurrentVersion}");
        if (header.Clock is { } clock && (clock.Recent.Length != Timing.GameTime.SmoothingFrames || !double.IsFinite(clock.Time) || !double.IsFinite(clock.RealTime) || clock.Frame < 0
                                         || clock.Time < 0 || clock.RealTime < 0 || !AllFinite(clock.Recent)))
            throw new InputFileException(path, 1, $"\"clock\" must hold \"time\" and \"realTime\" of 0 or more, a \"frame\" count and {Timing.GameTime.SmoothingFrames} \"recent\" frame times");
        // The length test is not redundant: $ also matches before a final newline, so 64 digits
        // plus "\n" would pass the pattern alone.
        if (header.LevelSha256 is { } hash && (hash.Length != 64 || !System.Text.RegularExpressions.Regex.IsMatch(hash, "^[0-9a-f]{64}$")))
            throw new InputFileException(path, 1, "\"levelSha256\" must be 64 lower-case hex digits (the level file's SHA-256)");
        if (!FitsScreen(header.Width, header.Height))
            throw new InputFileException(path, 1, $"names no screen size (\"width\" and \"height\" must be from 1 to {MaxScreenSide}, got {header.Width}x{header.Height})");
        return header;
    }

    /// <summary>
    /// Refuses negative values too, not only NaN and infinities.
    /// </summary>
    private static bool AllFinite(float[] values)
    {
        foreach (var v in values)
            if (!float.IsFinite(v) || v < 0f) return false;
        return true;
    }

    /// <summary>Wider than any display made; a bigger side is a damaged number, not a screen.</summary>
    public const int MaxScreenSide = 16384;

    private static bool FitsScreen(int width, int height) => width is > 0 and <= MaxScreenSide && height is > 0 and <= MaxScreenSide;

    private static RecordedFrame ReadFrame(string path, int number, ReadOnlySpan<byte> line, InputFileHeader header)
    {
        var f = Parse(path, number, line, InputFileJsonContext.Default.InputFileFrame, "frame");
        // A nullable step tells a missing "dt" from a written 0, which is allowed.
        if (f.Dt is not float dt) throw new InputFileException(path, number, "has no \"dt\" (the frame's time step in seconds)");
        if (!float.IsFinite(dt) || dt < 0f) throw new InputFileException(path, number, $"\"dt\" must be a time step of 0 seconds or more, got {dt}");
        // Each side falls back on its own: with a 1920x1080 header, a frame that gives only width
        // 1280 runs at 1280x1080.
        int width = f.Width ?? header.Width, height = f.Height ?? header.Height;
        if (!FitsScreen(width, height)) throw new InputFileException(path, number, $"the screen size must be above 0 and at most {MaxScreenSide} a side, got {width}x{height}");
        if (!float.IsFinite(f.X) || !float.IsFinite(f.Y)) throw new InputFileException(path, number, "\"x\" and \"y\" (the pointer position) must be finite numbers");
        if (f.Presses < 0 || f.Releases < 0 || f.Touches < 0)
            throw new InputFileException(path, number, "\"presses\", \"releases\" and \"touches\" cannot be negative");
        var sample = new InputSample
        {
            PointerPosition = new Vector2(f.X, f.Y),
            PointerDown = f.Down,
            Presses = f.Presses,
            Releases = f.Releases,
            TouchCount = f.Touches,
            KeysHeld = Keys(path, number, "held", f.Held),
            KeysPressed = Keys(path, number, "pressed", f.Pressed),
            FocusLost = f.FocusLost,
        };
        return new RecordedFrame(dt, width, height, sample);
    }

    private static GameKey Keys(string path, int number, string field, string[]? names)
    {
        var keys = GameKey.None;
        // A missing list means no keys. Names are combined as flags, so order and duplicates make
        // no difference.
        if (names == null) return keys;
        foreach (var name in names)
        {
            if (!GameKeyNames.TryParse(name, out var key))
                throw new InputFileException(path, number, $"\"{field}\" names no key \"{name}\"; the keys are {GameKeyNames.Known}");
            keys |= key;
        }
        return keys;
    }

    private static T Parse<T>(string path, int number, ReadOnlySpan<byte> line, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> type, string what)
        where T : class
    {
        if (!System.Text.Unicode.Utf8.IsValid(line)) throw new InputFileException(path, number, $"is not a valid {what}: it is not UTF-8 text");
        try
        {
            // The JSON literal null parses without an error but yields no object, so it is turned
            // into a failure here.
            return JsonSerializer.Deserialize(line, type)
                   ?? throw new InputFileException(path, number, $"is not a {what} (an object in braces)");
        }
        catch (JsonException e)
        {
            // The path starts with "$.", so "$.dt" is shown as "dt"; a bare "$" names no member
            // and is left out.
            var at = e.Path is { Length: > 2 } member ? $" at \"{member[2..]}\"" : "";
            // The position counts bytes from 0 within this line, so one is added to give a column
            // that starts at 1.
            throw new InputFileException(path, number, $"is not a valid {what}: a value of the wrong kind or broken JSON{at}, column {(e.BytePositionInLine ?? 0) + 1}");
        }
    }
}
