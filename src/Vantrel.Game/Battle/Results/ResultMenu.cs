using System.Globalization;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle.Hud;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Battle.Results;

/// <summary>
/// What the continue and reward screens share: the balances, the reward of the battle, the revive buttons, the
/// day's task for the mode, the trial fighter offer, and a guard so that a screen leaves, pays and charges once.
/// </summary>
public abstract class ResultMenu : BaseUIMenu
{
    public Text QueltText = null!;
    public Text DiamondText = null!;
    public Button RebornAdsButton = null!;
    public Button RebornDiamondButton = null!;
    public Button ClaimButton = null!;
    public Button ReplayButton = null!;
    public int mRewardAmount;
    public int mRewardBonus;

    public override bool EnterPressesMain => true;

    /// <summary>A tap has already started this screen's way out; further taps do nothing until it opens again.</summary>
    public bool IsLeaving { get; private set; }

    public override void Preload()
    {
        RebornAdsButton.OnClick.AddListener(OnRebornAds);
        RebornDiamondButton.OnClick.AddListener(OnRebornDiamond);
    }

    public override void Init(object[]? initParams)
    {
        IsLeaving = false;
        ShowHudBars(false);
        Open();
        CountDailyTask();
        OnVideoAvailability(AdsManager.I.IsVideoAvaiable());
        if (OffersTrialFighter)
            TrialFighterOffer.AfterBattle();
    }

    /// <summary>Whether opening offers the fighter of a daily trial; the modes' own screens leave that to these.</summary>
    protected virtual bool OffersTrialFighter => true;

    /// <summary>Whether a revive button plays the click; the tournament's screen is silent.</summary>
    protected virtual bool ClickOnRevive => true;

    /// <summary>The screen's own part of opening, before the trial offer.</summary>
    protected abstract void Open();

    /// <summary>What a video revive that was not watched to the end leads to.</summary>
    protected abstract void AfterDeclinedVideo();

    public override void UpdateUI()
    {
        QueltText.Content = DataManager.I.quelt.ToString(CultureInfo.InvariantCulture);
        DiamondText.Content = DataManager.I.diamond.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnable()
    {
        if (AdsManager.I != null)
            AdsManager.I.RegisterAdsAvailableCallback(OnVideoAvailability);
    }

    protected override void OnDisable()
    {
        if (AdsManager.I != null)
            AdsManager.I.UnRegisterAdsAvailableCallback(OnVideoAvailability);
    }

    private void OnVideoAvailability(bool available)
    {
        if (RebornAdsButton.GetComponent<Image>() is { } image)
            image.Grey = !available;
        // Grey alone leaves a dark button that reads as black: it takes the disabled look, and a tap still explains.
        if (RebornAdsButton.GetComponent<ThemedButton>() is { } themed)
            themed.Dimmed = !available;
    }

    /// <summary>The battle's reward and bonus, doubled while the profile's gold buff is on.</summary>
    protected void SetRewardAmounts(int bonus)
    {
        mRewardBonus = bonus;
        mRewardAmount = GameManager.I.GetQueltReward();
        if (DataManager.I.saveData.buffgold)
        {
            mRewardAmount *= 2;
            mRewardBonus *= 2;
        }
    }

    private static void CountDailyTask()
    {
        DailyTaskType? task = GameManager.I.gameMode switch
        {
            GameMode.ARCADE => DailyTaskType.ARCADE,
            GameMode.VERSUS => DailyTaskType.VERSUS,
            GameMode.SURVIVAL => DailyTaskType.SURVIVAL,
            _ => null,
        };
        if (task is { } id)
            DataManager.I.UpdateDailyMission((int)id, 1);
    }

    /// <summary>Claims the way out for this tap; false when an earlier tap already has.</summary>
    protected bool Leave()
    {
        if (IsLeaving)
            return false;
        IsLeaving = true;
        return true;
    }

    public void OnRebornDiamond()
    {
        if (ClickOnRevive)
            AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        if (IsLeaving)
            return;
        // Set first, so that the revive it starts cannot be started twice; a refusal lets the screen be used again.
        IsLeaving = true;
        IsLeaving = ReviveOffer.ByDiamonds(CloseToFight);
    }

    public void OnRebornAds()
    {
        if (ClickOnRevive)
            AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        if (IsLeaving)
            return;
        IsLeaving = true;
        IsLeaving = ReviveOffer.ByVideo(CloseToFight, AfterDeclinedVideo);
    }

    /// <summary>Closes every result screen down to the battle's empty menu, so the fight-start sequence can run.</summary>
    public static void CloseToFight()
    {
        while (CanvasManager.GetTopMenu(eUILayer.Menu) is ResultMenu)
            CanvasManager.PopTop(eUILayer.Menu);
        ShowHudBars(true);
    }

    /// <summary>
    /// The HUD's bars are of no use under a closing or pause screen and would run into its panel; they come back with
    /// the fight (after a revive, before the revive fills them).
    /// </summary>
    public static void ShowHudBars(bool shown)
    {
        if (InGameGUI.I is not { } hud)
            return;
        hud.p1Hub.Node.SetActive(shown);
        hud.p2Hub.Node.SetActive(shown);
    }

    /// <summary>Leaves the battle for the main scene.</summary>
    protected static void ToMainScene() => InGameManager.I.ChangeScene();
}
