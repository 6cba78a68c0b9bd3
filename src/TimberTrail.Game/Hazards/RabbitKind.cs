/*
 * Supplies the rabbit's small, round build and pairs a grazing clip player with the GroundAnimal
 * script that drives it. On its first frame that script detaches the rabbit from its placement's
 * parent, then walks it if asked and watches for the runner.
 */
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using PrefabId = TimberTrail.Game.World.Prefabs;

namespace TimberTrail.Game.Hazards;

/// <summary>The rabbit: small, round and long-eared; scenery that nothing touches, with no body, grazing by its <see cref="GroundAnimal"/>.</summary>
public sealed class RabbitKind : AnimalKind
{
    public static readonly RabbitKind Instance = new();

    private RabbitKind() { }

    public override string Name => "rabbit";
    public override PrefabId? Prefab => PrefabId.rabbit;

    public override QuadrupedProportions Proportions { get; } = new(0.36f, 0.28f, 0.26f, 0.1f, 0.08f, 0.04f, 0.22f, 0.06f, EarKind.Long, TailKind.Puff,
        new Color32(190, 170, 150), new Color32(240, 235, 228), new Color32(230, 170, 170), new Color32(250, 250, 250));

    /// <summary>
    /// Feet repeats the second colour of Proportions, 240, 235, 228, so change both to keep them
    /// matching.
    /// </summary>
    public override QuadrupedShape Shape { get; } = new() { Hips = 1.15f, Waist = 1f, Chest = 0.85f, Tuck = 0f, Round = 0.85f, Haunch = 2.2f, Hock = 0f,
        Feet = new Color32(240, 235, 228), Nose = new Color32(225, 140, 150),
        MuzzleWidth = 0.3f, MuzzleTaper = 0.8f, EarLength = 1.3f, EarSpread = 8f, TailLength = 0.2f, TailThickness = 0.5f };

    public override float Shadow => 0.35f;

    protected override AnimatedComponent Animate(SceneObject model) => QuadrupedAnimation.Grazing(model);

    /// <summary>
    /// The walking pace is GroundAnimal.Speed, a constant shared with the deer, so changing it for
    /// one changes both.
    /// </summary>
    protected override void Behave(SceneObject root) => root.AddScript<GroundAnimal>();
}
