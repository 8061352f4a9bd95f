namespace Vantrel.Game.Core.UI;

/// <summary>Shows the game's short messages in the message dialog.</summary>
public sealed class DialogMessagePresenter : IMessagePresenter
{
    public void ShowMessage(string message) =>
        DialogManager.Show(DialogIndex.MessageDialog, new MessageDialogParams { msg = message });
}
