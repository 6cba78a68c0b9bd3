namespace TimberTrail.Game.Content.Levels;

/// <summary>A checked call of a level event: one of the closed list of entry points, with its arguments.</summary>
public sealed class LevelEventCall
{
    public LevelEventCall(LevelEventPoint point, float[] arguments)
    {
        Point = point;
        Arguments = arguments;
    }

    public LevelEventPoint Point { get; }

    /// <summary>In the entry point's order; a flag is 1 or 0, a whole number is whole.</summary>
    public float[] Arguments { get; }

    public void Invoke() => Point.Invoke(Arguments);

    public override string ToString() => Point.Name + "(" + string.Join(", ", Arguments) + ")";
}
