/*
 * Checks the ready-made dialogs for messages, options, yes or no, quitting and help, as a player
 * meets them. A test shows a dialog with its parameters inside game.In, steps the game so that its
 * buttons can be reached, then taps or presses a key and reads which callbacks ran and which
 * dialog is left. The order of closing and calling back matters and differs: a message runs its
 * action first and then closes the current dialog, while the option and yes/no dialogs close
 * themselves first.
 */
using Vantrel.Engine.Input;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Tests.Game.Core.UI;

public sealed class GenericDialogTests
{
    [Fact]
    public void A_message_whose_ok_shows_a_dialog_closes_that_one_and_stays()
    {
        var sounds = new List<MenuSoundIndex>();
        using var game = UiGame.New(sounds);
        // The stack goes from message to message and help when the action runs; the close that
        // follows takes the top one, the help, and so the message is left. An action that shows a
        // dialog from here will lose it.
        game.In(() =>
            DialogManager.Show(
                DialogIndex.MessageDialog,
                new MessageDialogParams { msg = "first", OnButtonOK = () => DialogManager.Show(DialogIndex.HelpDialog) }
            )
        );
        game.Step();
        game.Tap("OkButton");
        Assert.Equal(DialogIndex.MessageDialog, game.In(() => DialogManager.I.GetCurrentDialog()));
        // The press clicks once, although it both opened and closed a dialog.
        Assert.Equal([MenuSoundIndex.CLICK], sounds);
    }

    [Fact]
    public void Option_and_back_close_first_so_a_dialog_they_show_stays()
    {
        using var game = UiGame.New();
        var chosen = new List<string>();
        // Builds fresh parameters for each show, while both sets write to the same list, so the
        // order of choices across the two shows can be read at the end.
        MessageWithOptionDialogParams Offer() =>
            new()
            {
                msg = "Watch a video?",
                option = "Watch",
                defaultOption = "Back",
                isWatchAds = true,
                OnOptionButton = () =>
                {
                    chosen.Add("option");
                    DialogManager.Show(DialogIndex.HelpDialog);
                },
                OnBackButton = () => chosen.Add("back"),
            };
        game.In(() => DialogManager.Show(DialogIndex.MessageWithOptionDialog, Offer()));
        game.Step();
        // The mark is there because isWatchAds is true; the next test covers the false case.
        Assert.NotNull(game.In(() => UiQuery.Find(game.App, "AdsMark")));
        game.Tap("OptionButton");
        // The option dialog left the stack before its action showed the help, so the help is alone
        // there and no later close takes it away.
        Assert.Equal(DialogIndex.HelpDialog, game.In(() => DialogManager.I.GetCurrentDialog()));
        // Clears the help first, so that the second offer starts from an empty stack.
        game.In(() => DialogManager.Hide());
        game.In(() => DialogManager.Show(DialogIndex.MessageWithOptionDialog, Offer()));
        game.Step();
        game.Tap("BackButton");
        Assert.Equal(["option", "back"], chosen);
        // The back action only writes to the list, so nothing replaces the dialog that closed.
        Assert.Null(game.In(DialogManager.CurrentDialog));
    }

    [Fact]
    public void An_empty_back_label_keeps_the_last_shows_label_and_no_actions_only_close()
    {
        using var game = UiGame.New();
        game.In(() =>
        {
            // This first show exists to leave the label Later on the instance that the second show
            // will reuse.
            DialogManager.Show(
                DialogIndex.MessageWithOptionDialog,
                new MessageWithOptionDialogParams
                {
                    msg = "a",
                    option = "Buy",
                    defaultOption = "Later",
                }
            );
            DialogManager.Hide();
            // No defaultOption is given, so the back label is not written and keeps its earlier
            // text. A caller that needs a certain label must pass it each time.
            DialogManager.Show(
                DialogIndex.MessageWithOptionDialog,
                new MessageWithOptionDialogParams
                {
                    msg = "b",
                    option = "Watch",
                    isWatchAds = false,
                }
            );
            var dialog = (MessageWithOptionDialog)DialogManager.CurrentDialog()!;
            Assert.Equal("Later", dialog.okText.Content);
            Assert.Equal("Watch", dialog.optionText.Content);
            Assert.False(dialog.adsText.Node.ActiveSelf);
            // Two shows of one instance leave a single listener. If they piled up, one tap would
            // run the handler twice.
            Assert.Equal(1, dialog.optionButton.OnClick.Count);
        });
        game.Step();
        // With no option action supplied, the press must not fail and still has to close the
        // dialog.
        game.Tap("OptionButton");
        Assert.Null(game.In(DialogManager.CurrentDialog));
    }

