namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// Every kind a level file may name. The loader knows nothing of kinds but what is registered here, so a new kind of
/// object is one <see cref="Add"/> line (in <see cref="LevelKinds"/>) and never a change to the loader.
/// </summary>
public sealed class LevelKindRegistry
{
    private readonly Dictionary<string, LevelKind> kinds = new(StringComparer.Ordinal);
    private readonly List<string> names = new();

    private static LevelKindRegistry? standard;

    /// <summary>The game's kinds.</summary>
    public static LevelKindRegistry Default => standard ??= LevelKinds.Register(new LevelKindRegistry());

    public IReadOnlyList<string> Names => names;

    public LevelKindRegistry Add(LevelKind kind)
    {
        if (!kinds.TryAdd(kind.Name, kind)) throw new ArgumentException($"The level kind \"{kind.Name}\" is registered twice.", nameof(kind));
        foreach (var field in kind.Fields)
            if (Array.IndexOf(LevelEntry.CommonFields, field.Name) >= 0)
                throw new ArgumentException($"The level kind \"{kind.Name}\" declares \"{field.Name}\", which every entry already has.", nameof(kind));
        names.Add(kind.Name);
        return this;
    }

    public LevelKindRegistry AddAll(IEnumerable<LevelKind> more)
    {
        foreach (var kind in more) Add(kind);
        return this;
    }

    public LevelKind? Find(string name) => kinds.GetValueOrDefault(name);
}
