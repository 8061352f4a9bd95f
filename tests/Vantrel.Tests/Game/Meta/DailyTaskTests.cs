/*
 * Plays the main menu with a controllable rewarded-video player and checks what the daily-task
 * panel shows, pays and allows. Each test builds its own Menu, which boots a new player to the
 * main menu and is disposed with the test. Progress is stored first, the panel is opened after it,
 * and rewards are then claimed by invoking a cell's button handler. Reads and writes of game state
 * go through In and Do, which hold the app's scope for the length of one call, while taps and
 * steps go straight to Game.
 */
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta;
using Vantrel.Playtest;
using Vantrel.Playtest.Fakes;

namespace Vantrel.Tests.Game.Meta;

/// <summary>The daily-task panel of the main menu, opened and claimed by taps.</summary>
public sealed class DailyTaskTests
{
    /// <summary>
    /// Task numbers count from 1, so Cell subtracts one to index the panel's list. Task 3 has no
    /// name here and is written as a plain number.
    /// </summary>
    private const int Versus = 1,
        Arcade = 2,
        Videos = 4,
        CompleteAll = 5;

    private sealed class Menu : IDisposable
    {
        public Playthrough Game { get; } = GameFlow.NewPlayer();
        public FakeRewardedVideoPlayer Video { get; } = new();

        public Menu()
        {
            // The fake has to be registered before Boot so that the game starts with it;
            // availability is switched on once the menu is up.
            Game.App.Platform.With<IRewardedVideoPlayer>(Video);
            Game.Boot().UntilMainMenu();
            Do(() => Video.SetAvailable(true));
        }

        public DailyTaskPanel Panel => In(() => Game.App.Scenes.FindFirst<MainMenu>()!.DailyTaskPanel);

        public T In<T>(Func<T> read)
        {
            using var scope = Game.App.Enter();
            return read();
        }

        public void Do(Action act)
        {
            using var scope = Game.App.Enter();
            act();
        }

        /// <summary>Sets the progress and opens the panel by its button.</summary>
        public void Open(params (int Task, int Number)[] progress)
        {
            // The numbers are stored before the button is tapped, so the panel opens on them. With
            // no arguments the loop does nothing and the panel just opens.
            Do(() =>
            {
                foreach (var (task, number) in progress)
                    DataManager.I.UpdateDailyMission(task, number);
            });
            Game.Tap("DailyTaskButton");
            Game.Step(3);
        }

        public bool BadgeShown => In(() => Game.App.Scenes.FindFirst<MainMenu>()!.DailyTaskNotify.ActiveSelf);

        public DailyTaskItem Cell(int task) => In(() => Panel.dailyTaskList[task - 1]);

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void A_task_part_way_shows_its_count_and_bar_and_a_task_past_its_target_is_claimed_once()
    {
        using var menu = new Menu();
        // Versus stays one short of its target of 3, giving 2/3 and a bar filled to 2/3. Arcade is
        // stored as 7, past its target, and must read 3/3 rather than 7/3.
        menu.Open((Versus, 2), (Arcade, 7));
        var versus = menu.Cell(Versus);
        Assert.Equal(
            ("2/3", false, 2f / 3f),
            menu.In(() =>
                (versus.LBL_TASK_PROGRESS.Content, versus.BTN_CLAIM.Interactable, versus.TaskProgressImage.FillAmount)
            )
        );
        var arcade = menu.Cell(Arcade);
        Assert.Equal(("3/3", true), menu.In(() => (arcade.LBL_TASK_PROGRESS.Content, arcade.BTN_CLAIM.Interactable)));
        Assert.True(menu.In(() => menu.Panel.CheckDailyTask()));

        int quelt = menu.In(() => DataManager.I.quelt);
        menu.Do(arcade.BTN_CLAIM.OnClick.Invoke);
        // Invoking the handler directly gets past the disabled button, so the claim itself must
        // refuse the repeat: 20 is paid once, and the complete-all task counts 1, not 2.
        menu.Do(arcade.BTN_CLAIM.OnClick.Invoke);
        Assert.Equal(quelt + 20, menu.In(() => DataManager.I.quelt));
        Assert.Equal(1, menu.In(() => DataManager.I.GetDailyMission(CompleteAll).number));
        Assert.Equal(("CLAIMED", false), menu.In(() => (arcade.LBL_CLAIM.Content, arcade.BTN_CLAIM.Interactable)));
        Assert.False(menu.In(() => menu.Panel.CheckDailyTask()));
    }

