using System.Numerics;
using TimberTrail.Game.Content.Prefabs;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// The game's kinds of placed level objects, one registration each: the name a file uses, what messages call it,
/// its configuration fields (the script fields' own names) and its builder. Add a kind here; the loader, the checks
/// and the schema follow from the registration.
/// </summary>
public static class LevelKinds
{
    public static LevelKindRegistry Register(LevelKindRegistry r) => r
        .Add(new("ground", "ground", [
            LevelField.Number("width", null, 0.5f, LevelParser.MaxLength, "length along x from the entry's position, which is the top left corner"),
            LevelField.Number("bottom", -14f, -LevelField.Far, LevelField.Far, "y of the bottom face"),
            LevelField.Flag("hasCollider", true, "solid: the character runs on it"),
            LevelField.Flag("noGrass", false, "bare rock instead of a grassy top"),
        ], GroundKind.Build))
        .Add(new("water", "water", [
            LevelField.Number("width", null, 0.5f, LevelParser.MaxLength, "length along x from the entry's position, the left end of the surface"),
            LevelField.Number("depth", 3f, 0.5f, 100f, "from the surface down to the bed"),
        ], WaterKind.Build))
        .Add(new("killVolume", "kill volume", [
            LevelField.Vector("size", new Vector3(4f, 1f, 8f), 0.05f, LevelField.Far, "edge lengths of the box around the entry's position"),
        ], ZoneKinds.KillVolume))
        .Add(new("levelEnd", "level end", [
            LevelField.Vector("size", new Vector3(1f, 12f, 8f), 0.05f, LevelField.Far, "edge lengths of the box around the entry's position"),
        ], ZoneKinds.LevelEnd))
        .Add(new("levelEvent", "level event", [
            LevelField.Text("call", null, "what the runner's first entry calls, once: " + LevelEventCalls.Signatures, LevelEventCalls.Check),
            LevelField.Vector("size", new Vector3(1f, 12f, 8f), 0.05f, LevelField.Far, "edge lengths of the box around the entry's position"),
        ], ZoneKinds.LevelEvent))
        .Add(new("stretchRoad", "stretch road", [
            LevelField.Number("above", Kits.SpawnerKit.BandAbove, 1f, 20f, "how far over the road the spawner's platforms may stand"),
            LevelField.Number("below", Kits.SpawnerKit.BandBelow, 1f, 20f, "how far under the road the spawner's platforms may hang"),
        ], StretchRoadKind.Build))
        .Add(new("pine", "pine", [
            LevelField.Flag("small", false, "the smaller pine"),
        ], DecorationKinds.Pine))
        .Add(new("stone", "stone", [
            LevelField.Number("size", 1f, 0.05f, 100f, "diameter"),
            LevelField.Integer("seed", 1, 0, 1000000, "which of the boulder shapes"),
        ], DecorationKinds.Stone))
        .Add(new("grassTuft", "grass tuft", [], DecorationKinds.GrassTuft))
        .Add(HazardKinds.Bear)
        .Add(HazardKinds.Wolf)
        .Add(HazardKinds.Pig)
        .Add(HazardKinds.Fox)
        .Add(HazardKinds.Rabbit)
        .Add(HazardKinds.Deer)
        .Add(HazardKinds.Crow)
        .Add(HazardKinds.WaypointBird)
        .Add(HazardKinds.Waypoint)
        .Add(HazardKinds.SkyBird)
        .Add(HazardKinds.SharkLeap)
        .Add(HazardKinds.SharkSwim)
        .Add(HazardKinds.DolphinSwim)
        .Add(HazardKinds.DolphinJump)
        .Add(HazardKinds.WalkingFigure)
        .Add(HazardKinds.StandingFigure)
        .Add(HazardKinds.RollingRock)
        .Add(HazardKinds.SmallStone)
        .Add(HazardKinds.Crate)
        .Add(HazardKinds.PlankBridge)
        .Add(HazardKinds.KillBlock);
}
