using System.Numerics;

namespace TimberTrail.Game.Editor;

/// <summary>
/// The box an entry covers in the side view, for picking it and drawing its outline, and where its handle is when it
/// has one: the right end of something with a width, the top right corner of a zone.
/// </summary>
public readonly record struct EntryBounds(Vector2 Min, Vector2 Max, EntryHandle Handle, Vector2 HandleAt)
{
    /// <summary>Of a kind with no size of its own: about a creature's or a coin's.</summary>
    private static readonly Vector2 Small = new(1.6f, 1.6f);

    /// <summary>The shown width of the game's rock and ground templates, by kind.</summary>
    private static readonly Dictionary<string, float> TemplateWidths = new(StringComparer.Ordinal)
    {
        ["cliff1"] = 4f, ["cliff2"] = 6.5f, ["cliff3"] = 2.6f, ["cliff4"] = 9f, ["cliff5"] = 14f, ["roof"] = 10f,
        ["longBeach"] = 30f, ["island"] = 7f, ["flatTerrain"] = 20f, ["riverBank"] = 10f, ["riverBankGrass"] = 10f, ["hill"] = 16f,
    };

    public float Area => (Max.X - Min.X) * (Max.Y - Min.Y);

    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    public static EntryBounds Of(EditorEntry e)
    {
        var p = e.Point;
        if (e.Kind?.Field("width") != null && e.KindName != "pond")
        {
            float width = e.Number("width");
            float depth = e.KindName == "water" ? 7f : e.Kind.Field("bottom") != null ? Math.Clamp(p.Y - e.Number("bottom"), 0.5f, 4f) : 1f;
            return new EntryBounds(new Vector2(p.X, p.Y - depth), new Vector2(p.X + width, p.Y), EntryHandle.Width, new Vector2(p.X + width, p.Y));
        }
        if (e.Kind?.Field("size") is { Type: Content.Levels.LevelFieldType.Vector })
        {
            var half = new Vector2(e.Vector("size").X, e.Vector("size").Y) * 0.5f;
            return new EntryBounds(p - half, p + half, EntryHandle.Size, p + half);
        }
        if (TemplateWidths.TryGetValue(e.KindName, out float w))
            return new EntryBounds(new Vector2(p.X, p.Y - 3f), new Vector2(p.X + w, p.Y), EntryHandle.None, p);
        return new EntryBounds(p - new Vector2(Small.X * 0.5f, 0.25f), p + new Vector2(Small.X * 0.5f, Small.Y), EntryHandle.None, p);
    }
}
