using Vantrel.Game.Core.Audio;

namespace Vantrel.Game.Core.UI;

/// <summary>Asks before the game closes.</summary>
public sealed class ExitGameDialog : BaseDialog
{
    public void OnOK() => App.RequestQuit();

    public void OnCancel()
    {
        MenuSounds.Play(MenuSoundIndex.CLICK);
        DialogManager.Hide();
    }
}
