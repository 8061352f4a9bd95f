using System.Numerics;
using Vantrel.Engine.Input;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.UI;
using Vantrel.Playtest;

namespace Vantrel.Workbench.Bench;

/// <summary>
/// A finger dragged along a screen's list and let go, as a player flicks through it; every frame of the drag and
/// of the glide after it is timed.
/// </summary>
public static class ScrollProbe
{
    private const long Finger = 11;
    private const int DragFrames = 45;
    private const int GlideFrames = 45;

    public sealed record Result(string Screen, FrameTimes Times, float Moved);

    /// <summary>Drags the list of the screen on top along its direction: down and back up for the frames given.</summary>
    public static Result Drag(WindowedPlay play, string screen)
    {
        var game = play.Game;
        var (scroll, start, along) = game.Read(() =>
        {
            var top = CanvasManager.GetTopMenu(eUILayer.Menu)!;
            var view = top.Node.GetComponentInChildren<ScrollView>()!;
            var centre = UiQuery.CenterPixel(game.App, view.Viewport.Node);
            return (view, centre, view.Horizontal ? new Vector2(-1, 0) : new Vector2(0, -1));
        });
        var before = game.Read(() => scroll.Scroll);
        var times = new FrameTimes();
        play.Recording = times;
        var at = start;
        game.App.Input.Queue(new PointerEvent(Finger, PointerPhase.Down, at));
        play.Frame();
        float farthest = 0;
        foreach (var (frames, sign) in new[] { (DragFrames, 1f), (DragFrames / 3, -1f) })
        {
            for (int i = 0; i < frames; i++)
            {
                at += along * 12f * sign;
                game.App.Input.Queue(new PointerEvent(Finger, PointerPhase.Move, at));
                play.Frame();
                farthest = MathF.Max(farthest, game.Read(() => Vector2.Distance(scroll.Scroll, before)));
            }
        }
        game.App.Input.Queue(new PointerEvent(Finger, PointerPhase.Up, at));
        play.Frames(GlideFrames);
        play.Recording = null;
        return new Result(screen, times, farthest);
    }
}
