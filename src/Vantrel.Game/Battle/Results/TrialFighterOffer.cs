using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Battle.Results;

/// <summary>After a battle fought with a fighter on a daily trial, offers to unlock it, or to come back tomorrow.</summary>
public static class TrialFighterOffer
{
    public const string ComeBackMessage = "Come back tomorrow for more trial fighters!";

    public static void AfterBattle()
    {
        // The fighter the battle was built with.
        var fighters = ConfigDataManager.configFighter!;
        int index = fighters.RowIndex(GameManager.I.player);
        var row = fighters.records[index];
        if (DataManager.I.IsUnlockCharacter(row.name))
            return;
        if (row.price_type is not (CurrencyType.QUELT or CurrencyType.DIAMOND))
            MessagePresenter.Show(ComeBackMessage);
        else
            DialogManager.Show(DialogIndex.BuyFighterDialog, new BuyFighterDialogParams { FighterIndex = index });
    }
}
