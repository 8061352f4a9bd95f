/*
 * Plays the fighter collection and the other places where fighters are unlocked: the fighter menu,
 * the unlock dialog and the way to the tower. The nested Game class boots the game with a fake
 * video player, opens the collection, scrolls to cards and taps them at the pixels where they are
 * drawn. Tests set balances or video counters in the profile first, act, and then compare
 * ownership, balances, dialogs and card looks. Several restart the game afterwards to show that
 * the result was saved.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Input;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta;
using Vantrel.Game.Meta.Tower;
using Vantrel.Playtest;
using Vantrel.Playtest.Fakes;

namespace Vantrel.Tests.Game.Meta;

/// <summary>The collection's cards and the unlock dialog, played by taps from the main menu.</summary>
public sealed class CollectionTests
{
    /// <summary>
    /// Owns the playthrough of one test and ends it on Dispose. Cards are found through the menu
    /// remembered by OpenCollection, so that must be called before Card or TapCard.
    /// </summary>
    private sealed class Game : IDisposable
    {
        public Playthrough Play { get; }

        public FakeRewardedVideoPlayer Video { get; } = new();

        public Game()
        {
            Play = Playthrough.New(GameScenes.Configure);
            Play.App.Platform.With<IRewardedVideoPlayer>(Video);
            Play.Boot().UntilMainMenu();
            // Videos are ready by default, the reverse of the wheel tests; a test that needs none
            // to be ready switches them off itself.
            Do(() => Video.SetAvailable(true));
            Play.Step(10);
        }

        public T In<T>(Func<T> read)
        {
            using var scope = Play.App.Enter();
            return read();
        }

        public void Do(Action act)
        {
            using var scope = Play.App.Enter();
            act();
        }

        public CollectionMenu OpenCollection()
        {
            Play.Tap("CollectionButton");
            Play.Step(5);
            _collection = In(() => (CollectionMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!);
            return _collection;
        }

        /// <summary>
        /// Set by OpenCollection and read by Card, which fails on null if the collection was not
        /// opened. After a restart it still points at the old menu until OpenCollection runs again.
        /// </summary>
        private CollectionMenu? _collection;

        /// <summary>
        /// Single makes a missing card or two cards for one fighter fail here, at the lookup.
        /// </summary>
        public FighterCollectionElement Card(string fighter) =>
            In(() => _collection!.mFighterUIs.Single(card => card.mConfig.name == fighter));

        /// <summary>Scrolls the list until the card is in view, then taps its unlock button where it is drawn.</summary>
        public void TapCard(string fighter)
        {
            var card = Card(fighter);
            Do(() =>
            {
                var scroll = Play.App.Scenes.FindFirst<ScrollView>()!;
                // The sign is turned here and back again below, so the target is the card's own
                // position less one card width, which leaves room for a card to its left. If cards
                // were 300 wide, one at 900 would give 600 and the first, at 0, would give -300,
                // clamped to 0. The upper limit keeps the last cards from scrolling past the end.
                var x = -RectTransform.Of(card.Node).AnchoredPosition.X;
                scroll.Scroll = new System.Numerics.Vector2(
                    Math.Clamp(-x - CollectionMenuLayout.CardWidth, 0, scroll.Range.X),
                    0
                );
            });
            // The scroll needs frames to move the cards; a pixel worked out before that would be
            // where the button used to be.
            Play.Step(2);
            var pixel = In(() => UiQuery.CenterPixel(Play.App, card.UnlockButton.Node));
            // Checks that a touch at this pixel lands on the button. Otherwise a covered button
            // would show up later as a purchase that did not happen, which is harder to trace.
            Assert.True(
                In(() => UiQuery.Reaches(Play.App, card.UnlockButton.Node, pixel)),
                $"{fighter}'s button is covered"
            );
            Play.Touch(pixel);
            Play.Step(3);
        }

        /// <summary>
        /// Reads either kind of dialog. Null means that no dialog is open or that it is of another
        /// type, which the tests use to tell that nothing was said or that all messages are
        /// dismissed.
        /// </summary>
        public string? Message() =>
            In(() =>
                DialogManager.CurrentDialog() switch
                {
                    MessageDialog message => message.msg.Content,
                    MessageWithOptionDialog option => option.msg.Content,
                    _ => null,
                }
            );

        /// <summary>The heading of the option dialog on view.</summary>
        public string? OptionTitle() =>
            In(() => (DialogManager.CurrentDialog() as MessageWithOptionDialog)?.Title?.Content);

        public void Dismiss(string button = "OkButton")
        {
            Play.Tap(button);
            Play.Step(3);
        }

        /// <summary>Sets both balances, whatever the opening match and the calendar paid.</summary>
        public void Balances(int quelt, int diamond) =>
            Do(() =>
            {
                // Adds the difference, which may be negative: with 100 held and 59 wanted it adds
                // -41.
                DataManager.I.AddQuelt(quelt - DataManager.I.quelt);
                DataManager.I.AddDiamond(diamond - DataManager.I.diamond);
            });

        public bool Owns(string fighter) => In(() => DataManager.I.IsUnlockCharacter(fighter));

        /// <summary>From the main menu into versus, where each fighter is tapped in the grid and taken as the player's.</summary>
        public void PickInVersus(params string[] fighters)
        {
            Play.Tap("VersusButton");
            Play.Step(3);
            Play.Tap("ContinueButton");
            Play.Step(3);
            var menu = In(() => (SelectFighterMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!);
            foreach (string fighter in fighters)
            {
                // Cells carry an index and not a name, so the name is first turned into its
                // position in the fighter table.
                int index = In(() => ConfigDataManager.configFighter!.records.FindIndex(r => r.name == fighter));
                var cell = In(() => menu.mCharacterUIList.Single(c => c.FighterIndex == index));
                Play.Touch(In(() => UiQuery.CenterPixel(Play.App, cell.Node)));
                Play.Step(2);
                // A tap on a locked fighter opens a dialog and leaves the current cell alone, so
                // this shows that the fighter can really be picked.
                Assert.Same(cell, In(() => menu.mCurrentFighterUI));
                Assert.True(In(() => menu.ChooseButton.Node.ActiveSelf), $"{fighter} cannot be chosen");
            }
            Play.Tap("ChooseButton");
            Play.Step(2);
            // Each tap replaces the pick before it, so only the last name counts for the player.
            // At least one name must be given, or fighters[^1] throws.
            int last = In(() => ConfigDataManager.configFighter!.records.FindIndex(r => r.name == fighters[^1]));
            Assert.Equal(last, In(() => GameManager.I.player));
        }

        public void Dispose() => Play.Dispose();
    }

    [Fact]
    public void Coins_and_diamonds_buy_from_the_cards_a_short_balance_says_so_and_both_stay_after_a_restart()
    {
        using var game = new Game();
        // One short of both prices, 60 coins and 30 diamonds, to test the refusal right at the
        // edge.
        game.Balances(59, 29);
        game.OpenCollection();

        game.TapCard("cinder");
        Assert.StartsWith("Not enough coins!", game.Message());
        game.Dismiss();
        // The refusal must leave both the lock and the balance as they were.
        Assert.Equal((false, 59), (game.Owns("cinder"), game.In(() => DataManager.I.quelt)));

        game.TapCard("halcyon");
        Assert.StartsWith("Not enough diamonds!", game.Message());
        game.Dismiss();
        // Now exactly the price of each, so both purchases must go through and leave zero.
        game.Balances(60, 30);
        game.TapCard("cinder");
        Assert.Equal(FighterUnlocks.UnlockedMessage, game.Message());
        game.Dismiss();
        game.TapCard("halcyon");
        game.Dismiss();
        Assert.True(game.Owns("cinder") && game.Owns("halcyon"));
        Assert.Equal((0, 0), game.In(() => (DataManager.I.quelt, DataManager.I.diamond)));
        var card = game.Card("cinder");
        // The card changes on the spot: the button goes and the unlocked text comes, without
        // opening the collection again.
        Assert.Equal((false, true), game.In(() => (card.UnlockButton.Node.ActiveSelf, card.UnlockedText.ActiveSelf)));
        var menu = game.In(() => (CollectionMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!);
        // The brackets belong to the markup around the number in the title, so the match is on the
        // whole number: 16 or 60 would not pass.
        Assert.Contains(">6<", game.In(() => menu.TitleText.Content));
        // Back on the main menu, its balances are the ones just paid down.
        game.Play.Tap("BackButton");
        game.Play.Step(5);
        // Searched for beneath the MainMenu node, so that the currency bar of another menu cannot
        // be read by mistake.
        var shown = game.In(() =>
            game.Play.App.Scenes.FindFirst<MainMenu>()!.Node.GetComponentInChildren<CurrencyBar>()!
        );
        Assert.Equal(("0", "0"), game.In(() => (shown.QueltText.Content, shown.DiamondText.Content)));

        game.Play.Restart();
        game.Play.Boot().UntilMainMenu();
        Assert.True(game.Owns("cinder") && game.Owns("halcyon"));
        Assert.Equal((0, 0), game.In(() => (DataManager.I.quelt, DataManager.I.diamond)));
        // Owning is not enough: after the restart both fighters must also have cells that can be
        // picked and chosen.
        game.PickInVersus("cinder", "halcyon");
    }

    /// <summary>A fling of the cards: the finger goes down mid-list, sweeps left fast and lifts.</summary>
    private static void Fling(Game game)
    {
        var play = game.Play;
        var start = game.In(() =>
            UiQuery.CenterPixel(play.App, play.App.Scenes.FindFirst<ScrollView>()!.Viewport.Node)
        );
        // One event is queued per frame, down, four moves of 60 pixels and up, so the list sees a
        // steady fast drag. Queued into a single frame, they would not spread the movement over
        // time.
        play.App.Input.Queue(new PointerEvent(1, PointerPhase.Down, start));
        play.Step();
        for (int i = 1; i <= 4; i++)
        {
            play.App.Input.Queue(new PointerEvent(1, PointerPhase.Move, start - new Vector2(60 * i, 0)));
            play.Step();
        }
        // Lifts where the last move ended, 4 x 60 = 240 pixels to the left, so the lift itself
        // adds no travel.
        play.App.Input.Queue(new PointerEvent(1, PointerPhase.Up, start - new Vector2(240, 0)));
        play.Step();
    }

    private static float ListScroll(Game game) => game.In(() => game.Play.App.Scenes.FindFirst<ScrollView>()!.Scroll.X);

    [Fact]
    public void A_tap_on_the_cards_still_gliding_after_a_drag_stops_them_and_buys_nothing_and_a_glide_soon_dies_out()
    {
        using var game = new Game();
        // Enough coins for Cinder at 60, so that a tap which wrongly got through to such a price
        // could really buy and would show in the balance.
        game.Balances(150, 0);
        var collection = game.OpenCollection();
        int owned = game.In(() => DataManager.I.GetNumUnlockedCharacter());

        Fling(game);
        // The finger is already up, so a change between this frame and the next can only come from
        // the glide.
        float before = ListScroll(game);
        game.Play.Step();
        Assert.NotEqual(before, ListScroll(game));
        // Whatever price lies under the finger now, the finger was aimed at a list in motion.
        var card = game.In(() =>
            collection.mFighterUIs.First(c =>
                c.UnlockButton.Node.ActiveInHierarchy
                && UiQuery.Reaches(
                    game.Play.App,
                    c.UnlockButton.Node,
                    UiQuery.CenterPixel(game.Play.App, c.UnlockButton.Node)
                )
            )
        );
        game.Play.Touch(game.In(() => UiQuery.CenterPixel(game.Play.App, card.UnlockButton.Node)));
        // Read straight after the touch and compared five frames later: the list must stand still,
        // not just slow down.
        float stopped = ListScroll(game);
        game.Play.Step(5);
        Assert.Equal(stopped, ListScroll(game));
        Assert.Equal((owned, 150), game.In(() => (DataManager.I.GetNumUnlockedCharacter(), DataManager.I.quelt)));
        // No dialog at all: neither a purchase nor a notice about too few coins came from the tap.
        Assert.Null(game.Message());

        // Left alone, a fling comes to rest within about half a second.
        Fling(game);
        game.Play.StepSeconds(0.6f);
        // Two frames in a row must agree exactly, so the glide has to end and not creep on by ever
        // smaller steps.
        float rest = ListScroll(game);
        game.Play.Step();
        Assert.Equal(rest, ListScroll(game));
    }

    [Fact]
    public void A_fighters_own_videos_count_to_its_price_and_every_counted_video_moves_the_total_ones()
    {
        using var game = new Game();
        // The counters are set before the collection opens, so the card is shown with 4 of 5
        // already watched. Hood needs one more of its own, and gotaAdsWatched, which counts across
        // fighters, needs one more to reach 10.
        game.Do(() =>
        {
            DataManager.I.saveData.hoodAdsWatched = 4;
            DataManager.I.saveData.gotaAdsWatched = 9;
        });
        game.OpenCollection();
        var hood = game.Card("hood");
        Assert.Equal("View 4/5 Ads\nto unlock", game.In(() => hood.AdsUnlockText.Content));

        // Closed early, then no video ready: nothing moves.
        game.TapCard("hood");
        Assert.Equal(FighterUnlocks.WatchToUnlockMessage, game.Message());
        Assert.Equal(MessageWithOptionDialog.OfferTitle, game.OptionTitle());
        game.Dismiss("OptionButton");
        game.Do(game.Video.CloseEarly);
        game.Play.Step(2);
        // Videos are switched off only now, so the card still makes its offer and the notice comes
        // after the offer is accepted.
        game.Do(() => game.Video.SetAvailable(false));
        game.TapCard("hood");
        game.Dismiss("OptionButton");
        Assert.Equal("Ads not available! Please come back later!", game.Message());
        game.Dismiss();
        // Neither the early close nor the missing video may move a counter.
        Assert.Equal(
            (4, 9),
            game.In(() => (DataManager.I.saveData.hoodAdsWatched, DataManager.I.saveData.gotaAdsWatched))
        );

        // The fifth: Hood is won, and the tenth counted video of all wins Pipit too.
        game.Do(() => game.Video.SetAvailable(true));
        game.TapCard("hood");
        game.Dismiss("OptionButton");
        // One video moves both counters, 4 to 5 and 9 to 10, and so wins two fighters at once.
        game.Do(game.Video.WatchFully);
        game.Play.Step(3);
        Assert.True(game.Owns("hood") && game.Owns("pipit"));
        Assert.Equal(0, game.In(() => DataManager.I.saveData.blueAdsWatched));
        Assert.Equal((true, false), game.In(() => (hood.UnlockedText.ActiveSelf, hood.UnlockButton.Node.ActiveSelf)));
        var messages = new List<string?>();
        // Two wins bring more than one message. They are dismissed one at a time until none is
        // left, and the checks below ask only that both texts came, not in which order.
        while (game.Message() is { } message)
        {
            messages.Add(message);
            game.Dismiss();
        }
        Assert.Contains(FighterUnlocks.UnlockedMessage, messages);
        Assert.Contains(DataManager.AdsUnlockMessage, messages);

        game.Play.Restart();
        game.Play.Boot().UntilMainMenu();
        Assert.True(game.Owns("hood") && game.Owns("pipit"));
        // The counters are saved along with the fighters, so a restart neither loses nor repeats
        // the video.
        Assert.Equal(
            (5, 10),
            game.In(() => (DataManager.I.saveData.hoodAdsWatched, DataManager.I.saveData.gotaAdsWatched))
        );
        game.PickInVersus("pipit", "hood");
    }

    [Fact]
    public void Cards_run_by_kind_then_price_with_owned_diamond_fighters_after_the_bought_ones()
    {
        // Builds a row with only the fields the order depends on and a name made from them, so the
        // expected list can be read directly.
        ConfigFighterRecord Row(CurrencyType type, int price) =>
            new()
            {
                name = $"{type}{price}",
                price_type = type,
                unlock_price = price,
            };
        // Deliberately out of order, with the diamond rows apart from each other, so that the
        // comparison has to sort by kind as well as by price.
        var rows = new[]
        {
            Row(CurrencyType.QUELT, 300),
            Row(CurrencyType.DIRECT_ADS, 5),
            Row(CurrencyType.DIAMOND, 50),
            Row(CurrencyType.DIAMOND, -1),
            Row(CurrencyType.DIAMOND, 20),
            Row(CurrencyType.COMMING_SOON, 0),
            Row(CurrencyType.DIAMOND, -2),
        };
        var sorted = rows.Order(Comparer<ConfigFighterRecord>.Create(CollectionMenu.CompareForDisplay));
        // Diamond rows with a negative price come after the priced ones, and -1 before -2. A plain
        // ascending sort would fail here, as it gives -2, -1, 20, 50.
        Assert.Equal(
            ["DIRECT_ADS5", "QUELT300", "DIAMOND20", "DIAMOND50", "DIAMOND-1", "DIAMOND-2", "COMMING_SOON0"],
            sorted.Select(r => r.name)
        );
    }

    [Fact]
    public void A_coming_soon_fighter_shows_as_such_until_won_then_has_its_name_and_a_cell_in_the_same_run()
    {
        using var game = new Game();
        game.OpenCollection();
        // This card is kept and read again after the collection is closed and reopened, so the
        // same card has to change its look.
        var dawn = game.Card("dawn");
        Assert.Equal(
            ("COMING SOON!!", "COMMING SOON!", false),
            game.In(() => (dawn.FighterNameText.Content, dawn.PriceText.Content, dawn.UnlockButton.Interactable))
        );
        game.Play.Tap("BackButton");
        game.Play.Step(3);

        // The calendar's next day gives Dawn.
        game.Play.Clock.Advance(TimeSpan.FromDays(1));
        // The clock alone gives nothing in this test: the calendar is asked to look again, and
        // only then is its reward claimed.
        game.Do(() => DailyRewardManager.I.CheckReward());
        game.Play.ClaimDailyReward();
        Assert.True(game.Owns("dawn"));

        game.OpenCollection();
        Assert.Equal(("Dawn", true), game.In(() => (dawn.FighterNameText.Content, dawn.UnlockedText.ActiveSelf)));
        game.Play.Tap("BackButton");
        game.Play.Step(3);
        game.Play.Tap("VersusButton");
        game.Play.Step(3);
        game.Play.Tap("ContinueButton");
        game.Play.Step(3);
        var menu = game.In(() => (SelectFighterMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!);
        int index = game.In(() => ConfigDataManager.configFighter!.records.FindIndex(r => r.name == "dawn"));
        var cell = game.In(() => menu.mCharacterUIList.Single(c => c.FighterIndex == index));
        // The random cell must stay last, so the cell of a newly won fighter has to go in before
        // it.
        Assert.True(game.In(() => menu.mCharacterUIList[^1].IsRandom));
        Assert.True(game.In(() => cell.CanChoose && cell.Node.ActiveInHierarchy));
        game.Play.Touch(game.In(() => UiQuery.CenterPixel(game.Play.App, cell.Node)));
        Assert.Same(cell, game.In(() => menu.mCurrentFighterUI));

        // After a restart the won fighter is still there, with its cell.
        game.Play.Restart();
        game.Play.Boot().UntilMainMenu();
        game.Play.Tap("VersusButton");
        game.Play.Step(3);
        game.Play.Tap("ContinueButton");
        game.Play.Step(3);
        // The menu is looked up again because the one from before the restart is gone. The index
        // can be reused, since it is the fighter's place in the configured table and not in the
        // menu.
        menu = game.In(() => (SelectFighterMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!);
        Assert.True(game.Owns("dawn"));
        Assert.Contains(index, game.In(() => menu.mCharacterUIList.Select(c => c.FighterIndex).ToList()));
    }

    [Fact]
    public void The_unlock_dialog_buys_from_the_fighter_menu_and_each_showing_sets_its_price_look_afresh()
    {
        using var game = new Game();
        // Shown directly for a fighter priced in videos, so that the dialog first takes on its
        // video look.
        game.Do(() =>
            DialogManager.Show(DialogIndex.BuyFighterDialog, new BuyFighterDialogParams { FighterIndex = 17 })
        );
        game.Play.Step(3);
        var dialog = game.In(() => (BuyFighterDialog)DialogManager.CurrentDialog()!);
        Assert.Equal("View 0/5 Ads to unlock", game.In(() => dialog.PriceText.Content));
        // Kept for comparison: the next showing must not carry over this colour and size.
        var videoLook = game.In(() => (dialog.PriceText.Color, dialog.PriceText.FontSize));
        game.Play.Tap("CloseButton");
        game.Play.Step(3);

        // Exactly Cinder's price, so the purchase below must leave zero.
        game.Balances(60, 0);
        // Arcade: no daily trial, so a locked cell opens its unlock dialog.
        game.Play.Tap("ArcadeButton");
        game.Play.Step(3);
        game.Play.Tap("ContinueButton");
        game.Play.Step(3);
        var menu = game.In(() => (SelectFighterMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!);
        var cinder = game.In(() => menu.mCharacterUIList.Single(c => c.FighterIndex == 4));
        game.Play.Touch(game.In(() => UiQuery.CenterPixel(game.Play.App, cinder.Node)));
        game.Play.Step(3);
        var shown = game.In(() => (BuyFighterDialog)DialogManager.CurrentDialog()!);
        // The dialog is one object used again, so whatever a showing does not set stays from the
        // one before. That is why a coin price is checked after a video price.
        Assert.Same(dialog, shown);
        Assert.Equal(
            ("60", Theme.Gold, BuyFighterDialog.PriceSize, true),
            game.In(() =>
                (
                    dialog.PriceText.Content,
                    dialog.PriceText.Color,
                    dialog.PriceText.FontSize,
                    dialog.CoinImage.ActiveSelf
                )
            )
        );
        Assert.NotEqual(videoLook, game.In(() => (dialog.PriceText.Color, dialog.PriceText.FontSize)));

        game.Play.Tap("BuyButton");
        game.Play.Step(3);
        Assert.Equal("You have unlocked Cinder!", game.Message());
        game.Dismiss();
        Assert.True(game.Owns("cinder"));
        Assert.Equal(0, game.In(() => DataManager.I.quelt));
        // The cell was read while the fighter was locked; it must become choosable while the menu
        // stays open.
        Assert.True(game.In(() => cinder.CanChoose));
    }

    [Fact]
    public void A_fighter_that_cannot_be_had_says_so_in_the_fighter_menu_and_on_its_card()
    {
        using var game = new Game();
        // Changes the loaded table before any menu is opened from it, so that both the fighter
        // menu and the card are built with this price type.
        game.Do(() => ConfigDataManager.configFighter!.GetRecord("cinder")!.price_type = CurrencyType.NOT_FOR_SALE);
        game.Play.Tap("ArcadeButton");
        game.Play.Step(3);
        game.Play.Tap("ContinueButton");
        game.Play.Step(3);
        var menu = game.In(() => (SelectFighterMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!);
        var cinder = game.In(() => menu.mCharacterUIList.Single(c => c.FighterIndex == 4));
        game.Play.Touch(game.In(() => UiQuery.CenterPixel(game.Play.App, cinder.Node)));
        game.Play.Step(3);
        Assert.Equal("Cinder cannot be unlocked.", game.Message());
        game.Dismiss();
        // Touching the cell must not select the fighter behind the message.
        Assert.NotSame(cinder, game.In(() => menu.mCurrentFighterUI));
        game.Play.Tap("BackButton");
        game.Play.Step(3);
        // Back twice, because the fighter menu was reached over two screens and the collection is
        // opened from the main menu.
        game.Play.Tap("BackButton");
        game.Play.Step(3);

        game.OpenCollection();
        // The button must still be there and answer the tap, since TapCard fails on one that
        // cannot be reached.
        game.TapCard("cinder");
        Assert.Equal("Cinder cannot be unlocked.", game.Message());
        game.Dismiss();
        Assert.False(game.Owns("cinder"));
    }

    [Fact]
    public void The_balances_open_the_store_behind_the_menu_curtain_and_back_returns_to_the_cards()
    {
        using var game = new Game();
        var menu = game.OpenCollection();
        game.Play.Touch(game.In(() => UiQuery.CenterPixel(game.Play.App, menu.QueltButton.Node)));
        game.Play.Step(2);
        // Two frames after the touch the curtain is up, but the cards are still the top menu: the
        // change of menu happens behind the curtain.
        Assert.True(game.In(() => GlobalGUI.I.loadUIView.Node.ActiveSelf));
        Assert.IsType<CollectionMenu>(game.In(() => CanvasManager.GetTopMenu(eUILayer.Menu)));
        game.Play.StepSeconds(1.5f);
        Assert.IsType<CurrencyOfferMenu>(game.In(() => CanvasManager.GetTopMenu(eUILayer.Menu)));
        game.Play.Tap("BackButton");
        game.Play.Step(3);
        // One Back is enough, because the store was laid over the collection and did not replace
        // it.
        Assert.IsType<CollectionMenu>(game.In(() => CanvasManager.GetTopMenu(eUILayer.Menu)));
    }

    [Fact]
    public void A_tower_stage_reached_from_a_tower_fighters_card_is_fought_at_the_stages_difficulty()
    {
        using var game = new Game();
        game.Do(() => TowerPlay.Climb(0));
        // Versus was last set to HELL, which the profile keeps.
        game.Play.Tap("VersusButton");
        game.Play.Step(3);
        for (int i = 0; i < 3; i++)
            game.Play.Tap("DifficultyButton");
        game.Play.Tap("BackButton");
        game.Play.Step(5);
        // Makes sure that the saved difficulty really is HELL; without this, finding EASY at the
        // end would prove nothing.
        Assert.Equal(GameDifficult.HELL, game.In(() => DataManager.I.saveData.gameDifficult));

        game.OpenCollection();
        game.TapCard("warden");
        game.Play.Tap("OptionButton");
        // Waits for the screen itself and not for a fixed time; the limit is 10 seconds, and the
        // text names what was being waited for.
        game.Play.StepUntil(() => CanvasManager.GetTopMenu(eUILayer.Menu) is TowerModeMainMenu, 10f, "the ladder");
        game.Play.Step(10);
        game.Play.Tap("FightButton");
        game.Play.Step(10);
        // The same button name serves on successive screens, so each tap needs the frames before
        // it, or it could land on the screen that is just leaving.
        game.Play.Tap("FightButton");
        game.Play.StepUntil(() => CanvasManager.GetTopMenu(eUILayer.Menu) is SelectFighterMenu, 10f, "the fighters");
        game.Play.Step(10);
        game.Play.Tap("FightButton");
        game.Play.UntilFighting();
        // The tower's first stage is an EASY one.
        Assert.Equal(
            (GameMode.TOWER, GameDifficult.EASY, GameDifficult.EASY),
            game.In(() => (GameManager.I.gameMode, GameManager.I.gameDifficult, DataManager.I.saveData.gameDifficult))
        );
    }

    [Fact]
    public void The_way_to_the_tower_from_a_tower_fighter_keeps_the_main_menu_beneath()
    {
        using var game = new Game();
        game.OpenCollection();
        game.TapCard("warden");
        Assert.Equal("Warden only unlock in Tower!!", game.Message());
        // A way elsewhere is no offer: its heading says so.
        Assert.Equal(MessageWithOptionDialog.NoticeTitle, game.OptionTitle());
        game.Play.Tap("OptionButton");
        game.Play.Step(20);
        // The stack lists its top first, so the expected array reads from the tower down to the
        // main menu. The exact match also shows that the collection is no longer between them.
        var stack = game.In(() =>
            CanvasManager.OpenedUIStack[(int)eUILayer.Menu].Select(m => m.UIIdentifier).ToArray()
        );
        Assert.Equal([SelectModeMenu.TowerMenu, MainMenu.Identifier], stack);
        Assert.Equal(GameMode.TOWER, game.In(() => GameManager.I.gameMode));
        // A single pop must bring back a main menu that is active, and not just present in the
        // stack.
        game.Do(() => CanvasManager.PopTop(eUILayer.Menu));
        game.Play.Step(3);
        Assert.True(
            game.In(() => CanvasManager.GetTopMenu(eUILayer.Menu) is MainMenu { Node.ActiveInHierarchy: true })
        );
    }
}
