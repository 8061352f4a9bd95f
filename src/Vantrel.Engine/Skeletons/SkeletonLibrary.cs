namespace Vantrel.Engine.Skeletons;

/// <summary>The rigs an app has read, each read once and shared.</summary>
public sealed class SkeletonLibrary
{
    private readonly Dictionary<string, SkeletonData> _loaded = new(StringComparer.Ordinal);

    /// <summary>The rig at a content path; a missing or broken file raises a content error naming it.</summary>
    public static SkeletonData Load(App app, string path)
    {
        var library = app.Statics.Get<SkeletonLibrary>();
        if (library._loaded.TryGetValue(path, out var known))
            return known;
        string text =
            app.Resources.ReadText(path) ?? throw new Scenes.ContentException(path, null, "the file is missing");
        var data = SkeletonReader.Parse(path, text);
        library._loaded[path] = data;
        return data;
    }
}
