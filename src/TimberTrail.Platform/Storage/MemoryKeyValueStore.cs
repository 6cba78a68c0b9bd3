namespace TimberTrail.Platform.Storage;

/// <summary>A store that lives only as long as the process; for tests and throwaway runs.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, int> _values = new();

    public bool HasKey(string key) => _values.ContainsKey(key);
    public int GetInt(string key) => _values.GetValueOrDefault(key);
    public void SetInt(string key, int value) => _values[key] = value;
}
