using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Animation;

/// <summary>
/// Base of the animator and the clip player: it is advanced by the scene's animation system for exactly as long as
/// it is enabled on an active object, which is also what freezes the pose when the game switches it off.
/// </summary>
public abstract class AnimatedComponent : Script
{
    internal int SystemIndex = -1;

    public AnimationUpdateMode UpdateMode { get; set; } = AnimationUpdateMode.Scaled;

    protected override void Activated() => Scene?.Animation.Register(this);

    protected override void Deactivated() => Scene?.Animation.Unregister(this);

    protected override void Destroyed() => Scene?.Animation.Unregister(this);

    /// <summary>
    /// Binds the clips now, so an object kept off until a moment of the game costs nothing when it first shows. Call it
    /// once the object carries every clip and every script its clips' events call.
    /// </summary>
    public abstract void Prepare();

    /// <summary><see cref="Prepare"/> for every animated part of <paramref name="tree"/>, switched off ones too.</summary>
    public static void PrepareAll(SceneObject tree)
    {
        foreach (var animated in tree.GetComponentsInChildren<AnimatedComponent>(includeInactive: true)) animated.Prepare();
    }

    /// <summary>One frame of <paramref name="deltaTime"/> seconds on this component's own clock.</summary>
    internal abstract void Advance(float deltaTime);
}
