using System.Text.Json;
using TimberTrail.Platform.Host;

namespace TimberTrail.Platform.Storage;

/// <summary>
/// The player's progress in prefs.json (and, opened on another name, the settings in settings.json). Every write replaces the file atomically (a temporary file of its own,
/// flushed to disk, renamed over the old one), so a crash or a power cut leaves either the old file or the new one.
/// A file that cannot be read is kept aside as prefs.json.corrupt-N and the game starts from defaults. One process
/// owns a folder at a time (prefs.lock); a second one plays with what it read and writes nothing, and says so once.
/// </summary>
public sealed class KeyValueStore : IKeyValueStore, IDisposable
{
    public const string FileName = "prefs.json";
    public const string LockName = "prefs.lock";

    private readonly Dictionary<string, int> _values;
    private readonly string _path;
    private readonly string _what;
    private readonly FileStream? _lock;
    private int _writes;
    private bool _unsaved;

    private KeyValueStore(string path, string what, Dictionary<string, int> values, FileStream? ownerLock)
    {
        _path = path;
        _what = what;
        _values = values;
        _lock = ownerLock;
    }

    public string FilePath => _path;

    /// <summary>False when this run keeps progress in memory only: another copy owns the folder, or it cannot be written.</summary>
    public bool Persists => _lock != null;

    /// <summary>
    /// Never throws: whatever the folder is like, the game gets a store it can play with. <paramref name="fileName"/>
    /// names the file (its lock takes the same name with ".lock"); <paramref name="what"/> is what the player's
    /// messages call its contents.
    /// </summary>
    public static KeyValueStore Open(string folder, string fileName = FileName, string what = "progress")
    {
        var path = Path.Combine(folder, fileName);
        var ownerLock = TakeOwnership(folder, Path.ChangeExtension(fileName, ".lock"), what);
        if (ownerLock == null) return new KeyValueStore(path, what, ReadOnly(path), null);
        RemoveLeftoverTemporaries(folder, fileName);
        var values = Load(path, what, out bool setAside);
        if (setAside) return new KeyValueStore(path, what, values, ownerLock);
        // The damaged file could not be moved out of the way, and a save would replace it: keep it as it is.
        ownerLock.Dispose();
        return new KeyValueStore(path, what, values, null);
    }

    /// <summary>What another file beside an owned or unowned prefs.json holds, to play with and never to write; it says nothing, the progress's store has said it.</summary>
    public static KeyValueStore OpenCopy(string folder, string fileName, string what)
    {
        var path = Path.Combine(folder, fileName);
        return new KeyValueStore(path, what, ReadOnly(path), null);
    }

    /// <summary>The advisory lock on prefs.lock (or its fellow), held for the life of the store; null when someone else holds it or it cannot be made.</summary>
    private static FileStream? TakeOwnership(string folder, string lockName, string what)
    {
        var lockPath = Path.Combine(folder, lockName);
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            GameLog.Warning($"Another TimberTrail is running on '{folder}' and owns the {what} there; this one plays with a copy and saves nothing.");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Warning($"{char.ToUpperInvariant(what[0])}{what[1..]} cannot be saved in '{folder}' ({e.Message}); this run keeps it in memory only.");
            return null;
        }
    }

    /// <summary>A lock someone holds fails as "would block" (EWOULDBLOCK here, a sharing violation on Windows), a refusing folder otherwise.</summary>
    private static bool IsHeldElsewhere(IOException e) => e.HResult is 11 or unchecked((int)0x80070020);

    /// <summary>A second copy reads the owner's progress as it stands, and never sets anything aside.</summary>
    private static Dictionary<string, int> ReadOnly(string path) =>
        TryRead(path, out var values, out _) ? values : new Dictionary<string, int>();

    /// <summary>Temporaries left by a process killed mid-write; nobody else writes here while we own the lock.</summary>
    private static void RemoveLeftoverTemporaries(string folder, string fileName)
    {
        try
        {
            foreach (var temp in Directory.EnumerateFiles(folder, fileName + ".*.tmp")) File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Warning($"Leftover temporary files in '{folder}' could not be removed: {e.Message}");
        }
    }

    private static Dictionary<string, int> Load(string path, string what, out bool writable)
    {
        writable = true;
        if (TryRead(path, out var values, out var problem)) return values;
        var aside = DamagedFile.SetAside(path);
        if (aside != null)
        {
            GameLog.Warning($"Saved {what} in '{path}' could not be read ({problem}); kept it as '{aside}' and started from defaults.");
        }
        else
        {
            writable = false;
            GameLog.Warning($"Saved {what} in '{path}' could not be read ({problem}) nor moved aside; this run starts from defaults in memory and leaves the file untouched.");
        }
        return new Dictionary<string, int>();
    }

    /// <summary>True with the values, or an absent file; false with the reason when the file is there but unreadable.</summary>
    private static bool TryRead(string path, out Dictionary<string, int> values, out string? problem)
    {
        values = new Dictionary<string, int>();
        problem = null;
        try
        {
            if (Directory.Exists(path))
            {
                problem = "it is a folder, not a file";
                return false;
            }
            if (!File.Exists(path)) return true;
            ReadOnlySpan<byte> json = File.ReadAllBytes(path);
            // Text editors put a byte-order mark in front; the progress behind it is as good as ever.
            if (json.StartsWith("\uFEFF"u8)) json = json[3..];
            values = JsonSerializer.Deserialize(json, StorageJsonContext.Default.DictionaryStringInt32)
                ?? throw new JsonException("the file holds null");
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = e.Message;
            return false;
        }
    }


    /// <summary>Every key and its value, for a folder's progress taken into another's.</summary>
    public IReadOnlyDictionary<string, int> Entries => _values;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key) => _values.GetValueOrDefault(key);

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out int old) && old == value) return;
        _values[key] = value;
        if (Persists) Save();
    }

    private void Save()
    {
        // Still set if anything cuts the write off on its way.
        _unsaved = true;
        _unsaved = !AtomicJsonFile.Write(_path, _values, ++_writes, _what);
    }

    /// <summary>
    /// For a run that ends on an error: a save that failed or was cut off is tried once more, and the temporary file a
    /// write cut off halfway leaves is cleared away, so the folder holds whole files only. True when every value is
    /// on disk.
    /// </summary>
    public bool Flush()
    {
        if (!Persists) return false;
        if (_unsaved) Save();
        RemoveLeftoverTemporaries(Path.GetDirectoryName(_path)!, Path.GetFileName(_path));
        return !_unsaved;
    }

    public void Dispose() => _lock?.Dispose();
}
