namespace TimberTrail.Game.Content.Levels;

/// <summary>How to play a level: the strokes a hand draws, in the order the runner reaches them.</summary>
public sealed class LevelSolution
{
    public List<SolutionStroke> Strokes { get; set; } = new();

    /// <summary>The strokes of the first half, a hand that gives up halfway: the runner meets a gap with no road over it.</summary>
    public LevelSolution FirstHalf() => new() { Strokes = Strokes.GetRange(0, Strokes.Count / 2) };

    public LevelSolution WithoutLastStroke() => new() { Strokes = Strokes.Count > 0 ? Strokes.GetRange(0, Strokes.Count - 1) : new() };
}
