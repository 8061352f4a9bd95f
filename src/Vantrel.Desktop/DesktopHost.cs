using SDL;
using Vantrel.Desktop.Input;
using Vantrel.Desktop.Platform;
using Vantrel.Desktop.Rendering;
using Vantrel.Engine;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Timing;
using static SDL.SDL3;

namespace Vantrel.Desktop;

/// <summary>
/// The game's window: opens it, steps the app by the wall clock, draws each new frame, turns window events
/// into input, pause and focus, and closes cleanly.
/// </summary>
public sealed unsafe class DesktopHost : IDisposable
{
    public const string Title = "Vantrel";
    public const int StartWidth = 1280;
    public const int StartHeight = 720;
    private const int MinWidth = 480;
    private const int MinHeight = 270;
    private const long NanosPerSecond = 1_000_000_000;
    private const long NanosPerMilli = 1_000_000;

    // A minimised window only waits for its restore; it has nothing to draw.
    private const int PausedWaitMillis = 100;

    private readonly SDL_Window* _window;
    private readonly SDL_Renderer* _renderer;
    private readonly SdlDrawer _drawer;
    private readonly DrawList _list = new();
    private readonly FrameSignature _lastFrame = new();
    private bool _quit;
    private bool _shownFirstPicture;

    private DesktopHost(SDL_Window* window, SDL_Renderer* renderer)
    {
        _window = window;
        _renderer = renderer;
        _drawer = new SdlDrawer(renderer);
        TextInput = new SdlTextInput(window);
        RendererName = SDL_GetRendererName(renderer) ?? "unknown";
        VideoDriver = SDL_GetCurrentVideoDriver() ?? "unknown";
    }

    public SdlTextInput TextInput { get; }

    public string RendererName { get; }

    public string VideoDriver { get; }

    /// <summary>Bytes of the textures uploaded to the window's renderer.</summary>
    public long TextureBytes => _drawer.CachedTextureBytes;

    /// <summary>
    /// Art painted while a frame is made goes into the window's renderer as it is painted, rather than all together
    /// when the frame is drawn. Call on the thread that draws.
    /// </summary>
    public void UploadsPaintedArt(ArtCache art) => art.UploadOnPaint(_drawer.UploadNow, _drawer.FreeReleasedNow);

    /// <summary>Opens the window, or returns null with the cause in one line (no display, no renderer).</summary>
    public static DesktopHost? TryOpen(out string problem)
    {
        problem = "";
        NativeHeap.Tune();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            problem = $"Vantrel cannot open its window: no display could be reached ({SDL_GetError()}).";
            return null;
        }
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL_CreateWindow(Title, StartWidth, StartHeight, flags);
        if (window == null)
        {
            problem = $"Vantrel cannot open its window: {SDL_GetError()}.";
            SDL_Quit();
            return null;
        }
        SDL_SetWindowMinimumSize(window, MinWidth, MinHeight);
        // SDL's first choice is a graphics-card renderer; the software one is the fallback.
        var renderer = SDL_CreateRenderer(window, (byte*)null);
        if (renderer == null)
            renderer = SDL_CreateRenderer(window, "software");
        if (renderer == null)
        {
            problem = $"Vantrel cannot draw in its window: {SDL_GetError()}.";
            SDL_DestroyWindow(window);
            SDL_Quit();
            return null;
        }
        // We pace ourselves at the game's rate; waiting on the display would fight that.
        SDL_SetRenderVSync(renderer, 0);
        return new DesktopHost(window, renderer);
    }

    /// <summary>Runs until the window is closed or the frame budget is spent; saves a screenshot if asked.</summary>
    public void Run(App app, LaunchOptions options)
    {
        var input = new SdlInput(app.Input, SDL_GetClipboardText) { TextWanted = () => TextInput.IsActive };
        UpdateSize(app, input);
        var pacer = new FramePacer(NanosPerSecond / Clock.FrameRate);
        SDL_Event e;
        while (!_quit)
        {
            while (SDL_PollEvent(&e))
                Handle(app, input, e);
            if (_quit)
                break;
            if (app.IsPaused)
            {
                pacer.Restart();
                SDL_WaitEventTimeout(null, PausedWaitMillis);
                continue;
            }
            int steps = pacer.TakeDueSteps((long)SDL_GetTicksNS());
            for (int i = 0; i < steps && !_quit; i++)
            {
                app.Step();
                _quit = app.Time.FrameCount >= options.Frames || app.QuitRequested;
            }
            if (steps > 0)
                DrawAndPresent(app);
            Wait(pacer.NanosUntilNextStep((long)SDL_GetTicksNS()));
        }
        if (options.Screenshot != null)
            SaveScreenshot(app, options.Screenshot);
    }

    private void DrawAndPresent(App app)
    {
        app.Renderer.Render(app, _list);
        if (_lastFrame.SameAsLast(_list))
            return;
        _drawer.Draw(_list);
        SDL_RenderPresent(_renderer);
        if (!_shownFirstPicture)
        {
            _shownFirstPicture = true;
            app.Log.Info($"First picture {LaunchClock.MillisSinceLaunch()} ms after launch.");
        }
    }

    /// <summary>Draws a finished draw list into the window and shows it, for a caller that drives the game itself.</summary>
    public void Present(DrawList list)
    {
        _drawer.Draw(list);
        SDL_RenderPresent(_renderer);
        _lastFrame.Forget();
    }

    /// <summary>Sets the window's size in pixels, as a player dragging its corner would, for a tool that drives the window.</summary>
    public void ResizeWindow(int width, int height)
    {
        SDL_SetWindowSize(_window, width, height);
        SDL_SyncWindow(_window);
    }

    /// <summary>
    /// Takes the window's waiting events without acting on them, for a caller that drives the game itself; false
    /// once the window was asked to close.
    /// </summary>
    public bool DiscardEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            var type = (SDL_EventType)e.type;
            if (type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                _quit = true;
        }
        return !_quit;
    }

    private void Draw(App app)
    {
        app.Renderer.Render(app, _list);
        _drawer.Draw(_list);
    }

    private void SaveScreenshot(App app, string path)
    {
        Draw(app);
        var pixels = _drawer.ReadPixels(out int width, out int height);
        PngFile.Write(path, width, height, pixels);
        app.Log.Info($"Screenshot saved to {path} ({width}×{height}).");
    }

    /// <summary>Sleeps until the next step, waking early for input so that it is read without delay.</summary>
    private static void Wait(long nanos)
    {
        if (nanos >= NanosPerMilli)
            SDL_WaitEventTimeout(null, (int)(nanos / NanosPerMilli));
        else if (nanos > 0)
            SDL_DelayPrecise((ulong)nanos);
    }

    private void Handle(App app, SdlInput input, in SDL_Event e)
    {
        if (input.Handle(e))
            return;
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                _quit = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                UpdateSize(app, input);
                _lastFrame.Forget();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                _lastFrame.Forget();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                app.Input.ReleaseAll();
                app.SetFocused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                app.SetFocused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                app.Input.ReleaseAll();
                app.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                app.SetPaused(false);
                _lastFrame.Forget();
                break;
        }
    }

    private void UpdateSize(App app, SdlInput input)
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        float density = SDL_GetWindowPixelDensity(_window);
        if (density <= 0f)
            density = 1f;
        input.Density = density;
        input.PixelWidth = width;
        input.PixelHeight = height;
        app.Screen.Resize(width, height, density);
    }

    public void Dispose()
    {
        TextInput.Stop();
        _drawer.Dispose();
        SDL_DestroyRenderer(_renderer);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }
}
