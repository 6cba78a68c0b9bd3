using System.Globalization;
using System.Numerics;
using System.Text;
using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Game.Editor;

/// <summary>Values as the level files write them, and read back from a written value.</summary>
public static class JsonValues
{
    /// <summary>The shortest decimal that reads back as the number; a whole number without a point, never "-0".</summary>
    public static string Number(float v) => v == 0f ? "0" : v.ToString(CultureInfo.InvariantCulture);

    public static string Flag(bool v) => v ? "true" : "false";

    public static string Numbers(ReadOnlySpan<float> values)
    {
        var text = new StringBuilder("[");
        for (int i = 0; i < values.Length; i++) text.Append(i > 0 ? ", " : "").Append(Number(values[i]));
        return text.Append(']').ToString();
    }

    public static string Vector(Vector3 v) => Numbers([v.X, v.Y, v.Z]);

    public static string Texts(IReadOnlyList<string> texts)
    {
        var text = new StringBuilder("[");
        for (int i = 0; i < texts.Count; i++) text.Append(i > 0 ? ", " : "").Append(Text(texts[i]));
        return text.Append(']').ToString();
    }

    /// <summary>A JSON string: quotes, backslashes and control characters escaped, every other character as it is.</summary>
    public static string Text(string value)
    {
        var text = new StringBuilder(value.Length + 2).Append('"');
        foreach (char c in value)
        {
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                default:
                    if (c < ' ') text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else text.Append(c);
                    break;
            }
        }
        return text.Append('"').ToString();
    }

    /// <summary>A written value read, or null when it is no JSON (a value the file never had).</summary>
    public static JsonAt? Read(JsonNode? node)
    {
        if (node == null) return null;
        try
        {
            return JsonAtParser.Parse(Encoding.UTF8.GetBytes(node.Render()));
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or BrokenTextException)
        {
            return null;
        }
    }
}
