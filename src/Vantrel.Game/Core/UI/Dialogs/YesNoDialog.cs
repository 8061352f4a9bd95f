/*
 * Shows a question from YesNoDialogParams and runs the matching action on an answer.
 */
using Vantrel.Engine.UI;
using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Core.UI;

/// <summary>A yes-or-no question; either answer closes it first and then runs its action.</summary>
public sealed class YesNoDialog : BaseDialog
{
    public Text msg { get; set; } = null!;

    public Action? OnYesButton { get; set; }

    public Action? OnNoButton { get; set; }

    public override void Setup(DialogParams? dialogParams)
    {
        var record = (YesNoDialogParams)dialogParams!;
        msg.Content = record.msg;
        // Overwritten even with null, so no action is left from an earlier question.
        OnYesButton = record.OnYesOption;
        OnNoButton = record.OnNoOption;
    }

    public void OnYes()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        // Hidden before the action runs, so that a dialog the action opens is not the one hidden.
        DialogManager.Hide();
        OnYesButton?.Invoke();
    }

    public void OnNo()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        DialogManager.Hide();
        OnNoButton?.Invoke();
    }
}
