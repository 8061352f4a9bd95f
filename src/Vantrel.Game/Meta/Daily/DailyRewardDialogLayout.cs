/*
 * Builds the calendar dialog with one card for each record of the manager's config. Build turns
 * the records into icons or fighter portraits, sizes the frame to fit them, and fills the arrays
 * of DailyRewardDialog as it makes the cards. Index i means the same day in the config, the cards
 * and those arrays, which is what lets the dialog compare it with the claimed count. Texts,
 * colours and checks that depend on progress are set later by UpdateUI.
 */
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Engine.UI.Typesetting;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>The calendar: a card for each day with its prize, a check on claimed days, a ring round the day to claim.</summary>
public static class DailyRewardDialogLayout
{
    // Seven cards fit across the narrowest window, 4:3, with room to spare on either side.
    private const float CardWidth = 80f;
    private const float CardHeight = 160f;
    private const float CardSpacing = 8f;
    private const float PrizeSize = 64f;

    public static Node Build()
    {
        var days = DailyRewardDays();
        // There is one gap fewer than there are cards, hence the subtraction: seven days take 7 *
        // 88 - 8 = 608, plus the padding on both sides.
        float width = days.Length * (CardWidth + CardSpacing) - CardSpacing + 2 * Theme.Padding;
        var (root, content) = DialogFrame.Build(nameof(DailyRewardDialog), new Vector2(width, 360), "DAILY REWARD");
        var dialog = root.AddComponent<DailyRewardDialog>();
        // UpdateUI picks these by position, so their order must not change.
        dialog.TextColorData = [Theme.MutedText, Theme.TextColor, Theme.Gold];

        var row = UiKit
            .Rect(content.Node, "Days")
            .Span(Vector2.Zero, Vector2.One, new(Theme.Padding, 104, Theme.Padding, DialogFrame.HeadingHeight + 28));
        var layout = row.Node.AddComponent<LinearLayout>();
        layout.Vertical = false;
        layout.Spacing = CardSpacing;
        layout.ChildAlignment = Alignment.MiddleCenter;

        // The highlight is a child of the content and not of the row, so the row's LinearLayout
        // doesn't arrange it as one more card. Its centred place is temporary: MarkDay moves it to
        // the day to claim. At 94 it is wider than a card of 80.
        var highlight = UiKit
            .Rect(content.Node, "HighlightItem")
            .Place(new(0.5f, 0.5f), new(PrizeSize + 30, PrizeSize + 30), Vector2.Zero);
        var ring = highlight.Node.AddComponent<Image>();
        ring.Sprite = UiKit.Art("day_highlight");
        ring.RaycastTarget = false;
        dialog.HighlightItem = highlight.Node;

        dialog.DayReward = new Image[days.Length];
        dialog.DayText = new Text[days.Length];
        dialog.ClaimedObj = new Node[days.Length];
        // Entries for fighter days stay null, and UpdateUI skips them.
        dialog.RewardAmountText = new Text?[days.Length];
        for (int i = 0; i < days.Length; i++)
        {
            var card = UiKit.Inset(row.Node, "Day" + (i + 1));
            // Only the size is set here; the row's layout gives the card its place.
            card.RectTransform.SizeDelta = new Vector2(CardWidth, CardHeight);
            var label = UiKit.Body(card.Node, "DayText", $"DAY {i + 1}", Theme.LabelSize - 4);
            label.RectTransform.Place(new(0.5f, 1), new(CardWidth, 30), new(0, -6), new(0.5f, 1));
            label.Bold = true;
            label.Wrap = false;
            label.Style = Theme.OutlinedLabelStyle with { Alignment = Alignment.MiddleCenter };
            dialog.DayText[i] = label;

            var prize = UiKit.Rect(card.Node, "DayReward").Place(new(0.5f, 0.5f), new(PrizeSize, PrizeSize), new(0, 0));
            var image = prize.Node.AddComponent<Image>();
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            image.Sprite = days[i].Fighter is { } fighter ? UiKit.Avatar(fighter) : UiKit.Icon(days[i].Icon);
            dialog.DayReward[i] = image;

            if (days[i].Fighter == null)
            {
                // The "x0" is a placeholder that UpdateUI replaces with the amount from the
                // record.
                var amount = UiKit.Body(card.Node, "RewardAmountText", "x0", Theme.LabelSize);
                amount.RectTransform.Place(new(0.5f, 0), new(CardWidth, 30), new(0, 6), new(0.5f, 0));
                amount.Bold = true;
                amount.Wrap = false;
                amount.Color = Theme.Gold;
                amount.Style = Theme.OutlinedLabelStyle with { Alignment = Alignment.MiddleCenter };
                dialog.RewardAmountText[i] = amount;
            }
            else
            {
                // A fighter has no amount, so its name takes that place at the foot of the card.
                var name = UiKit.Body(
                    card.Node,
                    "FighterName",
                    DailyRewardManager.DisplayName(days[i].Fighter!),
                    Theme.SmallSize
                );
                name.RectTransform.Place(new(0.5f, 0), new(CardWidth - 8, 26), new(0, 8), new(0.5f, 0));
                name.Bold = true;
                name.Wrap = false;
                name.Color = Theme.Cyan;
            }

            var check = UiKit.Rect(card.Node, "ClaimedObj").Place(new(0.5f, 0.5f), new(58, 58), Vector2.Zero);
            var mark = check.Node.AddComponent<Image>();
            mark.Sprite = UiKit.Art("claimed_check");
            mark.RaycastTarget = false;
            // Every card gets a check; UpdateUI shows it only where the index is below the claimed
            // count.
            dialog.ClaimedObj[i] = check.Node;
        }

        var buttons = DialogFrame.ButtonRow(content).Node;
        // The click listener is attached in the dialog's Setup, not here.
        dialog.ClaimButton = UiKit.Button(buttons, "ClaimButton", "CLAIM");
        return root;
    }

    /// <summary>Each day's prize as the calendar names it: a coin or diamond icon, or the fighter's portrait.</summary>
    private static (string Icon, string? Fighter)[] DailyRewardDays()
    {
        var manager = DailyRewardManager.I;
        // The manager starts with an empty config, so it is loaded here if that hasn't happened
        // yet. Without records the calendar would be built with no cards.
        if (manager.Config.Record.Count == 0)
            manager.Init();
        // Rewards other than Diamond and Gold are taken as fighters, by their distance from
        // FighterRewardA: FighterRewardB is 3, and 3 - 2 = 1 gives "noon". A new reward type needs
        // its own arm or a matching entry in FighterRewards, or the index runs past the array.
        return manager
            .Config.Record.Select(day =>
                day.Reward switch
                {
                    DailyRewardManager.DailyRewardType.Diamond => ("diamond", (string?)null),
                    DailyRewardManager.DailyRewardType.Gold => ("coin", null),
                    _ => (
                        "",
                        DailyRewardManager.FighterRewards[
                            day.Reward - DailyRewardManager.DailyRewardType.FighterRewardA
                        ]
                    ),
                }
            )
            .ToArray();
    }
}
