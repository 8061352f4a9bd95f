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
    private static long s_liveBytes;
    private byte* _bytes;

    public PixelBlock(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        _bytes = (byte*)NativeMemory.Alloc((nuint)length);
        Length = length;
        Interlocked.Add(ref s_liveBytes, length);
    }

    /// <summary>Bytes of every block not yet freed, in the whole process: pictures painted and not let go yet.</summary>
    public static long LiveBytes => Interlocked.Read(ref s_liveBytes);

    public int Length { get; }

    public nint Address => _bytes == null ? throw new ObjectDisposedException(nameof(PixelBlock)) : (nint)_bytes;

    public Span<byte> Span =>
        _bytes == null ? throw new ObjectDisposedException(nameof(PixelBlock)) : new Span<byte>(_bytes, Length);

    /// <summary>
    /// How many whole rows of a picture <paramref name="width"/> pixels wide are fully opaque (every alpha, the fourth
    /// byte of each RGBA four, full), counted from its top edge and from its bottom edge; both are the height when all is.
    /// </summary>
    /// <remarks>Most art has a clear corner, so this usually stops at the first pixel of each edge.</remarks>
    public (int Top, int Bottom) OpaqueRows(int width)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(Span);
        int height = pixels.Length / width;
        int top = 0;
        while (top < height && RowOpaque(pixels.Slice(top * width, width)))
            top++;
        if (top == height)
            return (height, height);
        int bottom = 0;
        while (RowOpaque(pixels.Slice((height - 1 - bottom) * width, width)))
            bottom++;
        return (top, bottom);
    }

    private static bool RowOpaque(ReadOnlySpan<uint> row)
    {
        uint alpha = BitConverter.IsLittleEndian ? 0xFF000000u : 0x000000FFu;
        // Whole vectors first, then what is left one pixel at a time.
        var mask = new Vector<uint>(alpha);
        int i = 0;
        for (; i + Vector<uint>.Count <= row.Length; i += Vector<uint>.Count)
        {
            if ((new Vector<uint>(row[i..]) & mask) != mask)
                return false;
        }
        for (; i < row.Length; i++)
        {
            if ((row[i] & alpha) != alpha)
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
        {
            NativeMemory.Free(bytes);
            Interlocked.Add(ref s_liveBytes, -Length);
        }
    }
}
