/*
 * Describes the wolf's looks and gives its root what makes it deadly and alert. The proportions,
 * shape and shadow are plain data for the base kind, while Animate and Behave supply the moving
 * parts. WolfHandler then runs the prowl and the watch on the character.
 */
using System.Numerics;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using PrefabId = TimberTrail.Game.World.Prefabs;

namespace TimberTrail.Game.Hazards;

/// <summary>The wolf: grey, long-legged, with a ruff and a bushy tail; kills, breaks logs and snarls even while it prowls (<see cref="WolfHandler"/>).</summary>
public sealed class WolfKind : AnimalKind
{
    public static readonly WolfKind Instance = new();

    private WolfKind() { }

    public override string Name => "wolf";
    public override PrefabId? Prefab => PrefabId.wolf;

    public override QuadrupedProportions Proportions { get; } = new(1.1f, 0.42f, 0.34f, 0.5f, 0.12f, 0.3f, 0.3f, 0.3f, EarKind.Pointed, TailKind.Bushy,
        new Color32(130, 132, 138), new Color32(205, 205, 200), new Color32(175, 175, 172), new Color32(45, 45, 50));

    public override QuadrupedShape Shape { get; } = new() { Hump = 0.06f, Hips = 0.85f, Waist = 0.7f, Chest = 1.05f, Tuck = 0.4f, Haunch = 1.3f, Hock = 0.12f,
        Neck = 1.6f, MuzzleWidth = 0.3f, MuzzleTaper = 0.6f, EarLength = 0.55f, EarSpread = 10f, TailLength = 0.7f, TailThickness = 0.7f };

    public override float Shadow => 0.7f;

    /// <summary>
    /// WolfHandler fires the triggers "walk", "idle" and "roar" by name, so the animation chosen
    /// here has to answer to them.
    /// </summary>
    protected override AnimatedComponent Animate(SceneObject model) => QuadrupedAnimation.Threatening(model);

    /// <summary>
    /// The handler plays the root's AudioSource when it roars, once, at a squared distance below 6,
    /// about 2.45 units.
    /// </summary>
    protected override void Behave(SceneObject root)
    {
        Killer(root, BodyBox(new Vector3(0.5f, 1.0f, 1.5f)), GameSounds.Instance.WolfGrowl, Name);
        root.AddScript<WolfHandler>();
    }
}
