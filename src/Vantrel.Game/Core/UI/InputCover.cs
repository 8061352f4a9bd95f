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
    private sealed class Registry
    {
        public readonly List<InputCover> live = [];
    }

    /// <summary>What Esc presses while the cover shows; none leaves Esc doing nothing.</summary>
    public Button? CloseButton { get; set; }

    /// <summary>The cover shown last, or null.</summary>
    public static InputCover? Shown()
    {
        var live = Engine.App.Current.Statics.Get<Registry>().live;
        return live.Count > 0 ? live[^1] : null;
    }

    protected override void OnEnable()
    {
        App.Statics.Get<Registry>().live.Add(this);
        TouchControls.Of(App).Covered = true;
    }

    protected override void OnDisable()
    {
        var live = App.Statics.Get<Registry>().live;
        live.Remove(this);
        TouchControls.Of(App).Covered = live.Count > 0;
    }
}
