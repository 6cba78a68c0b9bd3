using TimberTrail.Game.World;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// Behaviours that live on other entries' objects: the entry names them in <c>on</c> and adds its script to each (to
/// the clone, when the entry named is a template placeholder). They are built after every other entry.
/// </summary>
public static class AttachedKinds
{
    public static readonly LevelField On = LevelField.Ids("on", "ids of the entries the behaviour goes on");

    public static LevelKind Of<T>(string name, string description, LevelField[] fields, Func<LevelEntry, LevelBuildContext, T> make) where T : Script =>
        new(name, description, [On, .. fields], (root, entry, context) =>
        {
            var targets = context.Resolve(entry.Ids(On.Name));
            for (int i = 0; i < targets.Length; i++) PlacedKinds.Target(targets[i]).AddScript(make(entry, context));
        }) { BuildsAfterOthers = true, StandsNowhere = true };

    public static LevelKind Of<T>(string name, string description) where T : Script, new() => Of(name, description, [], (_, _) => new T());

    /// <summary>The one object an optional single-id field names, or none.</summary>
    public static SceneObject? One(LevelEntry entry, LevelBuildContext context, string field)
    {
        var ids = entry.Ids(field);
        return ids.Count > 0 ? PlacedKinds.Target(context.Resolve(ids)[0]) : null;
    }
}
