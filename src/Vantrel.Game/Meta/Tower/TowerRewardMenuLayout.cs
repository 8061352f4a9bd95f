using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle.Results;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta.Tower;

/// <summary>
/// The tower's result screen: the drawn WIN or LOSE over a panel with the stage's title, its reward or the revives,
/// and the claim or the way back to the tower.
/// </summary>
public static class TowerRewardMenuLayout
{
    public static Node Build()
    {
        var (root, panel) = ResultLayout.Frame(
            TowerRewardMenu.Identifier,
            new Vector2(640, TowerRewardMenu.PanelHeight),
            -100
        );
        var menu = root.AddComponent<TowerRewardMenu>();
        menu.Panel = panel;
        (menu.QueltText, menu.DiamondText) = ResultLayout.Balances(root);
        menu.TitleImage = ResultLayout.Titles(root);
        menu.TitleText = UiKit.Heading(panel.Node, "TitleText", "", Theme.TitleSize);
        menu.TitleText.RectTransform.Span(new(0, 1), new(1, 1), new(Theme.Padding, -82, Theme.Padding, 30));
        menu.TitleText.Style = Theme.HeadingStyle with { Alignment = Alignment.MiddleCenter };
        // The sweep under a centred title runs under its middle.
        RectTransform.Of(menu.TitleText.Node.Find("Underline")!).Span(new(0.15f, 0), new(0.85f, 0), Vector4.Zero);
        menu.Hint = ResultLayout.Hint(panel, TowerRewardMenu.LoseHint, top: 90, bottom: 126);

        (menu.RewardAmountText, menu.RewardIcon, menu.RewardNameText) = RewardRow(panel);
        menu.mCoinSprite = UiKit.Icon("coin");

        (menu.RebornDiamondButton, menu.RebornAdsButton) = ResultLayout.ReviveButtons(
            ResultLayout.Row(panel, "Revives", 104f)
        );
        var leave = ResultLayout.Row(panel, "Leave", 28f);
        menu.MainMenuButton = UiKit.Button(leave, "MainMenuButton", "BACK TO TOWER", ButtonStyle.Secondary, 300);
        menu.ClaimButton = UiKit.Button(leave, "ClaimButton", "CLAIM", ButtonStyle.Primary, 280);
        menu.BackButton = menu.MainMenuButton;
        return root;
    }

    /// <summary>The well that shows the stage's reward: a label, the icon and the amount beside it.</summary>
    private static (Text Amount, Image Icon, Text Name) RewardRow(RectTransform panel)
    {
        var well = UiKit.Inset(panel.Node, "RewardRow");
        well.RectTransform.Span(new(0, 1), new(1, 1), new(Theme.Padding + 40, -212, Theme.Padding + 40, 132));
        var caption = UiKit.Body(well.Node, "Label", "REWARD", Theme.LabelSize);
        caption.RectTransform.Span(Vector2.Zero, Vector2.One, new(22, 2, 200, 2));
        caption.Bold = true;
        caption.Style = Theme.OutlinedLabelStyle with { Alignment = new Alignment(0f, 0.5f) };
        var icon = UiKit.Picture(well.Node, "RewardIcon", "diamond", 64);
        icon.RectTransform.Place(new(1, 0.5f), new(64, 64), new(-TowerRewardMenu.AmountWidth - 30, 0), new(1, 0.5f));
        // The amount starts right after its coin or diamond.
        var amount = UiKit.Body(well.Node, "RewardAmountText", "x0", Theme.TitleSize);
        amount.RectTransform.Place(new(1, 0.5f), new(TowerRewardMenu.AmountWidth, 56), new(-22, 0), new(1, 0.5f));
        amount.Bold = true;
        amount.Color = Theme.Gold;
        amount.Style = Theme.OutlinedLabelStyle with { Alignment = new Alignment(0f, 0.5f) };
        // A fighter's name stands before its portrait.
        var name = UiKit.Body(well.Node, "RewardNameText", "", Theme.TitleSize - 4);
        float beforePortrait = 22 + TowerRewardMenu.FighterIconSize + 16;
        name.RectTransform.Place(new(1, 0.5f), new(220, 56), new(-beforePortrait, 0), new(1, 0.5f));
        name.Bold = true;
        name.Wrap = false;
        name.Color = Theme.Gold;
        name.Style = Theme.OutlinedLabelStyle with { Alignment = new Alignment(1f, 0.5f) };
        return (amount, icon, name);
    }
}
