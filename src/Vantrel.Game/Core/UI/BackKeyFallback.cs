using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Core.UI;

/// <summary>
/// Marks a button that Esc presses while it is shown and no dialog or menu is open: the fight's pause button, which a
/// desktop player reaches for with Esc.
/// </summary>
public sealed class BackKeyFallback : Component
{
    /// <summary>The button of the fallback shown last, or null.</summary>
    public static Button? Shown() =>
        ShownComponents<BackKeyFallback>.Of(Engine.App.Current).Top?.GetComponent<Button>();

    protected override void OnEnable() => ShownComponents<BackKeyFallback>.Of(App).Show(this);

    protected override void OnDisable() => ShownComponents<BackKeyFallback>.Of(App).Hide(this);
}
