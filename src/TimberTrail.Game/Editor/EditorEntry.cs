using System.Numerics;
using System.Text.Json;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Core;

namespace TimberTrail.Game.Editor;

/// <summary>
/// One entry as the editor shows it: its kind, id and place read from the file's own text, and its fields by name.
/// An entry the loader would refuse still shows, at whatever place it names, so its problem can be picked and mended.
/// </summary>
public sealed class EditorEntry
{
    public EditorEntry(int index, JsonNode node, LevelKindRegistry registry)
    {
        Index = index;
        Block = node as JsonBlock ?? new JsonBlock("{", [], "}");
        KindName = Read("kind")?.Text ?? "";
        Kind = registry.Find(KindName);
        Id = Read("id") is { Kind: JsonValueKind.String } id ? id.Text : null;
        if (Read("position") is { Kind: JsonValueKind.Array } p && p.Items.Count >= 2)
        {
            HasDepth = p.Items.Count == 3;
            Position = new Vector3((float)p.Items[0].Number, (float)p.Items[1].Number, HasDepth ? (float)p.Items[2].Number : LevelController.zPos);
        }
        else Position = new Vector3(0f, 0f, LevelController.zPos);
    }

    public int Index { get; }
    public JsonBlock Block { get; }
    public string KindName { get; }
    public LevelKind? Kind { get; }
    public string? Id { get; }
    public Vector3 Position { get; }

    /// <summary>Whether the file gives the depth; an entry on the running plane is written [x, y].</summary>
    public bool HasDepth { get; }

    public Vector2 Point => new(Position.X, Position.Y);

    private EntryBounds? bounds;

    /// <summary>Worked out once: an entry never changes, a change makes a new one.</summary>
    public EntryBounds Bounds => bounds ??= EntryBounds.Of(this);

    public JsonAt? Read(string field) => JsonValues.Read(Block.Get(field));

    /// <summary>A number field as the file gives it, else its default, else 0.</summary>
    public float Number(string field)
    {
        if (Read(field) is { IsNumber: true } given) return (float)given.Number;
        return Kind?.Field(field)?.Default?.Number ?? 0f;
    }

    public Vector3 Vector(string field)
    {
        if (Read(field) is { Kind: JsonValueKind.Array } v && v.Items.Count == 3) return new Vector3((float)v.Items[0].Number, (float)v.Items[1].Number, (float)v.Items[2].Number);
        return Kind?.Field(field)?.Default?.Vector ?? Vector3.One;
    }

    public Func<string, int> Order => LevelKeyOrder.Entry(Kind);

    public override string ToString() => Id != null ? $"{KindName} \"{Id}\"" : $"{KindName} #{Index}";
}
