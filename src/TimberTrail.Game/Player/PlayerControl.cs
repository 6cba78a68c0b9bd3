using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Player;

/// <summary>The character's controller; for now it only keeps the running speed it was given.</summary>
public sealed class PlayerControl : Script
{
    private static PlayerControl? instance;

    public static PlayerControl? Instance => SingletonLookup.Resolve(ref instance);

    /// <summary>The camera's wanted position, a point on the character.</summary>
    public SceneObject? target;

    /// <summary>The root bone of the skeleton, which the camera follows once the body is a ragdoll.</summary>
    public SceneObject? root;

    public SceneObject? Target => target;
    public SceneObject? Root => root;

    /// <summary>The speed factor of the level, as last set.</summary>
    public float AnimSpeed { get; private set; } = 1f;

    public int SetAnimSpeedCalls { get; private set; }

    public void SetAnimSpeed(float factor)
    {
        AnimSpeed = factor;
        SetAnimSpeedCalls++;
    }
}
