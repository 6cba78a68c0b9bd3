using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Game.Editor;

/// <summary>
/// What a kind's required fields hold when it is dragged in from the palette, so a placed entry loads at once and
/// only the fields an author cares about need changing.
/// </summary>
public static class EntryStarter
{
    public static JsonBlock Fill(JsonBlock entry, LevelKind kind)
    {
        var order = LevelKeyOrder.Entry(kind);
        foreach (var field in kind.Fields)
            if (field.Required) entry = entry.With(field.Name, new JsonRaw(Starting(field)), order);
        return entry;
    }

    private static string Starting(LevelField field) => field.Type switch
    {
        LevelFieldType.Number or LevelFieldType.Integer => JsonValues.Number(Math.Clamp(field.Name is "width" or "depth" ? 8f : 1f, field.Min, field.Max)),
        LevelFieldType.Text => JsonValues.Text(field.Name == "call" ? LevelEventCalls.Points[^1].Name : ""),
        LevelFieldType.Vector => JsonValues.Numbers([1f, 1f, 1f]),
        LevelFieldType.Flag => "false",
        _ => "[]",
    };
}
