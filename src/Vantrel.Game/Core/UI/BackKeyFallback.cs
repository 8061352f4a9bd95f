using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Core.UI;

/// <summary>
/// Marks a button that Esc presses while it is shown and no dialog or menu is open: the fight's pause button, which a
/// desktop player reaches for with Esc.
/// </summary>
public sealed class BackKeyFallback : Component
{
    private sealed class Registry
    {
        public readonly List<BackKeyFallback> live = [];
    }

    /// <summary>The button of the fallback shown last, or null.</summary>
    public static Button? Shown()
    {
        var live = Engine.App.Current.Statics.Get<Registry>().live;
        return live.Count > 0 ? live[^1].GetComponent<Button>() : null;
    }

    protected override void OnEnable() => App.Statics.Get<Registry>().live.Add(this);

    protected override void OnDisable() => App.Statics.Get<Registry>().live.Remove(this);
}
