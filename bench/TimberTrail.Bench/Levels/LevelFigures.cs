using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Bench.Levels;

/// <summary>One level's measured figures: its build, the logic and physics of its solution's frames, and what they allocated, the verdict's frame apart.</summary>
internal sealed record LevelFigures(
    int Level,
    double BuildMilliseconds,
    int Frames,
    double TotalMedianMicroseconds,
    double TotalP99Microseconds,
    double PhysicsMedianMicroseconds,
    double PhysicsP99Microseconds,
    long BytesPlayed,
    int AllocatingFrames,
    int PlayFrames,
    long VerdictBytes,
    LevelRunResult Result)
{
    public double BytesPerFrame => PlayFrames == 0 ? 0 : BytesPlayed / (double)PlayFrames;
}
