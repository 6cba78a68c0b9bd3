using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.World;

/// <summary>
/// Where the level's first gap lies along the run, kept on the level's group when it is built: the drawing lesson
/// shows its drag across this span, wherever the level's author put it.
/// </summary>
public sealed class FirstGap : Script
{
    /// <summary>The gap's near and far edges along the run.</summary>
    public float fromX, toX;

    /// <summary>The height of the ground the runner comes in on.</summary>
    public float groundY;
}
