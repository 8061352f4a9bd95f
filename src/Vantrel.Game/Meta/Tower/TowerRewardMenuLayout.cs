using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Battle.Results;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta.Tower;

/// <summary>The tower's result screen: the stage's title over the revives and the way back to the tower.</summary>
public static class TowerRewardMenuLayout
{
    public static Node Build()
    {
        var (root, panel) = ResultLayout.Frame(
            TowerRewardMenu.Identifier,
            new Vector2(640, TowerRewardMenu.PanelHeight)
        );
        var menu = root.AddComponent<TowerRewardMenu>();
        menu.Panel = panel;
        (menu.QueltText, menu.DiamondText) = ResultLayout.Balances(root);
        menu.TitleText = UiKit.Heading(panel.Node, "TitleText", "", Theme.TitleSize);
        menu.TitleText.RectTransform.Span(new(0, 1), new(1, 1), new(Theme.Padding + 6, -76, Theme.Padding, 18));
        var hint = UiKit.Body(panel.Node, "Hint", "The stage stays where it was.", Theme.BodySize);
        hint.RectTransform.Span(new(0, 1), new(1, 1), new(Theme.Padding, -126, Theme.Padding, 90));
        hint.Color = Theme.MutedText;
        hint.Style = Theme.BodyStyle with { Alignment = Engine.UI.Alignment.MiddleCenter };
        (menu.RebornDiamondButton, menu.RebornAdsButton) = ResultLayout.ReviveButtons(
            ResultLayout.Row(panel, "Revives", 104f)
        );
        var leave = ResultLayout.Row(panel, "Leave", 28f);
        menu.MainMenuButton = UiKit.Button(leave, "MainMenuButton", "MAIN MENU", ButtonStyle.Secondary, 300);
        return root;
    }
}
