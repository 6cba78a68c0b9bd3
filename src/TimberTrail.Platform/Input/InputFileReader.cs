/*
 * Turns the text lines of a recording into a checked header and an array of frames. Read loads the
 * lines, gives the first to ReadHeader and each later non-blank one to ReadFrame, which takes the
 * header too because a frame may leave out its screen size. Both deserialize through Parse and
 * then check the values, and the first bad line ends the load with an InputFileException. No state
 * is kept between calls.
 */
using System.Numerics;
using System.Text.Json;

namespace TimberTrail.Platform.Input;

/// <summary>Reads a whole input recording up front, so a damaged file is refused before the run starts, at its line.</summary>
internal static class InputFileReader
{
    public static (InputFileHeader header, RecordedFrame[] frames) Read(string path)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InputFileException(path, 0, "cannot be read (" + e.Message + ")");
        }
        if (lines.Length == 0) throw new InputFileException(path, 1, "is empty; an input recording starts with its header line");

        var header = ReadHeader(path, lines[0]);
        var frames = new List<RecordedFrame>(lines.Length - 1);
        for (int i = 1; i < lines.Length; i++)
        {
            if (string.IsNullOrWhiteSpace(lines[i])) continue;
            frames.Add(ReadFrame(path, i + 1, lines[i], header));
        }
        return (header, frames.ToArray());
    }

    private static InputFileHeader ReadHeader(string path, string line)
    {
        var header = Parse(path, 1, line, InputFileJsonContext.Default.InputFileHeader, "header");
        if (header.Format != InputFileHeader.FormatName)
            throw new InputFileException(path, 1, $"is not a TimberTrail input recording (its header has no \"format\": \"{InputFileHeader.FormatName}\")");
        if (header.Version != InputFileHeader.CurrentVersion)
            throw new InputFileException(path, 1, $"is recorded in format version {header.Version?.ToString() ?? "(none)"}; this game plays version {InputFileHeader.CurrentVersion}");
        if (header.Width <= 0 || header.Height <= 0)
            throw new InputFileException(path, 1, $"names no screen size (\"width\" and \"height\" must be above 0, got {header.Width}x{header.Height})");
        return header;
    }

    private static RecordedFrame ReadFrame(string path, int number, string line, InputFileHeader header)
    {
        var f = Parse(path, number, line, InputFileJsonContext.Default.InputFileFrame, "frame");
        // Dt is nullable so that a missing step, which is refused, differs from a recorded 0,
        // which is accepted.
        if (f.Dt is not float dt) throw new InputFileException(path, number, "has no \"dt\" (the frame's time step in seconds)");
        // The sign test alone would let NaN and positive infinity through, since neither compares
        // below 0.
        if (!float.IsFinite(dt) || dt < 0f) throw new InputFileException(path, number, $"\"dt\" must be a time step of 0 seconds or more, got {dt}");
        // Each dimension falls back separately: under a 1280x720 header, a frame with only a width
        // of 800 runs at 800x720.
        int width = f.Width ?? header.Width, height = f.Height ?? header.Height;
        if (width <= 0 || height <= 0) throw new InputFileException(path, number, $"the screen size must be above 0, got {width}x{height}");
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

    /// <summary>
    /// Combines the names into one bit set: "Left" and "D" give 1 | 32 = 33. A missing or empty
    /// list gives None, and a repeated name changes nothing. Names must match in case, and "None"
    /// itself is refused.
    /// </summary>
    private static GameKey Keys(string path, int number, string field, string[]? names)
    {
        var keys = GameKey.None;
        if (names == null) return keys;
        foreach (var name in names)
        {
            if (!GameKeyNames.TryParse(name, out var key))
                throw new InputFileException(path, number, $"\"{field}\" names no key \"{name}\"; the keys are {GameKeyNames.Known}");
            keys |= key;
        }
        return keys;
    }

    private static T Parse<T>(string path, int number, string line, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> type, string what)
        where T : class
    {
        try
        {
            // The JSON literal null deserializes to null without an exception, so it needs its own
            // refusal.
            return JsonSerializer.Deserialize(line, type)
                   ?? throw new InputFileException(path, number, $"is not a {what} (an object in braces)");
        }
        catch (JsonException e)
        {
            // The path starts with "$.", so "$.held[1]" is shown as held[1], while a bare "$"
            // names no member and is left out. The byte position counts from 0, hence the 1 added
            // for the column.
            var at = e.Path is { Length: > 2 } member ? $" at \"{member[2..]}\"" : "";
            throw new InputFileException(path, number, $"is not a valid {what}: a value of the wrong kind or broken JSON{at}, column {(e.BytePositionInLine ?? 0) + 1}");
        }
    }
}
