/*
 * Builds the node tree that RewardMenu drives and hands it over by filling the menu's public
 * fields. Frame supplies the root and the panel; the balances and titles hang on the root, while
 * the two amount rows and the button row go into the panel. Which buttons and title are seen is
 * left to RewardMenu.Open, so all of them are created here.
 */
using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Battle.Results;

/// <summary>The result screen: the drawn WIN or LOSE over a panel with the reward and the ways out.</summary>
public static class RewardMenuLayout
{
    public static Node Build()
    {
        var (root, panel) = ResultLayout.Frame(RewardMenu.Identifier, new Vector2(600, 270), -80);
        var menu = root.AddComponent<RewardMenu>();
        (menu.QueltText, menu.DiamondText) = ResultLayout.Balances(root);
        // RewardMenu picks titles by index, so the defeat title has to come first in this array.
        menu.TitleImage = ResultLayout.Titles(root);

        menu.RewardAmountText = Amount(panel, "Reward", "REWARD", 0);
        menu.BonusAmountText = Amount(panel, "Bonus", "BONUS", 1);

        var buttons = ResultLayout.Row(panel, "Buttons", 28f);
        menu.ClaimButton = UiKit.Button(buttons, "ClaimButton", "CLAIM", ButtonStyle.Primary, 260);
        menu.MainMenuButton = UiKit.Button(buttons, "MainMenuButton", "MAIN MENU", ButtonStyle.Secondary, 240);
        menu.ReplayButton = UiKit.Button(buttons, "ReplayButton", "REPLAY", ButtonStyle.Primary);
        // Open switches both revive buttons off on this screen, but it reaches through their
        // fields to do so, so they must exist.
        menu.RebornDiamondButton = ResultLayout.IconLabelButton(
            buttons,
            "RebornDiamondButton",
            "REVIVE",
            "diamond",
            ButtonStyle.Primary
        );
        menu.RebornAdsButton = ResultLayout.IconLabelButton(
            buttons,
            "RebornAdsButton",
            "REVIVE",
            "video",
            ButtonStyle.Secondary
        );
        return root;
    }

    /// <summary>A well with a label on the left and a coin with the amount on the right; returns the amount.</summary>
    private static Text Amount(RectTransform panel, string name, string label, int row)
    {
        var well = UiKit.Inset(panel.Node, name + "Row");
        // Rows hang from the panel's top edge, each 56 high at a step of 64: row 0 runs from 30 to
        // 86 below it, row 1 from 94 to 150, leaving a gap of 8.
        well.RectTransform.Span(
            new(0, 1),
            new(1, 1),
            new(Theme.Padding, -(86 + row * 64), Theme.Padding, 30 + row * 64)
        );
        var caption = UiKit.Body(well.Node, "Label", label, Theme.LabelSize);
        caption.RectTransform.Span(Vector2.Zero, Vector2.One, new(20, 2, 200, 2));
        caption.Bold = true;
        caption.Style = Theme.OutlinedLabelStyle with { Alignment = new Alignment(0f, 0.5f) };
        var coin = UiKit.Picture(well.Node, "Coin", "coin", 36);
        // The coin takes up 150 to 186 from the right edge. The caption stops at 200, and the
        // right-aligned amount has 130 before its digits reach the coin.
        coin.RectTransform.Place(new(1, 0.5f), new(36, 36), new(-150, 0), new(1, 0.5f));
        var amount = UiKit.Body(well.Node, name + "AmountText", "x0", Theme.TitleSize);
        amount.RectTransform.Span(Vector2.Zero, Vector2.One, new(200, 2, 20, 2));
        amount.Bold = true;
        amount.Color = Theme.Gold;
        amount.Style = Theme.OutlinedLabelStyle with { Alignment = new Alignment(1f, 0.5f) };
        return amount;
    }
}
