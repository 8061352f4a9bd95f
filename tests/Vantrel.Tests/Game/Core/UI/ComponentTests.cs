/*
 * Checks small UI components by running them in a UiGame playthrough and reading the node state
 * they leave behind. Components that sit on a button are mounted through Widget, which pushes a
 * menu holding that button, and are driven with pointer input; the others hang under the UI canvas
 * or on fresh nodes. Nodes are built inside game.In, and where a component works frame by frame
 * the test steps the game before it asserts. The frame counts assume 30 frames to a second of game
 * time.
 */
using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.Debug;
using Vantrel.Game.Core.UI;

namespace Vantrel.Tests.Game.Core.UI;

public sealed class ComponentTests
{
    /// <summary>A button in the middle of a popup-layer menu, with the components under test on it.</summary>
    private static (Vantrel.Playtest.Playthrough Game, Button Button) Widget(Action<Node> extra)
    {
        // Filled in by the template's factory, which runs when Push needs the menu; it is null
        // until then, so the tuple is built only after the push.
        Button? made = null;
        var game = UiGame.New(more: app =>
            MenuTemplates.Register(
                app,
                "Widget",
                () =>
                {
                    var node = new Node("Widget");
                    RectTransform.Of(node).Stretch();
                    node.AddComponent<BaseUIMenu>().UILayer = eUILayer.Popup;
                    made = UiKit.Button(node, "Pressable", "PRESS");
                    extra(made.Node);
                    return node;
                }
            )
        );
        game.In(() => CanvasManager.Push("Widget", null));
        game.Step();
        return (game, made!);
    }

