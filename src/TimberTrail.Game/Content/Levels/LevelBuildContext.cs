using TimberTrail.Game.Content.Sky;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Levels;

/// <summary>What a kind's builder may use besides its own entry: the scene, the level group, its light and the other entries by id.</summary>
public sealed class LevelBuildContext
{
    private readonly Dictionary<string, SceneObject> byId;

    public LevelBuildContext(Scene scene, SceneObject group, LevelDefinition level, DayLight light, Dictionary<string, SceneObject> byId)
    {
        Light = light;
        Scene = scene;
        Group = group;
        Level = level;
        this.byId = byId;
    }

    public Scene Scene { get; }
    public SceneObject Group { get; }
    public LevelDefinition Level { get; }

    /// <summary>The time of day the scene is lit for, the level's own or the one asked for over it.</summary>
    public DayLight Light { get; }

    /// <summary>The objects of the entries named in an id field; the loader has checked that every id exists.</summary>
    public SceneObject[] Resolve(IReadOnlyList<string> ids)
    {
        var result = new SceneObject[ids.Count];
        for (int i = 0; i < ids.Count; i++) result[i] = byId[ids[i]];
        return result;
    }
}
