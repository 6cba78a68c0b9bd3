namespace TimberTrail.Platform.Input;

/// <summary>One frame of a recording: the time step and screen size the frame ran with, and what the input said.</summary>
public readonly record struct RecordedFrame(float FrameTime, int Width, int Height, InputSample Sample);
