using Vantrel.Game.Battle;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>Before arcade, versus and survival: all three boosters on, and into the battle; Back leaves the fighter menu as it was.</summary>
public sealed class FullBoosterDialog : BaseDialog
{
    public void OnNext()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        var game = GameManager.I;
        game.BoostPower = true;
        game.BoostHp = true;
        game.BoostKi = true;
        game.OnPlay();
        DialogManager.Hide(this);
    }
}
