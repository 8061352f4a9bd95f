/*
 * Builds the node tree of the dialog with an option and a back button, and hands the parts that
 * change to MessageWithOptionDialog, whose Setup fills them in.
 */
using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Core.UI;

public static class MessageWithOptionDialogLayout
{
    private const float MarkSize = 34f;

    public static Node Build()
    {
        var (root, content) = DialogFrame.Build(
            nameof(MessageWithOptionDialog),
            new Vector2(580, 310),
            MessageWithOptionDialog.OfferTitle
        );
        var dialog = root.AddComponent<MessageWithOptionDialog>();
        // May stay null when the frame has no such node; Setup then leaves the heading alone.
        dialog.Title = content.Node.Find("Title")?.GetComponent<Text>();
        dialog.msg = DialogFrame.Message(content, titled: true);
        var row = DialogFrame.ButtonRow(content).Node;
        var back = UiKit.Button(row, "BackButton", "Back", ButtonStyle.Secondary);
        back.OnClick.AddListener(dialog.OnBack);
        dialog.okText = back.Node.Find("Label")!.GetComponent<Text>()!;
        dialog.BackButton = back;
        var option = UiKit.Button(row, "OptionButton", "Watch");
        // Gets no listener here, because Setup clears the button's listeners and adds its own.
        dialog.optionButton = option;
        dialog.optionText = option.Node.Find("Label")!.GetComponent<Text>()!;
        var mark = UiKit.Picture(dialog.optionText.Node, "AdsMark", "video", MarkSize);
        // A child of the label, so it moves with it. With the mark showing, the label starts at 22
        // + 34 + 4 = 60, which puts the mark from 22 to 56.
        mark.RectTransform.Place(new(0, 0.5f), new(MarkSize, MarkSize), new(-MarkSize - 4, 0), new(0, 0.5f));
        dialog.adsText = mark;
        return root;
    }

    /// <summary>Leaves room on the left of the option's label for the video mark when it shows.</summary>
    public static void PlaceOptionLabel(Text label, bool withMark) =>
        label.RectTransform.Span(Vector2.Zero, Vector2.One, new(withMark ? 22 + MarkSize + 4 : 22, 4, 22, 4));
}