    [Theory]
    [InlineData("YesButton", "yes")]
    [InlineData("NoButton", "no")]
    public void Yes_and_no_close_and_then_answer(string button, string answer)
    {
        using var game = UiGame.New();
        var answers = new List<string>();
        // Each answer notes which dialog is current at the moment it runs, which shows whether the
        // close came before it.
        game.In(() =>
            DialogManager.Show(
                DialogIndex.YesNoDialog,
                new YesNoDialogParams
                {
                    msg = "Sure?",
                    OnYesOption = () => answers.Add("yes" + DialogManager.I.GetCurrentDialog()),
                    OnNoOption = () => answers.Add("no" + DialogManager.I.GetCurrentDialog()),
                }
            )
        );
        game.Step();
        game.Tap(button);
        // For the yes button this is yesNone: the dialog was already gone when the callback asked.
        Assert.Equal([answer + "None"], answers);
    }

    [Fact]
    public void Enter_presses_the_one_gold_button_of_the_top_dialog_and_nothing_where_there_is_none()
    {
        using var game = UiGame.New();
        var heard = new List<string>();
        game.In(() =>
            DialogManager.Show(
                DialogIndex.MessageDialog,
                new MessageDialogParams { msg = "Saved!", OnButtonOK = () => heard.Add("ok") }
            )
        );
        game.Step();
        // Enter acts like a tap on the OK button, so it runs the action and closes the dialog as
        // well.
        game.Press(Key.Enter);
        Assert.Equal(["ok"], heard);
        Assert.Null(game.In(DialogManager.CurrentDialog));

        // Yes is gold and No is not: Enter says yes.
        game.In(() =>
            DialogManager.Show(
                DialogIndex.YesNoDialog,
                new YesNoDialogParams { OnYesOption = () => heard.Add("yes"), OnNoOption = () => heard.Add("no") }
            )
        );
        game.Step();
        game.Press(Key.Enter);
        Assert.Equal(["ok", "yes"], heard);

        // Stay and Quit: neither is the main action, so Enter leaves the question open.
        game.In(() => DialogManager.Show(DialogIndex.ExitGameDialog));
        game.Step();
        game.Press(Key.Enter);
        // Both halves are needed: the dialog is still current, and no quit was requested either.
        Assert.Equal(
            (DialogIndex.ExitGameDialog, false),
            (game.In(() => DialogManager.I.GetCurrentDialog()), game.App.QuitRequested)
        );
    }

    [Fact]
    public void Quitting_asks_the_app_to_close_and_staying_closes_the_dialog()
    {
        var sounds = new List<MenuSoundIndex>();
        using var game = UiGame.New(sounds);
        game.In(() => DialogManager.Show(DialogIndex.ExitGameDialog));
        game.Step();
        game.Tap("CancelButton");
        Assert.False(game.App.QuitRequested);
        // Cancel has closed the dialog, so it has to be shown again before Quit can be pressed.
        game.In(() => DialogManager.Show(DialogIndex.ExitGameDialog));
        game.Step();
        game.Tap("QuitButton");
        // Quitting only raises a request on the app, which is why the test can go on reading from
        // it.
        Assert.True(game.App.QuitRequested);
        // Both buttons click, like every other handler.
        Assert.Equal([MenuSoundIndex.CLICK, MenuSoundIndex.CLICK], sounds);
    }

