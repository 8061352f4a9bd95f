/*
 * Draws the boot scene offscreen at rest, just after presses, and again ten frames later, then
 * compares single pixels. One app, draw list and renderer serve all three pictures, so each must
 * be read out before the next is drawn.
 */
using System.Numerics;
using Vantrel.Desktop.Rendering;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Input;
using Vantrel.Game.Core.Boot;
using Vantrel.Tests.Engine;

namespace Vantrel.Tests.Desktop;

public sealed class BootPlaceholderTests
{
    private const int Width = 1280,
        Height = 720;

    private static (byte R, byte G, byte B) At(byte[] rgba, int x, int y)
    {
        // Four bytes per pixel, row by row; only the width matters here, so the doubled picture
        // height needs no change.
        int i = (y * Width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    [Fact]
    public void The_boot_scene_draws_the_game_area_with_bars_and_flashes_on_each_press()
    {
        using var app = LifecycleTests.NewApp();
        app.Screen.Resize(Width, Height * 2, 1f); // taller than 4:3: bars above and below
        GameBoot.Configure(app);
        using (app.Enter())
            app.Scenes.LoadAsync(GameBoot.BootScene);
        var list = new DrawList();
        using var renderer = new OffscreenRenderer(Width, Height * 2);
        // The load is not awaited, so frames are run before the resting picture is taken.
        app.Step();
        app.Step();
        app.Renderer.Render(app, list);
        var resting = renderer.Render(list);

        // The tap lands in the top bar, outside the game area, yet counts; with the J key that
        // makes two presses, and the release adds none.
        app.Input.Queue(new PointerEvent(PointerEvent.MouseId, PointerPhase.Down, new Vector2(5, 5)));
        app.Input.Queue(new PointerEvent(PointerEvent.MouseId, PointerPhase.Up, new Vector2(5, 5)));
        app.Input.Queue(new KeyEvent(Key.J, true));
        app.Step();
        app.Renderer.Render(app, list);
        var flashed = renderer.Render(list);
        if (Environment.GetEnvironmentVariable("VANTREL_SHOTS") is { } shots)
        {
            PngFile.Write(Path.Combine(shots, "boot-resting.png"), Width, Height * 2, resting);
            PngFile.Write(Path.Combine(shots, "boot-flashed.png"), Width, Height * 2, flashed);
        }

        var placeholder = app.Scenes.FindFirst<BootPlaceholder>()!;
        Assert.Equal(2, placeholder.Presses);
        // A 1280-wide 4:3 area is 960 high, which leaves 240 of the 1440 rows for each bar, so row
        // 10 is in the top one.
        Assert.Equal((0, 0, 0), At(resting, 10, 10)); // the bar above the game area
        Assert.Equal((0x10, 0x14, 0x2B), At(resting, 10, Height)); // the game area's ink navy
        var restingMiddle = At(resting, Width / 2, Height);
        var flashedMiddle = At(flashed, Width / 2, Height);
        Assert.Equal((0xFF, 0xC5, 0x3D), flashedMiddle);
        Assert.True(restingMiddle.R < 0x60, $"the bar at rest is dark inside, not {restingMiddle}");

        // Ten frames are enough for the flash to end and the exact resting colour to return.
        for (int i = 0; i < 10; i++)
            app.Step();
        app.Renderer.Render(app, list);
        Assert.Equal(restingMiddle, At(renderer.Render(list), Width / 2, Height));
    }
}
