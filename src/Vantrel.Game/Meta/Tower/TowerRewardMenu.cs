using System.Globalization;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Hud;
using Vantrel.Game.Battle.Results;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta.Tower;

/// <summary>
/// The tower's result screen. A won stage shows what it pays and one claim button, which pays, moves the tower up a
/// stage and leads back to the ladder. A lost stage shows the revives while the battle has some left, and the way
/// back to the tower.
/// </summary>
public sealed class TowerRewardMenu : ResultMenu
{
    public const string Identifier = ResultScreens.TowerResultMenu;
    public const string WinTitle = "YOU WIN-TOWER STAGE {0}";
    public const string LoseTitle = "YOU LOSE-TOWER STAGE {0}";
    public const string AmountFormat = "x{0}";
    public const string DiamondMessage = "You have get {0} diamond as tower {1} reward!!";
    public const string CoinMessage = "You have get {0} coin as tower {1} reward!!";
    public const string FighterMessage = "You have unlocked {0} as tower {1} reward!!";
    public const string WinHint = "Stage cleared. Claim your reward and climb on.";
    public const string LoseHint = "The stage stays where it was.";

    public Text TitleText = null!;
    public Text Hint = null!;
    public Text RewardAmountText = null!;

    /// <summary>The fighter's name beside its portrait, when the stage pays one.</summary>
    public Text RewardNameText = null!;
    public Image RewardIcon = null!;
    public Button MainMenuButton = null!;

    /// <summary>The drawn lettering above the panel: element 0 LOSE, element 1 WIN.</summary>
    public Engine.Scenes.Node[] TitleImage = [];

    /// <summary>The icon's sprite as the layout drew it: the diamond.</summary>
    public UiSprite? mDiamondSprite;
    public UiSprite? mCoinSprite;

    /// <summary>The panel, shorter when it has no revives to offer.</summary>
    public RectTransform Panel = null!;

    public const float PanelHeight = 300f;
    public const float PanelHeightWithoutRevives = 224f;

    /// <summary>Room between the reward's well and the claim under it.</summary>
    public const float WinPanelHeight = 318f;
    public const float IconSize = 64f;
    public const float FighterIconSize = 76f;

    /// <summary>Room for the amount after its icon, which sits just before it.</summary>
    public const float AmountWidth = 120f;

    protected override bool OffersTrialFighter => false;

    private Engine.Scenes.Node RewardGroup => RewardAmountText.Node.Parent!;

    public override void Preload()
    {
        base.Preload();
        MainMenuButton.OnClick.AddListener(OnMainMenu);
        ClaimButton.OnClick.AddListener(OnClaim);
        mDiamondSprite = RewardIcon.Sprite;
    }

    protected override void Open()
    {
        InGameGUI.I.HideAll();
        bool won = GameManager.I.isWin;
        int stage = TowerManager.I.CurrentTower;
        for (int i = 0; i < TitleImage.Length; i++)
            TitleImage[i].SetActive(i == (won ? 1 : 0));
        TitleText.Content = string.Format(CultureInfo.InvariantCulture, won ? WinTitle : LoseTitle, stage + 1);
        Hint.Content = won ? WinHint : LoseHint;
        RewardGroup.SetActive(won);
        ClaimButton.Node.SetActive(won);
        MainMenuButton.Node.SetActive(!won);
        bool revives = !won && InGameManager.I.RebornCounter < InGameManager.sMaxReborn;
        RebornAdsButton.Node.SetActive(revives);
        RebornDiamondButton.Node.SetActive(revives);
        if (won)
        {
            RatingPrompt.AfterWin();
            ShowReward(TowerManager.I.GetReward(stage));
        }
        Panel.SizeDelta = new(
            Panel.SizeDelta.X,
            won ? WinPanelHeight
                : revives ? PanelHeight
                : PanelHeightWithoutRevives
        );
        BackButton = won ? ClaimButton : MainMenuButton;
        UpdateUI();
    }

    /// <summary>The stage's one reward: an amount beside its currency, or the fighter's portrait alone.</summary>
    private void ShowReward(TowerReward reward)
    {
        RewardIcon.PreserveAspect = true;
        switch (reward.Kind)
        {
            case TowerRewardKind.Diamond:
                mRewardAmount = reward.Diamond;
                RewardIcon.Sprite = mDiamondSprite;
                break;
            case TowerRewardKind.Coin:
                mRewardAmount = reward.Coin;
                RewardIcon.Sprite = mCoinSprite;
                break;
            default:
                mRewardAmount = 0;
                RewardIcon.Sprite = UiKit.Avatar(FighterImage(reward.Fighter));
                break;
        }
        // A fighter's portrait stands alone at the well's end; a currency sits before its amount.
        bool fighter = reward.Kind == TowerRewardKind.Fighter;
        RewardIcon.RectTransform.Place(
            new(1, 0.5f),
            new(fighter ? FighterIconSize : IconSize, fighter ? FighterIconSize : IconSize),
            new(fighter ? -22 : -AmountWidth - 30, 0),
            new(1, 0.5f)
        );
        RewardNameText.Content = fighter ? FighterName(reward.Fighter).ToUpperInvariant() : "";
        // What the claim pays: the tower's rewards are not doubled by the gold buff.
        RewardAmountText.Content =
            reward.Kind == TowerRewardKind.Fighter
                ? ""
                : string.Format(CultureInfo.InvariantCulture, AmountFormat, mRewardAmount);
    }

    /// <summary>The fighter as players know it: its shown name rather than its table key.</summary>
    private static string FighterName(string name) =>
        ConfigDataManager.configFighter!.GetRecord(name)?.display_name ?? name;

    private static string FighterImage(string name) => ConfigDataManager.configFighter!.GetRecord(name)?.image ?? name;

    protected override void AfterDeclinedVideo() => LeaveLost();

    public void OnMainMenu()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        if (Leave())
            LeaveLost();
    }

    /// <summary>The battle is finally lost only when its player leaves without a revive: the loss is reported once.</summary>
    private static void LeaveLost()
    {
        TowerManager.I.DoneBattleEnemy(false);
        BackToTower();
    }

    public void OnClaim()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        if (!Leave())
            return;
        var reward = TowerManager.I.ClaimReward();
        int cleared = TowerManager.I.CurrentTower;
        string message = reward.Kind switch
        {
            TowerRewardKind.Diamond => string.Format(
                CultureInfo.InvariantCulture,
                DiamondMessage,
                reward.Diamond,
                cleared
            ),
            TowerRewardKind.Coin => string.Format(CultureInfo.InvariantCulture, CoinMessage, reward.Coin, cleared),
            _ => string.Format(CultureInfo.InvariantCulture, FighterMessage, FighterName(reward.Fighter), cleared),
        };
        UpdateUI();
        DialogManager.Show(
            DialogIndex.MessageDialog,
            new MessageDialogParams { msg = message, OnButtonOK = BackToTower }
        );
    }

    private static void BackToTower()
    {
        GameManager.I.ClearToTowerMenu();
        InGameManager.I.ChangeScene();
    }
}
