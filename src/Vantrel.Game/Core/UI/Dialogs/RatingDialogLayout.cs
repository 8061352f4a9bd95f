/*
 * Builds the rating question's node tree and wires its two buttons to the RatingDialog on the
 * root.
 */
using System.Numerics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Core.UI;

public static class RatingDialogLayout
{
    public static Node Build()
    {
        var (root, content) = DialogFrame.Build(nameof(RatingDialog), new Vector2(560, 300), "ENJOYING VANTREL?");
        var dialog = root.AddComponent<RatingDialog>();
        dialog.msg = DialogFrame.Message(content, titled: true);
        // Written once here, since RatingDialog has no Setup of its own to fill it.
        dialog.msg.Content = "A few stars on the store help other duellists find the sky. Rate us now?";
        var row = DialogFrame.ButtonRow(content).Node;
        var later = UiKit.Button(row, "NoButton", "Later", ButtonStyle.Secondary);
        later.OnClick.AddListener(dialog.OnNo);
        var rate = UiKit.Button(row, "YesButton", "Rate");
        rate.OnClick.AddListener(dialog.OnYes);
        // Going back counts as Later, which leaves ratingCounter unchanged.
        dialog.BackButton = later;
        return root;
    }
}
