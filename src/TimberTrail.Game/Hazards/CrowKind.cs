using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Platform.Scenes;
using PrefabId = TimberTrail.Game.World.Prefabs;

namespace TimberTrail.Game.Hazards;

/// <summary>The crow that flies straight along its facing with a bob, cawing now and then (<see cref="BirdEnemy"/>).</summary>
public sealed class CrowKind : BirdKind
{
    /// <summary>A crow's flight speed when its placement does not say.</summary>
    public const float Speed = 1.5f;

    public static readonly CrowKind Instance = new();

    private CrowKind() { }

    public override string Name => "crow";
    public override PrefabId? Prefab => PrefabId.crow;

    public override IReadOnlyList<LevelField> Fields { get; } =
    [
        LevelField.Number("speed", Speed, 0f, 50f, "flight speed along the facing (toward -x unless turned), units a second; 0 hovers"),
    ];

    public override void Dress(SceneObject root) => Dress(root, Speed);

    protected override void Build(SceneObject root, LevelEntry entry, LevelBuildContext context) => Dress(root, entry.Number("speed"));

    public BirdEnemy Dress(SceneObject root, float speed)
    {
        Body(root, BirdClips.CrowFlap.Name);
        return root.AddScript(new BirdEnemy { speed = speed, sounds = GameSounds.Instance.CrowCaws });
    }
}
