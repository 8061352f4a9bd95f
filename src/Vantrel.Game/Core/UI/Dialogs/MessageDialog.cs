using Vantrel.Engine.UI;
using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Core.UI;

/// <summary>A message with an OK button. OK runs the caller's action first, then hides whatever dialog is current.</summary>
public sealed class MessageDialog : BaseDialog
{
    public Text msg { get; set; } = null!;

    public Action? OnButtonOK { get; set; }

    public override void Setup(DialogParams? dialogParams)
    {
        var record = (MessageDialogParams)dialogParams!;
        msg.Content = record.msg;
        OnButtonOK = record.OnButtonOK;
    }

    public override void OnBack()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        OnButtonOK?.Invoke();
        DialogManager.Hide();
    }
}
