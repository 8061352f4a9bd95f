using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Core.UI;

/// <summary>A component that looks its own layout rectangle up once.</summary>
public class CachedComponent : Component
{
    private RectTransform? _transform;

    public RectTransform transform_ => _transform ??= RectTransform.Of(Node);
}
