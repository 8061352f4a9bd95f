using Vantrel.Engine;
using Vantrel.Engine.Input;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Results;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Playtest;
using Vantrel.Playtest.Fakes;

namespace Vantrel.Tests.Game.Battle;

/// <summary>What follows a KO and the pause, played by real taps on an arcade battle.</summary>
public sealed class ResultScreensTests
{
    private sealed class Arcade : IDisposable
    {
        public Playthrough Game { get; } = GameFlow.NewPlayer();
        public FakeRewardedVideoPlayer Video { get; } = new();

        public Arcade(int diamonds = 0, bool videoReady = true)
        {
            Game.App.Platform.With<IRewardedVideoPlayer>(Video);
            Game.Boot().UntilFighting();
            In(() =>
            {
                var battle = GameManager.I;
                battle.IsTutorialMatch = false;
                battle.gameMode = GameMode.ARCADE;
                DataManager.I.AddDiamond(diamonds - DataManager.I.diamond);
                Video.SetAvailable(videoReady);
            });
        }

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
            In(() => GameFlow.KnockOut(playerWins ? Battle.npcP2! : Battle.playerP1, playerWins));
            Game.StepUntil(() => Top is ContinueMenu.Identifier or RewardMenu.Identifier, 10f, "a result screen");
        }

        public bool Shows(string name) =>
            In(() => CanvasManager.GetTopMenu(eUILayer.Menu)?.Node.FindDeep(name) is { ActiveInHierarchy: true });

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void A_defeat_offers_revives_paid_with_diamonds_or_a_watched_video_and_a_refusal_keeps_the_screen()
    {
        using var play = new Arcade(diamonds: 9);
        var game = play.Game;
        play.End(playerWins: false);
        Assert.Equal(ContinueMenu.Identifier, play.Top);
        Assert.True(play.Shows("GiveUpButton") && !play.Shows("ClaimButton") && !play.Shows("ReplayButton"));

        game.Tap("RebornDiamondButton");
        game.UntilFighting();
        Assert.Equal(
            (4, play.Battle.playerP1.maxHP / 2, 1),
            (play.Diamonds, play.Battle.playerP1.HP, play.Battle.RebornCounter)
        );

        play.End(playerWins: false);
        game.Tap("RebornDiamondButton");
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
        Assert.Equal(
            ((int)(play.Battle.playerP1.maxHP * ReviveOffer.VideoHp), 2, 1),
            (play.Battle.playerP1.HP, play.Battle.RebornCounter, play.In(() => DataManager.I.saveData.rewardVideoView))
        );

        // A video closed early revives nobody: the player has given up.
        play.End(playerWins: false);
        game.Tap("RebornAdsButton");
        play.In(play.Video.CloseEarly);
        game.Step();
        Assert.Equal((RewardMenu.Identifier, 2), (play.Top, play.Battle.RebornCounter));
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
        Assert.Equal(quelt, play.Quelt);

        using var last = new Arcade();
        last.In(() => last.Battle.RebornCounter = InGameManager.sMaxReborn);
        last.End(playerWins: false);
        Assert.Equal(RewardMenu.Identifier, last.Top);
    }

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
        int reward = play.In(() => GameManager.I.GetQueltReward());
        Assert.True(reward > 0);
        play.End(playerWins: true);
        Assert.True(play.Shows("WinTitle") && play.Shows("ClaimButton") && !play.Shows("MainMenuButton"), how);
        Assert.False(play.Shows("ReplayButton"));
        game.Tap("ClaimButton");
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
        Assert.Equal(before + reward * times, play.Quelt);
    }

    [Fact]
    public void A_second_tap_or_Esc_in_the_same_frame_pays_and_charges_once()
    {
        using var play = new Arcade(diamonds: 20, videoReady: false);
        var game = play.Game;
        play.End(playerWins: false);
        DoubleTap(game, "RebornDiamondButton");
        Assert.Equal((15, 1), (play.Diamonds, play.Battle.RebornCounter));

        game.UntilFighting();
        int before = play.Quelt;
        play.End(playerWins: true);
        DoubleTap(game, "ClaimButton");
        game.UntilMainMenu(claimDailyReward: false);
        Assert.Equal(before + play.In(() => GameManager.I.GetQueltReward()), play.Quelt);
    }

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
    public void A_minute_of_pause_changes_nothing_in_the_battle_whatever_keys_are_pressed_and_resume_goes_on()
    {
        using var play = new Arcade();
        var game = play.Game;
        game.Tap("PauseButton");
        Assert.Equal(PauseMenu.Identifier, play.Top);
        var before = Snapshot(play);
        Key[] keys = [Key.J, Key.K, Key.L, Key.I, Key.Space, Key.W, Key.A, Key.S, Key.D, Key.Enter];
        for (int second = 0; second < 60; second++)
        {
            var key = keys[second % keys.Length];
            game.Hold(key);
            game.Step(15);
            game.Release(key);
            game.Step(15);
        }
        Assert.Equal(before, Snapshot(play));
        Assert.Equal(PauseMenu.Identifier, play.Top);

        game.Tap("ResumeButton");
        Assert.Equal((1f, false), (game.App.Time.TimeScale, play.Battle.IsPaused));
        game.Hold(Key.D);
        game.Step(20);
        Assert.NotEqual(before, Snapshot(play));
    }

    private static string Snapshot(Arcade play) =>
        play.In(() =>
        {
            var p = play.Battle.playerP1;
            var n = play.Battle.npcP2!;
            return $"{p.Node.Position} {p.HP} {p.KI} {p.stateID} | {n.Node.Position} {n.HP} {n.KI} {n.stateID} | {App.Current.Time.Time}";
        });
}
