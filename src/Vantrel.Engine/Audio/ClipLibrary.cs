using Vantrel.Engine.Audio.Synth;

namespace Vantrel.Engine.Audio;

/// <summary>
/// Clips made from sound recipes in the content folder, once per path. A recipe is read and checked at once, so a
/// fault names its file and field where it is asked for; its samples render on a worker.
/// </summary>
public sealed class ClipLibrary(App app)
{
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly List<AudioClip> _rendering = [];

    public AudioClip Load(string path)
    {
        if (_clips.TryGetValue(path, out var clip))
            return clip;
        string text =
            app.Resources.ReadText(path)
            ?? throw new Scenes.ContentException(path, null, "the sound recipe is missing");
        var recipe = RecipeReader.Parse(path, text);
        clip = SoundRenderer.RenderAsync(path, recipe, text);
        _clips[path] = clip;
        _rendering.Add(clip);
        return clip;
    }

    /// <summary>Completes once every clip asked for so far is rendered, for loading screens and tests.</summary>
    public Task WhenAllReady() => Task.WhenAll(_clips.Values.Select(clip => clip.WhenReady));

    internal void ReportFailures()
    {
        for (int i = _rendering.Count - 1; i >= 0; i--)
        {
            var clip = _rendering[i];
            if (!clip.WhenReady.IsCompleted)
                continue;
            _rendering.RemoveAt(i);
            if (clip.IsFailed)
                app.Log.Error($"The sound {clip.Name} could not be rendered", clip.Error!);
        }
    }
}
