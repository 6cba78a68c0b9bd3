using System.Globalization;
using System.Text;
using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Game.Tests.Content.Levels;

/// <summary>
/// The manual's table of every kind's fields, written from the registry as the schema is, so the ranges and
/// defaults an author reads are the ones the loader and the schema hold.
/// </summary>
public static class LevelFieldTable
{
    public const string Begin = "<!-- fields: written from the registered kinds; a test keeps it so -->";
    public const string End = "<!-- /fields -->";

    public static string Build(LevelKindRegistry registry)
    {
        var text = new StringBuilder(Begin).Append("\n\n| kind | field | takes | default |\n|---|---|---|---|\n");
        foreach (var name in registry.Names)
            foreach (var field in registry.Find(name)!.Fields)
                text.Append($"| `{name}` | `{field.Name}` | {field.Expected} | {Default(field)} |\n");
        return text.Append('\n').Append(End).ToString();
    }

    private static string Default(LevelField field)
    {
        if (field.Default is not { } d) return "required";
        return field.Type switch
        {
            LevelFieldType.Number or LevelFieldType.Integer => Number(d.Number),
            LevelFieldType.Flag => d.Flag ? "true" : "false",
            LevelFieldType.Text => $"\"{d.Text}\"",
            LevelFieldType.Vector => $"[{Number(d.Vector.X)}, {Number(d.Vector.Y)}, {Number(d.Vector.Z)}]",
            _ => "none",
        };
    }

    private static string Number(float v) => v.ToString(CultureInfo.InvariantCulture);
}