    /// <summary>
    /// Counts clicks in two situations: a steady hold followed by a release, and one very long
    /// frame during a hold.
    /// </summary>
    [Fact]
    public void Holding_to_trigger_repeats_at_each_rate_and_once_a_frame_at_most()
    {
        var (game, button) = Widget(node => node.AddComponent<HoldToTriggerButton>());
        using var _ = game;
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        game.PressAndHold("Pressable", 1);
        game.StepSeconds(0.5f);
        Assert.Equal(3, clicks);
        game.Lift(1);
        game.Step();
        // Three clicks came while the finger was down; the release brings the fourth, so letting
        // go still counts as a click of its own.
        Assert.Equal(4, clicks);

        clicks = 0;
        game.PressAndHold("Pressable", 1);
        game.Step();
        // A frame is 1/30 s, so a scale of 10.5 makes the next one last 0.35 s of game time.
        // However much time that frame covers, it may bring one click and no more.
        game.App.Time.TimeScale = 0.35f * 30f;
        game.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Holding_to_scale_grows_only_a_clickable_button_and_follows_the_finger_off_and_on()
    {
        var (game, button) = Widget(node => node.AddComponent<HoldToScaleButton>());
        using var _ = game;
        var scaler = button.GetComponent<HoldToScaleButton>()!;
        // Taken once, before the button grows, and used again below to bring the finger back to
        // the same spot.
        var pixel = game.PixelOf("Pressable");
        game.PressAndHold("Pressable", 1);
        game.Step();
        Assert.Equal(new Vector3(1.2f), button.Node.LocalScale);
        game.App.Input.Queue(
            new Vantrel.Engine.Input.PointerEvent(1, Vantrel.Engine.Input.PointerPhase.Move, new(5, 5))
        );
        game.Step();
        Assert.Equal(Vector3.One, button.Node.LocalScale);
        // Sliding off undoes the scale but not the hold. That is what lets the button grow again
        // when the finger returns, without a new press.
        Assert.True(scaler.mOnHold);
        game.App.Input.Queue(new Vantrel.Engine.Input.PointerEvent(1, Vantrel.Engine.Input.PointerPhase.Move, pixel));
        game.Step();
        Assert.Equal(new Vector3(1.2f), button.Node.LocalScale);
        game.Lift(1);
        game.Step();
        Assert.Equal(Vector3.One, button.Node.LocalScale);

        // The same press on the same pixel must now leave the scale at one, because the button
        // cannot be clicked.
        button.Interactable = false;
        game.Step();
        game.App.Input.Queue(new Vantrel.Engine.Input.PointerEvent(1, Vantrel.Engine.Input.PointerPhase.Down, pixel));
        game.Step();
        Assert.Equal(Vector3.One, button.Node.LocalScale);
    }

    [Fact]
    public void A_toggle_calls_back_once_per_click_and_never_on_update()
    {
        Node off = null!;
        // The Off node is made as a child of the button, but the toggle is added later, once the
        // widget is on screen.
        var (game, button) = Widget(node => off = new Node("Off", node));
        using var _ = game;
        var calls = new List<bool>();
        var toggle = game.In(() => button.Node.AddComponent<ToggleButton>());
        toggle.OffImage = off;
        // The Off image shows the false state, so starting with true hides it.
        game.In(() => toggle.Init(true, calls.Add));
        Assert.False(off.ActiveSelf);
        // Setting the state from code changes the picture only; the list stays empty until a real
        // tap.
        toggle.UpdateToggle(false);
        Assert.True(off.ActiveSelf);
        Assert.Empty(calls);
        game.Tap("Pressable");
        // The tap flips the false set by UpdateToggle to true, and the callback receives the new
        // state.
        Assert.Equal([true], calls);
        Assert.False(off.ActiveSelf);
    }

    /// <summary>
    /// A 200 by 100 picture fitted inside a 100 by 100 square is 100 by 50, so it must be scaled by
    /// 2 to fill the height. The second case is the same picture turned on its side, where the
    /// width is what needs filling.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 100, 100)]
    [InlineData(100, 200, 100, 100)]
    public void Auto_fit_scales_the_image_to_cover_its_rectangle(int spriteWidth, int spriteHeight, float w, float h)
    {
        using var game = UiGame.New();
        var fit = game.In(() =>
        {
            var rect = RectTransform
                .Create("Fitted", CanvasManager.UICanvas!.Node)
                .Place(new(0.5f, 0.5f), new(w, h), Vector2.Zero);
            var image = rect.Node.AddComponent<Image>();
            image.Sprite = new UiSprite(
                new Vantrel.Engine.Graphics.Texture(
                    "pic",
                    spriteWidth,
                    spriteHeight,
                    new byte[spriteWidth * spriteHeight * 4]
                )
            );
            return rect.Node.AddComponent<ImageAutoFit>();
        });
        game.Step(2);
        Assert.Equal(new Vector3(2f), fit.Node.LocalScale);
        // The component removes itself once it has set the scale, so a later change of sprite or
        // size would not be fitted by it.
        Assert.True(fit.IsDestroyed);
    }

    [Fact]
    public void A_flash_without_its_child_does_nothing_and_with_one_sweeps_across()
    {
        using var game = UiGame.New();
        var (bare, lit) = game.In(() =>
        {
            var root = CanvasManager.UICanvas!.Node;
            var plain = RectTransform.Create("Plain", root).Node.AddComponent<UIFlashFX>();
            var host = RectTransform.Create("Lit", root);
            // The flash finds its light by this child name, so the child is in place before
            // UIFlashFX is added to the host. The plain widget has no such child and must stay
            // untouched.
            var flash = RectTransform
                .Create(UIFlashFX.FlashChildName, host.Node)
                .Place(new(0.5f, 0.5f), new(20, 80), new(-60, 0));
            flash.Node.AddComponent<Image>();
            return (plain, host.Node.AddComponent<UIFlashFX>());
        });
        game.In(() => (lit.Duration, lit.Interval) = (0.6f, 2f));
        Assert.NotNull(lit.mFlashFX);
        // The starting place is the child's own position, -60; the sweep should end at its mirror,
        // 60.
        Assert.Equal(new Vector2(-60, 0), lit.mFXInitPos);
        // Frame by frame over the first wait (up to a second), two sweeps and the pause between them.
        var frames = new List<(float X, float Alpha, float Scale)>();
        // 120 frames are 4 s, enough for the longest case: 1 s of waiting, a 0.6 s sweep, 1.4 s of
        // rest and another 0.6 s sweep make 3.6 s.
        for (int i = 0; i < 30 * 4; i++)
        {
            game.Step();
            frames.Add(
                game.In(() =>
                    (lit.mFlashFX!.RectTransform.AnchoredPosition.X, lit.mFlashFX.Color.A, lit.Node.LocalScale.X)
                )
            );
        }
        Assert.Null(bare.mFlashFX);
        Assert.Equal(Vector3.One, bare.Node.LocalScale);
        int first = frames.FindIndex(f => f.X > -60f);
        // A second is 30 frames; the bound leaves one more for the frame in which the movement
        // first shows.
        Assert.InRange(first, 0, 31);
        // One sweep: from its place to the mirror of it over 0.6 s, the light up to 0.8 and out, the widget to 1.1 and back.
        var sweep = frames.Skip(first).Take(18).ToList();
        // The sweep is 18 frames, 0.6 s at 30 a second. The peaks are compared to two decimals,
        // but the last frame must land exactly on the end values.
        Assert.Equal(60f, sweep.Max(f => f.X), 2);
        Assert.Equal(0.8f, sweep.Max(f => f.Alpha), 2);
        Assert.Equal(1.1f, sweep.Max(f => f.Scale), 2);
        Assert.Equal((60f, 0f, 1f), (sweep[^1].X, sweep[^1].Alpha, sweep[^1].Scale));
        // Then it rests until two seconds after the sweep began, and sweeps again from its place.
        int again = frames.FindIndex(first + 18, f => f.X < 60f);
        // Two seconds are 60 frames, counted from the start of one sweep to the start of the next,
        // with one frame of slack either way.
        Assert.InRange(again - first, 59, 61);
        // The sweep covers 120 units in 18 frames, under 7 a frame on average, so its first moved
        // frame must still lie close to -60.
        Assert.InRange(frames[again].X, -60f, -50f);
    }

    [Fact]
    public void Parallax_scrolls_with_game_time_and_platform_filter_hides_its_object()
    {
        using var game = UiGame.New();
        var (parallax, hidden) = game.In(() =>
        {
            var root = CanvasManager.UICanvas!.Node;
            var sky = RectTransform.Create("Sky", root);
            sky.Node.AddComponent<Image>();
            var scroll = sky.Node.AddComponent<UIParallax>();
            var banner = RectTransform.Create("Banner", root).Node;
            banner.AddComponent<HideInPlatform>().HideInAndroid = true;
            // The flag is set after the component was added, so the banner is switched off and on
            // to make the filter run with the flag in place.
            banner.SetActive(false);
            banner.SetActive(true);
            return (scroll, banner);
        });
        game.StepSeconds(2f);
        // The offset is half the game clock, so a clock of 2 s gives 1. Reading the clock itself
        // keeps frames before the two seconds from upsetting the sum.
        Assert.Equal(game.App.Time.TimeF * 0.5f, parallax.mRenderer!.TextureOffset.X, 3);
        Assert.False(hidden.ActiveSelf);
    }

    /// <summary>
    /// 1/120 s would be 120 frames a second and is held at 99, the largest two-digit number; 2 s is
    /// half a frame a second and shows as 00; 0.05 s gives 20.
    /// </summary>
    [Theory]
    [InlineData(1f / 120f, "FPS: 99")]
    [InlineData(2f, "FPS: 00")]
    [InlineData(0.05f, "FPS: 20")]
    public void The_frame_rate_label_shows_two_digits(float seconds, string shown)
    {
        using var game = UiGame.New();
        var (counter, label) = game.In(() =>
        {
            var node = RectTransform.Create("Fps", CanvasManager.UICanvas!.Node).Node;
            var text = node.AddComponent<Text>();
            var fps = node.AddComponent<FPSCounter>();
            node.AddComponent<FPSDisplay>().fpsLabel = text;
            return (fps, text);
        });
        game.Step();
        counter.Measure(seconds);
        // Stopped so that the next step cannot measure a real frame over the value just given; the
        // display still runs and copies that value to the label.
        counter.Enabled = false;
        game.Step();
        Assert.Equal(shown, label.Content);
    }

    [Fact]
    public void The_switch_shows_one_root_and_an_index_outside_hides_all()
    {
        using var game = UiGame.New();
        game.In(() =>
        {
            var roots = new[] { new Node("A"), new Node("B"), new Node("C") };
            var manager = new Node("Switch").AddComponent<UI2DManager>();
            manager.UIList = roots;
            manager.ShowUI(1);
            Assert.Equal([false, true, false], roots.Select(root => root.ActiveSelf));
            // With three roots the last index is 2, so 3 is the first one outside. It hides B as
            // well and does not throw.
            manager.ShowUI(3);
            Assert.All(roots, root => Assert.False(root.ActiveSelf));
        });
    }
}
