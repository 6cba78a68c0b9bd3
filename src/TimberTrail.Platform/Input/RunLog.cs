namespace TimberTrail.Platform.Input;

/// <summary>
/// The frames of one attempt, kept in memory as the loop polls them: the time step, the screen size and what the input
/// said. Storage comes in fixed chunks reserved when an attempt begins, so appending a frame writes into memory that
/// is already there; only an attempt that outlasts every reserved chunk takes one more.
/// </summary>
public sealed class RunLog
{
    /// <summary>About 68 seconds of frames at 60 a second.</summary>
    public const int ChunkFrames = 4096;

    private readonly List<RecordedFrame[]> _chunks = new();

    /// <param name="reservedFrames">Frames made room for at once; an attempt this long never grows.</param>
    public RunLog(int reservedFrames = ChunkFrames) => Reserve(reservedFrames);

    public int Count { get; private set; }

    /// <summary>A closed log keeps its frames and takes no more; <see cref="Clear"/> opens it again.</summary>
    public bool Closed { get; private set; }

    public ref readonly RecordedFrame this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index), index, $"the log holds {Count} frames");
            return ref _chunks[index / ChunkFrames][index % ChunkFrames];
        }
    }

    /// <summary>Makes sure <paramref name="frames"/> fit without growing; called where an attempt begins, never per frame.</summary>
    public void Reserve(int frames)
    {
        while (_chunks.Count * ChunkFrames < frames) _chunks.Add(new RecordedFrame[ChunkFrames]);
    }

    public void Clear()
    {
        Count = 0;
        Closed = false;
    }

    public void Close() => Closed = true;

    public void Append(in RecordedFrame frame)
    {
        if (Closed) return;
        int chunk = Count / ChunkFrames;
        if (chunk == _chunks.Count) _chunks.Add(new RecordedFrame[ChunkFrames]);
        _chunks[chunk][Count % ChunkFrames] = frame;
        Count++;
    }

    /// <summary>The frames as one array, for a replay or a file; not for the frame path.</summary>
    public RecordedFrame[] ToArray()
    {
        var all = new RecordedFrame[Count];
        for (int i = 0; i < Count; i++) all[i] = this[i];
        return all;
    }
}
