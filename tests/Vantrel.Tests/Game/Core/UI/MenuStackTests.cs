/*
 * Checks the static CanvasManager by pushing and popping registered menus, layer by layer, on a
 * fresh game for each test. Stack registers five templates, each of which builds a node with a
 * Probe, and the probes write their callbacks into one list the test compares in order. Where only
 * one step matters, the journal is cleared just before it, so the expected list holds that step's
 * calls and nothing from the set-up. CanvasManager is used only inside game.In, which enters the
 * app of that game first.
 */
using Vantrel.Engine;
using Vantrel.Engine.Input;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.UI;

namespace Vantrel.Tests.Game.Core.UI;

public sealed class MenuStackTests
{
    /// <summary>A menu that writes what it is told into a shared journal.</summary>
    private sealed class Probe : BaseUIMenu
    {
        /// <summary>
        /// The template factory replaces this list right after AddComponent, so only callbacks that
        /// come after that reach the test's journal.
        /// </summary>
        public List<string> Journal = [];

        public override void Preload() => Journal.Add($"{Name}.Preload");

        public override void Init(object[]? initParams) => Journal.Add($"{Name}.Init");

        public override void UpdateUI() => Journal.Add($"{Name}.UpdateUI");

        public override void WhenBecomeTopMenu() => Journal.Add($"{Name}.Top");

        /// <summary>
        /// This is the template name, so two instances of one template write identical lines; tests
        /// count "Shop.Preload" entries to learn how many were built.
        /// </summary>
        private string Name => Node.Name;
    }

    /// <summary>
    /// Shared by the tests that ignore callbacks. Entries pile up in it from test to test, so
    /// nothing may assert on its content.
    /// </summary>
    private static readonly List<string> NoJournal = [];

    /// <summary>
    /// Registration runs in the more callback, while the app is being built and before the frames
    /// UiGame.New steps. One list serves all five templates, which makes the order of calls between
    /// different menus visible.
    /// </summary>
    private static Vantrel.Playtest.Playthrough Stack(List<string> journal) =>
        UiGame.New(more: app =>
        {
            Register(app, journal, "Home", eUILayer.Menu);
            Register(app, journal, "Shop", eUILayer.Menu);
            Register(app, journal, "PopA", eUILayer.Popup);
            Register(app, journal, "PopB", eUILayer.Popup);
            Register(app, journal, "Sky", eUILayer.Background);
        });

    /// <summary>
    /// The factory runs once per instance, not once per template. The name is both the key to push
    /// by and the node's name, which the journal lines rely on.
    /// </summary>
    private static void Register(App app, List<string> journal, string name, eUILayer layer) =>
        MenuTemplates.Register(
            app,
            name,
            () =>
            {
                var node = new Node(name);
                RectTransform.Of(node).Stretch();
                var probe = node.AddComponent<Probe>();
                // Layer and journal are set before the node is returned, so whoever called the
                // factory gets a menu that already knows its layer.
                probe.UILayer = layer;
                probe.Journal = journal;
                return node;
            }
        );

    /// <summary>
    /// Opening a menu on the Menu layer empties the Popup layer but leaves Background alone.
    /// </summary>
    [Fact]
    public void A_menu_layer_push_closes_every_popup_top_first()
    {
        var journal = new List<string>();
        using var game = Stack(journal);
        game.In(() =>
        {
            CanvasManager.Push("PopA", null);
            CanvasManager.Push("PopB", null);
            CanvasManager.Push("Sky", null);
            // Pushing Sky onto Background has not closed the two popups, so what closes them later
            // is the Menu layer push.
            Assert.Equal(2, CanvasManager.OpenedUIStack[(int)eUILayer.Popup].Count);
            journal.Clear();
            var home = CanvasManager.Push("Home", null)!;
            // PopB closes first and uncovers PopA, which is told so and refreshed; PopA then
            // closes with nothing beneath it and causes no call. Both closings fall between the
            // new menu's Preload and its Init.
            Assert.Equal(["Home.Preload", "PopA.Top", "PopA.UpdateUI", "Home.Init"], journal);
            Assert.False(CanvasManager.IsPopupShown());
            Assert.Equal(home, CanvasManager.GetTopMenu(eUILayer.Menu));
            Assert.NotNull(CanvasManager.GetTopMenu(eUILayer.Background));
            // The layer's enum value doubles as the child index of its node under the UI rect, so
            // the enum and the order of the layer nodes must change together.
            Assert.Equal(home.Node.Parent, CanvasManager.UIRectTrans!.Node.GetChild((int)eUILayer.Menu));
        });
    }

    [Fact]
    public void Closing_the_top_refreshes_the_one_below_and_the_last_close_calls_nothing()
    {
        var journal = new List<string>();
        using var game = Stack(journal);
        game.In(() =>
        {
            var home = CanvasManager.Push("Home", null)!;
            var shop = CanvasManager.Push("Shop", null)!;
            // Covering a menu does not deactivate it; only closing does, as the check on shop
            // below shows.
            Assert.True(home.Node.ActiveSelf);
            journal.Clear();
            Assert.Equal(shop, CanvasManager.PopTop(eUILayer.Menu));
            Assert.Equal(["Home.Top", "Home.UpdateUI"], journal);
            Assert.False(shop.Node.ActiveSelf);
            journal.Clear();
            Assert.Equal(home, CanvasManager.PopTop(eUILayer.Menu));
            Assert.Empty(journal);
            // Popping an empty layer returns null instead of throwing, and a refresh with no menu
            // open calls nobody.
            Assert.Null(CanvasManager.PopTop(eUILayer.Menu));
            CanvasManager.RefreshMenu();
            Assert.Empty(journal);
        });
    }

