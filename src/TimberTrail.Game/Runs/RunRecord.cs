using TimberTrail.Platform.Input;

namespace TimberTrail.Game.Runs;

/// <summary>One finished attempt: the header that sets its run up again, every frame of its input, and how it ended.</summary>
public sealed record RunRecord(InputFileHeader Header, RecordedFrame[] Frames, RunResult Result)
{
    public int Level => Header.Level;
}
