using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Game.Editor;

/// <summary>
/// Where a field the editor adds goes among those a level or an entry already has: the loader's own order of the
/// level's fields, and for an entry the common fields, then its kind's in the order they are registered. A field
/// neither knows goes last, and what a file already has stays where it is.
/// </summary>
public static class LevelKeyOrder
{
    private const int Unknown = int.MaxValue;

    public static int Top(string name) => Array.IndexOf(LevelParser.TopFields, name) is int i and >= 0 ? i : Unknown;

    public static Func<string, int> Entry(LevelKind? kind) => name =>
    {
        int common = Array.IndexOf(LevelEntry.CommonFields, name);
        if (common >= 0) return common;
        if (kind != null)
            for (int i = 0; i < kind.Fields.Count; i++)
                if (kind.Fields[i].Name == name) return LevelEntry.CommonFields.Length + i;
        return Unknown;
    };
}
