/*
 * Builds the node tree of the login dialog in code and returns its root, which carries the
 * DailyLoginDialog component. The button and Back both end in that component's OnOK, which only
 * plays a click and hides the dialog. The coins are paid in Setup, so nothing drawn here grants
 * them.
 */
using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Engine.UI.Typesetting;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>The welcome back: the coins drawn large with their amount, a line of thanks and one button to take them.</summary>
public static class DailyLoginDialogLayout
{
    public static Node Build()
    {
        var (root, content) = DialogFrame.Build(nameof(DailyLoginDialog), new Vector2(520, 380), "WELCOME BACK!");
        var dialog = root.AddComponent<DailyLoginDialog>();

        var prize = UiKit
            .Rect(content.Node, "Prize")
            .Place(new(0.5f, 1), new(200, 130), new(0, -(DialogFrame.HeadingHeight + 20)), new(0.5f, 1));
        var image = prize.Node.AddComponent<Image>();
        image.Sprite = UiKit.Art("offer_coins");
        image.PreserveAspect = true;
        image.RaycastTarget = false;

        // The text is built from the constant that Setup pays, so the two can't drift apart: with
        // Coins at 15 it reads "+15 COINS".
        var amount = UiKit.Body(content.Node, "Amount", "+" + DailyLoginDialog.Coins + " COINS", Theme.TitleSize);
        amount.Bold = true;
        amount.Wrap = false;
        amount.Color = Theme.Gold;
        amount.Style = Theme.HeadingStyle with { Alignment = Alignment.MiddleCenter };
        amount.RectTransform.Place(new(0.5f, 0), new(400, 40), new(0, 136), new(0.5f, 0));

        var thanks = UiKit.Body(
            content.Node,
            "Message",
            "Thanks for flying in today. Come back tomorrow!",
            Theme.SmallSize + 2
        );
        thanks.Color = Theme.MutedText;
        thanks.RectTransform.Place(new(0.5f, 0), new(440, 28), new(0, 104), new(0.5f, 0));

        var row = DialogFrame.ButtonRow(content).Node;
        var ok = UiKit.Button(row, "OkButton", "COLLECT");
        // The listener needs the component, which is why it is added to the root before the button
        // is made.
        ok.OnClick.AddListener(dialog.OnOK);
        dialog.BackButton = ok;
        return root;
    }
}
