namespace Damar.Engine.Storage;

/// <summary>
/// The persistent key-value store: texts, integers and floats by key. Writes are kept in memory
/// until <see cref="Flush"/> puts them on disk.
/// </summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    void DeleteKey(string key);

    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);

    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);

    /// <summary>Writes every pending change to durable storage. Throws <see cref="IOException"/> when the disk refuses.</summary>
    void Flush();
}
