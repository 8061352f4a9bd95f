/*
 * Builds the quit question's node tree, with a fixed message and two buttons wired to the
 * ExitGameDialog on its root.
 */
using System.Numerics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Core.UI;

public static class ExitGameDialogLayout
{
    public static Node Build()
    {
        var (root, content) = DialogFrame.Build(nameof(ExitGameDialog), new Vector2(560, 300), "LEAVE?");
        var dialog = root.AddComponent<ExitGameDialog>();
        DialogFrame.Message(content, titled: true).Content = "Leave the sky for now?\nYour progress is saved.";
        var row = DialogFrame.ButtonRow(content).Node;
        var stay = UiKit.Button(row, "CancelButton", "Stay", ButtonStyle.Secondary);
        stay.OnClick.AddListener(dialog.OnCancel);
        var quit = UiKit.Button(row, "QuitButton", "Quit", ButtonStyle.Danger);
        quit.OnClick.AddListener(dialog.OnOK);
        // Going back counts as Stay, so it runs OnCancel and only the Quit button reaches OnOK.
        dialog.BackButton = stay;
        return root;
    }
}
