/*
 * Carries the text and the optional OK action to MessageDialog.Setup.
 */
namespace Vantrel.Game.Core.UI;

public class MessageDialogParams : DialogParams
{
    public string msg = "";
    public Action? OnButtonOK;
}
