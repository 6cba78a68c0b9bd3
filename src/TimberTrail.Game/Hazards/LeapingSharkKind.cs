/*
 * Assembles a shark that hangs still until SharkAttack launches it. Plain dressing uses the
 * default force and torque, while Build reads them from the level entry; both end in the
 * four-argument Dress.
 */
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Hazards;

/// <summary>The shark that waits still under the road and leaps on one impulse, with its splash of a sound (<see cref="SharkAttack"/>).</summary>
public sealed class LeapingSharkKind : SharkKind
{
    public const float Force = 420f, Torque = 60f;

    public static readonly LeapingSharkKind Instance = new();

    private LeapingSharkKind() { }

    public override string Name => "sharkLeap";
    public override string Description => "leaping shark";

    /// <summary>
    /// Build reads these fields by the same names, so rename both together. The 13 in the last text
    /// repeats SharkAttack.Reach: a shark at x = 50 still waits with the runner at 37 and leaps at
    /// a check that finds him beyond it.
    /// </summary>
    public override IReadOnlyList<LevelField> Fields { get; } =
    [
        LevelField.Number("force", Force, 0f, 100000f, "the leap's impulse along the facing (turn the entry to aim it)"),
        LevelField.Number("torque", Torque, -100000f, 100000f, "the angular impulse about the right axis that pitches it in the air"),
        LevelField.Flag("jumpAtStart", false, "leap at once instead of waiting for the runner to come within 13 units"),
    ];

    public override void Dress(SceneObject root) => Dress(root, Force, Torque, jumpAtStart: false);

    protected override void Build(SceneObject root, LevelEntry entry, LevelBuildContext context) =>
        Dress(root, entry.Number("force"), entry.Number("torque"), entry.Flag("jumpAtStart"));

    public SharkAttack Dress(SceneObject root, float force, float torque, bool jumpAtStart)
    {
        Body(root);
        root.AddScript(new AudioSource { Clip = GameSounds.Instance.SharkLeap });
        // Kinematic keeps gravity from sinking the waiting shark; the leap clears the flag.
        root.AddScript(new Rigidbody { isKinematic = true, mass = Mass });
        // Added last because SharkAttack looks up the Rigidbody in Created and, with jumpAtStart,
        // leaps there, needing the sound too.
        return root.AddScript(new SharkAttack { force = force, torque = torque, jumpAtStart = jumpAtStart });
    }
}
