using System.Text.Json;
using TimberTrail.Platform.Host;

namespace TimberTrail.Platform.Storage;

/// <summary>
/// The player's progress in prefs.json. Every write replaces the file atomically (temporary file, flushed to
/// disk, renamed over the old one), so a crash or a power cut leaves either the old file or the new one.
/// A file that cannot be read is kept aside as prefs.json.corrupt-N and the game starts from defaults.
/// </summary>
public sealed class KeyValueStore : IKeyValueStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, int> _values;
    private readonly string _path;

    private KeyValueStore(string path, Dictionary<string, int> values)
    {
        _path = path;
        _values = values;
    }

    public string FilePath => _path;

    public static KeyValueStore Open(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        return new KeyValueStore(path, Load(path));
    }

    private static Dictionary<string, int> Load(string path)
    {
        if (!File.Exists(path)) return new Dictionary<string, int>();
        try
        {
            var json = File.ReadAllBytes(path);
            return JsonSerializer.Deserialize(json, StorageJsonContext.Default.DictionaryStringInt32)
                ?? throw new JsonException("the file holds null");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var aside = SetAside(path);
            GameLog.Warning($"Saved progress in '{path}' could not be read ({e.Message}); kept it as '{aside}' and started from defaults.");
            return new Dictionary<string, int>();
        }
    }

    private static string SetAside(string path)
    {
        for (int n = 1; ; n++)
        {
            var aside = $"{path}.corrupt-{n}";
            if (File.Exists(aside)) continue;
            File.Move(path, aside);
            return aside;
        }
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key) => _values.GetValueOrDefault(key);

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out int old) && old == value) return;
        _values[key] = value;
        Save();
    }

    private void Save()
    {
        var temp = _path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, _values, StorageJsonContext.Default.DictionaryStringInt32);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The value stays in memory for this run; a lost disk must not crash the game mid-level.
            GameLog.Error($"Could not save progress to '{_path}': {e.Message}");
        }
    }
}
