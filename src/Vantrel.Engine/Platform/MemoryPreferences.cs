/*
 * Holds every preference as culture-invariant text in one dictionary, which the typed setters fill
 * and the typed getters parse back, so a key has one value whatever type wrote it.
 */
using System.Globalization;

namespace Vantrel.Engine.Platform;

/// <summary>Preferences that live only as long as the process, for tests and for a folder that cannot be written.</summary>
public sealed class MemoryPreferences : IPreferenceStore
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Values => _values;

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>
    /// Missing, non-integer or out-of-range text gives the fallback: after SetFloat stores 1.5 as
    /// "1.5", this returns the fallback, while 2 stored as "2" reads back as 2.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out var text) && int.TryParse(text, CultureInfo.InvariantCulture, out int value)
            ? value
            : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        _values.TryGetValue(key, out var text) && float.TryParse(text, CultureInfo.InvariantCulture, out float value)
            ? value
            : fallback;

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key, fallback);

    public void SetInt(string key, int value) => _values[key] = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The round-trip format lets GetFloat recover the same value.
    /// </summary>
    public void SetFloat(string key, float value) => _values[key] = value.ToString("R", CultureInfo.InvariantCulture);

    public void SetString(string key, string value) => _values[key] = value;

    public void DeleteKey(string key) => _values.Remove(key);

    /// <summary>
    /// Nothing needs writing, so this cannot fail.
    /// </summary>
    public bool Save() => true;
}
