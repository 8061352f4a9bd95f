using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Hud;
using Vantrel.Game.Battle.Results;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta.Tournament;

/// <summary>
/// The tournament's defeat screen: it offers the revives while none has been used in the battle, and going back
/// tells the bracket how the match ended.
/// </summary>
public sealed class TournamentRewardMenu : ResultMenu
{
    public const string Identifier = ResultScreens.TournamentDefeatMenu;

    /// <summary>Element 0 the defeat title, element 1 the win title.</summary>
    public Node[] TitleImage = [];
    public Button MainMenuButton = null!;
    public Text Hint = null!;
    public const string ReviveHint = "One more chance to stay in the tournament.";
    public const string OutHint = "Out of the tournament this time. The next one is waiting.";

    /// <summary>The panel, shorter when it has no revives to offer.</summary>
    public RectTransform Panel = null!;

    public const float PanelHeight = 250f;
    public const float PanelHeightWithoutRevives = 180f;

    protected override bool OffersTrialFighter => false;

    protected override bool ClickOnRevive => false;

    public override void Preload()
    {
        base.Preload();
        MainMenuButton.OnClick.AddListener(OnMainMenu);
        BackButton = MainMenuButton;
    }

    protected override void Open()
    {
        InGameGUI.I.HideAll();
        bool won = GameManager.I.isWin;
        for (int i = 0; i < TitleImage.Length; i++)
            TitleImage[i].SetActive(i == (won ? 1 : 0));
        bool revives = !won && InGameManager.I.RebornCounter <= 0;
        RebornAdsButton.Node.SetActive(revives);
        RebornDiamondButton.Node.SetActive(revives);
        Panel.SizeDelta = new(Panel.SizeDelta.X, revives ? PanelHeight : PanelHeightWithoutRevives);
        Hint.Content = revives ? ReviveHint : OutHint;
        UpdateUI();
    }

    protected override void AfterDeclinedVideo() => BackToTournament();

    public void OnMainMenu()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        if (Leave())
            BackToTournament();
    }

    private static void BackToTournament()
    {
        var battle = GameManager.I;
        TournamentManager.I.PlayerEndGame(battle.isWin);
        battle.ClearToTournament();
        InGameManager.I.ChangeScene();
    }
}
