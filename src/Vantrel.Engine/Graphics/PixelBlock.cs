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
