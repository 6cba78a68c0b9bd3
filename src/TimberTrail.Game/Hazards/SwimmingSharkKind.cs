/*
 * Registers the swimming shark as a level creature and assembles it on a given root. Both the
 * plain Dress, with the default speed, and Build, with the level entry's speed, end in the Dress
 * that adds the scripts to the shared shark body.
 */
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Content.Prefabs;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Hazards;

/// <summary>The shark that swims straight ahead at its own pace (<see cref="SharkHandler"/>).</summary>
public sealed class SwimmingSharkKind : SharkKind
{
    public const float Speed = 1f;

    public static readonly SwimmingSharkKind Instance = new();

    private SwimmingSharkKind() { }

    public override string Name => "sharkSwim";
    public override string Description => "swimming shark";

    /// <summary>
    /// The key "speed" must match the one Build reads from the entry.
    /// </summary>
    public override IReadOnlyList<LevelField> Fields { get; } =
    [
        LevelField.Number("speed", Speed, 0f, 50f, "swimming speed along the facing, units a second"),
    ];

    public override void Dress(SceneObject root) => Dress(root, Speed);

    protected override void Build(SceneObject root, LevelEntry entry, LevelBuildContext context) => Dress(root, entry.Number("speed"));

    public SharkHandler Dress(SceneObject root, float speed)
    {
        Body(root);
        // Kinematic, so forces and gravity leave the shark's movement to its handler.
        root.AddScript(HazardBody.Kinematic());
        root.AddScript<AudioSource>();
        return root.AddScript(new SharkHandler { speed = speed });
    }
}
