/*
 * Shows the player's current tower stage and routes the fight button by comparing the fighters
 * owned with the number the stage requires. Setup reads both counts once and its click listener
 * hands them to OnFight, so text and button work from the same numbers until the next Setup.
 */
using System.Globalization;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta.Tower;

/// <summary>
/// The stage being climbed, with its fight button: with enough fighters owned it leads to the fighter menu in tower
/// mode, otherwise it offers the collection.
/// </summary>
public sealed class TowerCurrentStageInfoDialog : TowerStageDialog
{
    public const string BonusFormat = "Your have {0} fighters, you bonus damage: {0}%";
    public const string NotEnoughMessage = "You dont have enough collected fighter!!";
    public const string CollectionOption = "Collection";
    public const string CollectionMenu = "CollectionMenu";

    public Button FightButton = null!;

    public override void Setup(DialogParams? dialogParams)
    {
        ShowStage(TowerManager.I.CurrentTower);
        int owned = DataManager.I.GetNumUnlockedCharacter();
        // A null mConfig gives a requirement of 0, which any owned count meets.
        int required = mConfig?.NumFighterRequire ?? 0;
        // One number fills both places: 12 owned against 10 required reads 12 fighters and 12%.
        // With too few, the text is not touched here.
        if (owned >= required)
            RequirementText.Content = string.Format(CultureInfo.InvariantCulture, BonusFormat, owned);
        // Without this, a repeated Setup would stack listeners, and one click would run OnFight
        // several times, some with old counts.
        FightButton.OnClick.RemoveAllListeners();
        FightButton.OnClick.AddListener(() => OnFight(owned, required));
    }

    private static void OnFight(int owned, int required)
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        if (owned < required)
        {
            DialogManager.Show(
                DialogIndex.MessageWithOptionDialog,
                new MessageWithOptionDialogParams
                {
                    msg = NotEnoughMessage,
                    option = CollectionOption,
                    OnOptionButton = () =>
                    {
                        DialogManager.Hide();
                        GlobalGUI.I.loadUIView.StartLoadView(() =>
                        {
                            // Should the collection be missing, the curtain must not stay down over the ladder.
                            if (CanvasManager.Push(CollectionMenu, null) == null)
                                GlobalGUI.I.loadUIView.EndLoadView(null);
                        });
                    },
                }
            );
            return;
        }
        DialogManager.Hide();
        // Only the mode is passed on; the stage itself stays in TowerManager.CurrentTower.
        CanvasManager.Push(SelectFighterMenu.Identifier, [GameMode.TOWER]);
    }
}
