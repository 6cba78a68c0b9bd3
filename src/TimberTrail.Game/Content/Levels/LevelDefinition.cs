using System.Numerics;
using TimberTrail.Game.Content.Sky;

namespace TimberTrail.Game.Content.Levels;

/// <summary>A checked level file: everything needed to build the level's group.</summary>
public sealed class LevelDefinition
{
    public required string File { get; init; }
    public required string Name { get; init; }

    /// <summary>The level runs from about x = 0 to this x; the drawing plane covers it with some room either side.</summary>
    public required float Length { get; init; }

    /// <summary>Where "STARTPOS" (active) and "STARTPOS (1)" (inactive, the restart at the middle) stand.</summary>
    public required Vector3 Start { get; init; }
    public required Vector3 Middle { get; init; }

    /// <summary>
    /// The seed of the game's random draws while this level plays, so a level that spawns as it runs plays the same
    /// every time; without one the level keeps the run's own seed.
    /// </summary>
    public int? Seed { get; init; }

    /// <summary>The fewest logs of a known three-star road; verify holds the level's solution to it. Null until one is written.</summary>
    public int? Par { get; init; }

    /// <summary>The time of day the level is lit for; a file that names none plays in the morning.</summary>
    public TimeOfDay Time { get; init; }

    public required IReadOnlyList<LevelEntry> Entries { get; init; }
}
