/*
 * Builds the defeat screen once with the buttons of both its forms, and ContinueMenu.Open then
 * picks which to show and sets the panel's height.
 */
using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Battle.Results;

/// <summary>The continue screen: a question over the shaded fight, two ways back in, and giving up.</summary>
public static class ContinueMenuLayout
{
    public static Node Build()
    {
        var (root, panel) = ResultLayout.Frame(ContinueMenu.Identifier, new Vector2(620, ContinueMenu.PanelHeight));
        var menu = root.AddComponent<ContinueMenu>();
        menu.Panel = panel;
        (menu.QueltText, menu.DiamondText) = ResultLayout.Balances(root);
        var title = menu.Title = UiKit.Heading(panel.Node, "Title", ContinueMenu.ContinueTitle, Theme.HeadingSize);
        title.RectTransform.Span(new(0, 1), new(1, 1), new(Theme.Padding + 6, -76, Theme.Padding, 18));
        // Measured from the top while the rows count from the bottom: at height 250 the hint ends
        // 124 units above the bottom edge, which fits only because Open hides the revives then.
        menu.Hint = ResultLayout.Hint(panel, ContinueMenu.ContinueHint, top: 88, bottom: 126);

        var revives = ResultLayout.Row(panel, "Revives", 110f);
        (menu.RebornDiamondButton, menu.RebornAdsButton) = ResultLayout.ReviveButtons(revives);
        var leave = ResultLayout.Row(panel, "Leave", 30f);
        menu.GiveUpButton = UiKit.Button(leave, "GiveUpButton", "GIVE UP", ButtonStyle.Danger);
        menu.ClaimButton = UiKit.Button(leave, "ClaimButton", "CLAIM", ButtonStyle.Primary, 260);
        // Never shown here, but ContinueMenu.Open switches its node off at each opening, so the
        // field must not stay null.
        menu.ReplayButton = UiKit.Button(leave, "ReplayButton", "REPLAY", ButtonStyle.Secondary);
        menu.ReplayButton.Node.SetActive(false);
        return root;
    }
}
