using System.Buffers;
using System.Text.Json;

namespace TimberTrail.Platform.Input;

/// <summary>
/// Passes the live input through and writes each frame as one JSON line: time step, screen size, pointer and keys.
/// The line is built in one reused buffer and handed to the system at once, so a run that crashes keeps every
/// frame before the crash and recording allocates nothing per frame.
/// </summary>
public sealed class InputRecorder : IInputTape
{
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

    private readonly Stream _file;
    private readonly ArrayBufferWriter<byte> _line = new(512);
    private readonly Utf8JsonWriter _json;
    private IInputSource _live = IdleInputSource.Instance;
    private float _frameTime;
    private int _width;
    private int _height;

    /// <summary>Writes the header at once, so even a run that records no frame leaves a file a replay accepts.</summary>
    public InputRecorder(Stream file, InputFileHeader header)
    {
        _file = file;
        _json = new Utf8JsonWriter(_line);
        _width = header.Width;
        _height = header.Height;
        JsonSerializer.Serialize(_json, header, InputFileJsonContext.Default.InputFileHeader);
        EndLine();
    }

    public static InputRecorder Create(string path, InputFileHeader header) =>
        new(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), header);

    public void Attach(IInputSource live) => _live = live;

    public bool BeginFrame(ref float frameTime, ref int width, ref int height)
    {
        _frameTime = frameTime;
        _width = width;
        _height = height;
        return true;
    }

    public void Read(ref InputSample sample)
    {
        _live.Read(ref sample);
        _json.WriteStartObject();
        _json.WriteNumber(Dt, _frameTime);
        _json.WriteNumber(Width, _width);
        _json.WriteNumber(Height, _height);
        _json.WriteNumber(X, sample.PointerPosition.X);
        _json.WriteNumber(Y, sample.PointerPosition.Y);
        _json.WriteBoolean(Down, sample.PointerDown);
        _json.WriteNumber(Presses, sample.Presses);
        _json.WriteNumber(Releases, sample.Releases);
        _json.WriteNumber(Touches, sample.TouchCount);
        WriteKeys(Held, sample.KeysHeld);
        WriteKeys(Pressed, sample.KeysPressed);
        if (sample.FocusLost) _json.WriteBoolean(FocusLost, true);
        _json.WriteEndObject();
        EndLine();
    }

    private void WriteKeys(JsonEncodedText name, GameKey keys)
    {
        _json.WriteStartArray(name);
        var all = GameKeyNames.Keys;
        for (int i = 0; i < all.Length; i++)
            if ((keys & all[i]) != 0) _json.WriteStringValue(GameKeyNames.Encoded[i]);
        _json.WriteEndArray();
    }

    private void EndLine()
    {
        _json.Flush();
        _file.Write(_line.WrittenSpan);
        _file.WriteByte((byte)'\n');
        _file.Flush();
        _line.ResetWrittenCount();
        _json.Reset();
    }

    public void Dispose()
    {
        _json.Dispose();
        _file.Dispose();
    }
}
