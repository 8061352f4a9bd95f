using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Skills;

/// <summary>
/// A skill's clips drawn with effect looks: each clip is one or more child looks with a length, shown alone from the
/// start of their life when played. A looping clip is a look that keeps going for as long as it is shown.
/// </summary>
public sealed class SkillClips : Component
{
    private readonly Dictionary<string, (Node[] Looks, float Length)> _clips = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Names => _clips.Keys;

    public void Add(string name, float length, params Node[] looks)
    {
        _clips[name] = (looks, length);
        foreach (var look in looks)
            look.SetActive(false);
    }

    /// <summary>Shows a clip's look afresh and hides the others; its length, or 0 for a clip the skill lacks.</summary>
    public float Play(string name)
    {
        HideAll();
        if (!_clips.TryGetValue(name, out var clip))
            return 0f;
        foreach (var look in clip.Looks)
            look.SetActive(true);
        return clip.Length;
    }

    public float LengthOf(string name) => _clips.TryGetValue(name, out var clip) ? clip.Length : 0f;

    /// <summary>Asleep in the pool: nothing of the last clip is left to show when it is handed out again.</summary>
    protected override void OnDisable() => HideAll();

    public void HideAll()
    {
        foreach (var (looks, _) in _clips.Values)
        {
            foreach (var look in looks)
            {
                if (!look.IsDestroyed)
                    look.SetActive(false);
            }
        }
    }
}
