/*
 * Plays what comes after a knockout or a pause: revives, rewards, rating prompt, replay and the
 * ways back to the menus. The nested Arcade class takes a new player by taps into a fight of the
 * wanted mode, with fakes for video, store links and analytics. A test then ends the fight with
 * End or FallForGood, which return once a result screen is on top, taps that screen's buttons, and
 * compares the account, the open menus and the recorded events.
 */
using Vantrel.Engine;
using Vantrel.Engine.Input;
using Vantrel.Engine.Platform;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Results;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta.Tournament;
using Vantrel.Game.Meta.Tower;
using Vantrel.Playtest;
using Vantrel.Playtest.Fakes;

namespace Vantrel.Tests.Game.Battle;

/// <summary>What follows a KO and the pause, played by real taps on a battle entered from the main menu.</summary>
public sealed class ResultScreensTests
{
    /// <summary>The analytics events of a run, by name with their parameters.</summary>
    public sealed class Events : IAnalytic
    {
        /// <summary>
        /// Kept in the order of the calls; an event sent without parameters is stored with null,
        /// not with an empty dictionary.
        /// </summary>
        public List<(string Name, Dictionary<string, object>? Parameters)> Seen { get; } = [];

        public void Init() { }

        public void TrackEvent(string eventName) => Seen.Add((eventName, null));

        public void TrackEvent(string eventName, Dictionary<string, object> parameters) =>
            Seen.Add((eventName, parameters));

        public void ApplicationOnPause(bool Paused) { }
    }

    public sealed class Links : ILinkOpener
    {
        public List<string> Opened { get; } = [];

