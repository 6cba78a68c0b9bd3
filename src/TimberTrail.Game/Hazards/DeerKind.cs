/*
 * Supplies the deer's measurements, colours and shadow, and two hooks that give it life. Animate
 * puts a grazing clip player on the model, and Behave adds a GroundAnimal to the root, which finds
 * that player among its children and drives it by clip name.
 */
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using PrefabId = TimberTrail.Game.World.Prefabs;

namespace TimberTrail.Game.Hazards;

/// <summary>The deer: tall, slender and antlered; scenery that nothing touches, with no body, grazing by its <see cref="GroundAnimal"/>.</summary>
public sealed class DeerKind : AnimalKind
{
    public static readonly DeerKind Instance = new();

    private DeerKind() { }

    public override string Name => "deer";
    public override PrefabId? Prefab => PrefabId.deer;

    public override QuadrupedProportions Proportions { get; } = new(1.0f, 0.45f, 0.36f, 0.75f, 0.08f, 0.55f, 0.24f, 0.18f, EarKind.Long, TailKind.Stub,
        new Color32(170, 115, 70), new Color32(235, 220, 200), new Color32(120, 80, 50), new Color32(225, 205, 170)) { Antlers = true };

    public override QuadrupedShape Shape { get; } = new() { Hump = 0.04f, Hips = 0.95f, Waist = 0.8f, Chest = 1f, Tuck = 0.3f, Haunch = 1.6f, Hock = 0.1f, Hooves = true,
        Neck = 0.9f, MuzzleWidth = 0.26f, MuzzleTaper = 0.6f, EarLength = 0.65f, EarSpread = 55f, TailLength = 0.14f, TailThickness = 0.25f };

    public override float Shadow => 0.65f;

    /// <summary>
    /// GroundAnimal asks for "walk", "idle1" and "attack1", so a replacement for this clip set has
    /// to keep those names.
    /// </summary>
    protected override AnimatedComponent Animate(SceneObject model) => QuadrupedAnimation.Grazing(model);

    /// <summary>
    /// No collider or detector is added here, so "attack1" is only a show when the runner comes
    /// close.
    /// </summary>
    protected override void Behave(SceneObject root) => root.AddScript<GroundAnimal>();
}
