using TimberTrail.Game.Content.Levels;
using PrefabId = TimberTrail.Game.World.Prefabs;

namespace TimberTrail.Game.Hazards;

/// <summary>
/// Every creature of the game, in the order the level files' schema lists them. A new creature is its descriptor
/// (and its handler, when it behaves anew) and one line here: the level kinds, the numbered templates and the checks
/// follow from this list.
/// </summary>
public static class CreatureKinds
{
    public static readonly IReadOnlyList<CreatureKind> All =
    [
        BearKind.Instance,
        WolfKind.Instance,
        PigKind.Instance,
        FoxKind.Instance,
        RabbitKind.Instance,
        DeerKind.Instance,
        CrowKind.Instance,
        WaypointBirdKind.Instance,
        SkyBirdKind.Instance,
        LeapingSharkKind.Instance,
        SwimmingSharkKind.Instance,
        DolphinKind.Swimming,
        DolphinKind.Leaping,
    ];

    /// <summary>The level kinds of every creature, in the list's order.</summary>
    public static IEnumerable<LevelKind> LevelKinds()
    {
        foreach (var creature in All)
            foreach (var kind in creature.LevelKinds())
                yield return kind;
    }

    /// <summary>The creature a numbered template id stands for, or none.</summary>
    public static CreatureKind? Find(PrefabId id)
    {
        foreach (var creature in All)
            if (creature.Prefab == id) return creature;
        return null;
    }
}
