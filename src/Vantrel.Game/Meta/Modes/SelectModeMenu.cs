/*
 * Lets the player choose a mode and difficulty, then sends them on to the tower, the tournament or
 * the fighter choice. Preload attaches the handlers, and Init takes an optional mode and shows it.
 * A tap on a mode goes through OnSelectMode, which recalls a difficulty, and a tap on the
 * difficulty goes through OnDifficultChange; both end in UpdateModeUI, which redraws everything
 * from mCurrentGameMode and mCurrentDifficult. OnContinue copies those two into GameManager,
 * brings the profile's difficulty into line and opens the next menu.
 */
using System.Globalization;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Save;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta.Tournament;
using Vantrel.Game.Meta.Tower;

namespace Vantrel.Game.Meta;

/// <summary>
/// Where the player picks a mode and its difficulty, reads its rules and reward, and goes on. It writes the coming
/// battle's mode and difficulty into the battle context.
/// </summary>
public sealed class SelectModeMenu : BaseUIMenu
{
    public const string Identifier = "SelectModeMenu";
    public const string TowerMenu = "TowerModeMainMenu";
    public const string TournamentMenu = "TournamentMainMenu";

    /// <summary>The tint of the shown mode's button.</summary>
    public static readonly Color sSelectedColor = new(241f / 255f, 1f, 0f, 1f);

    public Text QueltText = null!;
    public Text DiamondText = null!;
    public Text PopupTitle = null!;
    public Text ModeNameText = null!;
    public Text RuleText = null!;
    public Text QueltRewardText = null!;
    public Text DiamondRewardText = null!;
    public Image FighterReward = null!;
    public Button DifficultyButton = null!;
    public Text? DifficultyText;
    public Button VersusButton = null!;
    public Button ArcadeButton = null!;
    public Button TowerButton = null!;
    public Button TournamentButton = null!;
    public Button SurvivalButton = null!;
    public Button TrainingButton = null!;
    public Button ContinueButton = null!;
    public Node TowerNotifyIcon = null!;
    public Text TopTowerRewardText = null!;
    /// <summary>
    /// Indexed by the number of the GameDifficult; a difficulty past the end leaves the button's
    /// face as it was.
    /// </summary>
    public UiSprite[] DifficultSprites = [];
    /// <summary>
    /// Indexed by the number of the GameMode; only the icon at the current mode's index is shown.
    /// </summary>
    public Node[] GameModeIcon = [];

    /// <summary>The layout's name label of each mode; the tower's gets the stage after it.</summary>
    public string[] ModeNames = [];

    /// <summary>
    /// Kept between showings: an Init without a mode opens on the one shown last.
    /// </summary>
    public GameMode mCurrentGameMode = GameMode.VERSUS;
    /// <summary>
    /// Shared by all modes. Survival, tower and training have no memory of their own and take over
    /// whatever the mode before them left here.
    /// </summary>
    public GameDifficult mCurrentDifficult = GameDifficult.EASY;
    /// <summary>
    /// The difficulty last shown for versus, as the next field is for arcade. UpdateModeUI writes
    /// it and OnSelectMode brings it back, so versus on one level survives a visit to arcade on
    /// another.
    /// </summary>
    public GameDifficult mVersusDifficult = GameDifficult.EASY;
    public GameDifficult mArcadeDifficult = GameDifficult.EASY;

    /// <summary>
    /// The row holds the amount and whatever stands beside it, so hiding the text's parent hides
    /// the whole reward.
    /// </summary>
    private Node QueltRow => QueltRewardText.Node.Parent!;

    private Node DiamondRow => DiamondRewardText.Node.Parent!;

    /// <summary>
    /// Listeners are added and none removed, so a second run on the same menu would make every tap
    /// act twice.
    /// </summary>
    public override void Preload()
    {
        Choose(VersusButton, GameMode.VERSUS);
        Choose(ArcadeButton, GameMode.ARCADE);
        Choose(TournamentButton, GameMode.TOURNAMENT);
        Choose(SurvivalButton, GameMode.SURVIVAL);
        Choose(TrainingButton, GameMode.TRANING);
        // The tower does not go through Choose because a tap on it also counts as having seen its
        // notice, which is hidden and saved before the mode is shown.
        TowerButton.OnClick.AddListener(() =>
        {
            AudioManager.I.PlaySound(MenuSoundIndex.CHOOSE);
            TowerNotifyIcon.SetActive(false);
            SeeTowerNotice();
            OnSelectMode(GameMode.TOWER);
        });
        DifficultyButton.OnClick.AddListener(() =>
        {
            AudioManager.I.PlaySound(MenuSoundIndex.CHOOSE);
            OnDifficultChange();
        });
        ContinueButton.OnClick.AddListener(() =>
        {
            AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
            OnContinue();
        });
        BackButton?.OnClick.AddListener(() =>
        {
            AudioManager.I.PlaySound(MenuSoundIndex.BACK);
            Pop();
        });
    }

