using Vantrel.Engine;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Core.UI;

/// <summary>The components of one kind that are shown now, in the order they appeared; the last is on top.</summary>
public sealed class ShownComponents<T>
    where T : Component
{
    private readonly List<T> _live = [];

    public static ShownComponents<T> Of(App app) => app.Statics.Get<ShownComponents<T>>();

    /// <summary>The one shown last, or null.</summary>
    public T? Top => _live.Count > 0 ? _live[^1] : null;

    public void Show(T component) => _live.Add(component);

    /// <summary>Lets it go; whether any other is still shown.</summary>
    public bool Hide(T component)
    {
        _live.Remove(component);
        return _live.Count > 0;
    }
}
