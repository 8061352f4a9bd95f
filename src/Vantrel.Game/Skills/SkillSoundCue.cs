using Vantrel.Engine.Audio;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Skills;

/// <summary>A skill's own sound, from a recipe under "Sounds/Skills/", played by the kind at its moment.</summary>
public sealed class SkillSoundCue : Component
{
    public const string Folder = "Sounds/Skills/";

    private AudioSource? _source;

    public static string PathOf(string name) => $"{Folder}{name}.json";

    /// <summary>Gives a template its sound: a source with the recipe's clip, and this cue to play it.</summary>
    public static void Add(Node node, string recipe, float volume = 1f)
    {
        var source = node.AddComponent<AudioSource>();
        source.Clip = AudioSystem.Of(node.App).Clips.Load(PathOf(recipe));
        source.Volume = volume;
        node.AddComponent<SkillSoundCue>();
    }

    protected override void Awake() => _source = GetComponent<AudioSource>();

    /// <summary>Plays it over whatever of it still rings; nothing while sound is off.</summary>
    public void Play()
    {
        if (_source?.Clip is { } clip && SoundSwitches.IsSoundOn)
            _source.PlayOneShot(clip);
    }

    public static void PlayOn(Node node) => node.GetComponent<SkillSoundCue>()?.Play();
}
