using System.Numerics;
using System.Runtime.InteropServices;

namespace Vantrel.Engine.Graphics;

/// <summary>
/// A picture's bytes outside the managed heap. Rasterised art is painted, uploaded once and let go; as managed arrays
/// those megabytes would pile up as garbage that only a full collection frees, while a block here goes back to the
/// system the moment it is freed. Freed by its owner; the finalizer only covers one that was dropped unfreed.
/// </summary>
public sealed unsafe class PixelBlock : IDisposable
{
    private byte* _bytes;

    public PixelBlock(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        _bytes = (byte*)NativeMemory.Alloc((nuint)length);
        Length = length;
    }

    public int Length { get; }

    public nint Address => _bytes == null ? throw new ObjectDisposedException(nameof(PixelBlock)) : (nint)_bytes;

    public Span<byte> Span =>
        _bytes == null ? throw new ObjectDisposedException(nameof(PixelBlock)) : new Span<byte>(_bytes, Length);

    /// <summary>Whether every pixel's alpha, the fourth byte of each RGBA four, is full.</summary>
    /// <remarks>Most art has a clear corner, so this usually stops at the first pixel.</remarks>
    public bool AllOpaque()
    {
        var bytes = Span;
        var alpha = BitConverter.IsLittleEndian ? 0xFF000000u : 0x000000FFu;
        var pixels = MemoryMarshal.Cast<byte, uint>(bytes);
        // Whole vectors first, then what is left one pixel at a time.
        var mask = new Vector<uint>(alpha);
        int i = 0;
        for (; i + Vector<uint>.Count <= pixels.Length; i += Vector<uint>.Count)
        {
            if ((new Vector<uint>(pixels[i..]) & mask) != mask)
                return false;
        }
        for (; i < pixels.Length; i++)
        {
            if ((pixels[i] & alpha) != alpha)
                return false;
        }
        return true;
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    ~PixelBlock() => Free();

    private void Free()
    {
        var bytes = _bytes;
        _bytes = null;
        if (bytes != null)
            NativeMemory.Free(bytes);
    }
}
