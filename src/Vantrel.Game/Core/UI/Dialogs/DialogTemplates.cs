using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Core.UI;

/// <summary>The templates of the generic dialogs, by the names the pool "DialogManager" knows them under.</summary>
public static class DialogTemplates
{
    public static IEnumerable<(string Name, Func<Node> Factory)> Generic =>
        [
            (nameof(DialogIndex.MessageDialog), MessageDialogLayout.Build),
            (nameof(DialogIndex.MessageWithOptionDialog), MessageWithOptionDialogLayout.Build),
            (nameof(DialogIndex.YesNoDialog), YesNoDialogLayout.Build),
            (nameof(DialogIndex.HelpDialog), HelpDialogLayout.Build),
            (nameof(DialogIndex.ExitGameDialog), ExitGameDialogLayout.Build),
            (nameof(DialogIndex.RatingDialog), RatingDialogLayout.Build),
        ];
}
