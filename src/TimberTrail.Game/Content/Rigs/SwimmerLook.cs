using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>
/// One water animal's look on the swimmer rig: its name, its <see cref="SwimmerShape"/> and its swim. The rig's
/// definition is made when first built and kept, since a spawner places a shark every few seconds.
/// </summary>
public sealed class SwimmerLook(string name, SwimmerShape shape, PoseClip swim)
{
    private RigDefinition? rig;

    public string Name => name;

    public SwimmerShape Shape => shape;

    /// <summary>The rig under <paramref name="root"/> and a clip player that swims from the start; "leap" on request.</summary>
    public ClipPlayer Build(SceneObject root)
    {
        RigBuilder.Build(rig ??= SwimmerRig.Definition(name, shape), root);
        return SwimmerClips.AddTo(root, swim);
    }
}
