/*
 * Turns a placeable id into its template and gathers the full id-to-template table. Build picks
 * the factory call for one id, and Specs walks the enum and calls Build for each value, so the
 * enum decides what the table holds and the switch decides how it is made. A new enum value
 * therefore needs its own arm in Build, or Specs throws and no table is returned.
 */
using TimberTrail.Game.Content.Coins;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.World;
using PrefabId = TimberTrail.Game.World.Prefabs;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Prefabs;

/// <summary>The game's table of placeable templates, one for every id, for the scene's <see cref="PrefabManager"/>.</summary>
public static class PrefabCatalog
{
    /// <summary>
    /// Ids that share a factory differ only in the argument: dolphinSwim and dolphinJump both reach
    /// Dolphin, with jump false and true. An id without an arm, such as a number cast to the enum,
    /// throws with that id in the exception.
    /// </summary>
    public static Template Build(PrefabId id) => id switch
    {
        PrefabId.cliff1 => CliffTemplates.Cliff(1),
        PrefabId.cliff2 => CliffTemplates.Cliff(2),
        PrefabId.cliff3 => CliffTemplates.Cliff(3),
        PrefabId.cliff4 => CliffTemplates.Cliff(4),
        PrefabId.cliff5 => CliffTemplates.Cliff(5),
        PrefabId.roof => CliffTemplates.Roof(),
        PrefabId.bear => AnimalTemplates.Animal(QuadrupedKind.Bear),
        PrefabId.wolf => AnimalTemplates.Animal(QuadrupedKind.Wolf),
        PrefabId.crow => BirdTemplates.Crow(),
        PrefabId.pig => AnimalTemplates.Animal(QuadrupedKind.Pig),
        PrefabId.fox => AnimalTemplates.Animal(QuadrupedKind.Fox),
        PrefabId.rabbit => AnimalTemplates.Animal(QuadrupedKind.Rabbit),
        PrefabId.deer => AnimalTemplates.Animal(QuadrupedKind.Deer),
        PrefabId.dolphinSwim => AnimalTemplates.Dolphin(jump: false),
        PrefabId.dolphinJump => AnimalTemplates.Dolphin(jump: true),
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
