namespace TimberTrail.Platform.Input;

/// <summary>
/// Plays a recording in place of the live devices: each frame gets the recorded time step, screen size and input,
/// so with the recorded seed the run repeats frame for frame. It also works as a plain source (a test's loop that
/// never begins frames), one recorded frame per read.
/// </summary>
public sealed class InputPlayback : IInputTape
{
    private readonly RecordedFrame[] _frames;
    private int _next;
    private bool _begun;
    private InputSample _current;

    public InputPlayback(InputFileHeader header, RecordedFrame[] frames, string? result = null, int resultLine = 0)
    {
        Header = header;
        _frames = frames;
        Result = result;
        ResultLine = resultLine;
    }

    /// <summary>Reads the whole file; a file that cannot be played throws <see cref="InputFileException"/> naming its line.</summary>
    public static InputPlayback Load(string path)
    {
        var file = InputFileReader.Read(path);
        return new InputPlayback(file.Header, file.Frames, file.Result, file.ResultLine);
    }

    public InputFileHeader Header { get; }

    /// <summary>A run's last line as written, for the game to read; null in a plain recording.</summary>
    public string? Result { get; }

    /// <summary>The line number of <see cref="Result"/>, for its errors.</summary>
    public int ResultLine { get; }

    public ref readonly RecordedFrame this[int index] => ref _frames[index];

    public int FrameCount => _frames.Length;

    /// <summary>True once every recorded frame has been played.</summary>
    public bool Finished => _next >= _frames.Length;

    public void Attach(IInputSource live) { }

    public bool BeginFrame(ref float frameTime, ref int width, ref int height)
    {
        if (Finished) return false;
        var frame = _frames[_next++];
        frameTime = frame.FrameTime;
        width = frame.Width;
        height = frame.Height;
        _current = frame.Sample;
        _begun = true;
        return true;
    }

    public void Read(ref InputSample sample)
    {
        if (!_begun)
        {
            float dt = 0f;
            int w = 0, h = 0;
            // Past the end nobody is at the controls: the pointer stays where it was, up.
            if (!BeginFrame(ref dt, ref w, ref h)) _current = new InputSample { PointerPosition = _current.PointerPosition };
        }
        _begun = false;
        sample = _current;
    }

    public void Dispose() { }
}