        /// <summary>
        /// Reports success without opening anything, so a test can read afterwards which pages the
        /// game asked for.
        /// </summary>
        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }
    }

    /// <summary>
    /// Owns one playthrough and its fakes, and disposing it ends the playthrough. Despite its name
    /// it serves the tower, versus and tournament modes too, chosen in the constructor. Its
    /// properties look the game's state up afresh on each read, so they stay valid when a replay
    /// loads a new battle.
    /// </summary>
    public sealed class Arcade : IDisposable
    {
        public Playthrough Game { get; } = GameFlow.NewPlayer();
        public FakeRewardedVideoPlayer Video { get; } = new();
        public Events Events { get; } = new();
        public Links Links { get; } = new();

        /// <summary>
        /// A new player past the opening match, into a fight of the mode by taps from the main menu, as a player
        /// enters it: the mode's own opponent, AI row and arena.
        /// </summary>
        public Arcade(int diamonds = 0, bool videoReady = true, GameMode mode = GameMode.ARCADE)
        {
            // The video player and link opener are in place before the game boots.
            Game.App.Platform.With<IRewardedVideoPlayer>(Video);
            Game.App.Platform.With<ILinkOpener>(Links);
            Game.Boot().UntilMainMenu();
            In(() =>
            {
                // Added only at the main menu, so events from the boot and the opening match are
                // not in Events.Seen.
                TrackingManager.I.Analytics.Add(Events);
                // AddDiamond takes a difference, so the balance ends at exactly the wanted number:
                // with 3 in the account and 9 wanted, it adds 6.
                DataManager.I.AddDiamond(diamonds - DataManager.I.diamond);
                Video.SetAvailable(videoReady);
            });
            Game.Step(10);
            // The tower is entered through its ladder of stages, while the other modes start from
            // a button on the main menu.
            if (mode == GameMode.TOWER)
                Game.ToTowerLadder().IntoTowerStage();
            else
                Game.IntoFight(
                    mode switch
                    {
                        GameMode.ARCADE => "ArcadeButton",
                        GameMode.VERSUS => "VersusButton",
                        GameMode.TOURNAMENT => "TournamentButton",
                        _ => throw new ArgumentOutOfRangeException(nameof(mode)),
                    }
                );
            // Stops at once if the taps ended in another mode; the tests would otherwise check the
            // wrong screens.
            if (In(() => GameManager.I.gameMode) != mode)
                throw new PlaytestException($"the taps led into {In(() => GameManager.I.gameMode)}, not {mode}");
        }

        /// <summary>
        /// The game's singletons are read inside the app's scope, which is left again when the read
        /// returns. Scopes nest: End calls In, and the Battle property it reads enters once more.
        /// </summary>
        public T In<T>(Func<T> read)
        {
            using var scope = Game.App.Enter();
            return read();
        }

        public void In(Action act)
        {
            using var scope = Game.App.Enter();
            act();
        }

        public InGameManager Battle => In(() => GameFlow.Battle!);
        public int Diamonds => In(() => DataManager.I.diamond);
        public int Quelt => In(() => DataManager.I.quelt);
        public string? Top => In(() => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier);

        public void End(bool playerWins)
        {
            // KnockOut is given the fighter who falls, so a win of the player passes the
            // computer's fighter.
            In(() => GameFlow.KnockOut(playerWins ? Battle.npcP2! : Battle.playerP1, playerWins));
            UntilResult();
        }

        /// <summary>The player's fighter spends the revives left by real ones and falls a last time.</summary>
        public void FallForGood(int revivesLeft = 3)
        {
            Game.FallWithNoReviveLeft(revivesLeft);
            UntilResult();
        }

        /// <summary>
        /// An empty menu stack and the EmptyMenu both mean that no result is shown yet; the wait is
        /// limited to 10 s.
        /// </summary>
        private void UntilResult() =>
            Game.StepUntil(() => Top is not (null or EmptyMenu.Identifier), 10f, "a result screen");

        /// <summary>
        /// False when no menu is open, when it has no node of that name, or when the node is
        /// hidden, be it by itself or through a parent.
        /// </summary>
        public bool Shows(string name) =>
            In(() => CanvasManager.GetTopMenu(eUILayer.Menu)?.Node.FindDeep(name) is { ActiveInHierarchy: true });

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void A_defeat_offers_revives_paid_with_diamonds_or_a_watched_video_and_a_refusal_keeps_the_screen()
    {
        // A revive costs 5 diamonds, so 9 pay for one and leave 4, too few for the second.
        using var play = new Arcade(diamonds: 9);
        var game = play.Game;
        play.End(playerWins: false);
        Assert.Equal(ContinueMenu.Identifier, play.Top);
        Assert.True(play.Shows("GiveUpButton") && !play.Shows("ClaimButton") && !play.Shows("ReplayButton"));
        Assert.False(play.In(() => Vantrel.Game.Battle.Hud.InGameGUI.I.p1Hub.Node.ActiveSelf));
        // The screen's own heading speaks now; the HUD's LOSE would only peek out from behind its panel.
        Assert.False(play.In(() => Vantrel.Game.Battle.Hud.InGameGUI.I.loseImg.ActiveSelf));

        game.Tap("RebornDiamondButton");
        game.UntilFighting();
        // The HUD's bars come back with the fight, filled by the revive.
        Assert.True(play.In(() => Vantrel.Game.Battle.Hud.InGameGUI.I.p1Hub.IMG_HP.Node.ActiveInHierarchy));
        Assert.Equal(
            (4, play.Battle.playerP1.maxHP / 2, 1),
            (play.Diamonds, play.Battle.playerP1.HP, play.Battle.RebornCounter)
        );

        play.End(playerWins: false);
        game.Tap("RebornDiamondButton");
        // The refusal is a message over the continue screen: that screen stays on top of the menus
        // and the 4 diamonds are kept.
        Assert.Equal(
            ReviveOffer.NotEnoughDiamondsMessage,
            play.In(() => ((MessageDialog)DialogManager.CurrentDialog()!).msg.Content)
        );
        Assert.Equal((ContinueMenu.Identifier, 4), (play.Top, play.Diamonds));
        game.Tap("OkButton");

        game.Tap("RebornAdsButton");
        Assert.True(play.Video.IsShowing);
        play.In(play.Video.WatchFully);
        game.UntilFighting();
        // The video revive gives the VideoHp share of the maximum, cut to a whole number, where
        // diamonds gave half. It counts as the second revive and as the first video viewed.
        Assert.Equal(
            ((int)(play.Battle.playerP1.maxHP * ReviveOffer.VideoHp), 2, 1),
            (play.Battle.playerP1.HP, play.Battle.RebornCounter, play.In(() => DataManager.I.saveData.rewardVideoView))
        );

        // A video closed early revives nobody: the player has given up.
        play.End(playerWins: false);
        game.Tap("RebornAdsButton");
        play.In(play.Video.CloseEarly);
        game.Step();
        // The revive counter stays at 2, and the player lands on the reward screen instead of the
        // continue screen.
        Assert.Equal((RewardMenu.Identifier, 2), (play.Top, play.Battle.RebornCounter));
    }

    [Fact]
    public void A_revive_stands_both_fighters_back_on_their_spawn_points_160_apart_before_the_fight_restarts()
    {
        using var play = new Arcade(diamonds: 5);
        var game = play.Game;
        System.Numerics.Vector3[] Where() =>
            play.In(() => new[] { play.Battle.playerP1.Node.Position, play.Battle.npcP2!.Node.Position });
        var start = Where();
        Assert.Equal(160f, start[1].X - start[0].X, 0.01f);

        // The KO leaves the two stacked in a corner of the arena, high up.
        play.In(() =>
        {
            play.Battle.playerP1.Node.Position = new(300, 120, 0);
            play.Battle.npcP2!.Node.Position = new(305, 110, 0);
        });
        play.End(playerWins: false);
        game.Tap("RebornDiamondButton");
        // Compared right after the tap, before the wait for the fight: the fighters must be moved
        // by the revive itself, from the corner back to the points recorded at the start.
        Assert.Equal(start, Where());
        game.UntilFighting();
        // Only X is compared once the fight runs again, together with the half HP of a diamond
        // revive.
        Assert.Equal(
            (start[0].X, start[1].X, play.Battle.playerP1.maxHP / 2),
            (Where()[0].X, Where()[1].X, play.Battle.playerP1.HP)
        );
    }

    [Fact]
    public void Giving_up_in_arcade_shows_the_loss_with_nothing_paid_and_the_fourth_defeat_skips_the_continue_screen()
    {
        using var play = new Arcade();
        var game = play.Game;
        int quelt = play.Quelt;
        play.End(playerWins: false);
        game.Tap("GiveUpButton");
        Assert.Equal(RewardMenu.Identifier, play.Top);
        Assert.True(play.Shows("LoseTitle") && !play.Shows("WinTitle"));
        Assert.True(play.Shows("MainMenuButton") && play.Shows("ReplayButton") && !play.Shows("ClaimButton"));
        Assert.False(play.Shows("RebornDiamondButton") || play.Shows("RebornAdsButton"));
        Assert.Equal(
            "x0",
            play.In(() => ((RewardMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!).RewardAmountText.Content)
        );
        game.Tap("MainMenuButton");
        game.UntilMainMenu(claimDailyReward: false);
        // The balance is compared only back at the main menu, so a payment made on the way out
        // would show as well.
        Assert.Equal(quelt, play.Quelt);

        // A second playthrough for the other path: three revives are spent, so the next defeat
        // goes straight to the reward screen with the counter at 3.
        using var last = new Arcade();
        last.FallForGood();
        Assert.Equal((RewardMenu.Identifier, 3), (last.Top, last.Battle.RebornCounter));
    }

    /// <summary>
    /// Each row holds a label, what the player does with the video, whether one is ready, and how
    /// many times the reward is paid. A null action means that no video is started, because the
    /// offer is declined or never made.
    /// </summary>
    public static TheoryData<string, Action<FakeRewardedVideoPlayer>?, bool, int> Claims =>
        new()
        {
            { "watched to the end", v => v.WatchFully(), true, 2 },
            { "closed early", v => v.CloseEarly(), true, 1 },
            { "claimed plainly", null, true, 1 },
            { "no video ready", null, false, 1 },
        };

    [Theory]
    [MemberData(nameof(Claims))]
    public void A_win_pays_the_modes_reward_doubled_only_by_a_watched_video(
        string how,
        Action<FakeRewardedVideoPlayer>? video,
        bool videoReady,
        int times
    )
    {
        using var play = new Arcade(videoReady: videoReady);
        var game = play.Game;
        int before = play.Quelt;
        // Read while the fight still runs, so the expected sum doesn't come from the reward screen
        // under test.
        int reward = play.In(() => GameManager.I.GetQueltReward());
        Assert.True(reward > 0);
        play.End(playerWins: true);
        Assert.True(play.Shows("WinTitle") && play.Shows("ClaimButton") && !play.Shows("MainMenuButton"), how);
        Assert.False(play.Shows("ReplayButton"));
        // The win brings up the rating dialog over the reward screen; it has to be declined before
        // Claim can be tapped.
        game.Tap("NoButton");
        game.Tap("ClaimButton");
        // With a video ready, Claim first asks whether to double the reward. Without one it pays
        // right away and no dialog needs an answer.
        if (videoReady)
        {
            Assert.Equal(DialogIndex.MessageWithOptionDialog, play.In(() => DialogManager.I.GetCurrentDialog()));
            if (video != null)
            {
                game.Tap("OptionButton");
                play.In(() => video(play.Video));
            }
            else
                game.Tap("BackButton");
        }
        game.UntilMainMenu(claimDailyReward: false);
        // The claim sticks in all four cases: a video closed early still pays the plain reward
        // once, and one watched to the end pays it twice.
        Assert.Equal(before + reward * times, play.Quelt);
    }

    [Fact]
    public void Enter_claims_a_win_on_the_reward_screen_whose_one_gold_button_is_claim()
    {
        using var play = new Arcade(videoReady: false);
        var game = play.Game;
        int before = play.Quelt;
        int reward = play.In(() => GameManager.I.GetQueltReward());
        play.End(playerWins: true);
        // The rating dialog is declined first, so that Enter goes to the reward screen.
        game.Tap("NoButton");
        game.Press(Key.Enter);
        game.UntilMainMenu(claimDailyReward: false);
        Assert.Equal(before + reward, play.Quelt);
    }

    [Fact]
    public void A_second_tap_or_Esc_in_the_same_frame_pays_and_charges_once()
    {
        // The 20 diamonds would pay for several revives, so a second charge could go through and
        // would show: one leaves 15, two would leave 10.
        using var play = new Arcade(diamonds: 20, videoReady: false);
        var game = play.Game;
        play.End(playerWins: false);
        DoubleTap(game, "RebornDiamondButton");
        Assert.Equal((15, 1), (play.Diamonds, play.Battle.RebornCounter));

        game.UntilFighting();
        int before = play.Quelt;
        play.End(playerWins: true);
        game.Tap("NoButton");
        DoubleTap(game, "ClaimButton");
        game.UntilMainMenu(claimDailyReward: false);
        Assert.Equal(before + play.In(() => GameManager.I.GetQueltReward()), play.Quelt);
    }

    /// <summary>
    /// Queues two complete taps without running a frame between them. The pixel is looked up once,
    /// beforehand, so the second tap goes to the same spot even if the first has already closed the
    /// screen.
    /// </summary>
    private static void DoubleTap(Playthrough game, string name)
    {
        var pixel = game.PixelOf(name);
        for (int i = 0; i < 2; i++)
        {
            game.App.Input.Queue(new PointerEvent(PointerEvent.MouseId, PointerPhase.Down, pixel));
            game.App.Input.Queue(new PointerEvent(PointerEvent.MouseId, PointerPhase.Up, pixel));
        }
        // Esc presses the screen's own back button: the same action once more, in the same frame.
        game.Press(Key.Escape);
    }

    [Fact]
    public void Esc_pauses_a_running_fight_and_resumes_it_but_does_nothing_once_the_fight_is_decided()
    {
        using var play = new Arcade();
        var game = play.Game;
        game.Press(Key.Escape);
        Assert.Equal((PauseMenu.Identifier, 0f), (play.Top, game.App.Time.TimeScale));
        game.Press(Key.Escape);
        Assert.Equal((1f, false), (game.App.Time.TimeScale, play.Battle.IsPaused));
        Assert.NotEqual(PauseMenu.Identifier, play.Top);

        // Decided, the fight hides its pause button; Esc must not pause the end shots.
        play.In(() => GameFlow.KnockOut(play.Battle.npcP2!, true));
        // KnockOut is called directly and only two steps follow, because End would wait for the
        // result screen and miss the stretch in which Esc must do nothing.
        game.Step(2);
        game.Press(Key.Escape);
        Assert.NotEqual(PauseMenu.Identifier, play.Top);
    }

    [Fact]
    public void A_minute_of_pause_changes_nothing_in_the_battle_whatever_keys_are_pressed_and_resume_goes_on()
    {
        using var play = new Arcade();
        var game = play.Game;
        game.Tap("PauseButton");
        Assert.Equal(PauseMenu.Identifier, play.Top);
        var before = Snapshot(play);
        Key[] keys = [Key.J, Key.K, Key.L, Key.I, Key.Space, Key.W, Key.A, Key.S, Key.D, Key.Enter];
        // Each round is 30 steps, half with a key down and half with it up. Sixty rounds over ten
        // keys give each key six turns, covering attacks, movement, charge and Enter.
        for (int second = 0; second < 60; second++)
        {
            var key = keys[second % keys.Length];
            game.Hold(key);
            game.Step(15);
            game.Release(key);
            game.Step(15);
        }
        // The snapshot contains the game clock, so this also proves that no game time passed
        // during the pause.
        Assert.Equal(before, Snapshot(play));
        Assert.Equal(PauseMenu.Identifier, play.Top);

        game.Tap("ResumeButton");
        Assert.Equal((1f, false), (game.App.Time.TimeScale, play.Battle.IsPaused));
        Assert.True(
            play.In(() =>
                Vantrel.Game.Battle.Hud.InGameGUI.I.p2Hub.Node.ActiveSelf
                && Vantrel.Game.Battle.Hud.InGameGUI.I.menuBtn.ActiveSelf
            )
        );
        game.Hold(Key.D);
        game.Step(20);
        Assert.NotEqual(before, Snapshot(play));
    }

    [Fact]
    public void Every_third_win_asks_for_a_rating_four_times_at_most_and_agreeing_opens_the_store_page_for_good()
    {
        using var play = new Arcade();
        var game = play.Game;
        play.End(playerWins: true);
        (int Counter, bool Asks)[] wins = [(0, true), (1, false), (9, true), (11, false), (12, false)];
        // The counters 0 and 9 are multiples of three and ask. So is 12, but it lies past the
        // limit and doesn't, which leaves 0, 3, 6 and 9 as the four times.
        foreach (var (counter, asks) in wins)
        {
            // The reward screen opened afresh after a win, with the counter where earlier wins left it.
            play.In(() =>
            {
                // Open dialogs are closed first and the old reward screen is then popped, so the
                // push below opens a new one that reads the counter just set.
                while (DialogManager.I.GetCurrentDialog() != DialogIndex.None)
                    DialogManager.Hide();
                CanvasManager.PopTop(eUILayer.Menu);
                DataManager.I.saveData.ratingCounter = counter;
                CanvasManager.Push(RewardMenu.Identifier, null);
            });
            game.Step();
            Assert.Equal(asks, play.In(() => DialogManager.I.GetCurrentDialog()) == DialogIndex.RatingDialog);
            // Opening the screen moves the counter on by one, for example from 0 to 1, until it
            // has passed LastCount; from there it stands still. Declining the dialog doesn't
            // change it further.
            int after = counter > RatingPrompt.LastCount ? counter : counter + 1;
            if (asks)
                game.Tap("NoButton");
            Assert.Equal(after, play.In(() => DataManager.I.saveData.ratingCounter));
        }
        Assert.Empty(play.Links.Opened);

        play.In(() =>
        {
            CanvasManager.PopTop(eUILayer.Menu);
            DataManager.I.saveData.ratingCounter = 3;
            CanvasManager.Push(RewardMenu.Identifier, null);
        });
        game.Step();
        // The prompt is up by now, since 3 is a count that asks, but merely showing it opens no
        // page.
        Assert.Empty(play.Links.Opened);

        game.Tap("YesButton");
        // Agreeing stores a special counter value in place of the next count and closes the
        // dialog.
        Assert.Equal(
            (RatingDialog.AgreedCounter, DialogIndex.None),
            play.In(() => (DataManager.I.saveData.ratingCounter, DialogManager.I.GetCurrentDialog()))
        );
        Assert.Equal(["https://store.example.org/vantrel/store/apps/details?id=vantrel"], play.Links.Opened);
        Assert.Contains(play.Events.Seen, e => e.Name == RatingDialog.RatingEvent);
    }

    [Fact]
    public void Replay_opens_the_versus_intro_at_once_and_a_versus_replay_keeps_both_fighters_and_the_arena()
    {
        using var play = new Arcade(mode: GameMode.VERSUS);
        var game = play.Game;
        var before = play.In(() => (GameManager.I.player, GameManager.I.npc, GameManager.I.map));
        play.End(playerWins: false);
        game.Tap("GiveUpButton");
        int loads = 0;
        // Counting starts here, after the result screen is up, so only loads caused by the replay
        // are included.
        play.In(() => game.App.Scenes.SceneLoaded += _ => loads++);
        DoubleTap(game, "ReplayButton");
        game.StepUntil(
            () => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier == PrepareFightMenu.Identifier,
            10f,
            "the versus intro"
        );
        game.UntilFighting();
        // The double tap must start one replay: it takes two scene loads to reach the running
        // fight, and any extra load from the second tap would show in this number.
        Assert.Equal(2, loads);
        Assert.Equal(before, play.In(() => (GameManager.I.player, GameManager.I.npc, GameManager.I.map)));
        Assert.Equal(0, play.Battle.RebornCounter);
    }

    /// <summary>
    /// The string is the analytics event expected on leaving; an empty one means that no loss may
    /// be reported, as in the arcade and the tower.
    /// </summary>
    public static TheoryData<GameMode, string> Exits =>
        new()
        {
            { GameMode.ARCADE, "" },
            { GameMode.TOWER, "" },
            { GameMode.TOURNAMENT, TournamentManager.LoseEvent },
        };

    [Theory]
    [MemberData(nameof(Exits))]
    public void Exit_from_the_pause_menu_leaves_for_the_main_menu_and_loses_only_a_tournament(
        GameMode mode,
        string lost
    )
    {
        using var play = new Arcade(mode: mode);
        var game = play.Game;
        game.Tap("PauseButton");
        Assert.Equal(
            mode == GameMode.TOURNAMENT ? PauseMenu.QuitTournamentLabel : PauseMenu.ExitLabel,
            play.In(() =>
                ((PauseMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!)
                    .ExitButton.Node.Find("Label")!
                    .GetComponent<Text>()!
                    .Content
            )
        );
        game.Tap("ExitButton");
        // Checked right after the tap: the pause had set time to 0, and leaving must set it
        // running again.
        Assert.Equal(1f, game.App.Time.TimeScale);
        if (mode == GameMode.TOURNAMENT)
        {
            // Back to the bracket, over the main menu, with the player out.
            game.UntilMenu(TournamentMainMenu.Identifier);
            Assert.Equal(
                TournamentMainMenu.ActionLook.Eliminated,
                play.In(() => ((TournamentMainMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!).Look)
            );
        }
        else
            game.UntilMainMenu();
        // Leaving closes the bracket only in a tournament; in the other modes the round is still
        // 0.
        Assert.Equal(
            mode == GameMode.TOURNAMENT ? TournamentManager.ClosedRound : 0,
            play.In(() => TournamentManager.I.Round)
        );
        Assert.Equal(lost != "", play.Events.Seen.Any(e => e.Name == lost));
        // Holds for the tower row as well: leaving a tower fight from the pause menu is not
        // reported as a tower loss.
        Assert.DoesNotContain(play.Events.Seen, e => e.Name == TowerManager.LoseEvent);
    }

    [Fact]
    public void Giving_up_in_a_tournament_opens_its_defeat_screen_whose_way_back_closes_the_bracket()
    {
        // The 5 diamonds pay for exactly one revive, which is used from the defeat screen and not
        // from the continue screen.
        using var play = new Arcade(diamonds: 5, mode: GameMode.TOURNAMENT);
        var game = play.Game;
        play.End(playerWins: false);
        game.Tap("GiveUpButton");
        Assert.Equal(TournamentRewardMenu.Identifier, play.Top);
        // The continue screen must be gone from the stack, not merely covered by the defeat
        // screen.
        Assert.Equal([EmptyMenu.Identifier, TournamentRewardMenu.Identifier], play.In(MenuStack));
        // No revive used yet: the tournament offers its own.
        Assert.True(play.Shows("LoseTitle") && play.Shows("RebornDiamondButton") && play.Shows("RebornAdsButton"));
        game.Tap("RebornDiamondButton");
        game.UntilFighting();
        Assert.Equal((0, 1), (play.Diamonds, play.Battle.RebornCounter));

        // Two more revives, then the fourth defeat skips the continue screen; with a revive used there are none to
        // offer.
        play.FallForGood(revivesLeft: 2);
        Assert.Equal(TournamentRewardMenu.Identifier, play.Top);
        Assert.False(play.Shows("RebornDiamondButton") || play.Shows("RebornAdsButton"));
        // The final defeat alone doesn't close the bracket. The round stays 0 until the player
        // leaves by the button below, and only then becomes ClosedRound.
        Assert.Equal(0, play.In(() => TournamentManager.I.Round));
        game.Tap("MainMenuButton");
        game.UntilMenu(TournamentMainMenu.Identifier);
        Assert.Equal(TournamentManager.ClosedRound, play.In(() => TournamentManager.I.Round));
        // Single also fails on a duplicate: giving up twice in one battle may report only one
        // loss.
        Assert.Single(play.Events.Seen, e => e.Name == TournamentManager.LoseEvent);
    }

    [Fact]
    public void Giving_up_in_the_tower_reports_the_loss_once_and_its_screen_still_revives_or_leads_back()
    {
        using var play = new Arcade(diamonds: 5, mode: GameMode.TOWER);
        var game = play.Game;
        play.End(playerWins: false);
        game.Tap("GiveUpButton");
        Assert.Equal(TowerRewardMenu.Identifier, play.Top);
        Assert.Equal(
            string.Format(TowerRewardMenu.LoseTitle, 1),
            play.In(() => ((TowerRewardMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!).TitleText.Content)
        );
        // Given up, revived and lost again: one battle, lost once, reported once, when it is finally lost.
        Assert.DoesNotContain(play.Events.Seen, e => e.Name == TowerManager.LoseEvent);
        // The revive is still on offer after giving up, so the loss isn't final yet and the event
        // has to wait.
        game.Tap("RebornDiamondButton");
        game.UntilFighting();
        Assert.Equal((0, 1), (play.Diamonds, play.Battle.RebornCounter));

        play.FallForGood(revivesLeft: 2);
        Assert.Equal(TowerRewardMenu.Identifier, play.Top);
        Assert.False(play.Shows("RebornDiamondButton") || play.Shows("RebornAdsButton"));
        // Even the last defeat, with no revive left, reports nothing while its screen is open; the
        // event comes once the player has gone back to the ladder.
        Assert.DoesNotContain(play.Events.Seen, e => e.Name == TowerManager.LoseEvent);
        game.Tap("MainMenuButton");
        game.StepUntil(() => play.Top == TowerModeMainMenu.Identifier, 15f, "the tower's ladder");
        Assert.Single(play.Events.Seen, e => e.Name == TowerManager.LoseEvent);
        // The ladder lies directly over the main menu, with no result screen left between them.
        Assert.Equal(["MainMenu", TowerModeMainMenu.Identifier], play.In(MenuStack));
        Assert.Equal(0, play.In(() => TowerManager.I.CurrentTower));
    }

    /// <summary>
    /// Lists the open menus from the bottom up, so the last name is the menu the player sees.
    /// </summary>
    private static List<string> MenuStack() =>
        CanvasManager.OpenedUIStack[(int)eUILayer.Menu].Reverse().Select(m => m.UIIdentifier).ToList();

    /// <summary>
    /// Puts position, HP, Ki and state of both fighters and the game clock into one string, so a
    /// single comparison covers them all. Because of the clock, two snapshots are equal only if no
    /// game time passed between them.
    /// </summary>
    private static string Snapshot(Arcade play) =>
        play.In(() =>
        {
            var p = play.Battle.playerP1;
            var n = play.Battle.npcP2!;
            return $"{p.Node.Position} {p.HP} {p.KI} {p.stateID} | {n.Node.Position} {n.HP} {n.KI} {n.stateID} | {App.Current.Time.Time}";
        });
}
