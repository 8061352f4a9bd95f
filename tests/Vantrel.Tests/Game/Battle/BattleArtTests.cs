/*
 * Checks that the art cache lets go of pictures the game no longer shows. The tests drive a real
 * playthrough, call Draw where art has to be painted, and then ask the cache of that app what it
 * holds, in bytes under a folder or in painted widths of one picture.
 */
using Vantrel.Engine.Graphics;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Battle;

public sealed class BattleArtTests
{
    private const string Arenas = "Art/Arenas/";
    private const string Effects = "Art/Effects/";
    private const string Backdrop = "UI/backdrop.svg";

    [Fact]
    public void The_opening_matchs_arena_and_effects_leave_with_it_once_the_main_menu_is_built()
    {
        using var play = GameFlow.NewPlayer().Boot();
        play.UntilFighting();
        using (play.App.Enter())
        {
            var art = ArtCache.For(play.App);
            // Without this check the zeros at the end would also pass if the arena had never been
            // cached.
            Draw(play);
            Assert.True(art.BytesUnder(Arenas) > 0, "the opening match draws its arena");
        }
        play.UntilMainMenu();
        using var scope = play.App.Enter();
        var cache = ArtCache.For(play.App);
        Assert.Equal((0L, 0L), (cache.BytesUnder(Arenas), cache.BytesUnder(Effects)));
    }

    [Fact]
    public void Menu_art_painted_for_a_taller_window_is_let_go_when_the_window_comes_back_to_its_first_size()
    {
        using var play = GameFlow.NewPlayer().Boot().UntilMainMenu();
        Draw(play);
        int[] first = Widths(play, Backdrop);
        Assert.Single(first);
        // A player drags the window taller (to 4:3), then back to 16:9.
        play.Resize(1280, 960);
        // The step lets the game take in the new window size before the menu is drawn at it.
        play.Step();
        Draw(play);
        int[] taller = Widths(play, Backdrop);
        Assert.Single(taller);
        Assert.True(taller[0] > first[0], $"{taller[0]} wide for a taller window, {first[0]} before");
        play.Resize(1280, 720);
        play.Step();
        Draw(play);
        Assert.Equal(first, Widths(play, Backdrop));
    }

    /// <summary>
    /// Renders one frame into a draw list that is thrown away; only its effect on the cache
    /// matters.
    /// </summary>
    private static void Draw(Playthrough play)
    {
        using var scope = play.App.Enter();
        play.App.Renderer.Render(play.App, new DrawList());
    }

    /// <summary>
    /// Copies the widths into an array, so a later resize cannot alter the ones kept for
    /// comparison.
    /// </summary>
    private static int[] Widths(Playthrough play, string path)
    {
        using var scope = play.App.Enter();
        return [.. ArtCache.For(play.App).WidthsOf(path)];
    }
}
