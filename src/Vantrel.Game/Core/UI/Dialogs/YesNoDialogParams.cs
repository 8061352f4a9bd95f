/*
 * Carries a question and its two optional actions to YesNoDialog.Setup.
 */
namespace Vantrel.Game.Core.UI;

public class YesNoDialogParams : DialogParams
{
    public string msg = "";
    public Action? OnYesOption;
    public Action? OnNoOption;
}
