/*
 * Pairs the name of each meta-game dialog with the layout method that builds its node, so that a
 * dialog can be made by name when it is needed.
 */
using Vantrel.Engine.Scenes;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>The meta game's dialogs, by the names the dialog pool knows them under.</summary>
public static class MetaDialogs
{
    /// <summary>
    /// Each read makes a new list, but no dialog is built until its factory is called. The names
    /// come from DialogIndex through nameof, so renaming a member there changes the name here too.
    /// </summary>
    public static IEnumerable<(string Name, Func<Node> Factory)> All =>
        [
            (nameof(DialogIndex.TowerCurrentStageInfoDialog), Tower.TowerStageDialogLayout.BuildCurrent),
            (nameof(DialogIndex.TowerStageInfoDialog), Tower.TowerStageDialogLayout.BuildLater),
            (nameof(DialogIndex.FullBoosterDialog), BoosterDialogLayouts.BuildFull),
            (nameof(DialogIndex.BoosterDialog), BoosterDialogLayouts.Build),
            (nameof(DialogIndex.DailyRewardDialog), DailyRewardDialogLayout.Build),
            (nameof(DialogIndex.BuyFighterDialog), BuyFighterDialogLayout.Build),
            (nameof(DialogIndex.GiftCodeDialog), GiftCodeDialogLayout.Build),
            (nameof(DialogIndex.NoelGiftDialog), NoelGiftDialogLayout.Build),
            (nameof(DialogIndex.DailyLoginDialog), DailyLoginDialogLayout.Build),
            (nameof(DialogIndex.AchievementDialog), AchievementDialogLayout.Build),
        ];
}
