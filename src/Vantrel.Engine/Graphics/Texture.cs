namespace Vantrel.Engine.Graphics;

/// <summary>
/// A picture in memory: RGBA bytes, straight alpha, rows top down. The renderer uploads it once per
/// <see cref="Version"/> and drops its copy when the texture is released. A texture that knows how to paint itself
/// again (art rasterised from a file) lets its bytes go once the renderer holds them, and paints them again if asked;
/// such art keeps its bytes in a <see cref="PixelBlock"/> rather than on the managed heap.
/// </summary>
public sealed class Texture
{
    private readonly Lock _gate = new();
    private readonly Func<byte[]>? _repaint;
    private readonly Func<PixelBlock>? _repaintBlock;
    private byte[]? _pixels;
    private PixelBlock? _block;
    private Texture? _grey;

    public Texture(string name, int width, int height, byte[] pixels, Func<byte[]>? repaint = null)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
            throw new ArgumentException($"Texture {name}: {pixels.Length} bytes do not make {width}×{height} RGBA.");
        Name = name;
        Width = width;
        Height = height;
        _pixels = pixels;
        _repaint = repaint;
    }

    /// <summary>A texture whose bytes live outside the managed heap and can be painted again.</summary>
    public Texture(string name, int width, int height, PixelBlock pixels, Func<PixelBlock> repaint)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
            throw new ArgumentException($"Texture {name}: {pixels.Length} bytes do not make {width}×{height} RGBA.");
        Name = name;
        Width = width;
        Height = height;
        _block = pixels;
        _repaintBlock = repaint;
    }

    public string Name { get; }

    /// <summary>Every pixel is fully opaque, so a quad of it drawn at full alpha hides whatever lies beneath.</summary>
    public bool Opaque { get; init; }

    /// <summary>
    /// How many whole rows are fully opaque from the top edge and from the bottom edge, where the art is known to be;
    /// zero where it is not.
    /// </summary>
    public (int Top, int Bottom) OpaqueRows
    {
        get => Opaque ? (Height, Height) : _opaqueRows;
        init => _opaqueRows = value;
    }

    private readonly (int Top, int Bottom) _opaqueRows;

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// The bytes, painted again first if they were let go. Of art kept outside the managed heap this is a copy, as
    /// such art is never changed in place.
    /// </summary>
    public byte[] Pixels
    {
        get
        {
            lock (_gate)
            {
                if (_repaintBlock != null)
                    return (_block ??= RepaintBlock()).Span.ToArray();
                return _pixels ??= Repaint();
            }
        }
    }

    /// <summary>
    /// Lends the bytes, painted again first if they were let go, to a reader that is done with them when it returns
    /// (the renderer's upload): nothing is copied.
    /// </summary>
    public unsafe void ReadPixels(Action<nint> read)
    {
        lock (_gate)
        {
            if (_repaintBlock != null)
            {
                read((_block ??= RepaintBlock()).Address);
                return;
            }
            fixed (byte* pixels = _pixels ??= Repaint())
                read((nint)pixels);
        }
    }

    /// <summary>Whether the bytes are in memory now rather than waiting to be painted again.</summary>
    public bool HoldsPixels
    {
        get
        {
            lock (_gate)
                return _pixels != null || _block != null;
        }
    }

    /// <summary>Raised by whoever changes <see cref="Pixels"/>, so that the renderer uploads again.</summary>
    public int Version { get; private set; }

    public bool IsReleased { get; private set; }

    public void MarkChanged() => Version++;

    /// <summary>
    /// Lets the bytes go when they can be painted again, once the renderer has its own copy; a texture whose bytes
    /// are changed in place keeps them.
    /// </summary>
    public void DropPixels()
    {
        if (_repaint == null && _repaintBlock == null)
            return;
        lock (_gate)
        {
            if (_repaint != null)
                _pixels = null;
            _block?.Dispose();
            _block = null;
        }
    }

    /// <summary>The renderer may free its copy; the texture is not drawn again.</summary>
    public void Release()
    {
        IsReleased = true;
        _grey?.Release();
        lock (_gate)
        {
            _block?.Dispose();
            _block = null;
        }
    }

    /// <summary>The same picture in grey (luminance), made once on first use.</summary>
    public Texture Grey
    {
        get
        {
            if (_grey != null)
                return _grey;
            _grey = new Texture(
                Name + "#grey",
                Width,
                Height,
                ToGrey(Peek()),
                _repaint == null && _repaintBlock == null ? null : () => ToGrey(Peek())
            );
            return _grey;
        }
    }

    /// <summary>A one-pixel white texture, for flat colour.</summary>
    public static Texture MakeWhite() => new("white", 1, 1, [255, 255, 255, 255]) { Opaque = true };

    /// <summary>The bytes without keeping a repainted copy, for making another picture from them.</summary>
    private byte[] Peek()
    {
        lock (_gate)
        {
            if (_repaintBlock == null)
                return _pixels ?? Repaint();
            if (_block != null)
                return _block.Span.ToArray();
            using var painted = RepaintBlock();
            return painted.Span.ToArray();
        }
    }

    private byte[] Repaint()
    {
        var pixels = _repaint!();
        if (pixels.Length != Width * Height * 4)
            throw new InvalidOperationException($"Texture {Name} was painted again at another size.");
        return pixels;
    }

    private PixelBlock RepaintBlock()
    {
        var pixels = _repaintBlock!();
        if (pixels.Length != Width * Height * 4)
        {
            pixels.Dispose();
            throw new InvalidOperationException($"Texture {Name} was painted again at another size.");
        }
        return pixels;
    }

    private static byte[] ToGrey(byte[] pixels)
    {
        var grey = new byte[pixels.Length];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            byte y = (byte)((pixels[i] * 77 + pixels[i + 1] * 150 + pixels[i + 2] * 29) >> 8);
            grey[i] = grey[i + 1] = grey[i + 2] = y;
            grey[i + 3] = pixels[i + 3];
        }
        return grey;
    }
}
