using System.Diagnostics;
using SDL;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Timing;
using static SDL.SDL3;

namespace Vantrel.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="DrawList"/> with an SDL renderer, one geometry call per batch. Keeps one SDL texture for each
/// <see cref="Texture"/>, uploads it again when its version changes and frees it once it is released.
/// </summary>
public sealed unsafe class SdlDrawer : IDisposable
{
    private const int BytesPerPixel = 4;
    private const int QuadIndices = 6;

    /// <summary>How long a frame may spend uploading the textures it left out.</summary>
    public const double AheadBudgetMs = 1.5;

    private readonly SDL_Renderer* _renderer;
    private readonly Dictionary<Texture, Uploaded> _textures = [];
    private readonly List<Texture> _released = [];
    private readonly TurnedQuadSplitter _splitter = new();

    private readonly record struct Uploaded(nint Handle, int Version);

    public SdlDrawer(SDL_Renderer* renderer) => _renderer = renderer;

    public int CachedTextureCount => _textures.Count;

    private long _bytes;

    /// <summary>Bytes of the textures the renderer holds, as four bytes a pixel; may be read from any thread.</summary>
    public long CachedTextureBytes => Interlocked.Read(ref _bytes);

    private static long BytesOf(Texture texture) => (long)texture.Width * texture.Height * BytesPerPixel;

