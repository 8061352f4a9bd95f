/*
 * Checks the stack of dialogs that DialogManager keeps, and what showing and hiding do to walk-in
 * calls, reused instances, input to the menu below and a running battle. The tests call
 * DialogManager inside game.In and then read dialogStack or the current dialog, where the last
 * entry is the one on top. Templates a test needs for itself are registered in the dialog pool
 * while UiGame.New builds the game, because Show looks them up there by the name of the dialog
 * index.
 */
using Vantrel.Engine.Input;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Tests.Game.Core.UI;

public sealed class DialogTests
{
    private static void ShowMessage(string msg, Action? ok = null) =>
        DialogManager.Show(DialogIndex.MessageDialog, new MessageDialogParams { msg = msg, OnButtonOK = ok });

    /// <summary>
    /// Messages stay in the order they were logged, so a test can compare the whole sequence.
    /// </summary>
    private static string[] Errors(Vantrel.Playtest.Playthrough game) =>
        game.LogEntries.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message).ToArray();

    /// <summary>A dialog that writes down each walk in and out, under the name it was shown with.</summary>
    private sealed class JournalDialog : BaseDialog
    {
        /// <summary>
        /// The same list is handed to each instance by the template factory, which makes the order
        /// of calls across different dialogs visible.
        /// </summary>
        public List<string> Journal = null!;

        public override void WalkIn() => Journal.Add($"{dialogID} in");

        public override void WalkOut() => Journal.Add($"{dialogID} out");
    }

    [Fact]
    public void Showing_over_a_dialog_stacks_it_and_hiding_walks_the_lower_one_in_again_before_the_callback()
    {
        var journal = new List<string>();
        using var game = UiGame.New(more: app =>
        {
            var pool = Vantrel.Engine.Pooling.PoolManager.Of(app).Find(DialogManager.PoolName)!;
            // Registering under the index names makes Show build journal dialogs for these two
            // indices.
            foreach (var index in new[] { DialogIndex.AchievementDialog, DialogIndex.NoelGiftDialog })
                pool.Register(
                    index.ToString(),
                    () =>
                    {
                        var node = new Node(index.ToString());
                        RectTransform.Of(node).Stretch();
                        node.AddComponent<JournalDialog>().Journal = journal;
                        return node;
                    }
                );
        });
        game.In(() =>
        {
            var manager = DialogManager.I;
            DialogManager.Show(DialogIndex.AchievementDialog);
            DialogManager.Show(DialogIndex.NoelGiftDialog);
            Assert.Equal(
                [DialogIndex.AchievementDialog, DialogIndex.NoelGiftDialog],
                manager.dialogStack.Select(d => d.dialogID)
            );
            Assert.Equal(DialogIndex.NoelGiftDialog, manager.GetCurrentDialog());
            // The lower dialog hears nothing while another stands over it.
            Assert.Equal(["AchievementDialog in", "NoelGiftDialog in"], journal);
            // Index 0 is the bottom of the stack. The instance is kept to prove that hiding brings
            // back this very dialog and not a fresh one.
            var lower = manager.dialogStack[0];

            journal.Clear();
            DialogManager.HideAndRun(DialogManager.CurrentDialog(), () => journal.Add("callback"));
            Assert.Same(lower, DialogManager.CurrentDialog());
            // The lower dialog is current and walked in by the time the callback runs, so a
            // callback can rely on the stack being settled.
            Assert.Equal(["NoelGiftDialog out", "AchievementDialog in", "callback"], journal);

            journal.Clear();
            DialogManager.Hide();
            Assert.Null(DialogManager.CurrentDialog());
            Assert.Equal(DialogIndex.None, manager.GetCurrentDialog());
            // Hiding with nothing on the stack is allowed; the journal still holds only the one
            // walk-out from the call before.
            DialogManager.Hide();
            Assert.Equal(["AchievementDialog out"], journal);
        });
    }

    [Fact]
    public void The_help_holds_a_running_battle_while_shown_even_under_another_dialog()
    {
        using var game = UiGame.New();
        game.In(() =>
        {
            // The battle has to exist before the help is shown, since the help pauses it on
            // walking in.
            InGameManagerOf(game);
            DialogManager.Show(DialogIndex.HelpDialog);
            Assert.True(InGameManager.I.IsPaused);
            ShowMessage("over the help");
            // This closes only the message, the top of the stack, and leaves the help below it.
            DialogManager.Hide();
            // The help walked in again, so the battle stays held until the help itself closes.
            Assert.True(InGameManager.I.IsPaused);
            DialogManager.Hide();
            Assert.False(InGameManager.I.IsPaused);
        });
    }

    private static void InGameManagerOf(Vantrel.Playtest.Playthrough game) =>
        new Node("Battle").AddComponent<InGameManager>();

    [Fact]
    public void Hiding_a_dialog_that_is_not_current_logs_three_lines_and_changes_nothing()
    {
        using var game = UiGame.New();
        bool ran = false;
        // The expected errors are announced to the playthrough before the action that logs them.
        game.ExpectError("Hide wrong dialog");
        game.ExpectError("Current dialog");
        game.ExpectError("Hide dialog");
        game.In(() =>
        {
            ShowMessage("A");
            var a = DialogManager.CurrentDialog()!;
            DialogManager.Show(DialogIndex.HelpDialog);
            // The message lies under the help, so asking to hide it is refused: both dialogs stay
            // on the stack and the callback is dropped, not run late.
            DialogManager.HideAndRun(a, () => ran = true);
            Assert.Equal(2, DialogManager.I.dialogStack.Count);
        });
        Assert.False(ran);
        Assert.Equal(
            ["[DialogManager] Hide wrong dialog!!!", "Current dialog: HelpDialog", "Hide dialog: MessageDialog"],
            Errors(game)
        );
        game.Step();
    }

    [Fact]
    public void The_same_index_twice_stacks_two_instances_and_a_hidden_one_is_reused()
    {
        using var game = UiGame.New();
        game.In(() =>
        {
            ShowMessage("one");
            var first = DialogManager.CurrentDialog()!;
            // The first instance is still showing, so a second show of the same index needs an
            // instance of its own.
            ShowMessage("two");
            var second = DialogManager.CurrentDialog()!;
            Assert.NotSame(first, second);
            DialogManager.Hide();
            // A hidden dialog is switched off rather than destroyed, which is what allows the
            // third show to take it up again.
            Assert.False(second.Node.ActiveSelf);
            Assert.Same(first, DialogManager.CurrentDialog());
            DialogManager.Hide();
            ShowMessage("three");
            // Either of the two hidden instances may come back; the test does not fix which.
            Assert.Contains(DialogManager.CurrentDialog(), new[] { first, second });
            Assert.NotNull(DialogManager.CurrentDialog()!.contentRect);
        });
    }

    [Fact]
    public void A_dialog_keeps_taps_from_the_menu_under_it_from_the_frame_it_shows()
    {
        using var game = UiGame.New();
        var menu = game.In(() => (SampleMenu)CanvasManager.Push(UiGame.Sample, null)!);
        game.Step();
        // Measured while the button is still uncovered, because PixelOf throws once a dialog
        // stands over it, as checked below.
        var fight = game.PixelOf("FightButton");
        game.In(() => ShowMessage("Ads not available! Please come back later!"));
        // There is no step between showing the dialog and this touch, so the dialog must already
        // block the menu in the very frame it appears.
        game.Touch(fight);
        Assert.Equal(0, menu.Fights);
        Assert.Throws<Vantrel.Playtest.PlaytestException>(() => game.PixelOf("FightButton"));
        game.Tap("OkButton");
        Assert.Null(game.In(DialogManager.CurrentDialog));
        // The same button answers again once the dialog is gone, so the block ends with the
        // dialog.
        game.Tap("FightButton");
        Assert.Equal(1, menu.Fights);
    }

    [Fact]
    public void Esc_presses_the_current_dialogs_close_button_before_the_menus_back_button()
    {
        var sounds = new List<MenuSoundIndex>();
        using var game = UiGame.New(sounds);
        var menu = game.In(() => CanvasManager.Push(UiGame.Sample, null)!);
        game.Step();
        game.Tap("HelpButton");
        Assert.Equal(DialogIndex.HelpDialog, game.In(() => DialogManager.I.GetCurrentDialog()));
        game.Press(Key.Escape);
        Assert.Null(game.In(DialogManager.CurrentDialog));
        Assert.True(game.In(() => menu.Node.ActiveSelf));
        // Escape sounds the click of the close button it presses. It is the only sound so far, the
        // tap that opened the help included.
        Assert.Equal([MenuSoundIndex.CLICK], sounds);
        // With no dialog left, the same key now reaches the menu's back button and closes the
        // menu.
        game.Press(Key.Escape);
        Assert.False(game.In(() => menu.Node.ActiveSelf));
    }

    [Fact]
    public void The_help_dialog_from_the_main_menu_makes_no_battle()
    {
        using var game = UiGame.New();
        game.In(() =>
        {
            DialogManager.Show(DialogIndex.HelpDialog);
            DialogManager.Hide();
            // Asks whether an instance exists instead of using one, then searches the scenes as
            // well, so a battle made by either showing or hiding the help would be found.
            Assert.False(InGameManager.IsInstanceValid());
            Assert.Null(game.App.Scenes.FindFirst<InGameManager>());
        });
    }

    [Fact]
    public void A_template_without_a_dialog_is_logged_by_name_and_nothing_is_stacked()
    {
        using var game = UiGame.New(more: app =>
        {
            var pool = Vantrel.Engine.Pooling.PoolManager.Of(app).Find(DialogManager.PoolName)!;
            // A bare node with no dialog component on it, registered under the name Show will look
            // for.
            pool.Register(nameof(DialogIndex.AchievementDialog), () => new Node("Plain"));
        });
        game.ExpectError("View prefab not found AchievementDialog");
        game.In(() => DialogManager.Show(DialogIndex.AchievementDialog));
        Assert.Null(game.In(DialogManager.CurrentDialog));
        game.Step();
    }
}
