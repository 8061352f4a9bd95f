/*
 * Checks how keys and fingers become named buttons and axes, and how the on-screen panel fades,
 * dims and frees its textures. Setup makes the app, the panel and the app's TouchControls; tests
 * then queue input, step, and read the state of that frame. GetButtonDown and GetButtonUp hold for
 * a single frame, so the number of steps between input and assertion matters. Timed tests count 30
 * frames to a second.
 */
using System.Numerics;
using Vantrel.Engine.Input;
using Vantrel.Engine.UI;

namespace Vantrel.Tests.Engine.UI;

public sealed class TouchControlsTests
{
    /// <summary>
    /// The caller owns the fixture and must dispose it, which is why the tests put the returned
    /// value in a using variable.
    /// </summary>
    private static (UiFixture Ui, TouchControls Controls, TouchControlPanel Panel) Setup()
    {
        var ui = new UiFixture();
        var panel = TouchControlPanel.Create(ui.Canvas.Node, ui.App.Screen.CanvasScale);
        return (ui, TouchControls.Of(ui.App), panel);
    }

    private static Vector2 Centre(UiFixture ui, TouchControlPanel panel, string name) =>
        RectTransform.Of(panel.Control(name)!).WorldCenter;

    [Fact]
    public void A_key_tapped_within_one_frame_counts_once_and_a_held_key_is_pressed_only_at_first()
    {
        var (ui, controls, _) = Setup();
        using var _ui = ui;
        ui.Key(Key.J, true);
        ui.Key(Key.J, false);
        ui.Step();
        // The key is already up again, yet it counts as down and held for this one frame, so a
        // quick tap is not lost.
        Assert.Equal((true, true), (controls.GetButtonDown("ATK"), controls.GetButton("ATK")));
        ui.Step();
        Assert.False(controls.GetButton("ATK"));
        ui.Key(Key.L, true);
        ui.Step();
        // The second step moves past the frame of the press, leaving the button held but no longer
        // newly down.
        ui.Step();
        Assert.Equal((false, true), (controls.GetButtonDown("BLOCK"), controls.GetButton("BLOCK")));
        ui.Key(Key.L, false);
        ui.Step();
        Assert.Equal((false, true), (controls.GetButton("BLOCK"), controls.GetButtonUp("BLOCK")));
    }

    [Fact]
    public void Two_fingers_hold_two_buttons_and_a_finger_tap_within_a_frame_still_counts()
    {
        var (ui, controls, panel) = Setup();
        using var _ui = ui;
        ui.Down(Centre(ui, panel, "CHARGE-Button"), id: 1);
        ui.Step();
        // The second finger comes and goes within one frame while the first stays down; the ids
        // keep the two apart.
        ui.Down(Centre(ui, panel, "KI-Button"), id: 2);
        ui.Up(Centre(ui, panel, "KI-Button"), id: 2);
        ui.Step();
        Assert.Equal(
            (true, true, false),
            (controls.GetButton("CHARGE"), controls.GetButtonDown("KI"), controls.GetButtonDown("CHARGE"))
        );
        Assert.True(controls.GetButtonDown("SCREEN_TAB"), "any press is a tap on the screen");
        ui.Step();
        Assert.Equal((true, false), (controls.GetButton("CHARGE"), controls.GetButton("KI")));
    }

    [Fact]
    public void The_stick_comes_under_the_finger_and_its_push_is_the_axes()
    {
        var (ui, controls, panel) = Setup();
        using var _ui = ui;
        var press = new Vector2(300, 200);
        ui.Down(press, id: 5);
        // Full push is 60 units from the press point, so 30 gives 0.5. The later move of 500 is
        // held to -1.
        ui.Move(press + new Vector2(30, 0), id: 5);
        ui.Step();
        var stick = panel.Control("Joystick-0")!;
        Assert.True(Vector2.Distance(press, new Vector2(stick.Position.X, stick.Position.Y)) < 0.01f);
        Assert.Equal((0.5f, 0f), (controls.GetAxis("Horizontal"), controls.GetAxis("Vertical")));
        ui.Move(press + new Vector2(0, -500), id: 5);
        ui.Step();
        Assert.Equal((0f, -1f), (controls.GetAxis("Horizontal"), controls.GetAxis("Vertical")));
        // With the finger gone the axes come from the keys, where A is a full push to the left.
        ui.Up(press, id: 5);
        ui.Key(Key.A, true);
        ui.Step();
        Assert.Equal((-1f, 0f), (controls.GetAxis("Horizontal"), controls.GetAxis("Vertical")));
    }

