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
        InputLines.WriteHeader(_json, header);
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
        InputLines.WriteFrame(_json, new RecordedFrame(_frameTime, _width, _height, sample));
        EndLine();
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
