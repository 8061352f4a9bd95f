using System.Runtime.InteropServices;
using Vantrel.Engine.Graphics;

namespace Vantrel.Desktop.Rendering;

/// <summary>
/// Remembers the last frame drawn, so that a frame identical to it need not be drawn and presented again:
/// a still screen then costs almost nothing.
/// </summary>
public sealed class FrameSignature
{
    private readonly record struct BatchKey(Texture Texture, int Version, DrawBatch Batch);

    private byte[] _vertices = [];
    private int[] _indices = [];
    private int _vertexBytes = -1;
    private int _indexCount;
    private Color _clear;
    private readonly List<BatchKey> _batches = [];

    /// <summary>True when the list draws exactly what the last one did; otherwise remembers this one.</summary>
    public bool SameAsLast(DrawList list)
    {
        var vertexBytes = MemoryMarshal.AsBytes(list.Vertices);
        if (IsSame(list, vertexBytes))
            return true;
        if (_vertices.Length < vertexBytes.Length)
            _vertices = new byte[vertexBytes.Length * 2];
        if (_indices.Length < list.IndexCount)
            _indices = new int[list.IndexCount * 2];
        vertexBytes.CopyTo(_vertices);
        list.Indices.CopyTo(_indices);
        _vertexBytes = vertexBytes.Length;
        _indexCount = list.IndexCount;
        _clear = list.ClearColor;
        _batches.Clear();
        foreach (var batch in list.Batches)
            _batches.Add(new BatchKey(batch.Texture, batch.Texture.Version, batch));
        return false;
    }

    /// <summary>Forgets the last frame, so that the next one is drawn (after a resize or an expose).</summary>
    public void Forget() => _vertexBytes = -1;

    private bool IsSame(DrawList list, ReadOnlySpan<byte> vertexBytes)
    {
        if (_vertexBytes != vertexBytes.Length || _indexCount != list.IndexCount || _clear != list.ClearColor)
            return false;
        if (_batches.Count != list.Batches.Count)
            return false;
        for (int i = 0; i < _batches.Count; i++)
        {
            var batch = list.Batches[i];
            var known = _batches[i];
            bool same =
                known.Texture == batch.Texture
                && known.Version == batch.Texture.Version
                && !batch.Texture.IsReleased
                && known.Batch.Blend == batch.Blend
                && known.Batch.Wrap == batch.Wrap
                && known.Batch.Clip == batch.Clip
                && known.Batch.FirstIndex == batch.FirstIndex
                && known.Batch.IndexCount == batch.IndexCount;
            if (!same)
                return false;
        }
        return vertexBytes.SequenceEqual(_vertices.AsSpan(0, _vertexBytes))
            && list.Indices.SequenceEqual(_indices.AsSpan(0, _indexCount));
    }
}
