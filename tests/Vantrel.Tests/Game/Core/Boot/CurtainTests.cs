/*
 * Checks the loading curtains: how they lift, how their progress display resets, and that they
 * hide the window during a first launch. The tests boot a new player, then either change a curtain
 * directly inside an entered scope or render frames into a DrawList to see what was covered. The
 * last test compares the art requested for the first picture with the widths found in the art
 * cache after rendering.
 */
using Vantrel.Engine;
using Vantrel.Engine.Graphics;
using Vantrel.Game.Core.Boot;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Core.Boot;

public sealed class CurtainTests
{
    private static Playthrough Booted() => GameFlow.NewPlayer().Boot();

    /// <summary>
    /// With time running, the callback is still due right after the call and has run once, with the
    /// curtain hidden, nine frames later. With a time scale of 0 a fade could not advance, so both
    /// must happen inside EndLoadView itself.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, 9)]
    [InlineData(0f, 0, 0)]
    public void The_menu_curtain_opens_over_its_fade_or_at_once_while_time_is_stopped(
        float timeScale,
        int framesBeforeCallback,
        int framesUntilHidden
    )
    {
        using var play = Booted();
        int calls = 0;
        using (play.App.Enter())
        {
            var curtain = GlobalGUI.I.loadUIView;
            curtain.Node.SetActive(true);
            curtain.canv.Alpha = 1f;
            play.App.Time.TimeScale = timeScale;
            curtain.EndLoadView(() => calls++);
            if (framesUntilHidden == 0)
                Assert.Equal((1, false), (calls, curtain.Node.ActiveSelf));
        }
        play.Step(framesBeforeCallback);
        if (framesUntilHidden > 0)
        {
            Assert.Equal(0, calls);
            play.Step(framesUntilHidden);
            using var scope = play.App.Enter();
            Assert.Equal((1, false), (calls, GlobalGUI.I.loadUIView.Node.ActiveSelf));
        }
    }

    [Fact]
    public void A_curtain_shown_again_starts_its_counter_at_nought()
    {
        using var play = Booted();
        using var scope = play.App.Enter();
        var curtain = GlobalGUI.I.loadBattle;
        curtain.Node.SetActive(true);
        // Leaves a finished display behind by hand, so the zero values below can only come from
        // the node being switched off and on again.
        curtain.progressTx.Content = "Loading... 100%";
        curtain.ProgressImage.FillAmount = 1f;
        curtain.Node.SetActive(false);
        curtain.Node.SetActive(true);
        Assert.Equal(("Loading... 0%", 0f), (curtain.progressTx.Content, curtain.ProgressImage.FillAmount));
    }

    [Fact]
    public void The_first_launch_keeps_a_curtain_over_the_whole_window_until_the_opening_match_lifts_it()
    {
        using var play = GameFlow.NewPlayer();
        var uncovered = new List<int>();
        int frame = 0;
        // Subscribed before Boot so that frames stepped during the boot are examined as well.
        play.Stepped += () =>
        {
            frame++;
            var picture = new DrawList();
            play.App.Renderer.Render(play.App, picture);
            if (!picture.Covered)
                uncovered.Add(frame);
        };
        play.Boot();
        play.StepUntil(
            () => App.Current.Scenes.Active.Index == SceneIndex.Battle && GlobalGUI.I.loadBattle.canv.Alpha < 1f,
            10f,
            "the opening match's curtain lifting"
        );
        // Guards the empty list below against passing merely because hardly any frames were looked
        // at.
        Assert.True(frame > 15, $"{frame} frames");
        Assert.Empty(uncovered);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void The_art_a_launch_paints_early_is_the_art_its_first_picture_draws(int width, int height)
    {
        using var play = GameFlow.NewPlayer();
        // The size has to be set before Boot, because the early art depends on the window's width
        // and height.
        play.Resize(width, height);
        play.Boot();
        using var scope = play.App.Enter();
        var art = ArtCache.For(play.App);
        var drawn = new DrawList();
        play.App.Renderer.Render(play.App, drawn);
        var early = CurtainLayout.FirstPictureArt(width, height);
        Assert.NotEmpty(early);
        foreach (var request in early)
        {
            float aspect = art.AspectOf(request.Path)!.Value;
            // Aspect here is height over width, so dividing the height by it gives a width. A 100
            // by 300 request with aspect 2 needs max(100, 150) = 150, which StepWidth then turns
            // into the width the cache uses.
            int painted = ArtCache.StepWidth(Math.Max(request.PixelWidth, request.PixelHeight / aspect));
            // Exactly one width may exist after the render; a second would mean the picture needed
            // the art at another size than was painted early.
            Assert.Equal([painted], art.WidthsOf(request.Path));
        }
    }
}
