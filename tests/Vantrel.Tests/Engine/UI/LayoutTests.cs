/*
 * Checks how RectTransform, Canvas and the layout groups turn anchors, pivots and offsets into
 * world rectangles, with Y pointing up. Anchors apply as soon as a rectangle is read, while layout
 * groups do their work in a step, so those tests call ui.Step before looking. WorldRect brings
 * each result into a rounded form that can be compared exactly.
 */
using System.Numerics;
using Vantrel.Engine.UI;

namespace Vantrel.Tests.Engine.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// Size is the anchor span plus the size delta, and the pivot lands on the anchor point plus
    /// the offset. In the fifth case the size is 400 - 20 by 200 - 40, and the centre is (300 + 5,
    /// 150), so the left edge is 305 - 190 = 115 and the bottom 150 - 80 = 70.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, UiRect> Cases =>
        new()
        {
            // anchor min, anchor max, pivot, anchored position, size delta → world rect in a 400×200 parent at (100, 50)
            { new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(40, 20), new(280, 140, 40, 20) },
            { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 5), new(40, 20), new(110, 55, 40, 20) },
            { Vector2.One, Vector2.One, Vector2.One, new(-10, -5), new(40, 20), new(450, 225, 40, 20) },
            { Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero, new(100, 50, 400, 200) },
            { Vector2.Zero, Vector2.One, new(0.5f), new(5, 0), new(-20, -40), new(115, 70, 380, 160) },
            { new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 30), new(100, 220, 400, 30) },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivot_and_offsets_place_the_rectangle(
        Vector2 min,
        Vector2 max,
        Vector2 pivot,
        Vector2 anchored,
        Vector2 sizeDelta,
        UiRect expected
    )
    {
        using var ui = new UiFixture();
        // Place with no pivot given uses the anchor as pivot, so the parent's lower left corner
        // lands on (100, 50).
        var parent = RectTransform.Create("parent", ui.Canvas.Node).Place(Vector2.Zero, new(400, 200), new(100, 50));
        var child = RectTransform.Create("child", parent.Node);
        child.AnchorMin = min;
        child.AnchorMax = max;
        child.Pivot = pivot;
        child.SizeDelta = sizeDelta;
        child.AnchoredPosition = anchored;
        Assert.Equal(expected, WorldRect(child));
    }

    [Fact]
    public void The_canvas_spans_the_game_area_and_anchored_widgets_follow_a_resize()
    {
        using var ui = new UiFixture(1280, 720);
        Assert.Equal(new UiRect(0, 0, 960, 540), WorldRect(ui.Canvas.RectTransform));
        var corner = RectTransform.Create("corner", ui.Canvas.Node).Place(new(1, 0), new(50, 50), new(-10, 10));
        // The insets run left, bottom, right, top from the anchored edges. Both Y anchors lie on
        // the top edge, so a bottom inset of -40 makes a band 40 high beneath it.
        var band = RectTransform.Create("band", ui.Canvas.Node).Span(new(0, 1), Vector2.One, new(20, -40, 20, 0));
        // The canvas keeps its height of 540, so 1080 pixels give a scale of 2 and 2520 pixels a
        // width of 1260. The widgets are read without a step in between.
        ui.App.Screen.Resize(2520, 1080, 1f);
        Assert.Equal(1260f, ui.Canvas.RectTransform.Size.X);
        Assert.Equal(new UiRect(1260 - 60, 10, 50, 50), WorldRect(corner));
        Assert.Equal(new UiRect(20, 500, 1220, 40), WorldRect(band));
    }

    [Fact]
    public void Widgets_built_in_a_template_before_their_canvas_wakes_keep_their_corner_offsets()
    {
        using var ui = new UiFixture(1280, 720);
        RectTransform? corner = null;
        ui.App.Build(() =>
        {
            var canvas = Canvas.Create("Built");
            var panel = RectTransform.Create("panel", canvas.Node).Stretch();
            // Placed while the canvas is still being built. The offset of -10 must hold against
            // the final width of 960, which puts the left edge at 960 - 10 - 50.
            corner = RectTransform.Create("corner", panel.Node).Place(new(1, 0), new(50, 50), new(-10, 10));
            return canvas;
        });
        Assert.Equal(new UiRect(960 - 60, 10, 50, 50), WorldRect(corner!));
    }

    [Fact]
    public void A_scaled_parent_scales_world_corners_and_the_canvas_centre_is_its_local_origin()
    {
        using var ui = new UiFixture();
        var box = RectTransform.Create("box", ui.Canvas.Node).Place(new(0.5f), new(100, 100), Vector2.Zero);
        // Scaling works around the pivot, here the centre at (480, 270), so the box grows to 200
        // by 200 and its corner moves to (380, 170).
        box.Node.LocalScale = new(2, 2, 1);
        Assert.Equal(new Vector3(480, 270, 0), box.Node.Position);
        Assert.Equal(new UiRect(380, 170, 200, 200), WorldRect(box));
    }

    [Fact]
    public void Layout_groups_stack_rows_and_grids_and_fit_their_content()
    {
        using var ui = new UiFixture();
        // Hangs from the top left corner, so fitting the height to the content grows the list
        // downwards from Y 540. The 10 is a placeholder that the fit replaces.
        var list = RectTransform.Create("list", ui.Canvas.Node).Place(new(0, 1), new(200, 10), Vector2.Zero);
        var column = list.Node.AddComponent<LinearLayout>();
        column.Spacing = 10;
        column.Padding = new(5, 5, 5, 5);
        column.FitContent = true;
        var items = Enumerable
            .Range(0, 3)
            .Select(i => RectTransform.Create($"i{i}", list.Node).Place(new(0.5f), new(100, 40), Vector2.Zero))
            .ToList();
        var grid = RectTransform.Create("grid", ui.Canvas.Node).Place(Vector2.Zero, new(230, 10), Vector2.Zero);
        var cells = grid.Node.AddComponent<GridLayout>();
        cells.CellSize = new(100, 50);
        cells.CellSpacing = new(10, 10);
        cells.FitContent = true;
        var tiles = Enumerable.Range(0, 3).Select(i => RectTransform.Create($"t{i}", grid.Node)).ToList();
        ui.Step();
        Assert.Equal(new Vector2(200, 5 + 40 * 3 + 20 + 5), list.Size);
        // The first row's bottom is the 5 of padding plus its height of 40 below the top; each
        // further row is 50 lower, 40 high plus 10 of spacing. The column also overrides the
        // items' own centre anchors.
        Assert.Equal(
            [new(5, 540 - 45, 100, 40), new(5, 540 - 95, 100, 40), new(5, 540 - 145, 100, 40)],
            items.Select(WorldRect)
        );
        // A width of 230 holds two cells (100 + 10 + 100) but not three, so the third tile wraps
        // and two rows make 50 + 10 + 50. The first row is the upper one.
        Assert.Equal(110f, grid.Size.Y);
        Assert.Equal([new(0, 60, 100, 50), new(110, 60, 100, 50), new(0, 0, 100, 50)], tiles.Select(WorldRect));
    }

    [Fact]
    public void A_group_hidden_and_shown_again_or_made_on_a_hidden_node_lays_out_once_live()
    {
        using var ui = new UiFixture();
        var panel = RectTransform.Create("panel", ui.Canvas.Node);
        var list = RectTransform.Create("list", panel.Node).Place(new(0, 1), new(200, 10), Vector2.Zero);
        list.Node.AddComponent<LinearLayout>().FitContent = true;
        var row = RectTransform.Create("row", list.Node).Place(new(0.5f), new(100, 40), Vector2.Zero);
        ui.Step();
        Assert.Equal(40f, list.Size.Y);
        panel.Node.SetActive(false);
        ui.Step();
        // Added while the group is hidden, so showing the panel has to bring a new layout: two
        // rows of 40 without spacing.
        RectTransform.Create("row2", list.Node).Place(new(0.5f), new(100, 40), Vector2.Zero);
        panel.Node.SetActive(true);
        ui.Step();
        Assert.Equal(80f, list.Size.Y);
        // With every other group gone, one made under a hidden node still lays out once the node shows.
        list.Node.Destroy();
        var later = RectTransform.Create("later", ui.Canvas.Node).Place(new(0, 1), new(200, 10), Vector2.Zero);
        later.Node.SetActive(false);
        // The group is added after its node is hidden, so its first layout can only come from the
        // node being shown; until then the height stays 10.
        later.Node.AddComponent<LinearLayout>().FitContent = true;
        RectTransform.Create("row3", later.Node).Place(new(0.5f), new(100, 40), Vector2.Zero);
        ui.Step();
        Assert.Equal(10f, later.Size.Y);
        later.Node.SetActive(true);
        ui.Step();
        Assert.Equal(40f, later.Size.Y);
        Assert.NotNull(row);
    }

    /// <summary>
    /// Builds the rectangle from two opposite corners, whichever of them is lower, which holds for
    /// rectangles that are not rotated. Rounding to three decimals keeps float noise from failing
    /// the exact comparisons.
    /// </summary>
    internal static UiRect WorldRect(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        var min = Vector2.Min(corners[0], corners[2]);
        var max = Vector2.Max(corners[0], corners[2]);
        return new UiRect(Round(min.X), Round(min.Y), Round(max.X - min.X), Round(max.Y - min.Y));
    }

    private static float Round(float value) => MathF.Round(value, 3);
}
