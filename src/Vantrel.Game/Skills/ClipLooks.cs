using Vantrel.Engine.Scenes;
using Vantrel.Engine.Skeletons;

namespace Vantrel.Game.Skills;

/// <summary>
/// On a skill's skeleton: of the looks below it, shows the one named after the clip playing on the first track, or
/// the one named "{clip}_held" once a clip that does not loop has run out, and hides the rest. A look shown anew
/// starts its life again, so each clip grows, flickers and fades in its own way.
/// </summary>
public sealed class ClipLooks : Component
{
    public const string HeldSuffix = "_held";

    private SkeletonAnimation? _skeleton;
    private readonly Dictionary<string, Node> _looks = new(StringComparer.Ordinal);
    private Node? _shown;

    protected override void Awake()
    {
        _skeleton = GetComponent<SkeletonAnimation>();
        foreach (var child in Node.Children)
            _looks[child.Name] = child;
        foreach (var look in _looks.Values)
            look.SetActive(false);
    }

    /// <summary>The look for the clip now playing, or none.</summary>
    public Node? Shown => _shown;

    protected override void LateUpdate() => Show();

    /// <summary>Shows the look of the present clip at once, for a clip set after this frame's pose.</summary>
    public void Show()
    {
        var entry = _skeleton is { IsInitialized: true } ? _skeleton.GetCurrent(0) : null;
        Node? look = null;
        if (entry != null)
        {
            if (!entry.Loop && entry.IsComplete)
                look = _looks.GetValueOrDefault(entry.ClipName + HeldSuffix);
            look ??= _looks.GetValueOrDefault(entry.ClipName);
        }
        if (look == _shown)
            return;
        _shown?.SetActive(false);
        _shown = look;
        _shown?.SetActive(true);
    }

    /// <summary>Back in the pool: the last clip is let go, so that the next spawn shows nothing until it plays one.</summary>
    protected override void OnDisable()
    {
        if (_skeleton is { IsInitialized: true })
            _skeleton.State.ClearTracks();
        _shown?.SetActive(false);
        _shown = null;
    }
}