    /// <summary>
    /// An instance that is still open cannot be handed out again, so a second push builds another.
    /// Closing puts that one in the cache, and the third push returns it without a new Preload,
    /// which keeps the count at two.
    /// </summary>
    [Fact]
    public void Pushing_an_open_identifier_makes_a_second_instance_that_the_cache_keeps()
    {
        var journal = new List<string>();
        using var game = Stack(journal);
        game.In(() =>
        {
            var first = CanvasManager.Push("Shop", null)!;
            var second = CanvasManager.Push("Shop", null)!;
            Assert.NotSame(first, second);
            Assert.Equal(2, journal.Count(line => line == "Shop.Preload"));
            Assert.Equal(1, second.Node.SiblingIndex);
            CanvasManager.PopTop(eUILayer.Menu);
            Assert.Same(second, CanvasManager.UICached["Shop"].Peek());
            Assert.Same(second, CanvasManager.Push("Shop", null));
            Assert.Equal(2, journal.Count(line => line == "Shop.Preload"));
        });
    }

    /// <summary>
    /// Pop on a menu closes whatever is on top of that menu's layer. With Shop above Home,
    /// home.Pop() closes Shop and Home stays open.
    /// </summary>
    [Fact]
    public void PopSelf_closes_the_top_of_the_layer_not_the_given_menu()
    {
        using var game = Stack(NoJournal);
        game.In(() =>
        {
            var home = CanvasManager.Push("Home", null)!;
            var shop = CanvasManager.Push("Shop", null)!;
            home.Pop();
            Assert.False(shop.Node.ActiveSelf);
            Assert.True(home.Node.ActiveSelf);
            Assert.Same(home, CanvasManager.GetTopMenu(eUILayer.Menu));
        });
    }

    /// <summary>
    /// Preloading builds instances and leaves them inactive in the cache. Without a named default
    /// nothing opens and Init returns null.
    /// </summary>
    [Fact]
    public void Init_preloads_in_order_and_opens_only_a_named_default()
    {
        var journal = new List<string>();
        using var game = Stack(journal);
        game.In(() =>
        {
            Assert.Null(CanvasManager.Init(CanvasManager.MenuFolder, "", ["Shop", "Home"]));
            Assert.Equal(["Shop.Preload", "Home.Preload"], journal);
            Assert.Null(CanvasManager.GetTopMenu(eUILayer.Menu));
            Assert.False(CanvasManager.UICached["Home"].Peek().Node.ActiveSelf);
            var home = CanvasManager.Init(CanvasManager.MenuFolder, "Home", null);
            Assert.Same(home, CanvasManager.GetTopMenu(eUILayer.Menu));
            // Home was taken from the cache by the second Init, so the total is still the two
            // preloads from the first.
            Assert.Equal(2, journal.Count(line => line.EndsWith(".Preload")));
        });
    }

    [Fact]
    public void A_missing_template_is_logged_opens_nothing_and_is_tried_again()
    {
        int curtains = 0;
        using var game = Stack(NoJournal);
        game.In(() => CanvasManager.EndLoadView = () => curtains++);
        // One expectation for each push below, because the failure is logged again at every
        // attempt.
        game.ExpectError("Nowhere");
        game.ExpectError("Nowhere");
        game.In(() =>
        {
            Assert.Null(CanvasManager.Push("Nowhere", null));
            Assert.Null(CanvasManager.Push("Nowhere", null));
            // The key exists but its stack is empty, so a failed push leaves nothing behind that a
            // later one could wrongly reuse.
            Assert.Empty(CanvasManager.UICached["Nowhere"]);
            Assert.Equal(0, curtains);
            CanvasManager.Push("Home", null);
            // EndLoadView runs only for a push that opened something: the two failures left the
            // count at 0.
            Assert.Equal(1, curtains);
        });
        game.Step();
    }

    [Fact]
    public void The_canvas_holds_ui_with_four_layers_and_the_ads_strip_after_it()
    {
        using var game = Stack(NoJournal);
        game.In(() =>
        {
            var canvas = CanvasManager.UICanvas!.Node;
            Assert.Equal(["UI", "Ads"], canvas.Children.Select(child => child.Name).Take(2));
            Assert.Equal(
                ["Background", "Menu", "Popup", "AlwaysOnTop"],
                CanvasManager.UIRectTrans!.Node.Children.Select(child => child.Name)
            );
            CanvasManager.SetAdsBannerSize(top: false, 90);
            // The bottom banner takes its 90 units from the UI area: 450 + 90 = 540 in all. Y
            // grows upward, so the strip is centred at 45 and the UI at 90 + 450 / 2 = 315.
            Assert.Equal(450f, CanvasManager.UIRectTrans.Size.Y);
            Assert.Equal(90f, CanvasManager.AdsRectTrans!.Size.Y);
            Assert.Equal(45f, CanvasManager.AdsRectTrans.WorldCenter.Y);
            Assert.Equal(90f + 225f, CanvasManager.UIRectTrans.WorldCenter.Y);
        });
    }

    [Fact]
    public void Esc_presses_the_top_menus_back_button_and_taps_reach_the_menu()
    {
        using var game = UiGame.New();
        var menu = game.In(() => (SampleMenu)CanvasManager.Push(UiGame.Sample, null)!);
        game.Step();
        game.Tap("FightButton");
        Assert.Equal(1, menu.Fights);
        game.Tap("LockedButton");
        // Escape goes through the menu's BackButton, whose listener is menu.Pop, so the menu
        // closes. The second press finds no open menu and must do no harm.
        game.Press(Key.Escape);
        Assert.False(menu.Node.ActiveSelf);
        game.Press(Key.Escape);
        Assert.Equal(1, menu.Fights);
    }
}
