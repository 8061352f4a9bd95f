namespace Vantrel.Engine.Graphics;

/// <summary>
/// A picture in memory: RGBA bytes, straight alpha, rows top down. The renderer uploads it once per
/// <see cref="Version"/> and drops its copy when the texture is released.
/// </summary>
public sealed class Texture
{
    private Texture? _grey;

    public Texture(string name, int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
            throw new ArgumentException($"Texture {name}: {pixels.Length} bytes do not make {width}×{height} RGBA.");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>Raised by whoever changes <see cref="Pixels"/>, so that the renderer uploads again.</summary>
    public int Version { get; private set; }

    public bool IsReleased { get; private set; }

    public void MarkChanged() => Version++;

    /// <summary>The renderer may free its copy; the texture is not drawn again.</summary>
    public void Release()
    {
        IsReleased = true;
        _grey?.Release();
    }

    /// <summary>The same picture in grey (luminance), made once on first use.</summary>
    public Texture Grey
    {
        get
        {
            if (_grey != null)
                return _grey;
            var grey = new byte[Pixels.Length];
            for (int i = 0; i < Pixels.Length; i += 4)
            {
                byte y = (byte)((Pixels[i] * 77 + Pixels[i + 1] * 150 + Pixels[i + 2] * 29) >> 8);
                grey[i] = grey[i + 1] = grey[i + 2] = y;
                grey[i + 3] = Pixels[i + 3];
            }
            _grey = new Texture(Name + "#grey", Width, Height, grey);
            return _grey;
        }
    }

    /// <summary>A one-pixel white texture, for flat colour.</summary>
    public static Texture MakeWhite() => new("white", 1, 1, [255, 255, 255, 255]);
}
