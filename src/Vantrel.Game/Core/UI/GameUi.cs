using Vantrel.Engine;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Core.UI;

/// <summary>Sets the menus and dialogs up for a run: the canvas with its stack, the keys that press its buttons, and the dialog pool.</summary>
public static class GameUi
{
    /// <summary>The generic dialogs, and those of the game's own screens.</summary>
    public static void Install(App app, IEnumerable<(string Name, Func<Node> Factory)>? dialogs = null)
    {
        MenuTemplates.RegisterCore(app);
        var canvas = CanvasManager.Create();
        canvas.AddComponent<ScreenKeys>();
        DialogManager.Create(DialogTemplates.Generic.Concat(dialogs ?? []));
    }
}
