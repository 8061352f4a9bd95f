/*
 * Builds the task panel and the dimmed backdrop beneath it, and returns the DailyTaskPanel
 * component rather than a root node. Build sizes the panel from the number of tasks, has Row make
 * one cell for each, then adds the two offer buttons and hands everything to the component. Cells
 * start with placeholder texts and unwired claim buttons, which CheckDailyTask fills in. It stops
 * at the shorter of cells and config rows, so the caller's task count should match the config.
 */
using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Engine.UI.Typesetting;
using Vantrel.Game.Battle.Results;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>The panel of today's tasks that opens over the main menu: a row a task, then the two video offers.</summary>
public static class DailyTaskPanelLayout
{
    private const float RowHeight = 44f;
    private const float RowGap = 4f;
    private const float HeadingHeight = 48f;
    private const float Width = 680f;
    private const float BackdropAlpha = 0.55f;

    public static DailyTaskPanel Build(Node parent, int tasks)
    {
        // Adds up the heading, the rows, the button strip and the gaps between them. Five tasks
        // take 48 + 24 + 5 * 48 + 12 + 20 = 344, plus the height of the buttons.
        float height = HeadingHeight + 24 + tasks * (RowHeight + RowGap) + 12 + Theme.SmallButtonHeight + 20;
        // Beneath the panel the menu dims, and a tap on it closes the panel as a tap beside a dialog would.
        var backdrop = UiKit.Rect(parent, "DailyTaskBackdrop").Stretch();
        var dim = backdrop.Node.AddComponent<Image>();
        dim.Color = Theme.Ink.WithAlpha(BackdropAlpha);
        var outside = backdrop.Node.AddComponent<Button>();
        outside.TargetGraphic = dim;
        // With no transition, a press leaves the dim colour as it is.
        outside.Transition = Transition.None;
        var panel = UiKit.Panel(parent, "DailyTaskPanel");
        panel.RectTransform.Place(new(0, 0), new(Width, height), new(20, 104), new(0, 0));
        var heading = UiKit.Heading(panel.Node, "Title", "DAILY TASKS", Theme.TitleSize);
        heading.RectTransform.Span(new(0, 1), new(1, 1), new(Theme.Padding, -HeadingHeight - 12, 200, 12));

        var rows = new DailyTaskItem[tasks];
        for (int i = 0; i < tasks; i++)
            rows[i] = Row(panel.Node, i);

        var buttons = UiKit.Strip(panel.Node, "Offers", 0f, Theme.SmallButtonHeight, 18f, Theme.Padding);
        var layout = buttons.Node.AddComponent<LinearLayout>();
        layout.Vertical = false;
        layout.Spacing = 20f;
        layout.ChildAlignment = Alignment.MiddleCenter;
        var x2 = ResultLayout.IconLabelButton(
            buttons.Node,
            "BTN_DAILY_TASK_X2",
            "x2 REWARDS",
            "video",
            ButtonStyle.Primary,
            250
        );
        x2.GetComponent<RectTransform>()!.SizeDelta = new(250, Theme.SmallButtonHeight);
        var refresh = ResultLayout.IconLabelButton(
            buttons.Node,
            "BTN_DAILY_TASK_REFRESH",
            "NEW TASKS",
            "video",
            ButtonStyle.Secondary,
            250
        );
        refresh.GetComponent<RectTransform>()!.SizeDelta = new(250, Theme.SmallButtonHeight);

        var component = panel.Node.AddComponent<DailyTaskPanel>();
        component.dailyTaskList = rows;
        component.BTN_DAILY_TASK_X2 = x2;
        component.BTN_DAILY_TASK_REFRESH = refresh;
        // Redraw indexes the sprites and colours with 0 for unfinished and 1 for finished, so both
        // arrays must keep this order.
        component.ProgressSprites = [UiKit.Art("task_fill"), UiKit.Art("task_done")];
        component.ProgressColors = [Theme.TextColor, Theme.Gold];
        // The backdrop is a sibling of the panel, not its child, so the component needs this
        // reference to reach it.
        component.Backdrop = outside;
        return component;
    }

