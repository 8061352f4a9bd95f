/*
 * Checks which widget a pointer press reaches, and what presses, drags and wheel turns do to
 * buttons and scroll views. The tests build widgets on the fixture's 960 × 540 canvas, queue
 * events at canvas points and then step the app, which is when the events take effect. Buttons add
 * their names to the test's clicks list, so one comparison at the end shows both which buttons
 * fired and in what order. Canvas points count from the bottom left, with y growing upwards.
 */
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.UI;

namespace Vantrel.Tests.Engine.UI;

public sealed class PointerTests
{
    /// <summary>
    /// The zero anchor and the 0.5 pivot make centre the button's middle, in canvas units from the
    /// bottom left corner. The Image is the target the pointer hits, and a button added later lies
    /// over an earlier one at the same place.
    /// </summary>
    private static Button AddButton(UiFixture ui, string name, Vector2 centre, Vector2 size, List<string> clicks)
    {
        var rect = RectTransform.Create(name, ui.Canvas.Node).Place(Vector2.Zero, size, centre, new Vector2(0.5f));
        Graphic.Add<Image>(rect.Node);
        var button = rect.Node.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    [Fact]
    public void The_topmost_target_takes_the_click_and_see_through_widgets_pass_it_on()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        AddButton(ui, "under", new(200, 200), new(100, 100), clicks);
        var over = AddButton(ui, "over", new(200, 200), new(100, 100), clicks);
        ui.Tap(new(200, 200));
        over.GetComponent<Image>()!.RaycastTarget = false;
        ui.Tap(new(200, 200));
        // The image becomes a target again first, so that only the group can be what lets the
        // third tap through.
        over.GetComponent<Image>()!.RaycastTarget = true;
        over.Node.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        ui.Tap(new(200, 200));
        Assert.Equal(["over", "under", "under"], clicks);
    }

