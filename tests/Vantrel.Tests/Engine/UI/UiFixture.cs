/*
 * Gives UI tests a running app, a canvas and short ways to queue input. Down, Move, Up and Key
 * only queue an event; Step or Tap runs the frames in which queued events are handled.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Input;
using Vantrel.Engine.UI;

namespace Vantrel.Tests.Engine.UI;

/// <summary>An app with one canvas on a 1280×720 window (a 960×540 canvas at 4/3 pixels a unit), driven by real events.</summary>
internal sealed class UiFixture : IDisposable
{
    private readonly App.Scope _scope;

    public UiFixture(int width = 1280, int height = 720)
    {
        App = LifecycleTests.NewApp();
        // The app is entered and the screen sized before the canvas is made, so the canvas starts
        // in this app at the right scale.
        _scope = App.Enter();
        App.Screen.Resize(width, height, 1f);
        Canvas = global::Vantrel.Engine.UI.Canvas.Create("Canvas");
    }

    public App App { get; }

    public Canvas Canvas { get; }

    /// <summary>
    /// At the default size the canvas middle (480, 270) becomes pixel (640, 360).
    /// </summary>
    public Vector2 Pixel(Vector2 canvasPoint) => App.Screen.CanvasToPixel(canvasPoint);

    /// <summary>
    /// Fingers need ids of their own; without one the event is the mouse's.
    /// </summary>
    public void Down(Vector2 canvasPoint, long id = PointerEvent.MouseId) =>
        App.Input.Queue(new PointerEvent(id, PointerPhase.Down, Pixel(canvasPoint)));

    public void Move(Vector2 canvasPoint, long id = PointerEvent.MouseId) =>
        App.Input.Queue(new PointerEvent(id, PointerPhase.Move, Pixel(canvasPoint)));

    public void Up(Vector2 canvasPoint, long id = PointerEvent.MouseId) =>
        App.Input.Queue(new PointerEvent(id, PointerPhase.Up, Pixel(canvasPoint)));

    public void Key(Key key, bool down) => App.Input.Queue(new KeyEvent(key, down));

    /// <summary>A press and release at a canvas point within one frame.</summary>
    public void Tap(Vector2 canvasPoint, long id = PointerEvent.MouseId)
    {
        Down(canvasPoint, id);
        Up(canvasPoint, id);
        App.Step();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            App.Step();
    }

    public void Dispose()
    {
        // The scope is left first, while its app still exists.
        _scope.Dispose();
        App.Dispose();
    }
}
