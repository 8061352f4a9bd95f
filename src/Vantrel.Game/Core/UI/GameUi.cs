using Vantrel.Engine;

namespace Vantrel.Game.Core.UI;

/// <summary>Sets the menus and dialogs up for a run: the canvas with its stack, the back key, and the dialog pool.</summary>
public static class GameUi
{
    public static void Install(App app)
    {
        MenuTemplates.RegisterCore(app);
        var canvas = CanvasManager.Create();
        canvas.AddComponent<BackKey>();
        DialogManager.Create(DialogTemplates.Generic);
    }
}
