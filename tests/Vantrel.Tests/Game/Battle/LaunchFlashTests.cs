using Vantrel.Engine.Graphics;
using Vantrel.Game.Battle.CameraRig;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Battle;

/// <summary>The ultimate's launch in a real battle: the view shakes and flashes white, and the arena stays drawn.</summary>
public sealed class LaunchFlashTests
{
    private static float Brightness(Color c) => c.R + c.G + c.B;

    [Fact]
    public void A_launch_shakes_and_flashes_the_view_and_every_frame_of_it_still_shows_the_arena()
    {
        using var game = GameFlow.NewPlayer();
        game.Boot().UntilFighting().WithoutTutorial();
        game.Step(2);
        // A point of floor between the fighters, low in the view.
        (int x, int y) floor = (640, 690);
        var before = Picture.Of(game.App).PixelAt(floor.x, floor.y);
        Color background;
        using (game.App.Enter())
        {
            background = CameraFxHandle.I.mainCamera.Background;
            CameraFxHandle.I.ShakeNormalWithFlash();
        }
        var seen = new List<Color>();
        for (int i = 0; i < 15; i++)
        {
            game.Step();
            seen.Add(Picture.Of(game.App).PixelAt(floor.x, floor.y));
        }
        Assert.All(
            seen,
            c => Assert.True(MathF.Abs(Brightness(c) - Brightness(background)) > 0.2f, $"arena gone: {c}")
        );
        Assert.True(Brightness(seen[0]) > Brightness(before) + 0.5f, $"no flash: {seen[0]} after {before}");
        Assert.InRange(Brightness(seen[^1]), Brightness(before) - 0.1f, Brightness(before) + 0.1f);
    }
}
