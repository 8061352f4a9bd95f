using KorrinFramework;
using Vantrel.Engine.Input;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Core.UI;

/// <summary>Esc presses the current dialog's back or close button, else the top menu's back button, else nothing.</summary>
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
        return CanvasManager.TopMostMenu()?.BackButton;
    }

    private static void Press(Button? button)
    {
        if (button != null && button.IsInteractable)
            button.OnClick.Invoke();
    }
}
