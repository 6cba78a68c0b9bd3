using System.Numerics;
using TimberTrail.Game.Content.Prefabs;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using PrefabId = TimberTrail.Game.World.Prefabs;

namespace TimberTrail.Game.Hazards;

/// <summary>
/// The pig: pink, round and short-legged, with a disc of a snout. It only roots up the road: on the zones' layer the
/// runner's limbs pass through it, so its body breaks logs and nothing else (<see cref="PigHandler"/>).
/// </summary>
public sealed class PigKind : AnimalKind
{
    public static readonly PigKind Instance = new();

    private PigKind() { }

    public override string Name => "pig";
    public override PrefabId? Prefab => PrefabId.pig;

    public override QuadrupedProportions Proportions { get; } = new(0.95f, 0.55f, 0.55f, 0.2f, 0.14f, 0.05f, 0.4f, 0.12f, EarKind.Floppy, TailKind.Curl,
        new Color32(242, 160, 170), new Color32(250, 185, 192), new Color32(228, 130, 145), new Color32(120, 60, 70));

    public override QuadrupedShape Shape { get; } = new() { Hips = 1f, Waist = 1f, Chest = 1f, Tuck = -0.05f, Round = 0.85f, Haunch = 1.2f, Hock = 0f, Hooves = true, Feet = new Color32(200, 110, 120),
        MuzzleWidth = 0.26f, MuzzleTaper = 1f, Disc = true, EarLength = 0.34f, EarSpread = 35f, TailLength = 0.15f, TailThickness = 0.06f };

    public override float Shadow => 0.6f;

    protected override AnimatedComponent Animate(SceneObject model) => QuadrupedAnimation.Threatening(model);

    protected override void Behave(SceneObject root)
    {
        root.Layer = CollisionLayers.Zones;
        root.AddScript(BodyBox(new Vector3(0.6f, 0.8f, 1.2f)));
        root.AddScript(HazardBody.Kinematic());
        root.AddScript(new EnemyDetector { killPlayer = false, cause = Name });
        root.AddScript<PigHandler>();
    }
}