    [Fact]
    public void A_blocker_shown_in_one_frame_swallows_the_next_frames_click_and_an_inert_group_blocks_without_clicking()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var button = AddButton(ui, "play", new(480, 270), new(160, 60), clicks);
        var dialog = RectTransform.Create("dialog", ui.Canvas.Node).Stretch();
        dialog.Node.SetActive(false);
        InputBlocker.Create(dialog.Node);
        dialog.Node.SetActive(true);
        // The dialog covers the canvas and was added after the button, so it takes this tap.
        ui.Tap(new(480, 270));
        dialog.Node.SetActive(false);
        button.Node.AddComponent<CanvasGroup>().Interactable = false;
        ui.Tap(new(480, 270));
        Assert.Empty(clicks);
        // Reachability asks whether a press would land on the node, not whether it would click:
        // the hidden dialog fails, while the button passes although its group is inert.
        Assert.False(UiQuery.IsReachable(ui.App, dialog.Node));
        Assert.True(UiQuery.IsReachable(ui.App, button.Node));
    }

    [Fact]
    public void A_click_needs_down_and_up_on_the_same_button_but_may_wander_off_and_back()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var button = AddButton(ui, "ok", new(100, 100), new(80, 80), clicks);
        AddButton(ui, "other", new(300, 100), new(80, 80), clicks);
        ui.Down(new(100, 100));
        ui.Step();
        Assert.True(button.IsPressed);
        // Pressed on one button and released over the other, this gesture must add neither name to
        // the list.
        ui.Up(new(300, 100));
        ui.Step();
        ui.Down(new(100, 100));
        ui.Move(new(300, 100));
        ui.Step();
        Assert.False(button.IsHovered);
        // The button spans x 60 to 140, so a release at 110 is back on it and counts.
        ui.Move(new(110, 100));
        ui.Up(new(110, 100));
        ui.Step();
        Assert.Equal(["ok"], clicks);
    }

    [Fact]
    public void A_small_button_is_hit_within_44_units_and_clipping_hides_what_scrolled_out()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        AddButton(ui, "tiny", new(100, 100), new(20, 20), clicks);
        // The hit area is 44 units wide, 22 to each side of the centre: 21 off hits and 23 off
        // misses, though the picture reaches only 10.
        ui.Tap(new(100 + 21, 100));
        ui.Tap(new(100 + 23, 100));
        var view = ScrollView.Create("list", ui.Canvas.Node);
        view.GetComponent<RectTransform>()!.Place(Vector2.Zero, new(200, 100), new(400, 100));
        // The view covers y 100 to 200. The item starts 120 below the content's top and so lies at
        // y 0 to 80: the tap at (500, 40) is on its rectangle but outside the view.
        var item = RectTransform.Create("item", view.Content.Node).Place(new(0, 1), new(200, 80), new(0, -120));
        Graphic.Add<Image>(item.Node);
        item.Node.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("hidden item"));
        ui.Tap(new(500, 40));
        Assert.Equal(["tiny"], clicks);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_without_clicking_and_stops_at_its_ends()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var view = ScrollView.Create("list", ui.Canvas.Node);
        view.Movement = ScrollMovement.Clamped;
        view.GetComponent<RectTransform>()!.Place(Vector2.Zero, new(200, 200), new(100, 100));
        var layout = view.Content.Node.AddComponent<LinearLayout>();
        layout.FitContent = true;
        for (int i = 0; i < 10; i++)
        {
            var row = RectTransform
                .Create($"row{i}", view.Content.Node)
                .Place(Vector2.Zero, new(200, 50), Vector2.Zero);
            Graphic.Add<Image>(row.Node);
            // The loop variable is shared by the closures, so without this copy a click on any row
            // would report row10.
            int index = i;
            row.Node.AddComponent<Button>().OnClick.AddListener(() => clicks.Add($"row{index}"));
        }
        ui.Step();
        // Ten rows of 50 make 500 units of content, and the view shows 200 of them, which leaves
        // 300 to scroll.
        Assert.Equal(new Vector2(0, 300), view.Range);
        ui.Down(new(200, 150));
        ui.Move(new(200, 200));
        ui.Move(new(200, 250));
        ui.Up(new(200, 250));
        ui.Step();
        Assert.Empty(clicks);
        Assert.Equal(100f, view.Scroll.Y, 2);
        ui.Down(new(200, 150));
        // This drag asks for 750 units with only 200 left, so the clamped list stops at 300.
        ui.Move(new(200, 900));
        ui.Up(new(200, 900));
        ui.Step(10);
        Assert.Equal(300f, view.Scroll.Y, 2);
        ui.App.Input.Queue(new Vantrel.Engine.Input.WheelEvent(ui.Pixel(new(200, 200)), new(0, 2)));
        ui.Step();
        Assert.Equal(300f - 2 * ScrollView.WheelStep, view.Scroll.Y, 2);
        // The tap is 10 below the view's top and row4 spans 200 to 250 down the content, so this
        // expects a scroll of 190 to 240, which ties the row's number to WheelStep.
        ui.Tap(new(200, 290));
        Assert.Equal(["row4"], clicks);
    }

    [Fact]
    public void An_elastic_list_springs_back_after_being_pulled_past_its_start()
    {
        using var ui = new UiFixture();
        var view = ScrollView.Create("list", ui.Canvas.Node);
        view.GetComponent<RectTransform>()!.Place(Vector2.Zero, new(200, 200), new(100, 100));
        view.Content.SizeDelta = new(200, 600);
        ui.Down(new(200, 200));
        ui.Move(new(200, 100));
        ui.Step();
        // A negative scroll means the list is past its start; it may follow the 100 unit pull by
        // no more than that.
        Assert.InRange(view.Scroll.Y, -100f, -1f);
        ui.Up(new(200, 100));
        ui.Step(30);
        Assert.Equal(0f, view.Scroll.Y, 2);
    }
}
