/*
 * Builds the node tree of the tournament's result screen and fills the fields that
 * TournamentRewardMenu reads in Preload and Open, so they must be assigned before either runs.
 */
using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Battle.Results;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta.Tournament;

/// <summary>The tournament's defeat screen: the drawn title over a panel with the revives and the way back.</summary>
public static class TournamentRewardMenuLayout
{
    public static Node Build()
    {
        // The panel starts at the height with revives, 250; Open later keeps that or shrinks it to
        // 180.
        var (root, panel) = ResultLayout.Frame(
            TournamentRewardMenu.Identifier,
            new Vector2(620, TournamentRewardMenu.PanelHeight),
            -80
        );
        var menu = root.AddComponent<TournamentRewardMenu>();
        menu.Panel = panel;
        (menu.QueltText, menu.DiamondText) = ResultLayout.Balances(root);
        menu.TitleImage = ResultLayout.Titles(root);
        menu.Hint = ResultLayout.Hint(panel, TournamentRewardMenu.ReviveHint, top: 30, bottom: 76);
        (menu.RebornDiamondButton, menu.RebornAdsButton) = ResultLayout.ReviveButtons(
            ResultLayout.Row(panel, "Revives", 104f)
        );
        var leave = ResultLayout.Row(panel, "Leave", 28f);
        // No click handler is attached here; the menu's Preload adds it and makes this its
        // BackButton.
        menu.MainMenuButton = UiKit.Button(leave, "MainMenuButton", "BACK TO BRACKET", ButtonStyle.Secondary, 300);
        return root;
    }
}