    public void Draw(DrawList list)
    {
        long started = FrameCosts.Start();
        SDL_SetRenderClipRect(_renderer, null);
        var clear = list.ClearColor;
        SDL_SetRenderDrawColor(_renderer, ToByte(clear.R), ToByte(clear.G), ToByte(clear.B), ToByte(clear.A));
        SDL_RenderClear(_renderer);
        var vertices = list.Vertices;
        var indices = list.Indices;
        fixed (DrawVertex* vertexBase = vertices)
        fixed (int* indexBase = indices)
        {
            int covered = list.CoveredIndex;
            foreach (var whole in list.Batches)
            {
                var batch = whole;
                // What lies under an opaque quad over the whole window would only be painted over.
                if (batch.FirstIndex < covered)
                {
                    int hidden = Math.Min(batch.IndexCount, covered - batch.FirstIndex);
                    batch.FirstIndex += hidden;
                    batch.IndexCount -= hidden;
                }
                if (batch.IndexCount == 0 || batch.Texture.IsReleased)
                    continue;
                var texture = Upload(batch.Texture);
                // Set before every draw, the opaque backdrop's that opens the frame too: left unset, it was drawn in
                // whatever mode came before (at first SDL's own guess, from every vertex it is handed, the tiled
                // batches' among them), and the software renderer drops a window-filling backdrop drawn repeating.
                var address = batch.Wrap
                    ? SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_WRAP
                    : SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_CLAMP;
                SDL_SetRenderTextureAddressMode(_renderer, address, address);
                if (list.Covered && batch.FirstIndex == covered)
                {
                    // The opaque quad over the whole window is the first thing shown: nothing lies beneath to blend with.
                    SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_NONE);
                    SetClip(batch.Clip);
                    SDL_RenderGeometry(
                        _renderer,
                        texture,
                        (SDL_Vertex*)vertexBase,
                        vertices.Length,
                        indexBase + covered,
                        QuadIndices
                    );
                    batch.FirstIndex += QuadIndices;
                    batch.IndexCount -= QuadIndices;
                    if (batch.IndexCount == 0)
                        continue;
                }
                SDL_SetTextureBlendMode(
                    texture,
                    batch.Blend == BlendMode.Additive
                        ? SDL_BlendMode.SDL_BLENDMODE_ADD
                        : SDL_BlendMode.SDL_BLENDMODE_BLEND
                );
                SetClip(batch.Clip);
                if (TurnedQuadSplitter.Needed(vertices, indices, batch))
                {
                    _splitter.Split(vertices, indices, batch, new PixelRect(0, 0, list.PixelWidth, list.PixelHeight));
                    DrawPieces(texture);
                    continue;
                }
                SDL_RenderGeometry(
                    _renderer,
                    texture,
                    (SDL_Vertex*)vertexBase,
                    vertices.Length,
                    indexBase + batch.FirstIndex,
                    batch.IndexCount
                );
            }
        }
        SDL_SetRenderClipRect(_renderer, null);
        UploadAhead(list.LeftOut);
        FreeReleased();
        FrameCosts.Add(FrameCost.Submit, started);
    }

    /// <summary>Takes a texture in now, before it is drawn, so that its bytes can go at once.</summary>
    public void UploadNow(Texture texture)
    {
        if (!texture.IsReleased)
            Upload(texture);
    }

    /// <summary>Frees the copies of the textures released since the last frame was drawn, before it ends.</summary>
    public void FreeReleasedNow() => FreeReleased();

    private void DrawPieces(SDL_Texture* texture)
    {
        if (_splitter.IndexCount == 0)
            return;
        fixed (DrawVertex* pieces = _splitter.Vertices)
        fixed (int* order = _splitter.Indices)
            SDL_RenderGeometry(
                _renderer,
                texture,
                (SDL_Vertex*)pieces,
                _splitter.VertexCount,
                order,
                _splitter.IndexCount
            );
    }

    /// <summary>The picture drawn so far, as RGBA bytes, rows top down. Read it before presenting.</summary>
    public byte[] ReadPixels(out int width, out int height)
    {
        var read = SDL_RenderReadPixels(_renderer, null);
        if (read == null)
            throw new InvalidOperationException($"The picture cannot be read back: {SDL_GetError()}");
        var rgba = SDL_ConvertSurface(read, SDL_PIXELFORMAT_RGBA32);
        SDL_DestroySurface(read);
        if (rgba == null)
            throw new InvalidOperationException($"The picture cannot be converted: {SDL_GetError()}");
        width = rgba->w;
        height = rgba->h;
        var pixels = new byte[width * height * BytesPerPixel];
        int row = width * BytesPerPixel;
        for (int y = 0; y < height; y++)
            new ReadOnlySpan<byte>((byte*)rgba->pixels + y * rgba->pitch, row).CopyTo(pixels.AsSpan(y * row, row));
        SDL_DestroySurface(rgba);
        return pixels;
    }

    /// <summary>
    /// Uploads textures the frame left out (rows scrolled away) for at most <see cref="AheadBudgetMs"/> a frame, so
    /// that a list scrolls them in without uploading; at least one a frame, so that a busy machine still gets there.
    /// </summary>
    private void UploadAhead(IReadOnlyList<Texture> leftOut)
    {
        long started = Stopwatch.GetTimestamp();
        long budget = (long)(AheadBudgetMs * Stopwatch.Frequency / 1000);
        bool uploadedOne = false;
        foreach (var texture in leftOut)
        {
            if (uploadedOne && Stopwatch.GetTimestamp() - started > budget)
                return;
            if (
                !texture.IsReleased
                && !(_textures.TryGetValue(texture, out var known) && known.Version == texture.Version)
            )
            {
                Upload(texture);
                uploadedOne = true;
            }
        }
    }

    private SDL_Texture* Upload(Texture texture)
    {
        if (_textures.TryGetValue(texture, out var known) && known.Version == texture.Version)
            return (SDL_Texture*)known.Handle;
        long started = FrameCosts.Start();
        var handle = known.Handle != 0 ? (SDL_Texture*)known.Handle : Create(texture);
        int pitch = texture.Width * BytesPerPixel;
        texture.ReadPixels(pixels => SDL_UpdateTexture(handle, null, pixels, pitch));
        _textures[texture] = new Uploaded((nint)handle, texture.Version);
        // The renderer's copy is the one drawn from now on; art that can paint itself again need not keep its own.
        texture.DropPixels();
        FrameCosts.Add(FrameCost.Upload, started, texture.Name);
        return handle;
    }

    private SDL_Texture* Create(Texture texture)
    {
        // RGBA32 names the bytes R, G, B, A in memory, whatever the machine's byte order.
        var handle = SDL_CreateTexture(
            _renderer,
            SDL_PIXELFORMAT_RGBA32,
            SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC,
            texture.Width,
            texture.Height
        );
        if (handle == null)
            throw new InvalidOperationException($"Texture {texture.Name} cannot be made: {SDL_GetError()}");
        SDL_SetTextureScaleMode(handle, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        Interlocked.Add(ref _bytes, BytesOf(texture));
        return handle;
    }

    private void SetClip(PixelRect? clip)
    {
        if (clip is not { } rect)
        {
            SDL_SetRenderClipRect(_renderer, null);
            return;
        }
        var sdlRect = new SDL_Rect
        {
            x = rect.X,
            y = rect.Y,
            w = rect.Width,
            h = rect.Height,
        };
        SDL_SetRenderClipRect(_renderer, &sdlRect);
    }

    private void FreeReleased()
    {
        foreach (var (texture, uploaded) in _textures)
        {
            if (texture.IsReleased)
            {
                SDL_DestroyTexture((SDL_Texture*)uploaded.Handle);
                Interlocked.Add(ref _bytes, -BytesOf(texture));
                _released.Add(texture);
            }
        }
        foreach (var texture in _released)
            _textures.Remove(texture);
        _released.Clear();
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0, 255);

    public void Dispose()
    {
        foreach (var uploaded in _textures.Values)
            SDL_DestroyTexture((SDL_Texture*)uploaded.Handle);
        _textures.Clear();
        Interlocked.Exchange(ref _bytes, 0);
    }
}
