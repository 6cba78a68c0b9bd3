using TimberTrail.Platform.Input;

namespace TimberTrail.Game.Runs;

/// <summary>
/// One finished attempt: the header that sets its run up again, every frame of its input, and how it ended; an attempt
/// of this process also knows the level's best stars before it, so its replay's board tells the same.
/// </summary>
public sealed record RunRecord(InputFileHeader Header, RecordedFrame[] Frames, RunResult Result, int BestBefore = 0)
{
    public int Level => Header.Level;
}
