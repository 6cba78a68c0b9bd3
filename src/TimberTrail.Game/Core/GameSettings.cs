using System.Text.Json;
using System.Text.Json.Nodes;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Core;

/// <summary>
/// The player's settings in settings.json beside the saves (prefs.json keeps the progress keys only). Every change
/// replaces the file atomically; a damaged file is kept aside as settings.json.corrupt-N and the defaults hold; keys
/// this game does not know are kept as they were.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";
    public const string GhostRoadKey = "ghostRoad";

    private readonly string? path;
    private readonly JsonObject values;
    private int writes;

    private GameSettings(string? path, JsonObject values)
    {
        this.path = path;
        this.values = values;
    }

    /// <summary>The settings the game runs with; in memory until the runner opens the player's.</summary>
    public static GameSettings Current { get; set; } = InMemory();

    public static GameSettings InMemory() => new(null, new JsonObject());

    /// <summary>Never throws. <paramref name="persist"/> false (a second copy of the game) reads and never writes.</summary>
    public static GameSettings Open(string folder, bool persist)
    {
        var file = Path.Combine(folder, FileName);
        if (TryRead(file, out var values, out var problem)) return new GameSettings(persist ? file : null, values);
        if (!persist) return new GameSettings(null, new JsonObject());
        var aside = DamagedFile.SetAside(file);
        GameLog.Warning(aside != null
            ? $"Settings in '{file}' could not be read ({problem}); kept them as '{aside}' and started from defaults."
            : $"Settings in '{file}' could not be read ({problem}) nor moved aside; this run keeps its settings in memory and leaves the file untouched.");
        return new GameSettings(aside != null ? file : null, new JsonObject());
    }

    /// <summary>The previous attempt's road shows as a ghost on the next; on unless turned off.</summary>
    public bool GhostRoad
    {
        get => values[GhostRoadKey] is JsonValue v && v.TryGetValue(out bool on) ? on : true;
        set
        {
            values[GhostRoadKey] = value;
            Save();
        }
    }

    private void Save()
    {
        if (path == null) return;
        AtomicJsonFile.Write(path, stream =>
        {
            using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
            values.WriteTo(json);
        }, ++writes, "the settings");
    }

    private static bool TryRead(string file, out JsonObject values, out string? problem)
    {
        values = new JsonObject();
        problem = null;
        try
        {
            if (Directory.Exists(file))
            {
                problem = "it is a folder, not a file";
                return false;
            }
            if (!File.Exists(file)) return true;
            ReadOnlySpan<byte> text = File.ReadAllBytes(file);
            if (text.StartsWith("\uFEFF"u8)) text = text[3..];
            if (JsonNode.Parse(text) is not JsonObject read)
            {
                problem = "it holds no object of settings";
                return false;
            }
            if (read[GhostRoadKey] is { } ghost && ghost.GetValueKind() is not (JsonValueKind.True or JsonValueKind.False))
            {
                problem = $"\"{GhostRoadKey}\" must be true or false";
                return false;
            }
            values = read;
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }
}
