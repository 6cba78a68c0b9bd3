/*
 * Ties each hazard's level-file entry to the code that builds it. A kind pairs an identifier and a
 * list of fields with a callback, which reads the entry's values and passes them to a template
 * method that adds the scripts to the given root. Field names are repeated as strings in most
 * callbacks, so a rename must change both the declaration and the read.
 */
using System.Numerics;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Hazards;

namespace TimberTrail.Game.Content.Prefabs;

/// <summary>
/// The hazards that are no creatures (those are in <see cref="CreatureKinds"/>) as kinds of the level files: each its
/// templates' look and scripts on the entry's root, with the scripts' configuration fields under their own names.
/// </summary>
public static class HazardKinds
{
    /// <summary>
    /// The only callback here that uses the context, which it needs to work out the figure's
    /// waypoint.
    /// </summary>
    public static readonly LevelKind WalkingFigure = new("walkingFigure", "walking figure", WalkFields.Both,
        (root, entry, context) => FigureTemplates.DressWalker(root, entry.Flag(WalkFields.Walk.Name), WalkFields.WaypointOf(root, entry, context)));

    public static readonly LevelKind StandingFigure = new("standingFigure", "standing figure", [], (root, _, _) => FigureTemplates.DressStanding(root));

    /// <summary>
    /// Mass grows with the cube of size, 12 at size 1 but 96 at size 2, so a larger rock needs more
    /// force for the same launch.
    /// </summary>
    public static readonly LevelKind RollingRock = new("rollingRock", "rolling rock", [
        LevelField.Number("size", 1f, 0.2f, 10f, "diameter"),
        LevelField.Number("force", 40f, 0f, 100000f, "the launch impulse toward -x, at the oncoming runner; 0 leaves it lying"),
        LevelField.Flag("setTorque", true, "also set it spinning at the launch"),
    ], (root, entry, _) => ObstacleTemplates.DressRollingRock(root, entry.Number("size"), entry.Number("force"), entry.Flag("setTorque")));

    /// <summary>
    /// Size scales the mesh and both colliders, but the mass stays the same.
    /// </summary>
    public static readonly LevelKind SmallStone = new("smallStone", "small stone", [
        LevelField.Number("size", 0.45f, 0.1f, 2f, "diameter"),
    ], (root, entry, _) => ObstacleTemplates.DressSmallStone(root, entry.Number("size")));

    public static readonly LevelKind Crate = new("crate", "crate", [], (root, _, _) => ObstacleTemplates.DressCrate(root));

    /// <summary>
    /// Width 6 with 6 pieces gives boards centred at 0.5, 1.5 and so on to 5.5.
    /// </summary>
    public static readonly LevelKind PlankBridge = new("plankBridge", "plank bridge", [
        LevelField.Number("width", null, 0.5f, 50f, "length along x from the entry's position, the plank's left end and top"),
        LevelField.Integer("pieces", 6, 2, 24, "how many boards it shatters into"),
    ], (root, entry, _) => ObstacleTemplates.DressPlankBridge(root, entry.Number("width"), entry.Integer("pieces")));

    /// <summary>
    /// Stakes per row follow the x size, about one per 0.3 and at least 2, so the default has two
    /// rows of 4.
    /// </summary>
    public static readonly LevelKind KillBlock = new("killBlock", "kill block", [
        LevelField.Vector("size", new Vector3(1.2f, 0.8f, 1.2f), 0.05f, 100f, "edge lengths of the row of stakes, standing on the entry's position"),
    ], (root, entry, _) => ObstacleTemplates.DressKillBlock(root, entry.Vector("size")));
}
