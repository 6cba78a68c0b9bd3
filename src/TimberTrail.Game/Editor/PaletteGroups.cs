using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Game.Editor;

/// <summary>
/// The palette's groups, as the level author's manual groups the kinds. A kind the lists below do not name is a
/// creature or a hazard (those come in as one block from their own registrations), so every kind the registry
/// knows has a place, however many are added.
/// </summary>
public static class PaletteGroups
{
    public static readonly string[] Names = ["ground and water", "zones", "templates", "decoration", "hazards", "spawner", "behaviours"];

    private const int Hazards = 4, Behaviours = 6;

    private static readonly Dictionary<string, int> Named = new(StringComparer.Ordinal)
    {
        ["ground"] = 0, ["water"] = 0, ["platformRow"] = 0, ["meadow"] = 0, ["pond"] = 0,
        ["killVolume"] = 1, ["levelEnd"] = 1, ["activateStuff"] = 1, ["heightDetector"] = 1,
        ["cliff1"] = 2, ["cliff2"] = 2, ["cliff3"] = 2, ["cliff4"] = 2, ["cliff5"] = 2, ["roof"] = 2, ["longBeach"] = 2, ["island"] = 2,
        ["flatTerrain"] = 2, ["riverBank"] = 2, ["riverBankGrass"] = 2, ["hill"] = 2, ["mountainA"] = 2, ["mountainB"] = 2, ["coin"] = 2,
        ["tree"] = 3, ["bush"] = 3, ["stone"] = 3, ["grass"] = 3, ["pigScale"] = 3, ["cabin"] = 3, ["lantern"] = 3, ["cart"] = 3,
        ["grazingDeer"] = 3, ["grazingRabbit"] = 3, ["circlingCrow"] = 3, ["cloud"] = 3, ["leaves"] = 3,
        ["levelEvent"] = 5, ["stretchRoad"] = 5,
    };

    public static int Of(LevelKind kind) => kind.StandsNowhere ? Behaviours : Named.TryGetValue(kind.Name, out int group) ? group : Hazards;

    /// <summary>The kinds of one group, in the order they are registered.</summary>
    public static List<LevelKind> Kinds(LevelKindRegistry registry, int group)
    {
        var kinds = new List<LevelKind>();
        foreach (var name in registry.Names)
            if (registry.Find(name) is { } kind && Of(kind) == group) kinds.Add(kind);
        return kinds;
    }
}
