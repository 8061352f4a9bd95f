/*
 * Builds the playthrough that the UI tests run on, and a themed sample menu to put in it. New does
 * its whole set-up while the app is being built, steps two frames and hands the game over; the
 * caller disposes it. The In overloads run test code inside the app's scope, which tests use
 * whenever they touch managers such as CanvasManager between frames. SampleMenu.Build is
 * registered as a template under Sample and runs when that name is pushed.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Core.UI;

/// <summary>The game's menus and dialogs on a fresh app, with the sounds they play counted.</summary>
internal static class UiGame
{
    public const string Sample = "SampleMenu";

    /// <summary>
    /// The more callback runs last, so a caller's set-up can count on the game's UI and the sample
    /// template being registered. With sounds left null, requested sounds are ignored.
    /// </summary>
    public static Vantrel.Playtest.Playthrough New(List<MenuSoundIndex>? sounds = null, Action<App>? more = null)
    {
        var game = Vantrel.Playtest.Playthrough.New(app =>
        {
            GameUi.Install(app);
            MenuTemplates.Register(app, Sample, SampleMenu.Build);
            AudioManager.I.SoundRequested += sound => sounds?.Add(sound);
            more?.Invoke(app);
        });
        game.Step(2);
        return game;
    }

    /// <summary>
    /// The value is read inside the scope, which closes on return, also when read throws.
    /// </summary>
    public static T In<T>(this Vantrel.Playtest.Playthrough game, Func<T> read)
    {
        using var scope = game.App.Enter();
        return read();
    }

    /// <summary>
    /// For code without a result. A lambda whose single expression has a value, even an assignment,
    /// binds to the generic overload instead.
    /// </summary>
    public static void In(this Vantrel.Playtest.Playthrough game, Action act)
    {
        using var scope = game.App.Enter();
        act();
    }
}

/// <summary>A menu in the theme with one of every widget, to look at and to tap.</summary>
internal sealed class SampleMenu : BaseUIMenu
{
    /// <summary>
    /// Counts taps on FightButton. The setter is private, but the listener in Build may use it
    /// because the lambda is inside this class.
    /// </summary>
    public int Fights { get; private set; }

    public static Node Build()
    {
        var node = new Node(UiGame.Sample);
        RectTransform.Of(node).Stretch();
        var menu = node.AddComponent<SampleMenu>();
        UiKit.Backdrop(node);
        var back = UiKit.IconButton(node, "BackButton", "back");
        back.GetComponent<RectTransform>()!.Place(new(0, 1), new(73, 56), new(20, -20));
        back.OnClick.AddListener(menu.Pop);
        // The button is wired twice on purpose: its listener closes the menu on a tap, and the
        // BackButton property is how the Escape key finds it.
        menu.BackButton = back;
        var title = UiKit.Heading(node, "Title", "TRAINING GROUNDS");
        title.RectTransform.Span(new(0, 1), new(1, 1), new(112, 0, 356, 0));
        title.RectTransform.Pivot = new(0.5f, 1f);
        // Only the Y parts change here and in the next line; X is read back so that the width and
        // offset Span worked out survive. Height 56 and offset -20 match the back button, which
        // puts both on one line.
        title.RectTransform.SizeDelta = new(title.RectTransform.SizeDelta.X, 56);
        title.RectTransform.AnchoredPosition = new(title.RectTransform.AnchoredPosition.X, -20);
        Chip(UiKit.CurrencyChip(node, "Coins", diamonds: false, 12_450)).Place(new(1, 1), new(150, 44), new(-186, -26));
        Chip(UiKit.CurrencyChip(node, "Diamonds", diamonds: true, 380, 120))
            .Place(new(1, 1), new(120, 44), new(-20, -26));
        var card = UiKit.Panel(node, "Card");
        card.RectTransform.Place(new(0.5f, 0.5f), new(520, 250), new(0, 10));
        var body = UiKit.Body(
            card.Node,
            "Blurb",
            "Spar against a drifting dummy on the cliff temple at dawn. Wins here pay nothing, but every move you learn stays with you."
        );
        body.RectTransform.Span(Vector2.Zero, Vector2.One, new(36, 96, 36, 30));
        var row = DialogFrame.ButtonRow(card.RectTransform).Node;
        var fight = UiKit.Button(row, "FightButton", "FIGHT");
        fight.OnClick.AddListener(() => menu.Fights++);
        var locked = UiKit.Button(row, "LockedButton", "LOCKED", ButtonStyle.Secondary);
        // Stays visible but takes no presses, which shows the disabled look beside an enabled
        // button.
        locked.Interactable = false;
        var bottom = UiKit.Strip(node, "BottomRow", 0f, Theme.ButtonHeight, 24f, 20f);
        var layout = bottom.Node.AddComponent<LinearLayout>();
        layout.Vertical = false;
        layout.Spacing = 16;
        layout.ChildAlignment = Alignment.MiddleCenter;
        // Quit and Shop get no listener: they are here for their look and size, and tapping them
        // changes nothing in the menu.
        UiKit.Button(bottom.Node, "QuitButton", "QUIT", ButtonStyle.Danger, 160);
        UiKit.Button(bottom.Node, "ShopButton", "SHOP", ButtonStyle.Secondary, 160);
        var help = UiKit.IconButton(bottom.Node, "HelpButton", "help");
        help.OnClick.AddListener(() => DialogManager.Show(DialogIndex.HelpDialog));
        return node;
    }

    /// <summary>
    /// CurrencyChip returns the amount text, while the thing to place is the box around it, the
    /// text's parent.
    /// </summary>
    private static RectTransform Chip(Text amount) => RectTransform.Of(amount.Node.Parent!);
}
