using System.Numerics;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Hazards;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Prefabs;

/// <summary>
/// The hazards and creatures as kinds of the level files: each its templates' look and scripts on the entry's root,
/// with the scripts' configuration fields under their own names.
/// </summary>
public static class HazardKinds
{
    private static readonly LevelField Walk = LevelField.Flag("walk", false, "walk straight ahead along the facing from the first frame until within reach of wp");
    private static readonly LevelField Wp = LevelField.Vector("wp", Vector3.Zero, -LevelField.Far, LevelField.Far,
        "the waypoint, from the entry's position; the walk never steers, so put it on the facing line (toward -x unless turned)");

    public static readonly LevelKind Bear = Animal(QuadrupedKind.Bear, "bear");
    public static readonly LevelKind Wolf = Animal(QuadrupedKind.Wolf, "wolf");
    public static readonly LevelKind Pig = Animal(QuadrupedKind.Pig, "pig");
    public static readonly LevelKind Deer = Animal(QuadrupedKind.Deer, "deer");
    public static readonly LevelKind Rabbit = Animal(QuadrupedKind.Rabbit, "rabbit");

    public static readonly LevelKind Fox = new("fox", "fox", [], (root, _, _) => AnimalTemplates.Dress(root, QuadrupedKind.Fox));

    public static readonly LevelKind Crow = new("crow", "crow", [
        LevelField.Number("speed", BirdTemplates.CrowSpeed, 0f, 50f, "flight speed along the facing (toward -x unless turned), units a second; 0 hovers"),
    ], (root, entry, _) => BirdTemplates.DressCrow(root, entry.Number("speed")));

    public static readonly LevelKind Waypoint = new("waypoint", "waypoint", [], (_, _, _) => { });

    public static readonly LevelKind WaypointBird = new("waypointBird", "waypoint bird", [
        LevelField.Ids("wps", "the waypoint entries it flies, in order and round again; none: it flies straight on"),
        LevelField.Number("speed", 2.5f, 0f, 50f, "flight speed, units a second"),
        LevelField.Number("LookSmooth", 1.5f, 0f, 100f, "turning rate: the share of the way to the target heading per second"),
        LevelField.Number("tolerance", 6f, 0f, 1000f, "a waypoint is reached below this squared distance"),
    ], (root, entry, context) => BirdTemplates.DressWaypointBird(root, context.Resolve(entry.Ids("wps")),
        entry.Number("speed"), entry.Number("LookSmooth"), entry.Number("tolerance")));

    public static readonly LevelKind SkyBird = new("skyBird", "sky bird", [], (root, _, _) => BirdTemplates.DressSkyBird(root));

    public static readonly LevelKind SharkLeap = new("sharkLeap", "leaping shark", [
        LevelField.Number("force", 420f, 0f, 100000f, "the leap's impulse along the facing (turn the entry to aim it)"),
        LevelField.Number("torque", 60f, -100000f, 100000f, "the angular impulse about the right axis that pitches it in the air"),
        LevelField.Flag("jumpAtStart", false, "leap at once instead of waiting for the runner to come within 13 units"),
    ], (root, entry, _) => SharkTemplates.DressLeaping(root, entry.Number("force"), entry.Number("torque"), entry.Flag("jumpAtStart")));

    public static readonly LevelKind SharkSwim = new("sharkSwim", "swimming shark", [
        LevelField.Number("speed", 1f, 0f, 50f, "swimming speed along the facing, units a second"),
    ], (root, entry, _) => SharkTemplates.DressSwimming(root, entry.Number("speed")));

    public static readonly LevelKind DolphinSwim = new("dolphinSwim", "swimming dolphin", [], (root, _, _) => AnimalTemplates.DressDolphin(root, jump: false));
    public static readonly LevelKind DolphinJump = new("dolphinJump", "leaping dolphin", [], (root, _, _) => AnimalTemplates.DressDolphin(root, jump: true));

    public static readonly LevelKind WalkingFigure = new("walkingFigure", "walking figure", [Walk, Wp],
        (root, entry, context) => FigureTemplates.DressWalker(root, entry.Flag("walk"), WaypointOf(root, entry, context)));

    public static readonly LevelKind StandingFigure = new("standingFigure", "standing figure", [], (root, _, _) => FigureTemplates.DressStanding(root));

    public static readonly LevelKind RollingRock = new("rollingRock", "rolling rock", [
        LevelField.Number("size", 1f, 0.2f, 10f, "diameter"),
        LevelField.Number("force", 40f, 0f, 100000f, "the launch impulse toward -x, at the oncoming runner; 0 leaves it lying"),
        LevelField.Flag("setTorque", true, "also set it spinning at the launch"),
    ], (root, entry, _) => ObstacleTemplates.DressRollingRock(root, entry.Number("size"), entry.Number("force"), entry.Flag("setTorque")));

    public static readonly LevelKind SmallStone = new("smallStone", "small stone", [
        LevelField.Number("size", 0.45f, 0.1f, 2f, "diameter"),
    ], (root, entry, _) => ObstacleTemplates.DressSmallStone(root, entry.Number("size")));

    public static readonly LevelKind Crate = new("crate", "crate", [], (root, _, _) => ObstacleTemplates.DressCrate(root));

    public static readonly LevelKind PlankBridge = new("plankBridge", "plank bridge", [
        LevelField.Number("width", null, 0.5f, 50f, "length along x from the entry's position, the plank's left end and top"),
        LevelField.Integer("pieces", 6, 2, 24, "how many boards it shatters into"),
    ], (root, entry, _) => ObstacleTemplates.DressPlankBridge(root, entry.Number("width"), entry.Integer("pieces")));

    public static readonly LevelKind KillBlock = new("killBlock", "kill block", [
        LevelField.Vector("size", new Vector3(1.2f, 0.8f, 1.2f), 0.05f, 100f, "edge lengths of the row of stakes, standing on the entry's position"),
    ], (root, entry, _) => ObstacleTemplates.DressKillBlock(root, entry.Vector("size")));

    private static LevelKind Animal(QuadrupedKind kind, string name) => new(name, name, [Walk, Wp], (root, entry, context) =>
    {
        AnimalTemplates.Dress(root, kind);
        var animal = root.GetComponent<WalkingAnimal>()!;
        animal.walk = entry.Flag("walk");
        animal.wp = WaypointOf(root, entry, context);
    });

    /// <summary>A marker beside the entry in the level group, where the creature walks to; it never moves with it.</summary>
    private static SceneObject WaypointOf(SceneObject root, LevelEntry entry, LevelBuildContext context)
    {
        var wp = context.Scene.Create(root.Name + " waypoint", context.Group);
        wp.LocalPosition = root.LocalPosition + entry.Vector("wp");
        return wp;
    }
}
