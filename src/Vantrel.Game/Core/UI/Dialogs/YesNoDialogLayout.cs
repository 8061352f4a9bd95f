/*
 * Builds the yes-or-no question's node tree, leaving its text for YesNoDialog.Setup to fill.
 */
using System.Numerics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Core.UI;

public static class YesNoDialogLayout
{
    public static Node Build()
    {
        var (root, content) = DialogFrame.Build(nameof(YesNoDialog), new Vector2(560, 300), "ARE YOU SURE?");
        var dialog = root.AddComponent<YesNoDialog>();
        dialog.msg = DialogFrame.Message(content, titled: true);
        var row = DialogFrame.ButtonRow(content).Node;
        var no = UiKit.Button(row, "NoButton", "No", ButtonStyle.Secondary);
        no.OnClick.AddListener(dialog.OnNo);
        var yes = UiKit.Button(row, "YesButton", "Yes");
        yes.OnClick.AddListener(dialog.OnYes);
        // Going back counts as No and so runs OnNoButton, not just a silent close.
        dialog.BackButton = no;
        return root;
    }
}