    [Fact]
    public void A_watched_doubling_doubles_later_claims_and_the_refresh_waits_for_the_last_claim()
    {
        using var menu = new Menu();
        // These numbers make the first four tasks claimable together, which the complete-all task
        // needs later in the test.
        menu.Open((Versus, 3), (Arcade, 3), (3, 2), (Videos, 3));
        int quelt = menu.In(() => DataManager.I.quelt);
        // Claimed before the doubling, so it pays the plain 20 and is not topped up later. The
        // next claim pays 40, which brings the total to 60.
        menu.Do(menu.Cell(Versus).BTN_CLAIM.OnClick.Invoke);
        Assert.Equal(quelt + 20, menu.In(() => DataManager.I.quelt));

        menu.Game.Tap("BTN_DAILY_TASK_X2");
        menu.Do(menu.Video.WatchFully);
        menu.Game.Step(3);
        Assert.Equal("x40", menu.In(() => menu.Cell(Arcade).LBL_REWARD.Content));
        menu.Do(menu.Cell(Arcade).BTN_CLAIM.OnClick.Invoke);
        Assert.Equal(quelt + 60, menu.In(() => DataManager.I.quelt));
        Assert.False(menu.In(() => menu.Panel.BTN_DAILY_TASK_X2.Interactable));

        menu.Do(menu.Cell(3).BTN_CLAIM.OnClick.Invoke);
        menu.Do(menu.Cell(Videos).BTN_CLAIM.OnClick.Invoke);
        // Four claimed tasks are not enough: the refresh stays locked until the complete-all
        // reward is claimed as well.
        Assert.False(menu.In(() => menu.Panel.BTN_DAILY_TASK_REFRESH.Interactable));
        menu.Do(menu.Cell(CompleteAll).BTN_CLAIM.OnClick.Invoke);
        Assert.True(menu.In(() => menu.Panel.BTN_DAILY_TASK_REFRESH.Interactable));

        menu.Game.Tap("BTN_DAILY_TASK_REFRESH");
        menu.Do(menu.Video.WatchFully);
        menu.Game.Step(3);
        // The refresh starts a new round: progress is back to zero, doubling can be bought again,
        // and the refresh itself is locked until the new round is finished.
        Assert.Equal("0/3", menu.In(() => menu.Cell(Versus).LBL_TASK_PROGRESS.Content));
        Assert.True(menu.In(() => menu.Panel.BTN_DAILY_TASK_X2.Interactable));
        Assert.False(menu.In(() => menu.Panel.BTN_DAILY_TASK_REFRESH.Interactable));
        // Two videos were watched in full during the test, yet the counter stands at 1 after the
        // refresh.
        Assert.Equal(1, menu.In(() => DataManager.I.saveData.rewardVideoView));
    }

    [Fact]
    public void Three_spins_of_the_wheel_show_on_the_panel_and_its_badge_as_soon_as_the_main_menu_is_back()
    {
        using var menu = new Menu();
        // No video: each prize is paid at once, without the doubling offer.
        menu.Do(() => menu.Video.SetAvailable(false));
        menu.Do(() => DataManager.I.AddQuelt(100));
        menu.Game.Tap("CasinoButton");
        menu.Game.Step(3);
        for (int spin = 0; spin < 3; spin++)
        {
            menu.Game.Tap("FreeButton");
            // The spin needs time to finish before its prize can be confirmed, and OkButton must
            // be tapped before the next lap can reach FreeButton.
            menu.Game.StepSeconds(6.5f);
            menu.Game.Tap("OkButton");
            menu.Game.Step(3);
        }
        menu.Game.Tap("BackButton");
        menu.Game.Step(3);
        // Read before the panel is opened, so the badge has to be right without the panel having
        // refreshed anything.
        Assert.True(menu.BadgeShown);

        menu.Game.Tap("DailyTaskButton");
        menu.Game.Step(3);
        var videos = menu.Cell(Videos);
        // Each of the three spins counts towards this task even though no video was available to
        // watch.
        Assert.Equal(("3/3", true), menu.In(() => (videos.LBL_TASK_PROGRESS.Content, videos.BTN_CLAIM.Interactable)));
    }

    [Fact]
    public void Esc_or_a_tap_beside_it_closes_the_open_panel_as_they_close_a_dialog_and_then_leave_the_main_menu_be()
    {
        using var menu = new Menu();
        menu.Open();
        Assert.True(menu.In(() => menu.Panel.IsOpen));
        menu.Game.Press(Vantrel.Engine.Input.Key.Escape);
        menu.Game.Step(2);
        Assert.False(menu.In(() => menu.Panel.IsOpen));
        // With the panel already closed, a second Escape must neither reopen it nor take the main
        // menu off the top of its layer.
        menu.Game.Press(Vantrel.Engine.Input.Key.Escape);
        menu.Game.Step(2);
        Assert.False(menu.In(() => menu.Panel.IsOpen));
        Assert.Equal(MainMenu.Identifier, menu.In(() => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier));

        // Open again, a tap beside the panel, on the play button, closes the panel and presses nothing beneath.
        var play = menu.Game.PixelOf("StartGameButton");
        menu.Open();
        menu.Game.Touch(play);
        // Twenty steps leave time for a press that leaked through to the play button to change the
        // top menu, which the last assertion would catch.
        menu.Game.Step(20);
        Assert.False(menu.In(() => menu.Panel.IsOpen));
        Assert.Equal(MainMenu.Identifier, menu.In(() => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier));
    }

    [Fact]
    public void A_doubling_video_closed_early_grants_nothing()
    {
        using var menu = new Menu();
        menu.Open();
        menu.Game.Tap("BTN_DAILY_TASK_X2");
        menu.Do(menu.Video.CloseEarly);
        menu.Game.Step(3);
        // Closing early leaves the doubling flag unset, and the button stays usable so the player
        // can try again.
        Assert.False(menu.In(() => DataManager.I.saveData.doubleDailyTaskReward));
        Assert.True(menu.In(() => menu.Panel.BTN_DAILY_TASK_X2.Interactable));
    }
}
