using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle.Hud;
using Vantrel.Game.Battle.Results;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Framework;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta.Tournament;

namespace Vantrel.Game.Battle;

/// <summary>Stops the battle: resume, help, the sound switches, or leave the battle.</summary>
public sealed class PauseMenu : BaseUIMenu
{
    public const string Identifier = "PauseMenu";
    public const string ExitLabel = "EXIT";
    public const string QuitTournamentLabel = "QUIT TOURNAMENT";

    public Button HelpButton = null!;
    public Button ExitButton = null!;
    public Button ResumeButton = null!;
    public Button CloseButton = null!;
    public ToggleButton SoundToggle = null!;
    public ToggleButton MusicToggle = null!;
    public ToggleButton VibrateToggle = null!;

    public override void Preload()
    {
        ResumeButton.OnClick.AddListener(OnResumeTapped);
        CloseButton.OnClick.AddListener(OnResumeTapped);
        ExitButton.OnClick.AddListener(() =>
        {
            AudioManager.I.PlaySound(MenuSoundIndex.BACK);
            OnExit();
        });
        HelpButton.OnClick.AddListener(() =>
        {
            AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
            DialogManager.Show(DialogIndex.HelpDialog);
        });
        SwitchToggles.Bind(SoundToggle, MusicToggle, VibrateToggle);
        BackButton = ResumeButton;
    }

    protected override void OnEnable() => SwitchToggles.Show(SoundToggle, MusicToggle, VibrateToggle);

    // However the menu goes, its pause goes with it.
    protected override void OnDisable() => App.Time.End(TimeReasons.Pause);

    public override void Init(object[]? initParams)
    {
        InGameManager.I.OnPause();
        App.Time.Ask(TimeReasons.Pause, 0f);
        ResultMenu.ShowHudBars(false);
        // Its own button would peek out over the panel; the fight is on whenever it can be pressed, so it comes back.
        InGameGUI.I.menuBtn.SetActive(false);
        ExitButton.Node.Find("Label")!.GetComponent<Text>()!.Content =
            GameManager.I.gameMode == GameMode.TOURNAMENT ? QuitTournamentLabel : ExitLabel;
    }

    private void OnResumeTapped()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        OnResume();
    }

    /// <summary>Ends the pause: time goes back to what the tutorial or a slow motion beneath it still asks for.</summary>
    public void OnResume()
    {
        App.Time.End(TimeReasons.Pause);
        InGameManager.I.OnResume();
        ResultMenu.ShowHudBars(true);
        InGameGUI.I.menuBtn.SetActive(true);
        Pop();
    }

    public void OnExit()
    {
        TimeReasons.EndBattle(App.Time);
        var battle = GameManager.I;
        // Leaving a tournament battle loses the tournament.
        if (battle.gameMode == GameMode.TOURNAMENT)
        {
            TournamentManager.I.PlayerEndGame(false);
            battle.ClearToTournament();
        }
        else
            battle.ClearToMenu();
        CanvasManager.PopAllLayer(eUILayer.Menu);
        GlobalGUI.I.loadMainMenu.ShowBackground(SceneIndex.MainScene);
    }
}
