/*
 * Asks the app to quit on OnOK and hides the current dialog on OnCancel, each after a click sound.
 */
using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Core.UI;

/// <summary>Asks before the game closes.</summary>
public sealed class ExitGameDialog : BaseDialog
{
    public void OnOK()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        App.RequestQuit();
    }

    public void OnCancel()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        DialogManager.Hide();
    }
}
