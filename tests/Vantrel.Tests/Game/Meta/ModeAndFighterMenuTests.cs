using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Meta;

/// <summary>From the main menu by taps through the mode and fighter menus.</summary>
public sealed class ModeAndFighterMenuTests
{
    private static T In<T>(Playthrough game, Func<T> read) => game.Read(read);

    private static Playthrough AtMainMenu()
    {
        var game = GameFlow.NewPlayer().Boot().UntilMainMenu();
        game.Step(10);
        return game;
    }

    private static SelectFighterMenu VersusFighterMenu(Playthrough game)
    {
        game.Tap("VersusButton");
        game.Step(3);
        game.Tap("ContinueButton");
        game.Step(3);
        return In(game, () => (SelectFighterMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!);
    }

    /// <summary>The fighter indices of the grid's cells as they stand on screen, first to last.</summary>
    private static List<int> Shown(Playthrough game, SelectFighterMenu menu) =>
        In(
            game,
            () =>
                menu
                    .CharacterContent.Node.Children.Where(c => c.ActiveSelf)
                    .Select(c => c.GetComponent<SelectCharacterElement>()!.FighterIndex)
                    .ToList()
        );

    [Fact]
    public void The_fighter_grid_shows_the_owned_fighters_then_RANDOM_then_the_trial_offers_then_the_rest()
    {
        using var game = AtMainMenu();
        Assert.True(In(game, () => GameDataManager.I.IsTrialAvailable())); // a new player's trial of the day
        var menu = VersusFighterMenu(game);
        var rows = In(game, () => Vantrel.Game.Core.Config.ConfigDataManager.configFighter!.records);
        var met = Enumerable
            .Range(0, rows.Count)
            .Where(i => rows[i].price_type is not (CurrencyType.COMMING_SOON or CurrencyType.NOEL_GIFT))
            .ToList();
        bool Owned(int i) => In(game, () => DataManager.I.IsUnlockCharacter(rows[i].name));
        bool Trial(int i) =>
            !Owned(i) && rows[i].price_type is CurrencyType.QUELT or CurrencyType.DIAMOND && rows[i].unlock_price > 0;
        var owned = met.Where(Owned).ToList();
        var trial = met.Where(Trial).ToList();
        var expected = owned.Append(rows.Count).Concat(trial).Concat(met.Except(owned).Except(trial)).ToList();
        Assert.Equal(["kestrel", "brannoc", "sable", "juniper"], owned.Select(i => rows[i].name));
        Assert.Equal(expected, Shown(game, menu));
        Assert.Equal(met.Append(rows.Count), In(game, () => menu.mCharacterUIList.Select(c => c.FighterIndex)));

        // Outside versus no trial is offered: the locked cells keep their table order after RANDOM.
        game.Tap("BackButton");
        game.Step(3);
        game.Tap("BackButton");
        game.Step(20);
        game.Tap("ArcadeButton");
        game.Step(3);
        game.Tap("ContinueButton");
        game.Step(3);
        Assert.Equal(owned.Append(rows.Count).Concat(met.Except(owned)), Shown(game, menu));
    }

    [Fact]
    public void A_versus_trial_is_offered_on_a_locked_fighter_watched_once_and_spent_when_its_battle_starts()
    {
        var (game, video) = GameFlow.AtMainMenuWithVideos();
        using var _ = game;
        var events = new Vantrel.Tests.Game.Battle.ResultScreensTests.Events();
        game.Do(() => Vantrel.Game.Core.Services.TrackingManager.I.Analytics.Add(events));
        var menu = VersusFighterMenu(game);
        var rows = In(game, () => Vantrel.Game.Core.Config.ConfigDataManager.configFighter!.records);
        int cinder = rows.FindIndex(r => r.name == "cinder"); // 60 coins, locked for a new player
        int trials = In(game, () => GameDataManager.I.mSaveData.TrialTimeRemain);

        var cell = In(game, () => menu.mCharacterUIList.Single(c => c.FighterIndex == cinder));
        game.Touch(In(game, () => UiQuery.CenterPixel(game.App, cell.Node)));
        game.Step(3);
        Assert.True(In(game, () => menu.TrialButton.Node.ActiveSelf && !menu.ChooseButton.Node.ActiveSelf));
        game.Tap("TrialButton");
        game.Step(10);
        Assert.Equal(
            SelectFighterMenu.TrialMessage,
            In(game, () => ((MessageWithOptionDialog)DialogManager.CurrentDialog()!).msg.Content)
        );
        game.Tap("OptionButton");
        game.Step(3);
        Assert.Equal(1, video.Shows);
        game.Do(video.WatchFully);
        game.Step(10);
        // The video earned the trial: the choice goes on to the opponent, and nothing is spent yet.
        Assert.True(In(game, () => menu.FightButton.Node.ActiveSelf));
        Assert.Equal(trials, In(game, () => GameDataManager.I.mSaveData.TrialTimeRemain));

        game.Tap("FightButton");
        game.Step(10);
        game.Tap("NextButton");
        game.UntilFighting();
        Assert.Equal("cinder", In(game, () => GameFlow.Battle!.playerP1.mFighterConfig!.name));
        Assert.Equal(trials - 1, In(game, () => GameDataManager.I.mSaveData.TrialTimeRemain));
        Assert.Single(events.Seen, e => e.Name == "USE_TRIAL" && (string)e.Parameters!["Hero"] == "cinder");
        Assert.Single(events.Seen, e => e.Name == "WATCH_ADS" && (string)e.Parameters!["Ads_Type"] == "TRAIL");
        Assert.False(In(game, () => DataManager.I.IsUnlockCharacter("cinder")));
    }

    /// <summary>From the versus panel: on, the first fighter, its first opponent, the boosters, and into the fight.</summary>
    [Fact]
    public void Versus_at_hard_by_taps_leads_into_a_fight_played_at_the_difficulty_shown()
    {
        using var game = AtMainMenu();
        game.IntoFight("VersusButton", harder: 2);

        Assert.Equal(GameMode.VERSUS, In(game, () => GameManager.I.gameMode));
        Assert.Equal(GameDifficult.HARD, In(game, () => GameManager.I.gameDifficult));
        Assert.Equal(GameDifficult.HARD, In(game, () => DataManager.I.saveData.gameDifficult));
        Assert.Equal((0, 1), In(game, () => (GameManager.I.player, GameManager.I.npc)));
        Assert.True(In(game, () => GameManager.I.BoostPower && GameManager.I.BoostHp && GameManager.I.BoostKi));
    }

    [Fact]
    public void Each_mode_keeps_its_own_difficulty_and_survival_training_and_the_first_opening_show_theirs()
    {
        using var game = AtMainMenu();
        game.Tap("StartGameButton");
        game.Step(20);
        var menu = In(game, () => (SelectModeMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!);
        Assert.Equal(
            ("VERSUS MODE", GameDifficult.EASY),
            In(game, () => (menu.PopupTitle.Content, menu.mCurrentDifficult))
        );

        game.Tap("ArcadeButton");
        game.Tap("DifficultyButton");
        game.Tap("DifficultyButton");
        game.Tap("VersusButton");
        Assert.Equal(GameDifficult.EASY, In(game, () => menu.mCurrentDifficult));
        game.Tap("ArcadeButton");
        Assert.Equal(GameDifficult.HARD, In(game, () => menu.mCurrentDifficult));
        game.Tap("SurvivalButton");
        Assert.Equal(
            (GameDifficult.HARD, "x???", true),
            In(
                game,
                () => (menu.mCurrentDifficult, menu.QueltRewardText.Content, menu.DifficultyButton.Node.ActiveSelf)
            )
        );
        game.Tap("TrainingButton");
        Assert.False(In(game, () => menu.DifficultyButton.Node.ActiveSelf));
        Assert.False(In(game, () => menu.QueltRewardText.Node.Parent!.ActiveSelf));
    }

    [Theory]
    [InlineData(GameMode.ARCADE, "ArcadeButton")]
    [InlineData(GameMode.VERSUS, "VersusButton")]
    [InlineData(GameMode.SURVIVAL, "SurvivalButton")]
    [InlineData(GameMode.TRANING, "TrainingButton")]
    public void Each_mode_leads_by_taps_into_a_fight_and_the_pause_menu_leads_back(GameMode mode, string button)
    {
        using var game = AtMainMenu();
        game.IntoFight(button);
        Assert.Equal(mode, In(game, () => GameManager.I.gameMode));

        game.Tap("PauseButton");
        game.Step(3);
        game.Tap("ExitButton");
        game.UntilMainMenu();
        game.Step(10);
        Assert.True(In(game, () => GameFlow.Battle == null));
        // The main menu works on: a tap opens the mode menu again.
        game.Tap("StartGameButton");
        game.Step(20);
        Assert.IsType<SelectModeMenu>(In(game, () => CanvasManager.GetTopMenu(eUILayer.Menu)));
    }

    /// <summary>The tracks whose sources play now, by index.</summary>
    private static MusicIndex[] TracksPlaying(Playthrough game) =>
        In(
            game,
            () =>
                AudioManager
                    .I.musics.Where(music => music.source is { IsPlaying: true })
                    .Select(music => music.musicIndex)
                    .ToArray()
        );

    [Fact]
    public void Battle_main_menu_battle_main_menu_leaves_the_menu_track_alone_playing()
    {
        // The opening match of a first start, won, then a versus fight left through the pause menu.
        using var game = GameFlow.NewPlayer().Boot().UntilFighting();
        Assert.Equal([MusicIndex.BATTLE], TracksPlaying(game));
        game.UntilMainMenu();
        Assert.Equal([MusicIndex.MAIN], TracksPlaying(game));
        game.Step(10);
        game.IntoFight("VersusButton");
        Assert.Equal([MusicIndex.BATTLE], TracksPlaying(game));
        game.Tap("PauseButton");
        game.Step(3);
        game.Tap("ExitButton");
        game.UntilMainMenu();
        Assert.Equal([MusicIndex.MAIN], TracksPlaying(game));
    }

    [Fact]
    public void A_difficulty_kept_from_an_earlier_run_gives_way_to_the_one_the_menu_shows()
    {
        using var game = AtMainMenu();
        game.Tap("ArcadeButton");
        game.Step(3);
        for (int i = 0; i < 3; i++)
            game.Tap("DifficultyButton");
        Assert.Equal(GameDifficult.HELL, In(game, () => DataManager.I.saveData.gameDifficult));
        game.Restart();
        game.Boot().UntilMainMenu();
        game.Step(10);

        // A new run shows EASY; continuing without a tap on the difficulty must not play HELL's factors.
        game.Tap("ArcadeButton");
        game.Step(3);
        Assert.Equal(
            GameDifficult.EASY,
            In(game, () => ((SelectModeMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!).mCurrentDifficult)
        );
        game.Tap("ContinueButton");
        game.Step(3);
        Assert.Equal(
            (GameDifficult.EASY, GameDifficult.EASY),
            In(game, () => (GameManager.I.gameDifficult, DataManager.I.saveData.gameDifficult))
        );
    }

    [Fact]
    public void The_spin_badge_shows_while_the_spin_is_free_and_the_countdown_runs_on_the_clock_until_free()
    {
        using var game = AtMainMenu();
        var menu = In(game, () => (MainMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!);
        (bool, string) Badge() => In(game, () => (menu.CasinoNotify.ActiveSelf, menu.CasinoText.Content));
        Assert.Equal((true, ""), Badge());

        // A spin taken a moment ago: the countdown starts at the full cool-down once the menu refreshes.
        game.Do(() => DataManager.I.saveData.lastFreeCasino = KorrinFramework.DateTimeHelper.GetTimeNow());
        game.Clock.Advance(TimeSpan.FromSeconds(0.6));
        game.Do(menu.UpdateUI);
        Assert.Equal((false, "00:14:59"), Badge());
        game.Clock.Advance(TimeSpan.FromSeconds(300));
        game.StepSeconds(1.1f);
        Assert.Equal((false, "00:09:59"), Badge());

        game.Clock.Advance(TimeSpan.FromSeconds(600));
        game.StepSeconds(2.2f);
        Assert.Equal((true, MainMenu.FreeText), Badge());
    }

    [Theory]
    [InlineData(899, "00:14:59")]
    [InlineData(3725, "01:02:05")]
    [InlineData(0, "00:00:00")]
    [InlineData(370000, "102:46:40")]
    public void The_spin_countdown_reads_hours_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, MainMenu.TimeToString(seconds));

    [Fact]
    public void The_training_button_plays_medium_and_writes_it_to_the_profile_too()
    {
        using var game = AtMainMenu();
        In(game, () => DataManager.I.saveData.gameDifficult = GameDifficult.HELL);
        game.Tap("TrainingButton");
        game.Step(3);
        Assert.Equal(
            (GameMode.TRANING, GameDifficult.MEDIUM, GameDifficult.MEDIUM),
            In(game, () => (GameManager.I.gameMode, GameManager.I.gameDifficult, DataManager.I.saveData.gameDifficult))
        );
        Assert.IsType<SelectFighterMenu>(In(game, () => CanvasManager.GetTopMenu(eUILayer.Menu)));
    }
}
