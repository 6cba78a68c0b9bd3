using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Game.Tests.Content.Levels;

/// <summary>
/// A thousand damaged copies of the shipped level 1: the loader never throws, every error names the file with a
/// position, and a damaged entry is named by its index.
/// </summary>
public class LevelFuzzTests
{
    private const int Cases = 1000;
    private const int BuiltAtMost = 40;
    private const string FileName = "level-1.json";

    private enum Damage { DeleteField, DuplicateField, WrongType, Huge, Negate, NaN, UnknownKind, UnknownField, DeleteKindOrPosition, TopLevel, BrokenCharacter, Truncate, BrokenText }

    [Fact]
    public void DamagedCopiesOfLevelOneNeverCrashAndAlwaysSayWhere()
    {
        string original = LevelSamples.ShippedLevelOne;
        int entries = JsonNode.Parse(original)!["entries"]!.AsArray().Count;
        int built = 0;
        var refusedBy = new HashSet<Damage>();
        for (int seed = 0; seed < Cases; seed++)
        {
            var random = new Random(seed);
            var damage = (Damage)random.Next(Enum.GetValues<Damage>().Length);
            int entry = random.Next(entries);
            var (text, damagedEntry) = Apply(original, damage, entry, random);
            string context = $"seed {seed}, {damage} of entry {entry}:\n{text}";

            LevelLoadResult result = null!;
            var thrown = Record.Exception(() => result = LevelLoader.Parse(FileName, Bytes(text), LevelKindRegistry.Default));
            Assert.True(thrown == null, $"{context}\nthrew {thrown}");
            if (result.Ok)
            {
                if (built++ < BuiltAtMost) new TestLoop(scene => LevelBuilder.Build(result.Level!, scene.Create("Level"))).Tick();
                continue;
            }
            refusedBy.Add(damage);
            foreach (var error in result.Errors)
            {
                var line = error.ToString();
                Assert.True(line.StartsWith($"{FileName}:{error.Line}:{error.Column}: ", StringComparison.Ordinal) && error.Line >= 1 && error.Column >= 1, $"{context}\n{line}");
                if (error.EntryIndex is int i) Assert.Contains($"entry {i}", line);
            }
            if (damagedEntry is int d)
                Assert.True(result.Errors.Any(e => e.EntryIndex == d), $"{context}\nno error names entry {d}:\n{string.Join("\n", result.Errors)}");
        }
        // Some damage is harmless (an optional field removed, a mirrored pine), but every kind of damage is caught somewhere.
        Assert.Equal(Enum.GetValues<Damage>(), refusedBy.Order().ToArray());
    }

    /// <summary>The damaged text, and the entry that must be named when the file is refused (null: not every damage is an entry's).</summary>
    private static (string text, int? entry) Apply(string original, Damage damage, int index, Random random)
    {
        var root = JsonNode.Parse(original)!.AsObject();
        var entry = root["entries"]!.AsArray()[index]!.AsObject();
        var fields = entry.Select(p => p.Key).ToList();
        string field = fields[random.Next(fields.Count)];
        JsonObject? duplicateIn = null;
        switch (damage)
        {
            case Damage.DeleteField: entry.Remove(field); break;
            case Damage.DuplicateField: duplicateIn = entry; break;
            case Damage.WrongType: entry[field] = WrongValue(random); break;
            case Damage.Huge: entry[field] = Scaled(entry[field]!, random.Next(2) == 0 ? 1e30 : -1e300); break;
            case Damage.Negate: entry[field] = Scaled(entry[field]!, -1); break;
            case Damage.NaN: entry[field] = JsonValue.Create("__NaN__"); break;
            case Damage.BrokenText: entry[field] = JsonValue.Create(random.Next(2) == 0 ? LoneSurrogate : NoUtf8); break;
            case Damage.UnknownKind: entry["kind"] = Garble(entry["kind"]!.GetValue<string>(), random); break;
            case Damage.UnknownField: entry[Garble(field, random)] = 1; break;
            case Damage.DeleteKindOrPosition: entry.Remove(random.Next(2) == 0 ? "kind" : "position"); break;
            case Damage.TopLevel:
                var top = root.Select(p => p.Key).Where(k => k != "entries").ToList();
                string name = top[random.Next(top.Count)];
                if (random.Next(2) == 0) root.Remove(name); else root[name] = WrongValue(random);
                var damagedTop = Write(root, null).Replace("\"__NaN__\"", "NaN");
                return (damagedTop, null);
            case Damage.BrokenCharacter:
            {
                int at = random.Next(original.Length);
                const string breakers = "{}[],:\"x";
                var broken = random.Next(2) == 0 ? original.Remove(at, 1) : original.Insert(at, breakers[random.Next(breakers.Length)].ToString());
                return (broken, null);
            }
            case Damage.Truncate:
            {
                // Cut inside the chosen entry: where the text ends, that entry is the one left open.
                var (from, to) = Span(original, index);
                return (original[..random.Next(from + 1, to)], index);
            }
        }
        var text = Write(root, duplicateIn).Replace("\"__NaN__\"", "NaN");
        // Damage that leaves no trace (an optional field deleted, a negated decoration) needs no error; when the file
        // is refused, the damaged entry must be among those named.
        return (text, index);
    }

