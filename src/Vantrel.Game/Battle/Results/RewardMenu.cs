/*
 * Settles a finished battle in two steps: Open decides whether the result pays out and shows
 * either the claim button or the main menu and replay pair, then the pressed button's handler
 * acts. Each handler plays the click, calls Leave and goes no further when that returns false. All
 * three ways out end in ToMainScene and differ in the GameManager call made before it.
 */
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle.Hud;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Battle.Results;

/// <summary>The result screen: the win or defeat title, the reward, and claim, main menu or replay.</summary>
public sealed class RewardMenu : ResultMenu
{
    public const string Identifier = "RewardMenu";
    public const string AmountFormat = "x{0}";
    /// <summary>
    /// Takes the total before doubling: a reward of 50 with a bonus of 10 reads "60x2", and the
    /// watched video pays 120.
    /// </summary>
    public const string DoubleMessage = "Watch ads to x2 your reward ({0}x2 Quelt)!!";
    public const string DoubleVideoTag = AnalyticsEvents.AdsDoubleRewardGame;

    /// <summary>Element 0 the defeat title, element 1 the win title.</summary>
    public Node[] TitleImage = [];
    public Text RewardAmountText = null!;
    public Text BonusAmountText = null!;
    public Button MainMenuButton = null!;

    public override void Preload()
    {
        base.Preload();
        MainMenuButton.OnClick.AddListener(OnMainMenu);
        ClaimButton.OnClick.AddListener(OnClaim);
        ReplayButton.OnClick.AddListener(OnReplay);
    }

    protected override void Open()
    {
        var battle = GameManager.I;
        TrackingManager.I.TrackEvent(
            (battle.isWin ? AnalyticsEvents.WIN_MODE_ : AnalyticsEvents.LOSE_MODE_) + battle.gameMode
        );
        InGameGUI.I.HideAll();
        UpdateUI();
        bool paysOut;
        if (battle.isWin)
        {
            RatingPrompt.AfterWin();
            SetRewardAmounts(0);
            paysOut = true;
        }
        else
        {
            SetRewardAmounts(battle.totalBonus);
            // A defeat pays only in SURVIVAL and only for an amount above zero, so this test has
            // to follow SetRewardAmounts.
            paysOut = battle.gameMode == GameMode.SURVIVAL && mRewardAmount > 0;
        }
        // The title follows the payout, not isWin: a survival defeat that earned something gets
        // the win title.
        ShowTitle(paysOut);
        // Both texts show x0 when nothing is paid, whatever amounts SetRewardAmounts left behind.
        RewardAmountText.Content = string.Format(AmountFormat, paysOut ? mRewardAmount : 0);
        BonusAmountText.Content = string.Format(AmountFormat, paysOut ? mRewardBonus : 0);
        ClaimButton.Node.SetActive(paysOut);
        MainMenuButton.Node.SetActive(!paysOut);
        // Replay only beside the main menu, so that nobody replays past an unclaimed reward.
        ReplayButton.Node.SetActive(!paysOut);
        RebornAdsButton.Node.SetActive(false);
        RebornDiamondButton.Node.SetActive(false);
        // Back has to act as the exit that is visible, so a payout is claimed and not skipped.
        BackButton = paysOut ? ClaimButton : MainMenuButton;
    }

    private void ShowTitle(bool win)
    {
        for (int i = 0; i < TitleImage.Length; i++)
            TitleImage[i].SetActive(i == (win ? 1 : 0));
    }

    protected override void AfterDeclinedVideo() => GoToMainMenu();

    public void OnMainMenu()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        if (Leave())
            GoToMainMenu();
    }

    private static void GoToMainMenu()
    {
        GameManager.I.ClearToMenu();
        ToMainScene();
    }

    public void OnClaim()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        if (!Leave())
            return;
        int total = mRewardAmount + mRewardBonus;
        // The callback may run much later, after the player's choice or the video, so the scene
        // change waits inside it, behind the payment.
        VideoOffer.DoubleOrPay(
            string.Format(DoubleMessage, total),
            total,
            DoubleVideoTag,
            amount =>
            {
                DataManager.I.AddQuelt(amount);
                GoToMainMenu();
            }
        );
    }

    public void OnReplay()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        if (!Leave())
            return;
        var battle = GameManager.I;
        if (battle.gameMode == GameMode.VERSUS)
            battle.ResetVernusMatch();
        else
            battle.ResetNewMatch();
        ToMainScene();
    }
}
