using System.Numerics;

namespace TimberTrail.Game.Content.Levels;

/// <summary>One checked entry of a level file: its kind, where it stands, and its configuration fields by name.</summary>
public sealed class LevelEntry
{
    /// <summary>What every entry may carry besides its kind's own fields.</summary>
    public static readonly string[] CommonFields = ["kind", "id", "position", "rotation", "scale"];

    public required int Index { get; init; }
    public required LevelKind Kind { get; init; }
    public string? Id { get; init; }
    public Vector3 Position { get; init; }
    public Quaternion Rotation { get; init; } = Quaternion.Identity;
    public Vector3 Scale { get; init; } = Vector3.One;
    public required IReadOnlyDictionary<string, LevelValue> Values { get; init; }

    public float Number(string field) => Value(field).Number;
    public int Integer(string field) => (int)Value(field).Number;
    public bool Flag(string field) => Value(field).Flag;
    public string Text(string field) => Value(field).Text ?? "";
    public Vector3 Vector(string field) => Value(field).Vector;
    public IReadOnlyList<string> Ids(string field) => Value(field).Ids ?? Array.Empty<string>();

    /// <summary>Builders ask only for fields their kind declares; the loader has filled each one or its default.</summary>
    private LevelValue Value(string field) =>
        Values.TryGetValue(field, out var value) ? value
        : throw new KeyNotFoundException($"The kind \"{Kind.Name}\" has no field \"{field}\".");

    public override string ToString() => Id != null ? $"{Kind.Name} \"{Id}\"" : $"{Kind.Name} #{Index}";
}
