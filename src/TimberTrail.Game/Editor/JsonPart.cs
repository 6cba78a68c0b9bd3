namespace TimberTrail.Game.Editor;

/// <summary>
/// One member of an object or one item of a list. <see cref="Lead"/> is everything between the previous value and
/// this one (its comma, spaces and blank lines); <see cref="Key"/> is the member's name as written with its colon
/// (empty for a list item); <see cref="Name"/> is that name read.
/// </summary>
public sealed record JsonPart(string Lead, string? Name, string Key, JsonNode Value);
