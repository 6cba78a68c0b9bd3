/*
 * Fills a LevelKindRegistry in one chained expression, where each Add hands back the same registry
 * so the next call can follow. LevelKindRegistry.Default runs Register on its first read and keeps
 * the result, which LevelFiles.Load then passes to the loader. A kind pairs its field list (names,
 * ranges, defaults) with a builder that reads those fields from a LevelEntry by name, so the two
 * must agree: asking an entry for an undeclared field throws KeyNotFoundException. Add stores the
 * builder without calling it. Kinds that share a shape come ready-made from helper classes, the
 * rest are written out in place.
 */
using System.Numerics;
using TimberTrail.Game.Content.Menu;
using TimberTrail.Game.Content.Prefabs;
using TimberTrail.Game.Hazards;
using TimberTrail.Game.World;
using PrefabId = TimberTrail.Game.World.Prefabs;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// The game's kinds of placed level objects, one registration each: the name a file uses, what messages call it,
/// its configuration fields (the script fields' own names) and its builder. Add a kind here (a creature in
/// <see cref="CreatureKinds"/>, whose kinds come in as one block); the loader, the checks and the schema follow from
/// the registration.
/// </summary>
public static class LevelKinds
{
    /// <summary>
    /// A null default makes a field required: ground's width must be written, while bottom falls
    /// back to -14. Add throws ArgumentException for a name already taken or a field named like a
    /// common one (say, position), so such a mistake fails the read of LevelKindRegistry.Default,
    /// and a second Register on the same registry fails at ground. LevelGaps.First finds killVolume
    /// by comparing Build with ZoneKinds.KillVolume and reads its Size field; wrapping that builder
    /// in a lambda would make it find no gap. In distanceClose, dist is squared, so removal at 15
    /// units needs 225.
    /// </summary>
    public static LevelKindRegistry Register(LevelKindRegistry r) => r
        .Add(new("ground", "ground", [LevelField.Number("width", null, 0.5f, LevelParser.MaxLength, "length along x from the entry's position, which is the top left corner"), LevelField.Number("bottom", -14f, -LevelField.Far, LevelField.Far, "y of the bottom face"), LevelField.Flag("hasCollider", true, "solid: the character runs on it"), LevelField.Flag("noGrass", false, "bare rock instead of a grassy top")], GroundKind.Build))
        .Add(new("water", "water", [LevelField.Number("width", null, 0.5f, LevelParser.MaxLength, "length along x from the entry's position, the left end of the surface")], SceneryKinds.Water))
        .Add(new("killVolume", "kill volume", [ZoneKinds.Size], ZoneKinds.KillVolume))
        .Add(new("levelEnd", "level end", [], ZoneKinds.LevelEnd))
        .Add(new("levelEvent", "level event", [LevelField.Text("call", null, "what the runner's first entry calls, once: " + LevelEventCalls.Signatures, LevelEventCalls.Check), LevelField.Vector("size", new Vector3(1f, 12f, 8f), 0.05f, LevelField.Far, "edge lengths of the box around the entry's position")], ZoneKinds.LevelEvent))
        .Add(new("stretchRoad", "stretch road", [
            LevelField.Number("above", Kits.SpawnerKit.BandAbove, 1f, 20f, "how far over the road the spawner's platforms may stand"),
            LevelField.Number("below", Kits.SpawnerKit.BandBelow, 1f, 20f, "how far under the road the spawner's platforms may hang"),
            LevelField.Number("platformEvery", Kits.SpawnerKit.PlatformEvery, 2f, 200f, "units of run between two steps of platforms"),
            LevelField.Number("crowsEvery", Kits.SpawnerKit.CrowsEvery, 2f, 200f, "units of run between two steps of crows"),
            LevelField.Number("sharksEvery", Kits.SpawnerKit.SharksEvery, 2f, 200f, "units of run between two leaping sharks"),
        ], StretchRoadKind.Build) { MostPerLevel = 1 })
        .Add(new("activateStuff", "activation zone", [ZoneKinds.Size, LevelField.Ids("stuff", "ids of the entries hidden until anything enters the zone, then shown one by one")], ZoneKinds.ActivateStuff) { BuildsAfterOthers = true })
        .Add(new("heightDetector", "camera zone", [ZoneKinds.Size, LevelField.Number("min", 0f, -LevelField.Far, LevelField.Far, "lowest height the camera follows to from here on; 0: no limit"), LevelField.Number("max", 0f, -LevelField.Far, LevelField.Far, "highest height the camera follows to from here on; 0: no limit")], ZoneKinds.HeightDetector))
        .Add(new("platformRow", "row of logs", [LevelField.Integer("pieces", 3, 1, 200, "how many logs"), LevelField.Number("spacing", 1f, 0.1f, 10f, "x between neighbouring logs; the gaps fill with filler logs")], SceneryKinds.PlatformRow))
        .Add(new("tree", "tree", [LevelField.Flag("small", false, "the smaller pine")], SceneryKinds.Tree))
        .Add(new("bush", "bush", [LevelField.Integer("variant", 0, 0, 2, "which of the three bush shapes")], SceneryKinds.Bush))
        .Add(new("grass", "grass", [], SceneryKinds.Grass))
        .Add(new("stone", "stone", [LevelField.Integer("variant", 0, 0, 2, "which of the three boulder shapes")], SceneryKinds.Stone))
        .Add(new("pigScale", "pig size", [], SceneryKinds.PigScale))
        .Add(PlacedKinds.Rock(PrefabId.cliff1, "ledge cliff"))
        .Add(PlacedKinds.Rock(PrefabId.cliff2, "block cliff"))
        .Add(PlacedKinds.Rock(PrefabId.cliff3, "pillar cliff"))
        .Add(PlacedKinds.Rock(PrefabId.cliff4, "shelf cliff"))
        .Add(PlacedKinds.Rock(PrefabId.cliff5, "wall cliff"))
        .Add(PlacedKinds.Plain(PrefabId.roof, "cave roof"))
        .Add(PlacedKinds.Ground(PrefabId.longBeach, "long beach"))
        .Add(PlacedKinds.Ground(PrefabId.island, "island"))
        .Add(PlacedKinds.Ground(PrefabId.flatTerrain, "flat terrain"))
        .Add(PlacedKinds.Ground(PrefabId.riverBank, "river bank"))
        .Add(PlacedKinds.Ground(PrefabId.hill, "hill"))
        .Add(PlacedKinds.Plain(PrefabId.mountainA, "broad mountain"))
        .Add(PlacedKinds.Plain(PrefabId.mountainB, "peaked mountain"))
        .Add(PlacedKinds.Plain(PrefabId.coin, "coin"))
        .Add(PlacedKinds.Ground(PrefabId.riverBankGrass, "grassy river bank"))
        .Add(new("meadow", "meadow", [
            LevelField.Number("width", null, 0.5f, LevelParser.MaxLength, "length along x from the entry's position, its front left corner"),
            LevelField.Number("depth", null, 0.5f, 200f, "how far it reaches away from the camera"),
        ], MenuKinds.Meadow))
        .Add(new("pond", "pond", [
            LevelField.Number("width", null, 0.5f, 200f, "across, along x, centred on the entry's position"),
            LevelField.Number("depth", null, 0.5f, 200f, "along z, away from the camera"),
        ], MenuKinds.Pond))
        .Add(new("cabin", "log cabin", [], MenuKinds.Cabin))
        .Add(new("lantern", "lantern", [], MenuKinds.Lantern))
        .Add(new("cart", "cart", [LevelField.Number("roll", 0.3f, 0f, 5f, "how briskly it rocks back and forth, units per second at most")], MenuKinds.Cart))
        .Add(new("grazingDeer", "grazing deer", [LevelField.Number("pace", 1f, 0.05f, 5f, "speed of its idle animation")], MenuKinds.Deer))
        .Add(new("grazingRabbit", "grazing rabbit", [LevelField.Number("pace", 1f, 0.05f, 5f, "speed of its idle animation")], MenuKinds.Rabbit))
        .Add(new("circlingCrow", "circling crow", [
            LevelField.Number("radius", 6f, 0.5f, 100f, "of the circle round the entry's position"),
            LevelField.Number("speed", 20f, -360f, 360f, "degrees per second; negative circles the other way"),
        ], MenuKinds.Crow))
        .Add(new("cloud", "cloud", [
            LevelField.Number("size", 6f, 0.5f, 100f, "width of the cloud"),
            LevelField.Integer("seed", 1, 0, 1000000, "which of the cloud shapes"),
        ], MenuKinds.Cloud))
        .Add(new("leaves", "drifting leaves", [
            LevelField.Vector("size", new Vector3(12f, 4f, 4f), 0.1f, 200f, "edge lengths of the box around the entry's position they drift in"),
            LevelField.Integer("count", 12, 1, 200, "how many"),
        ], MenuKinds.Leaves))
        .AddAll(CreatureKinds.LevelKinds())
        .Add(HazardKinds.WalkingFigure)
        .Add(HazardKinds.StandingFigure)
        .Add(HazardKinds.RollingRock)
        .Add(HazardKinds.SmallStone)
        .Add(HazardKinds.Crate)
        .Add(HazardKinds.PlankBridge)
        .Add(HazardKinds.KillBlock)
        .Add(AttachedKinds.Of<CloseOnTrigggerEnter>("closeOnTrigggerEnter", "hide on the runner's touch"))
        .Add(AttachedKinds.Of("distanceClose", "removal behind the runner", [LevelField.Number("dist", 100f, 0f, 1e8f, "squared distance past which the object goes once the runner has passed it: 100 removes at 10 units")], (e, _) => new DistanceClose { dist = e.Number("dist") }))
        .Add(AttachedKinds.Of("destroyObstacle", "obstacle removal", [LevelField.Ids("bear", "id of the bear the obstacle carries one time in three (at most one)")], (e, c) => new DestroyObstacle { bear = AttachedKinds.One(e, c, "bear") }))
        .Add(AttachedKinds.Of<ActivateMeshCollider>("activateMeshCollider", "collider while seen"))
        .Add(AttachedKinds.Of<CheckVisibility>("checkVisibility", "hide once passed and unseen"))
        .Add(AttachedKinds.Of<DesetAfterPlayer>("desetAfterPlayer", "detach, hide once passed and unseen"))
        .Add(AttachedKinds.Of("deActivate", "timed hide", [LevelField.Number("time", null, 0f, 3600f, "seconds after the first frame")], (e, _) => new DeActivate { time = e.Number("time") }))
        .Add(AttachedKinds.Of("closeThis", "timed close", [LevelField.Number("time", null, 0f, 3600f, "seconds after the first frame")], (e, _) => new CloseThis { time = e.Number("time") }));
}
