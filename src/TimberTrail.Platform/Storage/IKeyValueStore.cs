namespace TimberTrail.Platform.Storage;

/// <summary>A persistent store of integers keyed by text; an absent key reads as 0.</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    int GetInt(string key);
    void SetInt(string key, int value);
}
