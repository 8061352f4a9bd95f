using Vantrel.Engine.UI;
using Vantrel.Game.Battle.Hud;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Battle.Results;

/// <summary>After a defeat: revive with diamonds or a video, or give up; survival with a reward due shows only claim.</summary>
public sealed class ContinueMenu : ResultMenu
{
    public const string Identifier = "ContinueMenu";

    public Button GiveUpButton = null!;
    public Text Title = null!;
    public Text Hint = null!;

    /// <summary>The panel, shorter when it only leads on to the claim.</summary>
    public RectTransform Panel = null!;

    public const float PanelHeight = 330f;
    public const float ClaimPanelHeight = 250f;
    public const string ContinueTitle = "CONTINUE?";
    public const string ContinueHint = "Get back up and finish the fight.";
    public const string RunOverTitle = "RUN OVER";
    public const string RunOverHint = "Every opponent you beat pays. Claim your reward.";

    public override void Preload()
    {
        base.Preload();
        GiveUpButton.OnClick.AddListener(OnGiveUp);
        // The reward is claimed on the reward screen that giving up opens.
        ClaimButton.OnClick.AddListener(OnGiveUp);
        BackButton = GiveUpButton;
    }

    protected override void Open()
    {
        // The panel's heading says what happened: the HUD's LOSE behind it would only peek out above it.
        InGameGUI.I.HideAll();
        SetRewardAmounts(GameManager.I.totalBonus);
        bool claimOnly = GameManager.I.gameMode == GameMode.SURVIVAL && mRewardAmount > 0;
        bool revives = !claimOnly && InGameManager.I.RebornCounter < InGameManager.sMaxReborn;
        ClaimButton.Node.SetActive(claimOnly);
        GiveUpButton.Node.SetActive(!claimOnly);
        RebornAdsButton.Node.SetActive(revives);
        RebornDiamondButton.Node.SetActive(revives);
        ReplayButton.Node.SetActive(false);
        Title.Content = claimOnly ? RunOverTitle : ContinueTitle;
        Hint.Content = claimOnly ? RunOverHint : ContinueHint;
        Panel.SizeDelta = new(Panel.SizeDelta.X, claimOnly ? ClaimPanelHeight : PanelHeight);
        BackButton = claimOnly ? ClaimButton : GiveUpButton;
        UpdateUI();
    }

    /// <summary>Seen again should the screen above it ever close back onto it.</summary>
    public override void WhenBecomeTopMenu() => Node.SetActive(true);

    public void OnGiveUp()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        if (Leave())
            GiveUp();
    }

    protected override void AfterDeclinedVideo() => GiveUp();

    private void GiveUp()
    {
        var mode = GameManager.I.gameMode;
        if (mode is GameMode.TOURNAMENT or GameMode.TOWER)
        {
            // As a last defeat would: the mode's own screen, so that the mode learns of the loss.
            if (CanvasManager.GetTopMenu(eUILayer.Menu) == this)
                Pop();
            ResultScreens.OpenFinalDefeat();
            return;
        }
        CanvasManager.Push(RewardMenu.Identifier, null);
        // It stays open beneath the reward screen, but unseen: two panels through one shade read as a mess.
        if (CanvasManager.GetTopMenu(eUILayer.Menu) != this)
            Node.SetActive(false);
    }
}
