/*
 * Builds the message dialog's node tree and leaves its text for MessageDialog.Setup to fill.
 */
using System.Numerics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Core.UI;

public static class MessageDialogLayout
{
    public static Node Build()
    {
        var (root, content) = DialogFrame.Build(nameof(MessageDialog), new Vector2(560, 300), "NOTICE");
        var dialog = root.AddComponent<MessageDialog>();
        dialog.msg = DialogFrame.Message(content, titled: true);
        var ok = UiKit.Button(DialogFrame.ButtonRow(content).Node, "OkButton", "OK");
        ok.OnClick.AddListener(dialog.OnBack);
        // One button serves as both OK and back, so either way runs the OnButtonOK action.
        dialog.BackButton = ok;
        return root;
    }
}
