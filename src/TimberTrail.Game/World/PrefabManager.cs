using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.World;

/// <summary>The scene's table from template id to template, which every placeholder asks when its section appears.</summary>
public sealed class PrefabManager : Script
{
    /// <summary>One row of the authored table.</summary>
    public sealed record PrefabSpecs(Prefabs name, Template pref);

    private static PrefabManager? instance;

    public static PrefabManager? Instance => SingletonLookup.Resolve(ref instance);

    public List<PrefabSpecs> prefSpecs = new();
    public readonly Dictionary<Prefabs, Template> objDict = new();

    protected override void Created() => AssignPrefabs();

    /// <summary>
    /// Fills the map in list order. It may run twice (a placeholder can ask before this script's Created), so a
    /// second fill overwrites instead of failing; two different templates under one id are an authoring slip we report.
    /// </summary>
    public void AssignPrefabs()
    {
        for (int i = 0; i < prefSpecs.Count; i++)
        {
            var entry = prefSpecs[i];
            if (objDict.TryGetValue(entry.name, out var known) && known != entry.pref)
                GameLog.Warning($"{entry.name} is listed twice in the prefab table; the later template wins.");
            objDict[entry.name] = entry.pref;
        }
    }

    public Template? GivePrefab(Prefabs name)
    {
        if (objDict.Count == 0) AssignPrefabs();
        if (objDict.TryGetValue(name, out var pref)) return pref;
        GameLog.Info(name + " No prefab found!");
        return null;
    }
}
