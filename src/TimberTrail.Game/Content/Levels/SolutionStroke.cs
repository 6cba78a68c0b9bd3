namespace TimberTrail.Game.Content.Levels;

/// <summary>One stroke of a solution: begun when the runner passes <see cref="StartAtX"/>, dragged through <see cref="Points"/> ([x, y] in the world).</summary>
public sealed class SolutionStroke
{
    public float StartAtX { get; set; }
    public List<float[]> Points { get; set; } = new();
}