    public override void Init(object[]? initParams)
    {
        if (initParams is { Length: > 0 } && initParams[0] is GameMode mode)
            mCurrentGameMode = mode;
        QueltText.Content = DataManager.I.quelt.ToString(CultureInfo.InvariantCulture);
        DiamondText.Content = DataManager.I.diamond.ToString(CultureInfo.InvariantCulture);
        OnSelectMode(mCurrentGameMode);
        // Opening straight on the tower counts as seeing its notice. Otherwise the badge shows
        // only while the player is still on stage 0 and has not seen it.
        if (mCurrentGameMode == GameMode.TOWER)
            SeeTowerNotice();
        else
            TowerNotifyIcon.SetActive(TowerManager.I.CurrentStage == 0 && !TowerManager.I.ShowedNotify);
        UpdateModeUI();
    }

    public override void UpdateUI() => UpdateModeUI();

    /// <summary>
    /// Sets the mode and picks its difficulty before redrawing. A running tournament brings its own
    /// difficulty, so merely choosing the mode raises no warning; a mode without a branch here
    /// keeps the current one.
    /// </summary>
    public void OnSelectMode(GameMode mode)
    {
        mCurrentGameMode = mode;
        if (mode == GameMode.TOURNAMENT && TournamentManager.I.IsOnTournament())
            mCurrentDifficult = TournamentManager.I.CurrentDifficult;
        else if (mode == GameMode.VERSUS)
            mCurrentDifficult = mVersusDifficult;
        else if (mode == GameMode.ARCADE)
            mCurrentDifficult = mArcadeDifficult;
        UpdateModeUI();
    }

    public void OnDifficultChange()
    {
        // Steps through the values 0 to 3 and wraps: 2 becomes 3, and 3 becomes (3 + 1) % 4 = 0. A
        // fifth difficulty would need a new divisor.
        mCurrentDifficult = (GameDifficult)(((int)mCurrentDifficult + 1) % 4);
        DataManager.I.saveData.gameDifficult = mCurrentDifficult;
        DataManager.I.SaveGameData();
        UpdateModeUI();
    }

    /// <summary>
    /// Redraws the whole screen for the current mode and difficulty. It also stores the difficulty
    /// for versus and arcade and can open the tournament warning, so calling it is more than a
    /// repaint.
    /// </summary>
    public void UpdateModeUI()
    {
        var mode = mCurrentGameMode;
        int key = GameManager.I.GetModeID((int)mCurrentDifficult, (int)mode);
        // Each pair of mode and difficulty that can be shown needs a record under its key, as the
        // lines below read the record without a null check.
        var record = ConfigDataManager.configGameMode!.GetRecord(key)!;
        PopupTitle.Content = string.Format(CultureInfo.InvariantCulture, "{0} MODE", record.name);
        for (int i = 0; i < GameModeIcon.Length; i++)
            GameModeIcon[i].SetActive(i == (int)mode);
        string label = (int)mode < ModeNames.Length ? ModeNames[(int)mode] : record.name;
        // CurrentStage counts from 0, so stage 0 reads " - STAGE 1".
        ModeNameText.Content = mode == GameMode.TOWER ? label + TowerSuffix() : label;
        RuleText.Content = record.rule;
        if ((int)mCurrentDifficult < DifficultSprites.Length && DifficultyButton.TargetGraphic is Image face)
            face.Sprite = DifficultSprites[(int)mCurrentDifficult];
        TopTowerRewardText.Node.SetActive(mode == GameMode.TOWER);
        // Once the tower is climbed there is no stage to clear and nothing to pay for it: no reward well at all.
        TopTowerRewardText.Node.Parent!.SetActive(mode != GameMode.TOWER || !TowerManager.I.AllCleared);
        // Neither mode offers a choice here: training is set to MEDIUM in OnContinue.
        DifficultyButton.Node.SetActive(mode != GameMode.TOWER && mode != GameMode.TRANING);

        // These three lines set the starting state, and the tower and tournament methods below
        // then switch on what they need. Run after those methods, they would hide the reward just
        // shown.
        QueltRow.SetActive(mode is GameMode.ARCADE or GameMode.VERSUS or GameMode.SURVIVAL or GameMode.TOWER);
        DiamondRow.SetActive(false);
        FighterReward.Node.SetActive(false);
        if (mode == GameMode.TOWER)
            ShowTowerReward();
        else if (mode == GameMode.SURVIVAL)
            QueltRewardText.Content = "x???";
        else
            QueltRewardText.Content = Amount(record.reward);
        // Must follow the general amount above, which it overwrites with the bracket's own reward.
        if (mode == GameMode.TOURNAMENT)
            ShowTournamentReward();

        if (mode == GameMode.VERSUS)
            mVersusDifficult = mCurrentDifficult;
        else if (mode == GameMode.ARCADE)
            mArcadeDifficult = mCurrentDifficult;
        foreach (var (button, shown) in ModeButtons())
        {
            if (button.TargetGraphic is { } image)
                image.Color = shown == mode ? sSelectedColor : Color.White;
        }
    }

