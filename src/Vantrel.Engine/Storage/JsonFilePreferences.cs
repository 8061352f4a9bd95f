using System.Globalization;
using System.Text.Json;
using Vantrel.Engine.Platform;

namespace Vantrel.Engine.Storage;

/// <summary>
/// The preference store as one flat JSON object of strings and numbers in <see cref="FileName"/>. Floats are
/// written with a decimal point so that they come back as floats. When the folder cannot be written,
/// <see cref="Save"/> says so once in the log and returns false; the values stay in memory and the game plays on.
/// </summary>
public sealed class JsonFilePreferences : IPreferenceStore
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly ILogSink _log;
    private bool _dirty;
    private bool _failureReported;

    public JsonFilePreferences(string folder, ILogSink log)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        _log = log;
        Source = AtomicFile.TryRead(Path, IsGood, out var bytes);
        if (Source != FileSource.None)
            Read(bytes);
        if (Source == FileSource.Backup)
        {
            // The main file was damaged: write it again from the good copy at the next save.
            _dirty = true;
            Report(LogLevel.Warning, $"{Path} was damaged or missing; its last good copy was used.");
        }
    }

    public string Path { get; }

    /// <summary>Where the values were read from when the store was opened.</summary>
    public FileSource Source { get; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        _values.GetValueOrDefault(key) switch
        {
            float f => f,
            int i => i,
            // Values that JSON cannot hold as numbers (NaN, infinities) are kept as text.
            string s when float.TryParse(s, CultureInfo.InvariantCulture, out float parsed) => parsed,
            _ => fallback,
        };

    public string GetString(string key, string fallback = "") =>
        _values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) =>
        Set(key, float.IsFinite(value) ? value : value.ToString(CultureInfo.InvariantCulture));

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key) => _dirty |= _values.Remove(key);

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        _values[key] = value;
        _dirty = true;
    }

    public bool Save()
    {
        if (!_dirty)
            return true;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            AtomicFile.Write(Path, Serialise(), IsGood);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!_failureReported)
                Report(
                    LogLevel.Warning,
                    $"Preferences cannot be written to {Path}; they are kept in memory: {error.Message}"
                );
            _failureReported = true;
            return false;
        }
        _dirty = false;
        _failureReported = false;
        return true;
    }

    private byte[] Serialise()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in _values)
            {
                writer.WritePropertyName(key);
                switch (value)
                {
                    case int i:
                        writer.WriteNumberValue(i);
                        break;
                    case float f:
                        writer.WriteRawValue(FloatText(f));
                        break;
                    default:
                        writer.WriteStringValue((string)value);
                        break;
                }
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static string FloatText(float value)
    {
        string text = value.ToString("R", CultureInfo.InvariantCulture);
        return text.Contains('.') || text.Contains('E') ? text : text + ".0";
    }

    private void Read(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        foreach (var property in document.RootElement.EnumerateObject())
        {
            var element = property.Value;
            if (element.ValueKind == JsonValueKind.String)
                _values[property.Name] = element.GetString()!;
            else if (element.ValueKind == JsonValueKind.Number && IsWhole(element.GetRawText()))
                _values[property.Name] = element.TryGetInt32(out int i) ? (object)i : (float)element.GetDouble();
            else if (element.ValueKind == JsonValueKind.Number)
                _values[property.Name] = element.GetSingle();
        }
    }

    private static bool IsWhole(string raw) => !raw.Contains('.') && !raw.Contains('e') && !raw.Contains('E');

    /// <summary>
    /// A file is good when it parses as one JSON object that holds at least one value. An empty object is no good
    /// copy: read as the main file it would start the game afresh, and kept as the backup it would push out the
    /// last copy that held the player's values.
    /// </summary>
    private static bool IsGood(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.EnumerateObject().Any();
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private void Report(LogLevel level, string message) => _log.Write(new LogEntry(level, message, 0));
}
