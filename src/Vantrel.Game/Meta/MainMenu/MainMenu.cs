using System.Collections;
using KorrinFramework;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Skeletons;
using Vantrel.Engine.Timing;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta.Casino;

namespace Vantrel.Game.Meta;

/// <summary>
/// The game's cover and the hub of the meta game: the way into every mode, the collection, the store, the lucky
/// spin, the settings and the help; it shows the fighter chosen last, the daily-task and spin badges and the spin's
/// countdown.
/// </summary>
public sealed class MainMenu : BaseUIMenu
{
    public const string Identifier = "MainMenu";
    public const string FreeText = "FREE";
    public const string SpinLabel = "SPIN";

    public Button StartGameButton = null!;
    public Button CollectionButton = null!;
    public Button StoreButton = null!;
    public Button CasinoButton = null!;
    public Button SettingButton = null!;
    public Button HelpButton = null!;
    public Button DailyTaskButton = null!;
    public Node DailyTaskNotify = null!;
    public Node CasinoNotify = null!;
    public Text CasinoText = null!;

    /// <summary>The spin button's name, shown while no countdown or "FREE" stands in its place.</summary>
    public Text? CasinoLabel;
    public DailyTaskPanel DailyTaskPanel = null!;
    public Button VersusButton = null!;
    public Button TournamentButton = null!;
    public Button ArcadeButton = null!;
    public Button SurvivalButton = null!;
    public Button TrainingButton = null!;

    /// <summary>The fighter chosen last, one figure a skeleton: each fighter stands on its own build.</summary>
    public UiSkeleton[] LastFighterImages = [];

    /// <summary>The figure the fighter chosen last is shown on.</summary>
    public UiSkeleton LastFighter =>
        LastFighterImages[Math.Clamp(LastRecord.skeleton_data_index, 0, LastFighterImages.Length - 1)];

    private static ConfigFighterRecord LastRecord =>
        ConfigDataManager.configFighter!.records[DataManager.I.saveData.lastHeroChoose];

    /// <summary>Showings of the menu in this run; never reset.</summary>
    public int mShowCounter;

    private Routine? _countdown;

    protected override void Awake()
    {
        Bind(VersusButton, () => PushMode(GameMode.VERSUS));
        Bind(TournamentButton, () => PushMode(GameMode.TOURNAMENT));
        Bind(ArcadeButton, () => PushMode(GameMode.ARCADE));
        Bind(SurvivalButton, () => PushMode(GameMode.SURVIVAL));
        Bind(TrainingButton, OnTraining);
    }

    /// <summary>Made once per launch, at start-up: the day's reset of the profile happens here and only here.</summary>
    public override void Preload()
    {
        DataManager.I.CheckResetNewDay();
        Bind(
            StartGameButton,
            () => GlobalGUI.I.loadUIView.StartLoadView(() => CanvasManager.Push(SelectModeMenu.Identifier, null))
        );
        Bind(CollectionButton, () => CanvasManager.Push("CollectionMenu", null));
        Bind(StoreButton, () => CanvasManager.Push(CurrencyBar.StoreMenu, null));
        Bind(CasinoButton, () => CanvasManager.Push("CasinoMenu", null));
        Bind(SettingButton, () => CanvasManager.Push("SettingMenu", null));
        Bind(HelpButton, () => DialogManager.Show(DialogIndex.HelpDialog));
        Bind(DailyTaskButton, OnDailyTask);
        if (DailyTaskPanel.Backdrop != null)
            Bind(DailyTaskPanel.Backdrop, () => ShowTaskPanel(false));
        ShowTaskPanel(false);
    }

    public override void Init(object[]? initParams)
    {
        GameDataManager.I.TrackingStep(2);
        DailyRewardManager.I.CheckReward();
        if (GameManager.I.HavePlayGame)
        {
            if (mShowCounter == 0 && DailyRewardManager.I.IsFirstTime())
                DailyRewardManager.I.OpenDailyRewardPopup();
            mShowCounter++;
        }
        ShowCurrent();
    }

