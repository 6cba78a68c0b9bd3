using System.Numerics;

namespace TimberTrail.Game.Content.Levels;

/// <summary>A checked value of one configuration field; only the member of the field's type is meaningful.</summary>
public readonly record struct LevelValue(float Number = 0f, bool Flag = false, string? Text = null, Vector3 Vector = default, IReadOnlyList<string>? Ids = null)
{
    public static LevelValue Of(float number) => new(Number: number);
    public static LevelValue Of(bool flag) => new(Flag: flag);
    public static LevelValue Of(string text) => new(Text: text);
    public static LevelValue Of(Vector3 vector) => new(Vector: vector);
    public static LevelValue Of(IReadOnlyList<string> ids) => new(Ids: ids);
}