    [Fact]
    public void Losing_focus_lets_go_of_every_finger_and_key()
    {
        var (ui, controls, panel) = Setup();
        using var _ui = ui;
        ui.Down(Centre(ui, panel, "BLOCK-Button"), id: 1);
        ui.Down(new(300, 200), id: 2);
        ui.Move(new(360, 200), id: 2);
        ui.Key(Key.Space, true);
        ui.Step();
        Assert.True(
            controls.GetButton("BLOCK") && controls.GetButton("CHARGE") && controls.GetAxis("Horizontal") == 1f
        );
        // No release events are queued for the two fingers or the key, so this call alone has to
        // clear them, and the step after it makes that visible.
        ui.App.Input.ReleaseAll();
        ui.Step();
        Assert.Equal(
            (false, false, 0f),
            (controls.GetButton("BLOCK"), controls.GetButton("CHARGE"), controls.GetAxis("Horizontal"))
        );
    }

    [Fact]
    public void Keys_let_the_panel_dim_and_a_touch_wakes_it()
    {
        var (ui, _, panel) = Setup();
        using var _ui = ui;
        var group = panel.GetComponent<CanvasGroup>()!;
        panel.Show();
        ui.Key(Key.D, true);
        // The key stays down throughout, which shows that key use does not keep the panel awake.
        // The extra 45 frames leave time for the fade.
        ui.Step((int)(TouchControlPanel.IdleSeconds * 30) + 45);
        Assert.Equal(TouchControlPanel.IdleAlpha, group.Alpha, 3);
        ui.Key(Key.D, false);
        var attack = UiQuery.CenterPixel(ui.App, panel.Control("ATK-Button")!);
        // CenterPixel already gives window pixels, so the event is queued directly; the fixture's
        // Down would convert the point a second time.
        ui.App.Input.Queue(new PointerEvent(7, PointerPhase.Down, attack));
        ui.Step(10);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void The_controls_let_their_painted_discs_go_when_they_are_destroyed()
    {
        var (ui, _, panel) = Setup();
        using var _ui = ui;
        var discs = panel
            .Node.GetComponentsInChildren<Image>(includeInactive: true)
            .Where(image => image.Sprite is { SvgPath: null } sprite && sprite.Texture.Name == "disc")
            .Select(image => image.Sprite!.Texture)
            .ToList();
        // The five buttons' faces, and the stick's ring and knob.
        Assert.Equal(7, discs.Count);
        Assert.DoesNotContain(discs, disc => disc.IsReleased);
        panel.Node.Destroy();
        // The textures are checked after a step, once the destruction has been carried through.
        ui.Step();
        Assert.All(discs, disc => Assert.True(disc.IsReleased));
    }

    [Fact]
    public void The_panel_fades_in_dims_when_idle_and_wakes_up()
    {
        var (ui, _, panel) = Setup();
        using var _ui = ui;
        var group = panel.GetComponent<CanvasGroup>()!;
        panel.Show();
        Assert.Equal(0f, group.Alpha);
        ui.Step(15);
        Assert.Equal(1f, group.Alpha);
        ui.Step((int)(TouchControlPanel.IdleSeconds * 30) + 30);
        Assert.Equal(TouchControlPanel.IdleAlpha, group.Alpha, 3);
        panel.WakeUp();
        ui.Step(10);
        Assert.Equal(1f, group.Alpha);
        var region = panel.Control("DynamicRegion")!;
        // A press where the stick rests must count as one on the region.
        Assert.True(UiQuery.Reaches(ui.App, region, UiQuery.CenterPixel(ui.App, panel.Control("Joystick-0")!)));
        foreach (
            var name in new[]
            {
                "DynamicRegion",
                "ATK-Button",
                "BLOCK-Button",
                "CHARGE-Button",
                "KI-Button",
                "TELEPORT-Button",
            }
        )
            Assert.True(UiQuery.IsReachable(ui.App, panel.Control(name)!), name);
    }
}
