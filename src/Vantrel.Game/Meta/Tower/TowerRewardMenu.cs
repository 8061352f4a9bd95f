using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Hud;
using Vantrel.Game.Battle.Results;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta.Tower;

/// <summary>
/// The tower's result screen for a lost stage: the stage's title, the revives while the battle has some left, and
/// the way back to the tower. (A won stage is paid by the reward screen until the stages' rewards are in.)
/// </summary>
public sealed class TowerRewardMenu : ResultMenu
{
    public const string Identifier = ResultScreens.TowerResultMenu;
    public const string LoseTitle = "YOU LOSE-TOWER STAGE {0}";

    public Text TitleText = null!;
    public Button MainMenuButton = null!;

    /// <summary>The panel, shorter when it has no revives to offer.</summary>
    public RectTransform Panel = null!;

    public const float PanelHeight = 300f;
    public const float PanelHeightWithoutRevives = 224f;

    protected override bool OffersTrialFighter => false;

    public override void Preload()
    {
        base.Preload();
        MainMenuButton.OnClick.AddListener(OnMainMenu);
        BackButton = MainMenuButton;
    }

    protected override void Open()
    {
        InGameGUI.I.HideAll();
        TitleText.Content = string.Format(LoseTitle, TowerManager.I.CurrentTower + 1);
        bool revives = InGameManager.I.RebornCounter < InGameManager.sMaxReborn;
        RebornAdsButton.Node.SetActive(revives);
        RebornDiamondButton.Node.SetActive(revives);
        Panel.SizeDelta = new(Panel.SizeDelta.X, revives ? PanelHeight : PanelHeightWithoutRevives);
        MainMenuButton.Node.Find("Label")!.GetComponent<Text>()!.Content = ResultScreens.HasMenu(
            ResultScreens.TowerLadderMenu
        )
            ? "BACK TO TOWER"
            : "MAIN MENU";
        UpdateUI();
    }

    protected override void AfterDeclinedVideo() => BackToTower();

    public void OnMainMenu()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        if (Leave())
            BackToTower();
    }

    private static void BackToTower()
    {
        // The ladder comes with the rest of the tower; until then the way back ends at the main menu.
        if (ResultScreens.HasMenu(ResultScreens.TowerLadderMenu))
            GameManager.I.ClearToTowerMenu();
        else
            GameManager.I.ClearToMenu();
        InGameManager.I.ChangeScene();
    }
}
