/*
 * Builds the node tree of the video milestone dialog in code and hands its live parts to the
 * AchievementDialog component. Build makes the frame, adds the component, wires the close button,
 * then stores the bar and the count in the component's fields. The dialog's Setup writes to those
 * two fields, so both must be assigned before it runs.
 */
using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Engine.UI.Typesetting;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>The video milestone: a drawn reel, a line on what it is for, a bar that fills and the count on it.</summary>
public static class AchievementDialogLayout
{
    private const float BarWidth = 400f;
    private const float BarHeight = 30f;

    public static Node Build()
    {
        var (root, content) = DialogFrame.Build(nameof(AchievementDialog), new Vector2(540, 340), "VIDEO MILESTONE");
        var dialog = root.AddComponent<AchievementDialog>();
        var close = UiKit.CloseButton(content.Node);
        close.OnClick.AddListener(dialog.OnBack);
        dialog.BackButton = close;

        var mark = UiKit.Picture(content.Node, "Mark", "video", 96);
        mark.RectTransform.Place(new(0.5f, 1), new(96, 96), new(0, -(DialogFrame.HeadingHeight + 24)), new(0.5f, 1));

        // The lower parts stack up from the bottom edge: caption from 32 to 54, bar from 66 to 96,
        // this line from 118 to 146. A change to one height or offset has to keep them apart.
        var about = UiKit.Body(
            content.Node,
            "Message",
            "Watch videos to win the fighters they unlock.",
            Theme.SmallSize + 2
        );
        about.Color = Theme.MutedText;
        about.RectTransform.Place(new(0.5f, 0), new(460, 28), new(0, 118), new(0.5f, 0));

        var bar = UiKit
            .Rect(content.Node, "Bar")
            .Place(new(0.5f, 0), new(BarWidth, BarHeight), new(0, 66), new(0.5f, 0));
        var track = bar.Node.AddComponent<Image>();
        track.Sprite = UiKit.Art("task_bar");
        track.RaycastTarget = false;
        var fill = UiKit.Rect(bar.Node, "ProgressBar").Stretch();
        dialog.ProgressBar = fill.Node.AddComponent<Image>();
        dialog.ProgressBar.Sprite = UiKit.Art("task_fill");
        // A filled image shows the share of its width given by FillAmount: 12 videos of 30 give
        // 0.4, so 160 of the bar's 400 units.
        dialog.ProgressBar.Kind = ImageKind.Filled;
        dialog.ProgressBar.FillMethod = FillMethod.Horizontal;
        dialog.ProgressBar.RaycastTarget = false;

        // Setup replaces this text with the clamped count over AchievementDialog.Goal.
        var count = UiKit.Body(bar.Node, "CurrentAdsWatched", "0/30", Theme.SmallSize + 2);
        count.Bold = true;
        count.Wrap = false;
        count.Style = Theme.OutlinedLabelStyle with { Alignment = Alignment.MiddleCenter };
        count.RectTransform.Stretch();
        dialog.CurrentAdsWatched = count;

        var caption = UiKit.Body(content.Node, "Goal", "VIDEOS WATCHED", Theme.SmallSize);
        caption.Bold = true;
        caption.Wrap = false;
        caption.Color = Theme.Gold;
        caption.Style = Theme.LabelStyle with { Alignment = Alignment.MiddleCenter };
        caption.RectTransform.Place(new(0.5f, 0), new(300, 22), new(0, 32), new(0.5f, 0));
        return root;
    }
}
