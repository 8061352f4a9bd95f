using KorrinFramework;
using Vantrel.Engine.Input;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Core.UI;

/// <summary>
/// Esc presses the current dialog's back or close button, else the top menu's back button; over the empty menu of a
/// running fight it presses the button of a shown <see cref="BackKeyFallback"/> (the fight's pause); else nothing.
/// </summary>
public sealed class BackKey : Component
{
    protected override void Update()
    {
        if (App.Input.WasPressed(Key.Escape))
            Press(Target());
    }

    /// <summary>The button Esc would press now, or null.</summary>
    public static Button? Target()
    {
        if (DialogManager.IsInstanceValid() && DialogManager.CurrentDialog() is { } dialog)
            return dialog.BackButton;
        var menu = CanvasManager.TopMostMenu();
        // The empty menu is what stands over a running fight; it has nothing to go back to.
        if (menu is null or EmptyMenu)
            return BackKeyFallback.Shown();
        return menu.BackButton;
    }

    private static void Press(Button? button)
    {
        if (button != null && button.IsInteractable)
            button.OnClick.Invoke();
    }
}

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
