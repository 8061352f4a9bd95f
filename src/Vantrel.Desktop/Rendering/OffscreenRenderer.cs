using SDL;
using Vantrel.Engine.Graphics;
using static SDL.SDL3;

namespace Vantrel.Desktop.Rendering;

/// <summary>
/// Draws with SDL's software renderer onto a surface in memory: real-renderer pictures with no window or display,
/// for tests and the workbench's shots.
/// </summary>
public sealed unsafe class OffscreenRenderer : IDisposable
{
    // SDL's renderers are not made for use from several threads at once; tests run in parallel.
    private static readonly Lock s_gate = new();

    private readonly SDL_Surface* _surface;
    private readonly SDL_Renderer* _renderer;
    private readonly SdlDrawer _drawer;

    public OffscreenRenderer(int width, int height)
    {
        lock (s_gate)
        {
            _surface = SDL_CreateSurface(width, height, SDL_PIXELFORMAT_RGBA32);
            if (_surface == null)
                throw new InvalidOperationException($"An offscreen surface cannot be made: {SDL_GetError()}");
            _renderer = SDL_CreateSoftwareRenderer(_surface);
            if (_renderer == null)
                throw new InvalidOperationException($"The software renderer cannot start: {SDL_GetError()}");
            _drawer = new SdlDrawer(_renderer);
        }
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Textures the renderer holds a copy of.</summary>
    public int CachedTextureCount => _drawer.CachedTextureCount;

    /// <summary>Draws the list and returns the picture as RGBA bytes, rows top down.</summary>
    public byte[] Render(DrawList list)
    {
        lock (s_gate)
        {
            _drawer.Draw(list);
            return _drawer.ReadPixels(out _, out _);
        }
    }

    public void RenderToPng(DrawList list, string path) => PngFile.Write(path, Width, Height, Render(list));

    public void Dispose()
    {
        lock (s_gate)
        {
            _drawer.Dispose();
            SDL_DestroyRenderer(_renderer);
            SDL_DestroySurface(_surface);
        }
    }
}
