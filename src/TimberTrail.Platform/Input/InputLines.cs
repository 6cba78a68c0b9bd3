/*
 * Writes a recording's header or one of its frames as a JSON object into a writer the caller owns.
 * InputRecorder writes the header once and then a frame per read, and it adds the newline, flushes
 * and resets the writer itself, so nothing here ends a line.
 */
using System.Text.Json;

namespace TimberTrail.Platform.Input;

/// <summary>How a frame of a recording is written: one JSON object whose numbers read back to the same bits.</summary>
public static class InputLines
{
    /// <summary>
    /// Member names are escaped and encoded once, so writing a frame does not repeat that work.
    /// </summary>
    private static readonly JsonEncodedText Dt = JsonEncodedText.Encode("dt");
    private static readonly JsonEncodedText Width = JsonEncodedText.Encode("width");
    private static readonly JsonEncodedText Height = JsonEncodedText.Encode("height");
    private static readonly JsonEncodedText X = JsonEncodedText.Encode("x");
    private static readonly JsonEncodedText Y = JsonEncodedText.Encode("y");
    private static readonly JsonEncodedText Down = JsonEncodedText.Encode("down");
    private static readonly JsonEncodedText Presses = JsonEncodedText.Encode("presses");
    private static readonly JsonEncodedText Releases = JsonEncodedText.Encode("releases");
    private static readonly JsonEncodedText Touches = JsonEncodedText.Encode("touches");
    private static readonly JsonEncodedText Held = JsonEncodedText.Encode("held");
    private static readonly JsonEncodedText Pressed = JsonEncodedText.Encode("pressed");
    private static readonly JsonEncodedText FocusLost = JsonEncodedText.Encode("focusLost");

    /// <summary>The name of the first member of a run's last line, which tells it from a frame.</summary>
    public const string ResultMember = "result";

    public static void WriteFrame(Utf8JsonWriter json, in RecordedFrame frame)
    {
        var sample = frame.Sample;
        json.WriteStartObject();
        // The writer throws on NaN or an infinity, so the floats of a frame must be finite.
        json.WriteNumber(Dt, frame.FrameTime);
        json.WriteNumber(Width, frame.Width);
        json.WriteNumber(Height, frame.Height);
        json.WriteNumber(X, sample.PointerPosition.X);
        json.WriteNumber(Y, sample.PointerPosition.Y);
        json.WriteBoolean(Down, sample.PointerDown);
        json.WriteNumber(Presses, sample.Presses);
        json.WriteNumber(Releases, sample.Releases);
        json.WriteNumber(Touches, sample.TouchCount);
        WriteKeys(json, Held, sample.KeysHeld);
        WriteKeys(json, Pressed, sample.KeysPressed);
        // Written only when true, so a line without this member means focus was kept.
        if (sample.FocusLost) json.WriteBoolean(FocusLost, true);
        json.WriteEndObject();
    }

    public static void WriteHeader(Utf8JsonWriter json, InputFileHeader header) =>
        JsonSerializer.Serialize(json, header, InputFileJsonContext.Default.InputFileHeader);

    private static void WriteKeys(Utf8JsonWriter json, JsonEncodedText name, GameKey keys)
    {
        json.WriteStartArray(name);
        var all = GameKeyNames.Keys;
        for (int i = 0; i < all.Length; i++)
            if ((keys & all[i]) != 0) json.WriteStringValue(GameKeyNames.Encoded[i]);
        json.WriteEndArray();
    }
}