    private static DailyTaskItem Row(Node panel, int index)
    {
        // Distance from the panel's top edge down to the row: 68 for row 0, 116 for row 1. Build's
        // height uses the same constants, so a change to the spacing here must be made there too.
        float top = HeadingHeight + 20 + index * (RowHeight + RowGap);
        var well = UiKit.Inset(panel, "Task" + index);
        // Both anchors lie on the top edge, so the bottom inset is negative to reach below it. Row
        // 0 runs from 68 to 112 down, which is the 44 of RowHeight.
        well.RectTransform.Span(new(0, 1), new(1, 1), new(Theme.Padding, -(top + RowHeight), Theme.Padding, top));
        var item = well.Node.AddComponent<DailyTaskItem>();

        item.LBL_TASK_DESCRIPTION = UiKit.Body(well.Node, "LBL_TASK_DESCRIPTION", "", Theme.SmallSize);
        // The description runs up to the reward, so that the longest task reads whole.
        item.LBL_TASK_DESCRIPTION.RectTransform.Span(new(0, 0.4f), new(1, 1), new(14, 0, 234, 2));
        item.LBL_TASK_DESCRIPTION.Bold = true;
        item.LBL_TASK_DESCRIPTION.Wrap = false;
        item.LBL_TASK_DESCRIPTION.Style = Theme.BodyStyle with { Alignment = new Alignment(0f, 0.5f) };

        // Both horizontal anchors are at the left edge, so a right inset of -230 means 230 to the
        // right of it. The bar is 230 - 14 = 216 wide, and the count starts at 248, just past its
        // end.
        var track = UiKit.Rect(well.Node, "Track").Span(new(0, 0), new(0, 0.4f), new(14, 6, -230, 0));
        var trackImage = track.Node.AddComponent<Image>();
        trackImage.Sprite = UiKit.Art("task_bar");
        trackImage.RaycastTarget = false;
        var fill = UiKit.Rect(track.Node, "TaskProgressImage").Stretch();
        item.TaskProgressImage = fill.Node.AddComponent<Image>();
        // Redraw shows progress through FillAmount, which takes effect on a filled image. The
        // fill's sprite is also set there.
        item.TaskProgressImage.Kind = ImageKind.Filled;
        item.TaskProgressImage.FillMethod = FillMethod.Horizontal;
        item.TaskProgressImage.RaycastTarget = false;
        item.LBL_TASK_PROGRESS = UiKit.Body(well.Node, "LBL_TASK_PROGRESS", "0/0", Theme.SmallSize);
        item.LBL_TASK_PROGRESS.RectTransform.Span(new(0, 0), new(0, 0.5f), new(248, 2, -310, 0));
        item.LBL_TASK_PROGRESS.Bold = true;
        item.LBL_TASK_PROGRESS.Style = Theme.BodyStyle with { Alignment = new Alignment(0f, 0.5f) };

        item.OBJ_QUELT = UiKit.Picture(well.Node, "OBJ_QUELT", "coin", 30).Node;
        item.OBJ_DIAMOND = UiKit.Picture(well.Node, "OBJ_DIAMOND", "diamond", 30).Node;
        // The two icons share one place, because Redraw shows each only for its own reward type.
        foreach (var icon in new[] { item.OBJ_QUELT, item.OBJ_DIAMOND })
            RectTransform.Of(icon).Place(new(1, 0.5f), new(30, 30), new(-224, 0), new(0, 0.5f));
        item.LBL_REWARD = UiKit.Body(well.Node, "LBL_REWARD", "x0", Theme.LabelSize - 2);
        // Measured from the right edge, the icon covers 224 to 194, this label 190 to 120 and the
        // button 120 to 4. Widening one of them means moving its neighbours.
        item.LBL_REWARD.RectTransform.Place(new(1, 0.5f), new(70, 30), new(-190, 0), new(0, 0.5f));
        item.LBL_REWARD.Bold = true;
        item.LBL_REWARD.Wrap = false;
        item.LBL_REWARD.Color = Theme.Gold;
        item.LBL_REWARD.Style = Theme.OutlinedLabelStyle with { Alignment = new Alignment(0f, 0.5f) };

        item.BTN_CLAIM = UiKit.Button(well.Node, "BTN_CLAIM", "CLAIM", ButtonStyle.Primary, 116, 44);
        item.BTN_CLAIM.GetComponent<RectTransform>()!.Place(new(1, 0.5f), new(116, 44), new(-4, 0), new(1, 0.5f));
        // Redraw switches this text between CLAIM and CLAIMED. The lookup relies on the button
        // having a child named "Label"; if that name changed, building the row would fail.
        item.LBL_CLAIM = item.BTN_CLAIM.Node.Find("Label")!.GetComponent<Text>()!;
        item.LBL_CLAIM.FontSize = Theme.SmallSize + 2;
        return item;
    }
}
