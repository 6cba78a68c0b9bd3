using System.Globalization;
using System.Numerics;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// One configuration field of a kind: its name in the file (the script field's own name), its type, its default
/// (none: the field is required) and the range a number must lie in.
/// </summary>
public sealed record LevelField(string Name, LevelFieldType Type, LevelValue? Default, float Min, float Max, string Help)
{
    /// <summary>Coordinates and sizes beyond this are typing mistakes, not levels.</summary>
    public const float Far = 10000f;

    public bool Required => Default == null;

    /// <summary>
    /// The range as the decimals it is written with (0.05, not the float nearest it), so the loader and the schema
    /// both take a value written as the bound itself.
    /// </summary>
    public double Minimum => Written(Min);
    public double Maximum => Written(Max);

    /// <summary>The shortest decimal that reads back as <paramref name="v"/>: what a JSON writer prints for it.</summary>
    public static double Written(float v) => double.Parse(v.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    /// <summary>A text field's own test beyond its type: the problem in an error message's words, or null when sound.</summary>
    public Func<string, string?>? Check { get; init; }

    public static LevelField Number(string name, float? @default, float min, float max, string help) =>
        new(name, LevelFieldType.Number, @default is float d ? LevelValue.Of(d) : null, min, max, help);

    public static LevelField Integer(string name, int? @default, int min, int max, string help) =>
        new(name, LevelFieldType.Integer, @default is int d ? LevelValue.Of((float)d) : null, min, max, help);

    public static LevelField Flag(string name, bool @default, string help) =>
        new(name, LevelFieldType.Flag, LevelValue.Of(@default), 0f, 0f, help);

    public static LevelField Text(string name, string? @default, string help, Func<string, string?>? check = null) =>
        new(name, LevelFieldType.Text, @default != null ? LevelValue.Of(@default) : null, 0f, 0f, help) { Check = check };

    public static LevelField Vector(string name, Vector3? @default, float min, float max, string help) =>
        new(name, LevelFieldType.Vector, @default is Vector3 d ? LevelValue.Of(d) : null, min, max, help);

    /// <summary>Ids of other entries; absent means none.</summary>
    public static LevelField Ids(string name, string help) =>
        new(name, LevelFieldType.Ids, LevelValue.Of(Array.Empty<string>()), 0f, 0f, help);

    /// <summary>What the field wants, in the words of an error message.</summary>
    public string Expected => Type switch
    {
        LevelFieldType.Number => $"a number from {Format(Min)} to {Format(Max)}",
        LevelFieldType.Integer => $"a whole number from {Format(Min)} to {Format(Max)}",
        LevelFieldType.Flag => "true or false",
        LevelFieldType.Text => "a text",
        LevelFieldType.Vector => $"a list of three numbers, each from {Format(Min)} to {Format(Max)}",
        _ => "a list of entry ids (texts)",
    };

    private static string Format(float v) => v.ToString(CultureInfo.InvariantCulture);
}
