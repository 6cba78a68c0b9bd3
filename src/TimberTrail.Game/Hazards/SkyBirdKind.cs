using TimberTrail.Game.Content.Rigs;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Hazards;

/// <summary>The crow that soars just ahead of the runner, high over the platforms' band (<see cref="BirdSKY"/>).</summary>
public sealed class SkyBirdKind : BirdKind
{
    public static readonly SkyBirdKind Instance = new();

    private SkyBirdKind() { }

    public override string Name => "skyBird";
    public override string Description => "sky bird";

    public override void Dress(SceneObject root)
    {
        Body(root, BirdClips.CrowSoar.Name);
        root.AddScript<BirdSKY>();
    }
}