    /// <summary>The cap a key shows in the help: its name as the keyboard prints it.</summary>
    private static string Cap(Key key) => key == Key.Space ? "Space" : key.ToString();

    [Fact]
    public void The_help_shows_every_button_and_combination_by_the_keys_the_controls_are_really_bound_to()
    {
        using var game = UiGame.New();
        game.In(() => DialogManager.Show(DialogIndex.HelpDialog));
        game.Step();
        // Takes the first key bound to a button, so the expected rows follow the bindings when
        // those change. Inside this method the name hides the Key enum, which is why Cap stands
        // outside.
        string Key(string button) => Cap(TouchControls.ButtonKeys[button][0]);
        // Each row: the buttons it takes, in the order they are pressed.
        var wanted = new Dictionary<string, string[]>
        {
            ["ATK"] = [Key(TouchControls.Attack)],
            ["KI"] = [Key(TouchControls.Ki)],
            ["BLOCK"] = [Key(TouchControls.Block)],
            ["TELEPORT"] = [Key(TouchControls.Teleport)],
            ["CHARGE"] = [Key(TouchControls.Charge)],
            ["ULTIMATE"] = [Key(TouchControls.Charge), Key(TouchControls.Ki)],
            ["COUNTER"] = [Key(TouchControls.Charge), Key(TouchControls.Block)],
            ["RUSH"] = [Key(TouchControls.Charge), Key(TouchControls.Attack)],
            ["COMBO"] = [Key(TouchControls.Attack), Key(TouchControls.Attack), Key(TouchControls.Attack)],
            ["POWER_UP"] = [Key(TouchControls.Charge)],
            ["MOVE"] = ["WASD", "↑←↓→"],
        };
        // Every button a fighter has is in it, the screen tap aside (it is no fighting control).
        Assert.Subset(
            wanted.Keys.ToHashSet(),
            TouchControls.ButtonKeys.Keys.Where(button => button != TouchControls.ScreenTap).ToHashSet()
        );
        // The other checks compare the help with the bindings; this one pins the bindings to fixed
        // keys and must be edited when they change. It relies on the dictionary giving back the
        // first five rows as they were written: attack, ki, block, teleport and charge.
        Assert.Equal(["J", "K", "L", "I", "Space"], wanted.Values.Take(5).Select(keys => keys[0]));
        game.In(() =>
        {
            foreach (var (row, keys) in wanted)
            {
                // Throws with the row's name, so a missing row is told apart from one with the
                // wrong keys.
                var node = UiQuery.Find(game.App, row) ?? throw new Xunit.Sdk.XunitException($"No help row {row}");
                // Gathers the text of each node below Keys; nodes without a Text give null, which
                // OfType drops.
                var letters = node.FindDeep("Keys")!
                    .Descendants()
                    .Select(n => n.GetComponent<Text>()?.Content)
                    .OfType<string>();
                // Descendants yields the caps in the opposite order to the presses, so the list is
                // turned round: ULTIMATE must read charge first, then ki.
                Assert.Equal(keys, letters.Reverse());
                Assert.NotEmpty(node.Find("Description")!.GetComponent<Text>()!.Content);
                // Only the prefix is checked, so a row needs some icon but may choose which.
                Assert.NotNull(node.Children.FirstOrDefault(child => child.Name.StartsWith("Icon_")));
            }

            // What the rows cannot say: the teleport's only targets, and the power-up's cost before an ultimate.
            var notes = Enumerable
                .Range(0, 2)
                .Select(i => UiQuery.Find(game.App, "Note_" + i)!.GetComponent<Text>()!.Content)
                .ToArray();
            Assert.Contains("only a foe reeling from a hard hit", notes[0]);
            // The amounts 50 and 60 are written out here, so changing either in the help text
            // means changing it here too.
            Assert.Contains("powers up first, for 50 Ki", notes[1]);
            Assert.Contains("needs 60", notes[1]);
        });
    }
}
