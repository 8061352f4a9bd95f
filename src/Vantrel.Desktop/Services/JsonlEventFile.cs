using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vantrel.Desktop.Services;

/// <summary>
/// An append-only file of events, one <c>{"event":…,"parameters":{…}}</c> a line. When it passes its bound the older
/// half of its lines is dropped. Safe from any thread; a file that cannot be written is given up with one warning.
/// </summary>
internal sealed class JsonlEventFile(string path, Action<string> warn, long maxBytes = JsonlEventFile.DefaultMaxBytes)
{
    public const long DefaultMaxBytes = 1 << 20;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly Lock _gate = new();
    private bool _failed;

    public string Path => path;

    /// <summary>Appends one line; the parameters' values are written as their JSON types.</summary>
    public void Append(string eventName, IEnumerable<KeyValuePair<string, object?>> parameters)
    {
        string line = Line(eventName, parameters);
        lock (_gate)
        {
            if (_failed)
                return;
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
                var info = new FileInfo(path);
                if (info.Exists && info.Length + line.Length > maxBytes)
                    DropOlderHalf();
                File.AppendAllText(path, line);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                _failed = true;
                warn($"The analytics file {path} cannot be written: {error.Message}");
            }
        }
    }

    private void DropOlderHalf()
    {
        var lines = File.ReadAllLines(path);
        var kept = lines[(lines.Length / 2)..];
        string temporary = path + ".tmp";
        File.WriteAllLines(temporary, kept);
        File.Move(temporary, path, overwrite: true);
    }

    private static string Line(string eventName, IEnumerable<KeyValuePair<string, object?>> parameters)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("event", eventName);
            writer.WritePropertyName("parameters");
            writer.WriteStartObject();
            foreach (var (key, value) in parameters)
            {
                writer.WritePropertyName(key);
                JsonSerializer.Serialize(writer, value, value?.GetType() ?? typeof(object));
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}
