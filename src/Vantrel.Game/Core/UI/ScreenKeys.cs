using KorrinFramework;
using Vantrel.Engine.Input;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Core.UI;

/// <summary>
/// The keys that press a screen's own buttons. Esc presses the back or close button of what is on top: a cover
/// (the rewarded reel), else the current dialog, else the top menu; over the empty menu of a running fight it presses
/// the button of a shown <see cref="BackKeyFallback"/> (the fight's pause); else nothing. Enter presses the main (gold)
/// button of the current dialog or of a result screen on top, when it shows exactly one.
/// </summary>
public sealed class ScreenKeys : Component
{
    protected override void Update()
    {
        if (App.Input.WasPressed(Key.Escape))
            Press(Target());
        if (App.Input.WasPressed(Key.Enter))
            Press(MainTarget());
    }

    /// <summary>The button Esc would press now, or null.</summary>
    public static Button? Target()
    {
        if (InputCover.Shown() is { } cover)
            return cover.CloseButton;
        if (DialogManager.IsInstanceValid() && DialogManager.CurrentDialog() is { } dialog)
            return dialog.BackButton;
        var menu = CanvasManager.TopMostMenu();
        // The empty menu is what stands over a running fight; it has nothing to go back to.
        if (menu is null or EmptyMenu)
            return BackKeyFallback.Shown();
        return menu.BackButton;
    }

    /// <summary>The button Enter would press now, or null.</summary>
    public static Button? MainTarget()
    {
        if (InputCover.Shown() != null)
            return null;
        Node? screen = null;
        if (DialogManager.IsInstanceValid() && DialogManager.CurrentDialog() is { } dialog)
            screen = dialog.Node;
        else if (CanvasManager.TopMostMenu() is { EnterPressesMain: true } menu)
            screen = menu.Node;
        if (screen == null)
            return null;
        Button? main = null;
        foreach (var themed in screen.GetComponentsInChildren<ThemedButton>())
        {
            if (themed.Style != ButtonStyle.Primary || themed.Dimmed || !themed.Button.IsInteractable)
                continue;
            // Two main actions: Enter cannot tell which one the player means.
            if (main != null)
                return null;
            main = themed.Button;
        }
        return main;
    }

    private static void Press(Button? button)
    {
        if (button != null && button.IsInteractable)
            button.OnClick.Invoke();
    }
}