    public void OnContinue()
    {
        var game = GameManager.I;
        game.gameMode = mCurrentGameMode;
        // Training is played at MEDIUM whatever was shown; mCurrentDifficult itself is left alone,
        // so the player's choice is still there on return.
        game.gameDifficult = mCurrentGameMode == GameMode.TRANING ? GameDifficult.MEDIUM : mCurrentDifficult;
        // The fighters read their factors from the profile's difficulty: it must be the one the battle is played at.
        if (DataManager.I.saveData.gameDifficult != game.gameDifficult)
        {
            DataManager.I.saveData.gameDifficult = game.gameDifficult;
            DataManager.I.SaveGameData();
        }
        switch (mCurrentGameMode)
        {
            case GameMode.TOWER:
                // No Pop here, so this menu stays on the stack beneath the tower's.
                GlobalGUI.I.loadUIView.StartLoadView(() => CanvasManager.Push(TowerMenu, null));
                break;
            case GameMode.TOURNAMENT:
                var tournament = TournamentManager.I;
                // With a bracket running at another difficulty, the fighter choice opens over this
                // menu; the two other tournament paths pop this menu first.
                if (tournament.IsOnTournament() && game.gameDifficult != tournament.CurrentDifficult)
                {
                    CanvasManager.Push(SelectFighterMenu.Identifier, [GameMode.TOURNAMENT]);
                    break;
                }
                Pop();
                if (tournament.IsOnTournament())
                    CanvasManager.Push(TournamentMenu, null);
                else
                    CanvasManager.Push(SelectFighterMenu.Identifier, [GameMode.TOURNAMENT]);
                break;
            default:
                // Popped before the push, so that it is this menu that leaves the stack and not
                // the one about to open.
                Pop();
                CanvasManager.Push(SelectFighterMenu.Identifier, [mCurrentGameMode]);
                break;
        }
    }

    public const string AllClearedSuffix = " - ALL CLEARED";

    /// <summary>The stage being climbed, or, with every stage cleared, that the tower is done.</summary>
    private static string TowerSuffix() =>
        TowerManager.I.AllCleared
            ? AllClearedSuffix
            : string.Format(CultureInfo.InvariantCulture, " - STAGE {0}", TowerManager.I.CurrentStage + 1);

    /// <summary>
    /// Shows one kind of reward, the first that applies: diamonds, then coins, then a fighter. A
    /// stage paying 5 diamonds and 100 coins would show only "x 5". A fighter without a config
    /// record shows nothing.
    /// </summary>
    private void ShowTowerReward()
    {
        var reward = TowerManager.I.GetReward(TowerManager.I.CurrentStage);
        // UpdateModeUI has just switched this row on for the tower; it comes back only for a coin
        // reward.
        QueltRow.SetActive(false);
        if (reward.Diamond >= 1)
        {
            DiamondRow.SetActive(true);
            DiamondRewardText.Content = Amount(reward.Diamond);
        }
        else if (reward.Coin >= 1)
        {
            QueltRow.SetActive(true);
            QueltRewardText.Content = Amount(reward.Coin);
        }
        else if (reward.Fighter.Length > 0 && ConfigDataManager.configFighter!.GetRecord(reward.Fighter) != null)
        {
            ShowFighterReward(reward.Fighter);
        }
    }

