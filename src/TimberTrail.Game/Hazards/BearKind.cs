using System.Numerics;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using PrefabId = TimberTrail.Game.World.Prefabs;

namespace TimberTrail.Game.Hazards;

/// <summary>
/// The bear: a humped brown trunk a head taller than the runner, so it reads as the biggest danger at a glance. It
/// kills and breaks logs, and once standing roars at a runner coming close (<see cref="BearHandler"/>).
/// </summary>
public sealed class BearKind : AnimalKind
{
    public static readonly BearKind Instance = new();

    private BearKind() { }

    public override string Name => "bear";
    public override PrefabId? Prefab => PrefabId.bear;

    public override QuadrupedProportions Proportions { get; } = new(1.5f, 0.8f, 0.75f, 0.45f, 0.26f, 0.28f, 0.5f, 0.18f, EarKind.Round, TailKind.Stub,
        new Color32(120, 78, 45), new Color32(150, 104, 66), new Color32(180, 140, 100), new Color32(40, 28, 20)) { Hump = true };

    public override QuadrupedShape Shape { get; } = new() { Hump = 0.3f, Hips = 0.95f, Waist = 0.9f, Chest = 1.05f, Tuck = 0.05f, Round = 0.7f, Haunch = 1.15f, Hock = 0f,
        Neck = 1.15f, MuzzleWidth = 0.36f, MuzzleTaper = 0.8f, EarLength = 0.22f, EarSpread = 20f, TailLength = 0.1f, TailThickness = 0.2f };

    public override float Shadow => 1.0f;
    public override float Size => 1.3f;

    protected override AnimatedComponent Animate(SceneObject model) => QuadrupedAnimation.Threatening(model);

    protected override void Behave(SceneObject root)
    {
        Killer(root, BodyBox(new Vector3(0.9f, 1.5f, 2.0f)), GameSounds.Instance.BearRoar, Name);
        root.AddScript<BearHandler>();
    }
}