    // Stand-ins no JSON writer would write: "\ud800" alone, and a byte that no UTF-8 text holds (see Bytes).
    private const string LoneSurrogate = "__LONE__", NoUtf8 = "__BYTE__";

    /// <summary>The text as UTF-8, the stand-ins replaced by what they stand for.</summary>
    private static byte[] Bytes(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text.Replace(LoneSurrogate, "\\ud800").Replace(NoUtf8, "\u0001"));
        for (int i = 0; i < bytes.Length; i++)
            if (bytes[i] == 1) bytes[i] = 0xFF;
        return bytes;
    }

    private static JsonNode WrongValue(Random random) => random.Next(6) switch
    {
        0 => JsonValue.Create("wrong")!,
        1 => JsonValue.Create(true)!,
        2 => new JsonArray(),
        3 => new JsonObject(),
        4 => JsonValue.Create(12345)!,
        _ => new JsonArray(JsonValue.Create("x"), JsonValue.Create(1)),
    };

    private static JsonNode Scaled(JsonNode value, double factor) => value switch
    {
        JsonArray list => new JsonArray(list.Select(v => Scaled(v!, factor)).ToArray()),
        JsonValue v when v.TryGetValue<double>(out var d) => JsonValue.Create(d == 0 ? factor : d * factor)!,
        _ => value.DeepClone(),
    };

    private static string Garble(string name, Random random)
    {
        var chars = name.ToCharArray();
        int i = random.Next(chars.Length);
        chars[i] = chars[i] == 'q' ? 'z' : 'q';
        return new string(chars);
    }

    /// <summary>Where the entry's object starts and ends in the original text.</summary>
    private static (int from, int to) Span(string text, int index)
    {
        var root = JsonAtParser.Parse(Encoding.UTF8.GetBytes(text));
        var entries = root.Find("entries")!.Value.Value.Items;
        int from = entries[index].Offset;
        int to = index + 1 < entries.Count ? entries[index + 1].Offset - 1 : text.LastIndexOf(']');
        // The shipped file is ASCII, so byte offsets are character offsets.
        return (from, text.LastIndexOf('}', to));
    }

    /// <summary>Compact JSON, with one property of <paramref name="duplicateIn"/> written twice, which no JSON library would.</summary>
    private static string Write(JsonNode node, JsonObject? duplicateIn)
    {
        var text = new StringBuilder();
        WriteNode(node, duplicateIn, text);
        return text.ToString();
    }

    private static void WriteNode(JsonNode? node, JsonObject? duplicateIn, StringBuilder text)
    {
        switch (node)
        {
            case JsonObject obj:
                text.Append('{');
                var properties = obj.ToList();
                if (ReferenceEquals(obj, duplicateIn) && properties.Count > 0) properties.Add(properties[^1]);
                for (int i = 0; i < properties.Count; i++)
                {
                    if (i > 0) text.Append(", ");
                    text.Append(JsonValue.Create(properties[i].Key)!.ToJsonString()).Append(": ");
                    WriteNode(properties[i].Value, duplicateIn, text);
                }
                text.Append("}\n");
                break;
            case JsonArray list:
                text.Append('[');
                for (int i = 0; i < list.Count; i++)
                {
                    if (i > 0) text.Append(", ");
                    WriteNode(list[i], duplicateIn, text);
                }
                text.Append(']');
                break;
            case null:
                text.Append("null");
                break;
            default:
                text.Append(node.ToJsonString());
                break;
        }
    }
}
