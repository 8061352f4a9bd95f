using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>A welcome back with a small purse of coins, paid (and saved) the moment it is shown.</summary>
public sealed class DailyLoginDialog : BaseDialog
{
    public const int Coins = 15;

    public override void Setup(DialogParams? dialogParams) => DataManager.I.AddQuelt(Coins);

    public void OnOK()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        DialogManager.Hide();
    }

    public override void OnBack() => OnOK();
}
