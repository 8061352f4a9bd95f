/*
 * Plays the lucky spin wheel end to end and checks where it lands, what it pays, what a spin costs
 * and when a video counts. The nested Spin class boots a new player's game with fake video and
 * analytics services, opens the wheel and offers short reads of the menu, dialogs and profile,
 * which the tests compare before and after a spin. Landings are made certain by fixing the random
 * source just before the tap that starts the wheel. Stepping plays frames, while the countdown to
 * the free spin follows a separate fake clock that the tests advance by hand.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta;
using Vantrel.Game.Meta.Casino;
using Vantrel.Playtest;
using Vantrel.Playtest.Fakes;

namespace Vantrel.Tests.Game.Meta;

/// <summary>The lucky spin, opened from the main menu and played by taps, with a fake clock and fake videos.</summary>
public sealed class CasinoTests
{
    /// <summary>
    /// Index given to GetDailyMission for the mission behind SpinsCounted. Its number rises with
    /// free and paid spins too, not just with video spins.
    /// </summary>
    private const int VideoTask = 4;
    private const string Fortuna = "fortuna";

    /// <summary>Time for the wheel to stop and the prize to be paid or offered for doubling.</summary>
    private const float UntilPaid = CasinoMenu.SpinSeconds + CasinoMenu.PrizeDelaySeconds + 0.2f;

    /// <summary>
    /// Owns one running game for one test; disposing it disposes the playthrough. Reads go through
    /// In and changes through Do, so both happen inside the app's scope.
    /// </summary>
    private sealed class Spin : IDisposable
    {
        public Playthrough Game { get; }
        public FakeRewardedVideoPlayer Video { get; } = new();
        public FakeSocialEventsSdk Analytics { get; } = new();

        public Spin(bool videoReady = false)
        {
            // The fakes are registered before Boot, so the game starts up with them in place.
            Game = GameFlow.NewPlayer();
            Game.App.Platform.With<IRewardedVideoPlayer>(Video).With<ISocialEventsSdk>(Analytics);
            Game.Boot().UntilMainMenu();
            // With no video ready, a currency prize is paid straight away; with one ready, it is
            // first offered for doubling. Tests that look at plain payments therefore keep the
            // default of false.
            Do(() => Video.SetAvailable(videoReady));
            Open();
        }

        /// <summary>
        /// Looked up on each use instead of being stored, because Restart and Boot build a new menu
        /// and a kept reference would point at the old one.
        /// </summary>
        public CasinoMenu Menu => In(() => Game.App.Scenes.FindFirst<CasinoMenu>()!);

        public T In<T>(Func<T> read)
        {
            // Statics such as DataManager.I are read while the app is entered; the scope ends as
            // soon as read has returned its value.
            using var scope = Game.App.Enter();
            return read();
        }

        public void Do(Action act)
        {
            using var scope = Game.App.Enter();
            act();
        }

        public void Open()
        {
            Game.Tap("CasinoButton");
            Game.Step(3);
            Assert.Equal(CasinoMenu.Identifier, TopMenu);
        }

        public string? TopMenu => In(() => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier);

        /// <summary>
        /// Null when no dialog is open or when the current one is of another type. Message and
        /// Offer thus tell a plain notice from one with a choice, and a test that expects one fails
        /// on the other.
        /// </summary>
        public string? Message => In(() => (DialogManager.CurrentDialog() as MessageDialog)?.msg.Content);

        public string? Offer => In(() => (DialogManager.CurrentDialog() as MessageWithOptionDialog)?.msg.Content);

        public (int Quelt, int Diamond) Balances => In(() => (DataManager.I.quelt, DataManager.I.diamond));

        public int VideosToday => In(() => DataManager.I.saveData.rewardVideoView);

        public int SpinsCounted => In(() => DataManager.I.GetDailyMission(VideoTask).number);

        /// <summary>
        /// Both halves are needed: the free label must be showing and the countdown hidden, so a
        /// screen that shows the two together does not pass as free.
        /// </summary>
        public bool Free => In(() => Menu.FreeText.Node.ActiveSelf && !Menu.CooldownText.Node.ActiveSelf);

        public string Cooldown => In(() => Menu.CooldownText.Content);

        /// <summary>
        /// Lands the next draw on the slot, taps the spin button and plays on until the prize is paid or offered;
        /// returns the slot under the pointer once the wheel stood still, before any dialog covered it.
        /// </summary>
        public int SpinOnto(int slot)
        {
            Game.NextSpinLandsOn(slot);
            Game.Tap("FreeButton");
            // Stops 0.1 s after the wheel comes to rest but before the prize delay is over, the
            // only moment when the slots can be read with no dialog on top. The second wait is
            // PrizeDelaySeconds + 0.1, which brings the total to UntilPaid.
            Game.StepSeconds(CasinoMenu.SpinSeconds + 0.1f);
            int stopped = SlotUnderPointer();
            Game.StepSeconds(UntilPaid - CasinoMenu.SpinSeconds - 0.1f);
            return stopped;
        }

        /// <summary>The slot whose prize picture is drawn nearest the pointer, in window pixels.</summary>
        private int SlotUnderPointer() =>
            In(() =>
            {
                var menu = Menu;
                var pointer = UiQuery.CenterPixel(Game.App, menu.Node.Find("Pointer")!);
                // Compares drawn positions and not the menu's own idea of the result, so a wheel
                // that pays one prize and points at another is caught.
                return Enumerable
                    .Range(0, CasinoMenu.SlotCount)
                    .MinBy(i => Vector2.Distance(UiQuery.CenterPixel(Game.App, menu.RewardIcons[i].Node), pointer));
            });

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// The cases sit on both sides of the slot borders. Slot 0 takes draws 0 to 799; 800 leaves
    /// nothing over and falls to slot 1, which runs to 32999 and so weighs 33000 - 800 = 32200. A
    /// draw equal to a border belongs to the slot after it.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(799, 0)]
    [InlineData(800, 1)]
    [InlineData(32999, 1)]
    [InlineData(33000, 2)]
    [InlineData(98999, 6)]
    [InlineData(99000, 7)]
    [InlineData(99999, 7)]
    public void A_draw_lands_on_the_first_slot_whose_weight_exceeds_what_is_left_of_it(int draw, int slot)
    {
        using var spin = new Spin();
        Assert.Equal(slot, spin.In(() => CasinoMenu.SlotOf(draw, CasinoMenu.sConfigReward!)));
    }

    [Fact]
    public void The_pointer_stops_on_the_paid_prize_in_every_slot_and_the_fighter_slot_pays_diamonds_once_won()
    {
        using var spin = new Spin();
        // Covers the eight paid spins that follow the free one: 8 x 30 = 240 Quelt. The clock is
        // not advanced here, so no second free spin comes up.
        spin.Do(() => DataManager.I.AddQuelt(1000));
        // Slot 0 is played first and last: the first time it gives the fighter, the last time,
        // with the fighter owned, it pays diamonds.
        foreach (int slot in new[] { 0, 1, 2, 3, 4, 5, 6, 7, 0 })
        {
            var prize = spin.In(() => CasinoMenu.sConfigReward![slot]);
            // Type and amount are copied out before the spin, because winning the fighter changes
            // slot 0's prize and a later read could show the new one.
            var (type, amount) = (prize.Type, prize.Amount);
            var before = spin.Balances;
            // Read before the spin, since a free spin uses up the free state and starts the
            // countdown.
            bool free = spin.Free;
            Assert.Equal(slot, spin.SpinOnto(slot));
            int paid = free ? 0 : CasinoMenu.sQueltSpinPrice;
            // The price comes off the Quelt in all three cases, also when the prize is diamonds or
            // the fighter; the fighter itself adds to neither balance.
            var expected = type switch
            {
                CasinoRewardType.QUELT => (before.Quelt - paid + amount, before.Diamond),
                CasinoRewardType.DIAMOND => (before.Quelt - paid, before.Diamond + amount),
                _ => (before.Quelt - paid, before.Diamond),
            };
            Assert.Equal(expected, spin.Balances);
            Assert.Equal(
                type switch
                {
                    CasinoRewardType.FIGHTER => "Congratulations! You unlock Fortuna!!",
                    CasinoRewardType.DIAMOND => $"Congratulations! You get {amount} Diamond from Lucky Spin!!",
                    _ => $"Congratulations! You get {amount} Quelt from Lucky Spin!!",
                },
                spin.Message
            );
            spin.Game.Tap("OkButton");
            spin.Game.Step(3);
        }
        Assert.True(spin.In(() => DataManager.I.IsUnlockCharacter(Fortuna)));
        // Single fails on two entries as well as on none, so the second landing on slot 0 must not
        // list the fighter again.
        Assert.Single(spin.In(() => DataManager.I.saveData.unlockCharacter.Where(n => n == Fortuna).ToList()));
        Assert.Equal(9, spin.SpinsCounted);
    }

    [Fact]
    public void Once_the_wheel_fighter_is_owned_another_way_its_slot_pays_its_diamonds_and_lists_no_one_twice()
    {
        using var spin = new Spin();
        Assert.Equal(CasinoRewardType.FIGHTER, spin.In(() => CasinoMenu.sConfigReward![0].Type));
        // The wheel is left before the unlock and opened again after it, so this covers a prize
        // table brought up to date on the way back in, not one changed under an open wheel.
        spin.Game.Tap("BackButton");
        spin.Game.Step(3);
        // Fortuna comes by another road (a gift code, say) while the run goes on.
        spin.Do(() => DataManager.I.UnlockNewCharacter(CurrencyType.ADS, 0, Fortuna));
        // Counted after the unlock, so that a spin which listed the fighter a second time would
        // show up as owned + 1.
        int owned = spin.In(() => DataManager.I.GetNumUnlockedCharacter());
        spin.Open();
        var diamonds = spin.Balances.Diamond;
        Assert.Equal(0, spin.SpinOnto(0));
        Assert.Equal(
            ("Congratulations! You get 100 Diamond from Lucky Spin!!", diamonds + 100, owned),
            (spin.Message, spin.Balances.Diamond, spin.In(() => DataManager.I.GetNumUnlockedCharacter()))
        );
    }

    /// <summary>Reseeds the game's random source so that the next spin lands on the slot and slows by that curve.</summary>
    private static void NextSpinSlowsBy(Spin spin, int slot, int curve) =>
        spin.Do(() =>
        {
            var table = CasinoMenu.sConfigReward!;
            // Tries seeds 1, 2, 3 and so on until one gives both the slot and the curve. The loop
            // has no upper limit, so a curve outside 0 to 6 or a slot that cannot be drawn would
            // keep it running for good.
            for (ulong seed = 1; ; seed++)
            {
                var draws = new Vantrel.Engine.Platform.GameRandom(seed);
                if (CasinoMenu.SlotOf(draws.Range(0, CasinoMenu.sTotalChance), table) != slot)
                    continue;
                // The results of these two draws are dropped, but the draws must stay, with the
                // ranges and order the spin itself uses. Without them the next number would not be
                // the one that picks the curve.
                draws.Range(-10, 10);
                draws.Range(12, 18);
                if (draws.Range(0, 7) != curve)
                    continue;
                // Reseeding starts the sequence over, so the spin's first draw is the one tested
                // above. Anything that drew a number between here and the tap would shift the
                // sequence.
                spin.Game.App.Random.Reseed(seed);
                return;
            }
        });

    /// <summary>Each of the seven curves a spin may slow by.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_wheel_slows_into_its_rest_and_never_jumps_at_the_end(int curve)
    {
        using var spin = new Spin();
        NextSpinSlowsBy(spin, 3, curve);
        spin.Game.Tap("FreeButton");
        var angles = new List<float>();
        // 180 frames, six seconds at 30 frames a second. The angle is read before the step, so the
        // list starts with the wheel as the tap left it.
        for (int frame = 0; frame < 30 * 6; frame++)
        {
            angles.Add(spin.In(() => spin.Menu.RotateGroup.Node.LocalEulerAngles.Z));
            spin.Game.Step();
        }
        // Differences go through Turn because the angle wraps at 360: from 358 to 3 degrees, b - a
        // is -355, and Turn gives ((-355 + 540) % 360) - 180 = 5. Abs makes the check the same for
        // either direction of turning.
        var steps = angles.Zip(angles.Skip(1), (a, b) => MathF.Abs(Turn(b - a))).ToList();
        // The last second of turning: every frame moves the wheel no further than the one before, and the last
        // frame that moves it moves it by less than a degree.
        int last = steps.FindLastIndex(step => step > 1e-3f);
        Assert.InRange(steps[last], 0f, 1f);
        // Compares the last 30 moving frames pairwise, from last - 29 to last. The 0.001 degree
        // allowance keeps float rounding from failing a wheel that is slowing properly.
        for (int i = last - 29; i < last; i++)
            Assert.True(steps[i + 1] <= steps[i] + 1e-3f, $"frame {i + 1}: {steps[i]} then {steps[i + 1]} degrees");
    }

    /// <summary>An angle's difference as the shortest turn, in degrees.</summary>
    private static float Turn(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

    [Fact]
    public void The_wheel_fighter_is_reached_from_the_fighter_screen_won_without_a_doubling_offer_picked_and_kept()
    {
        // A video is ready, so a doubling offer could be made; finding a plain Message after the
        // win shows that the fighter prize gets none.
        using var spin = new Spin(videoReady: true);
        spin.Game.Tap("BackButton");
        spin.Game.Step(3);
        spin.Game.Tap("ArcadeButton");
        spin.Game.Step(3);
        spin.Game.Tap("ContinueButton");
        spin.Game.Step(3);
        var picker = spin.In(() => (SelectFighterMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!);
        var cell = spin.In(() => picker.mCharacterUIList.Single(c => c.Record?.name == Fortuna));
        Assert.False(spin.In(() => cell.CanChoose));
        spin.Do(() => picker.OnSelectFighterUI(cell));
        spin.Game.Step(3);
        Assert.Equal("Fortuna only unlock in Lucky Spin!!", spin.Offer);
        spin.Game.Tap("OptionButton");
        // Gives the change of screen behind the curtain time to finish; the store test below waits
        // equally long.
        spin.Game.StepSeconds(1.5f);
        Assert.Equal(CasinoMenu.Identifier, spin.TopMenu);

        Assert.Equal(0, spin.SpinOnto(0));
        Assert.Equal("Congratulations! You unlock Fortuna!!", spin.Message);
        spin.Game.Tap("OkButton");
        spin.Game.Step(3);
        // The slot changes during the same visit, both in the prize table and in the label drawn
        // on the wheel.
        Assert.Equal(
            (CasinoRewardType.DIAMOND, 100, "x100"),
            spin.In(() =>
                (
                    CasinoMenu.sConfigReward![0].Type,
                    CasinoMenu.sConfigReward[0].Amount,
                    spin.Menu.RewardLabels[0].Content
                )
            )
        );

        // Back on the fighter screen she is picked like any owned fighter.
        spin.Game.Tap("BackButton");
        spin.Game.Step(3);
        Assert.Equal(SelectFighterMenu.Identifier, spin.TopMenu);
        // This is the very cell read before the win, so the fighter menu kept beneath the wheel
        // must bring it up to date on return.
        Assert.True(spin.In(() => cell.CanChoose));
        spin.Do(() => picker.OnSelectFighterUI(cell));
        spin.Game.Tap("FightButton");
        spin.Game.Step(3);
        // The player field holds the chosen fighter's index in the fighter table, so this number
        // is tied to the place of Fortuna's row.
        Assert.Equal(22, spin.In(() => Vantrel.Game.Battle.GameManager.I.player));

        // After a new boot the diamond prize can only come from the saved unlock, so this checks
        // that the table is worked out again from the profile.
        spin.Game.Restart();
        spin.Game.Boot().UntilMainMenu();
        spin.Open();
        Assert.True(spin.In(() => DataManager.I.IsUnlockCharacter(Fortuna)));
        Assert.Equal(
            (CasinoRewardType.DIAMOND, 100, "x100"),
            spin.In(() =>
                (
                    CasinoMenu.sConfigReward![0].Type,
                    CasinoMenu.sConfigReward[0].Amount,
                    spin.Menu.RewardLabels[0].Content
                )
            )
        );
    }

    [Fact]
    public void The_balance_chips_open_the_store_behind_the_curtain_but_not_while_the_wheel_turns()
    {
        using var spin = new Spin();
        spin.Game.NextSpinLandsOn(1);
        spin.Game.Tap("FreeButton");
        spin.Game.Step(3);
        // Invokes the click handler directly, so the refusal must come from the handler or from
        // what it calls, not from something covering the button.
        spin.Do(() => spin.Menu.QueltButton.OnClick.Invoke());
        spin.Game.StepSeconds(1.5f);
        // The wait above is as long as the one that brings up the store further down, so still
        // being on the wheel means the click was dropped and not just slow.
        Assert.Equal(CasinoMenu.Identifier, spin.TopMenu);
        spin.Game.StepSeconds(UntilPaid);
        spin.Game.Tap("OkButton");
        spin.Game.Step(3);

        spin.Game.Tap("DiamondBar");
        spin.Game.Step(2);
        // The curtain is already up while the wheel is still the top menu: the switch happens
        // behind it, and only the longer wait shows the store.
        Assert.True(spin.In(() => GlobalGUI.I.loadUIView.Node.ActiveSelf));
        Assert.Equal(CasinoMenu.Identifier, spin.TopMenu);
        spin.Game.StepSeconds(1.5f);
        Assert.Equal(CurrencyBar.StoreMenu, spin.TopMenu);
    }

    [Fact]
    public void The_first_spin_is_free_then_costs_30_until_900_seconds_pass_on_the_clock_across_leaving_and_restarts()
    {
        using var spin = new Spin();
        Assert.True(spin.Free);
        int quelt = spin.Balances.Quelt;
        spin.Game.NextSpinLandsOn(1);
        spin.Game.Tap("FreeButton");
        spin.Game.Step(3);
        // While the wheel turns, Back and the spin button do nothing.
        spin.Game.Tap("BackButton");
        spin.Game.Tap("FreeButton");
        spin.Game.Step(3);
        Assert.Equal(CasinoMenu.Identifier, spin.TopMenu);
        Assert.Equal(quelt, spin.Balances.Quelt);
        spin.Game.StepSeconds(UntilPaid);
        // The free spin takes nothing and slot 1 pays 10 Quelt.
        Assert.Equal(quelt + 10, spin.Balances.Quelt);
        spin.Game.Tap("OkButton");

        // The clock moves by one second, and the frames stepped afterwards only let the label
        // catch up: 900 - 1 = 899 seconds, shown as 14:59. The seconds of stepped play before this
        // have not moved the countdown.
        spin.Game.Clock.Advance(TimeSpan.FromSeconds(1));
        spin.Game.StepSeconds(1f);
        Assert.False(spin.Free);
        Assert.Equal("Free on 00:14:59", spin.Cooldown);

        spin.Game.NextSpinLandsOn(3);
        spin.Game.Tap("FreeButton");
        // Checked right after the tap: the 30 Quelt go when the wheel starts, the 20 from slot 3
        // come when it has stopped.
        Assert.Equal(quelt + 10 - 30, spin.Balances.Quelt);
        spin.Game.StepSeconds(UntilPaid);
        Assert.Equal(quelt + 10 - 30 + 20, spin.Balances.Quelt);
        spin.Game.Tap("OkButton");
        spin.Game.Step(3);

        // One Quelt short of the price: the tap must neither start the wheel nor take anything.
        spin.Do(() => DataManager.I.saveData.quelt = 29);
        spin.Game.Tap("FreeButton");
        spin.Game.Step(3);
        Assert.False(spin.In(() => spin.Menu.mIsSpinning));
        Assert.Equal(29, spin.Balances.Quelt);

        // Away from the screen the countdown stops; coming back it starts again from the stored time.
        spin.Game.Tap("BackButton");
        spin.Game.Step(3);
        Assert.Equal(MainMenu.Identifier, spin.TopMenu);
        // 899 - 300 = 599 seconds left, so the time spent away from the wheel counts.
        spin.Game.Clock.Advance(TimeSpan.FromSeconds(300));
        spin.Open();
        spin.Game.Step(2);
        Assert.Equal("Free on 00:09:59", spin.Cooldown);

        // 1 + 300 + 600 = 901 seconds since the free spin, just past the 900 that bring the next
        // one.
        spin.Game.Clock.Advance(TimeSpan.FromSeconds(600));
        spin.Game.StepSeconds(2.1f);
        Assert.True(spin.Free);
        spin.SpinOnto(1);
        Assert.Equal(29 + 10, spin.Balances.Quelt);
        spin.Game.Tap("OkButton");
        // The refused tap at 29 Quelt and the tap on the turning wheel are not counted, nor do
        // they appear among the analytics events.
        Assert.Equal(3, spin.SpinsCounted);
        Assert.Equal(
            ["FreeSpin", "QueltSpin", "FreeSpin"],
            spin.Analytics.Events.Where(e => e.Name == AnalyticsEvents.USE_CASINO)
                .Select(e => (string)e.Parameters!["Type"])
        );

        spin.Game.Restart();
        spin.Game.Boot().UntilMainMenu();
        spin.Open();
        spin.Game.Step(2);
        Assert.False(spin.Free);
        // The second free spin started a new full wait. The clock has not moved since, so all 900
        // seconds remain, even through the restart.
        Assert.Equal("Free on 00:15:00", spin.Cooldown);
    }

    /// <summary>
    /// The ways a doubling offer can end, plus CapReached, where the day's video count is already
    /// so high that no offer is made.
    /// </summary>
    public enum Answer
    {
        Watched,
        ClosedEarly,
        Claimed,
        CapReached,

        /// <summary>The offer stood while a video was ready; none was when Watch was tapped.</summary>
        GoneBeforeWatch,
    }

    /// <summary>
    /// Slot 7 pays 100 Quelt, and only Watched turns that into 200 and adds one to the day's
    /// videos. The other endings still pay the plain prize, so a player does not lose it by
    /// declining or by a video that fails.
    /// </summary>
    [Theory]
    [InlineData(Answer.Watched, 200, 1)]
    [InlineData(Answer.ClosedEarly, 100, 0)]
    [InlineData(Answer.Claimed, 100, 0)]
    [InlineData(Answer.CapReached, 100, 0)]
    [InlineData(Answer.GoneBeforeWatch, 100, 0)]
    public void A_currency_prize_is_doubled_and_counted_only_by_a_video_watched_to_its_reward(
        Answer answer,
        int paid,
        int videosCounted
    )
    {
        using var spin = new Spin(videoReady: true);
        if (answer == Answer.CapReached)
            spin.Do(() => DataManager.I.saveData.rewardVideoView = 20);
        // Read after the cap case has set its 20, so the final comparison is with the count as it
        // stood before the spin.
        int videos = spin.VideosToday;
        int quelt = spin.Balances.Quelt;
        spin.SpinOnto(7);
        if (answer != Answer.CapReached)
        {
            Assert.Equal("Watch ads to x2 your reward (200 Quelt)!!", spin.Offer);
            // Nothing is paid while the offer is open; paying already here would give 300 in all
            // for a watched video.
            Assert.Equal(quelt, spin.Balances.Quelt);
            if (answer == Answer.GoneBeforeWatch)
                spin.Do(() => spin.Video.SetAvailable(false));
            // BackButton takes the plain prize, OptionButton asks for the video. In the
            // GoneBeforeWatch case no video opens, so neither WatchFully nor CloseEarly is called
            // below.
            spin.Game.Tap(answer == Answer.Claimed ? "BackButton" : "OptionButton");
            spin.Game.Step(3);
            if (answer == Answer.Watched)
                spin.Do(spin.Video.WatchFully);
            if (answer == Answer.ClosedEarly)
                spin.Do(spin.Video.CloseEarly);
            spin.Game.Step(3);
        }
        // The prize's message is the one dialog shown: nothing is stacked over it.
        Assert.Equal($"Congratulations! You get {paid} Quelt from Lucky Spin!!", spin.Message);
        Assert.Single(spin.In(() => DialogManager.I.dialogStack));
        Assert.Equal(quelt + paid, spin.Balances.Quelt);
        Assert.Equal(videos + videosCounted, spin.VideosToday);
        Assert.False(spin.In(() => spin.Menu.mIsSpinning));
    }

    [Fact]
    public void A_video_spin_turns_the_wheel_only_for_a_video_watched_to_its_reward()
    {
        using var spin = new Spin();
        spin.Game.Tap("AdsButton");
        spin.Game.Step(3);
        Assert.Equal("Ads not available! Please come back later!", spin.Message);
        spin.Game.Tap("OkButton");
        spin.Game.Step(3);

        spin.Do(() => spin.Video.SetAvailable(true));
        spin.Game.Tap("AdsButton");
        spin.Game.Step(3);
        Assert.Equal(CasinoMenu.VideoSpinOffer, spin.Offer);
        spin.Game.Tap("OptionButton");
        spin.Do(spin.Video.CloseEarly);
        spin.Game.Step(3);
        Assert.False(spin.In(() => spin.Menu.mIsSpinning));
        // A video closed early costs no count: neither the day's videos nor the spin mission
        // moves.
        Assert.Equal((0, 0), (spin.VideosToday, spin.SpinsCounted));

        spin.Game.Tap("AdsButton");
        spin.Game.Step(3);
        spin.Game.Tap("OptionButton");
        // The landing is fixed after the offer is accepted and just before the video ends, because
        // the reward of the video is what starts the wheel.
        spin.Game.NextSpinLandsOn(2);
        spin.Do(spin.Video.WatchFully);
        spin.Game.Step(3);
        Assert.True(spin.In(() => spin.Menu.mIsSpinning));
        // Both counts have moved while the wheel is still turning, so they belong to the start of
        // the spin and not to its prize.
        Assert.Equal((1, 1), (spin.VideosToday, spin.SpinsCounted));
        // A video spin leaves the free spin where it was.
        Assert.True(spin.Free);
        Assert.Equal(
            "VideoSpin",
            (string)spin.Analytics.Events.Single(e => e.Name == AnalyticsEvents.USE_CASINO).Parameters!["Type"]
        );
    }
}
