namespace TimberTrail.Game.Content.Levels;

/// <summary>One "name": value pair of a JSON object, with where its name stands.</summary>
public readonly record struct JsonAtProperty(string Name, int Offset, JsonAt Value);
