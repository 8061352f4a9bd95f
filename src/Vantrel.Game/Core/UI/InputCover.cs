using Vantrel.Engine.Input;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Core.UI;

/// <summary>
/// Marks a screen over everything, such as the rewarded reel: while it shows, no key and no tap reaches the screens or
/// the fight beneath it, and Esc presses its own close button.
/// </summary>
public sealed class InputCover : Component
{
    /// <summary>What Esc presses while the cover shows; none leaves Esc doing nothing.</summary>
    public Button? CloseButton { get; set; }

    /// <summary>The cover shown last, or null.</summary>
    public static InputCover? Shown() => ShownComponents<InputCover>.Of(Engine.App.Current).Top;

    protected override void OnEnable()
    {
        ShownComponents<InputCover>.Of(App).Show(this);
        TouchControls.Of(App).Covered = true;
    }

    protected override void OnDisable() =>
        TouchControls.Of(App).Covered = ShownComponents<InputCover>.Of(App).Hide(this);
}
