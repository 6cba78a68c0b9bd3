namespace TimberTrail.Platform.Input;

/// <summary>A recording as read: its header, its frames and, in a run, the last line that says how it ended.</summary>
internal sealed record InputFile(InputFileHeader Header, RecordedFrame[] Frames, string? Result, int ResultLine);
