using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Hazards;

/// <summary>
/// The hazards on the run that kill at a touch, while they are active: the hazard cues look here each frame rather
/// than search the scene. Their detectors sign in and out themselves.
/// </summary>
public static class Killers
{
    private static readonly List<SceneObject> live = new();

    public static IReadOnlyList<SceneObject> Live => live;

    public static void Add(SceneObject hazard)
    {
        if (!live.Contains(hazard)) live.Add(hazard);
    }

    public static void Remove(SceneObject hazard) => live.Remove(hazard);

    /// <summary>None; for tests, which share the process.</summary>
    public static void Clear() => live.Clear();
}