    /// <summary>
    /// HELL offers the champion fighter until the player owns it. Otherwise the reward is an
    /// amount, in diamonds from HARD upwards and in quelt below that.
    /// </summary>
    private void ShowTournamentReward()
    {
        string champion = TournamentManager.sFighterRewardName;
        if (mCurrentDifficult == GameDifficult.HELL && !DataManager.I.IsUnlockCharacter(champion))
        {
            DiamondRow.SetActive(false);
            ShowFighterReward(champion);
        }
        else
        {
            // Compares enum values, so it relies on the difficulties being numbered from easier to
            // harder.
            bool diamonds = mCurrentDifficult >= GameDifficult.HARD;
            DiamondRow.SetActive(diamonds);
            QueltRow.SetActive(!diamonds);
            FighterReward.Node.SetActive(false);
            // One amount goes into both texts, as only one of the two rows is visible.
            string amount = Amount(TournamentManager.I.GetDiamondReward((int)mCurrentDifficult));
            DiamondRewardText.Content = amount;
            QueltRewardText.Content = amount;
        }
        // Every difficulty other than the running bracket's warns, HELL with the champion fighter locked as well,
        // so that no bracket is dropped unasked.
        var tournament = TournamentManager.I;
        if (tournament.IsOnTournament() && mCurrentDifficult != tournament.CurrentDifficult)
            WarnOfDifficulty(tournament);
    }

    public const string DifficultyWarning =
        "You are on Tournament with difficult: {0}\n You will lose current Tournament if you change difficult\nDo you want to change difficult!!";

    /// <summary>The difficulty warning is open; a refresh under it must not open a second.</summary>
    private bool mWarningShown;

    /// <summary>
    /// Asks before a running bracket is given up. Yes surrenders it and keeps the newly chosen
    /// difficulty; No goes back to the bracket's difficulty. Both answers clear the flag, without
    /// which the warning could not open again.
    /// </summary>
    private void WarnOfDifficulty(TournamentManager tournament)
    {
        if (mWarningShown)
            return;
        mWarningShown = true;
        DialogManager.Show(
            DialogIndex.MessageWithOptionDialog,
            new MessageWithOptionDialogParams
            {
                msg = string.Format(CultureInfo.InvariantCulture, DifficultyWarning, tournament.CurrentDifficult),
                option = "Yes",
                defaultOption = "No",
                OnOptionButton = () =>
                {
                    mWarningShown = false;
                    TournamentManager.I.Surrender();
                },
                OnBackButton = () =>
                {
                    mWarningShown = false;
                    // Restored before the refresh, so that a redraw finds the two difficulties
                    // equal and does not warn again.
                    mCurrentDifficult = TournamentManager.I.CurrentDifficult;
                    CanvasManager.RefreshMenu();
                },
            }
        );
    }

    /// <summary>
    /// Only switches the portrait on; hiding the currency rows is left to the caller.
    /// </summary>
    private void ShowFighterReward(string fighter)
    {
        FighterReward.Node.SetActive(true);
        FighterReward.Sprite = UiKit.Avatar(fighter);
    }

    private static string Amount(int amount) => string.Format(CultureInfo.InvariantCulture, "x {0}", amount);

    /// <summary>
    /// Used to tint the buttons: a mode missing from this list would never have its button marked
    /// as selected.
    /// </summary>
    private IEnumerable<(Button Button, GameMode Mode)> ModeButtons() =>
        [
            (ArcadeButton, GameMode.ARCADE),
            (VersusButton, GameMode.VERSUS),
            (SurvivalButton, GameMode.SURVIVAL),
            (TrainingButton, GameMode.TRANING),
            (TournamentButton, GameMode.TOURNAMENT),
            (TowerButton, GameMode.TOWER),
        ];

    /// <summary>
    /// Saved at once, so that the badge stays off when a later Init checks the flag.
    /// </summary>
    private static void SeeTowerNotice()
    {
        TowerManager.I.ShowedNotify = true;
        SaveGameManager.I.Save(true, true);
    }

    private void Choose(Button button, GameMode mode) =>
        button.OnClick.AddListener(() =>
        {
            AudioManager.I.PlaySound(MenuSoundIndex.CHOOSE);
            OnSelectMode(mode);
        });
}
