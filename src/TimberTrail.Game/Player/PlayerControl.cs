using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Player;

/// <summary>The character's controller; for now it only keeps the running speed it was given.</summary>
public sealed class PlayerControl : Script
{
    private static PlayerControl? instance;

    public static PlayerControl? Instance => SingletonLookup.Resolve(ref instance);

    /// <summary>The speed factor of the level, as last set.</summary>
    public float AnimSpeed { get; private set; } = 1f;

    public int SetAnimSpeedCalls { get; private set; }

    public void SetAnimSpeed(float factor)
    {
        AnimSpeed = factor;
        SetAnimSpeedCalls++;
    }
}
