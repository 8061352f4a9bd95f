/*
 * Checks how a text field gains and loses focus and what it makes of typed text and keys. Events
 * go into the app's input queue and are handled in that order at the next step, so several edits
 * can share one frame.
 */
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Input;
using Vantrel.Engine.UI;

namespace Vantrel.Tests.Engine.UI;

public sealed class TextFieldTests
{
    [Fact]
    public void A_clicked_field_takes_typing_paste_and_backspace_within_its_limit()
    {
        using var ui = new UiFixture();
        var field = TextField.Create("code", ui.Canvas.Node, new(300, 50), Color.Black, Color.White);
        field.GetComponent<RectTransform>()!.AnchoredPosition = Vector2.Zero;
        field.MaxLength = 8;
        field.Placeholder = "Gift code";
        var input = ui.App.Input;
        // Nothing has focus yet, so this text must be lost rather than kept for later.
        input.Queue(new TextEvent("ignored"));
        ui.Step();
        Assert.Equal("", field.Value);
        ui.Tap(new(480, 270));
        Assert.True(field.IsFocused);
        // The tab and newline are dropped, leaving ABC. Two backspaces, the second a key repeat,
        // leave A, and the last text is cut where the value reaches 8 characters.
        input.Queue(new TextEvent("AB\tC\n"));
        input.Queue(new KeyEvent(Key.Backspace, true));
        input.Queue(new KeyEvent(Key.Backspace, true, Repeat: true));
        input.Queue(new TextEvent("xyz-12345"));
        ui.Step();
        Assert.Equal("Axyz-123", field.Value);
        Assert.False(field.PlaceholderView.Node.ActiveSelf);
        ui.Tap(new(50, 50));
        input.Queue(new TextEvent("more"));
        ui.Step();
        Assert.Equal(("Axyz-123", false), (field.Value, field.IsFocused));
    }

    [Fact]
    public void While_a_field_is_focused_the_keys_do_not_fight()
    {
        using var ui = new UiFixture();
        var controls = TouchControls.Of(ui.App);
        var field = TextField.Create("name", ui.Canvas.Node, new(300, 50), Color.Black, Color.White);
        field.Focus();
        // J is also the attack key, so the focused field must take the letter and keep the press
        // from the controls.
        ui.Key(Key.J, true);
        ui.App.Input.Queue(new TextEvent("j"));
        ui.Step();
        Assert.Equal(("j", false), (field.Value, controls.GetButtonDown(TouchControls.Attack)));
    }
}