    public override void WhenBecomeTopMenu()
    {
        mShowCounter++;
        ShowCurrent();
    }

    /// <summary>Whatever changed while other screens stood over the menu shows at once: the tasks, their badge, the spin.</summary>
    private void ShowCurrent()
    {
        DailyTaskNotify.SetActive(DailyTaskPanel.CheckDailyTask());
        UpdateUI();
    }

    public override void UpdateUI()
    {
        CheckCasino();
        var record = LastRecord;
        GameManager.SetSkeletonGraphic(LastFighterImages, record.skeleton_data_index, record.skin_name);
    }

    /// <summary>
    /// The SVGs the menu draws when it opens: the images of its shown parts, and the skin of the fighter it will
    /// stand there, for reading them ahead of its first frame.
    /// </summary>
    public HashSet<string> ArtShown()
    {
        var paths = new HashSet<string>(StringComparer.Ordinal);
        foreach (var image in Node.GetComponentsInChildren<Image>(includeInactive: true))
        {
            if (image.Sprite?.SvgPath is { } path && ShownWithMenu(image.Node))
                paths.Add(path);
        }
        if (LastFighter.IsInitialized)
        {
            var data = LastFighter.Skeleton.Data;
            var record = LastRecord;
            foreach (var skin in new[] { data.FindSkin(SkeletonData.DefaultSkin), data.FindSkin(record.skin_name) })
            {
                foreach (var part in skin?.Images ?? [])
                    paths.Add(part.Image);
            }
        }
        return paths;
    }

    private bool ShownWithMenu(Node node)
    {
        for (var at = node; at != null && at != Node; at = at.Parent)
        {
            if (!at.ActiveSelf)
                return false;
        }
        return true;
    }

    /// <summary>The lucky spin is free again after the cool-down; until then the countdown runs.</summary>
    public void CheckCasino()
    {
        StopRoutine(_countdown);
        _countdown = null;
        if (FreeSpin.IsFree)
        {
            CasinoNotify.SetActive(true);
            SetCasinoText("");
            return;
        }
        _countdown = StartRoutine(CRCasinoCountdown());
    }

    public IEnumerator CRCasinoCountdown()
    {
        CasinoNotify.SetActive(false);
        return FreeSpin.Countdown(
            SetCasinoText,
            () =>
            {
                CasinoNotify.SetActive(true);
                SetCasinoText(FreeText);
                _countdown = null;
            }
        );
    }

    private void SetCasinoText(string text)
    {
        CasinoText.Content = text;
        CasinoLabel?.Node.SetActive(text.Length == 0);
    }

    /// <summary>The countdown's text: see <see cref="FreeSpin.TimeToString"/>.</summary>
    public static string TimeToString(int seconds) => FreeSpin.TimeToString(seconds);

    private static void PushMode(GameMode mode) => CanvasManager.Push(SelectModeMenu.Identifier, [mode]);

    private static void OnTraining()
    {
        var game = GameManager.I;
        game.gameMode = GameMode.TRANING;
        game.gameDifficult = GameDifficult.MEDIUM;
        DataManager.I.saveData.gameDifficult = GameDifficult.MEDIUM;
        DataManager.I.SaveGameData();
        CanvasManager.Push(SelectFighterMenu.Identifier, [GameMode.TRANING]);
    }

    private void OnDailyTask()
    {
        ShowTaskPanel(!DailyTaskPanel.IsOpen);
        DailyTaskNotify.SetActive(false);
    }

    /// <summary>
    /// While the task panel is open, Esc closes it through its own dock button, and a tap beside it closes it too,
    /// as they close a dialog.
    /// </summary>
    private void ShowTaskPanel(bool open)
    {
        if (open)
            DailyTaskPanel.Open();
        else
            DailyTaskPanel.Close();
        BackButton = open ? DailyTaskButton : null;
    }

    /// <summary>Every button of the menu clicks first, then does its work.</summary>
    private static void Bind(Button button, Action effect) =>
        button.OnClick.AddListener(() =>
        {
            AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
            effect();
        });
}
