using TimberTrail.Game.Content.Coins;
using TimberTrail.Game.Hazards;
using TimberTrail.Game.World;
using PrefabId = TimberTrail.Game.World.Prefabs;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Prefabs;

/// <summary>The game's table of placeable templates, one for every id, for the scene's <see cref="PrefabManager"/>.</summary>
public static class PrefabCatalog
{
    /// <summary>A creature's template comes from its descriptor; the rest are made here.</summary>
    public static Template Build(PrefabId id) => CreatureKinds.Find(id)?.Template() ?? id switch
    {
        PrefabId.cliff1 => CliffTemplates.Cliff(1),
        PrefabId.cliff2 => CliffTemplates.Cliff(2),
        PrefabId.cliff3 => CliffTemplates.Cliff(3),
        PrefabId.cliff4 => CliffTemplates.Cliff(4),
        PrefabId.cliff5 => CliffTemplates.Cliff(5),
        PrefabId.roof => CliffTemplates.Roof(),
        PrefabId.longBeach => GroundTemplates.LongBeach(),
        PrefabId.island => GroundTemplates.Island(),
        PrefabId.flatTerrain => GroundTemplates.FlatTerrain(),
        PrefabId.riverBank => GroundTemplates.RiverBank(grass: false),
        PrefabId.hill => GroundTemplates.Hill(),
        PrefabId.mountainA => BackgroundTemplates.MountainA(),
        PrefabId.mountainB => BackgroundTemplates.MountainB(),
        PrefabId.coin => CoinTemplate.Build(),
        PrefabId.riverBankGrass => GroundTemplates.RiverBank(grass: true),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "No template is made for this id."),
    };

    /// <summary>Every id with its template, in id order.</summary>
    public static List<PrefabManager.PrefabSpecs> Specs()
    {
        // The values come sorted by their number, not by the order of the switch arms.
        var ids = Enum.GetValues<PrefabId>();
        var table = new List<PrefabManager.PrefabSpecs>(ids.Length);
        foreach (var id in ids) table.Add(new PrefabManager.PrefabSpecs(id, Build(id)));
        return table;
    }
}
