using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vantrel.Game.Core.Save;

/// <summary>
/// Block key → the block's JSON text, as a save file holds them: {"_keys":[…],"_values":[…]}, compact,
/// each value a JSON string.
/// </summary>
public sealed class LoadGameDictionary
{
    // Quotes inside the stored texts are escaped as \" rather than \u0022, as the file has always had them.
    private static readonly JsonWriterOptions Writer = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

    private readonly List<string> _keys = [];
    private readonly Dictionary<string, string?> _values = new(StringComparer.Ordinal);

    public int Count => _keys.Count;

    public void Add(string key, string? value)
    {
        if (!_values.ContainsKey(key))
            _keys.Add(key);
        _values[key] = value;
    }

    /// <summary>The stored text of a key, or null when the key has none.</summary>
    public string? Get(string key) => _values.GetValueOrDefault(key);

    public string ToJson()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, Writer))
        {
            json.WriteStartObject();
            json.WriteStartArray("_keys");
            foreach (var key in _keys)
                json.WriteStringValue(key);
            json.WriteEndArray();
            json.WriteStartArray("_values");
            foreach (var key in _keys)
            {
                if (_values[key] is { } value)
                    json.WriteStringValue(value);
                else
                    json.WriteNullValue();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Pairs keys and values by position; a key without a value gets none, a repeated key its last value.</summary>
    /// <exception cref="JsonException">The text is not such an object.</exception>
    public static LoadGameDictionary Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new JsonException("A save file holds one JSON object.");
        var result = new LoadGameDictionary();
        if (!root.TryGetProperty("_keys", out var keys))
            return result;
        if (keys.ValueKind != JsonValueKind.Array)
            throw new JsonException("\"_keys\" is not an array.");
        JsonElement values = default;
        bool hasValues = root.TryGetProperty("_values", out values) && values.ValueKind == JsonValueKind.Array;
        int valueCount = hasValues ? values.GetArrayLength() : 0;
        int i = 0;
        foreach (var key in keys.EnumerateArray())
        {
            if (key.ValueKind != JsonValueKind.String)
                throw new JsonException($"Key {i} is not a text.");
            string? value =
                i < valueCount && values[i].ValueKind == JsonValueKind.String ? values[i].GetString() : null;
            result.Add(key.GetString()!, value);
            i++;
        }
        return result;
    }
}
