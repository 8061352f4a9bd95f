namespace Vantrel.Engine.Platform;

/// <summary>A small key-value store of strings, integers and floats that survives restarts.</summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    int GetInt(string key, int fallback = 0);

    float GetFloat(string key, float fallback = 0f);

    string GetString(string key, string fallback = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    /// <summary>Writes what changed to storage. Returns false when it could not be written.</summary>
    bool Save();
}
