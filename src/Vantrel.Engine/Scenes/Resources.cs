using System.Text.Json;

namespace Vantrel.Engine.Scenes;

/// <summary>Raised when content is missing or malformed; the message names the file and the field.</summary>
public sealed class ContentException(string file, string? field, string message, Exception? inner = null)
    : Exception(field == null ? $"{file}: {message}" : $"{file}, field {field}: {message}", inner)
{
    public string File { get; } = file;

    public string? Field { get; } = field;
}

/// <summary>
/// Object templates by resource path (each a factory function), and the text files of the content folder.
/// </summary>
public sealed class Resources
{
    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly App _app;
    private readonly Dictionary<string, Func<Node>> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);

    internal Resources(App app, string contentRoot)
    {
        _app = app;
        ContentRoot = contentRoot;
    }

    /// <summary>The folder that holds the game's text content.</summary>
    public string ContentRoot { get; }

    public void Register(string path, Func<Node> factory) => _templates[path] = factory;

    public bool HasTemplate(string path) => _templates.ContainsKey(path);

    public IEnumerable<string> TemplatePaths => _templates.Keys;

    /// <summary>Makes an object from its template; it wakes once the whole template is made.</summary>
    public Node Instantiate(string path, Node? parent = null)
    {
        if (!_templates.TryGetValue(path, out var factory))
            throw new ContentException(path, null, "no such template");
        var node = _app.Build(factory)!;
        if (parent != null)
            node.SetParent(parent);
        return node;
    }

    /// <summary>Makes an object from its template and returns its component of type T, or null.</summary>
    public T? Instantiate<T>(string path, Node? parent = null)
        where T : class => Instantiate(path, parent).GetComponent<T>();

    public string FullPath(string relative) => System.IO.Path.Combine(ContentRoot, relative);

    public bool Exists(string relative) => File.Exists(FullPath(relative));

    /// <summary>A content file's text, or null when it is missing.</summary>
    public string? ReadText(string relative)
    {
        string full = FullPath(relative);
        return File.Exists(full) ? File.ReadAllText(full) : null;
    }

    /// <summary>Reads a JSON content file, once per app; a fault names the file and the field.</summary>
    public T LoadJson<T>(string relative)
    {
        if (_loaded.TryGetValue(relative, out var cached) && cached is T typed)
            return typed;
        string text;
        try
        {
            text = ReadText(relative) ?? throw new ContentException(relative, null, "the file is missing");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(relative, null, $"the file cannot be read ({error.Message})", error);
        }
        var value = ParseJson<T>(relative, text);
        _loaded[relative] = value!;
        return value;
    }

    /// <summary>Parses JSON text that came from a content file called <paramref name="file"/>.</summary>
    public static T ParseJson<T>(string file, string text)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, JsonOptions)
                ?? throw new ContentException(file, null, "the file holds null");
        }
        catch (JsonException error)
        {
            string field = string.IsNullOrEmpty(error.Path) ? "(top)" : error.Path;
            throw new ContentException(file, field, FirstSentence(error.Message), error);
        }
    }

    private static string FirstSentence(string message)
    {
        int cut = message.IndexOf(". Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
