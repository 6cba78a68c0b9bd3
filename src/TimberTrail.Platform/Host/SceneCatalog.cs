/*
 * Keeps scene builders in constructor order, so a scene's build index is its position in the
 * argument list.
 */
namespace TimberTrail.Platform.Host;

/// <summary>The scenes the game can load, by build index and by name.</summary>
public sealed class SceneCatalog
{
    private readonly List<ISceneBuilder> _scenes = new();

    public SceneCatalog(params ISceneBuilder[] scenes) => _scenes.AddRange(scenes);

    public int Count => _scenes.Count;

    /// <summary>
    /// The unsigned cast turns a negative index into a huge one, so one comparison rejects both
    /// ends.
    /// </summary>
    public ISceneBuilder this[int index] =>
        (uint)index < (uint)_scenes.Count ? _scenes[index]
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"There is no scene with index {index}; the game has {_scenes.Count}.");

    public int IndexOf(string name)
    {
        // Matching is case-sensitive, and the lowest index wins when names repeat.
        for (int i = 0; i < _scenes.Count; i++)
            if (_scenes[i].Name == name) return i;
        throw new ArgumentException($"There is no scene named '{name}'. Known scenes: {string.Join(", ", _scenes.Select(s => s.Name))}.", nameof(name));
    }
}
