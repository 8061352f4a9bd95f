using System.Numerics;
using System.Runtime.InteropServices;

namespace Vantrel.Engine.Graphics;

public enum BlendMode
{
    Alpha,
    Additive,
}

/// <summary>One vertex, laid out as the renderer takes it: position, colour, texture coordinate.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct DrawVertex(Vector2 position, Color color, Vector2 uv)
{
    public float X = position.X,
        Y = position.Y;
    public float R = color.R,
        G = color.G,
        B = color.B,
        A = color.A;
    public float U = uv.X,
        V = uv.Y;
}

/// <summary>A clip rectangle in pixels.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public PixelRect Intersect(PixelRect other)
    {
        int x0 = Math.Max(X, other.X),
            y0 = Math.Max(Y, other.Y);
        int x1 = Math.Min(X + Width, other.X + other.Width),
            y1 = Math.Min(Y + Height, other.Y + other.Height);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}

/// <summary>A run of triangles that share a texture, blend, wrap and clip.</summary>
public struct DrawBatch
{
    public Texture Texture;
    public BlendMode Blend;

    /// <summary>Texture coordinates outside 0 to 1 repeat the texture (scrolling and tiled art).</summary>
    public bool Wrap;
    public PixelRect? Clip;
    public int FirstIndex;
    public int IndexCount;
}

/// <summary>
/// What a frame draws: textured triangles in pixel space (origin at the window's top left, y down), in order,
/// merged into batches. Drawing fills it and changes nothing else; the renderer only reads it.
/// </summary>
public sealed class DrawList
{
    private DrawVertex[] _vertices = new DrawVertex[4096];
    private int[] _indices = new int[6144];
    private readonly List<DrawBatch> _batches = [];
    private readonly List<Texture> _leftOut = [];

    public int PixelWidth { get; private set; }

    public int PixelHeight { get; private set; }

    public Color ClearColor { get; set; } = Color.Black;

    public ReadOnlySpan<DrawVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, IndexCount);

    public IReadOnlyList<DrawBatch> Batches => _batches;

    /// <summary>
    /// Textures of quads left out because they lie wholly outside the window or their clip (the rows of a list
    /// scrolled away): a renderer may get them ready ahead, a few a frame, so that scrolling them in costs nothing.
    /// </summary>
    public IReadOnlyList<Texture> LeftOut => _leftOut;

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    /// <summary>
    /// Where the picture's visible part starts in <see cref="Indices"/>: everything before lies under an opaque quad
    /// that covers the whole window, so a renderer may leave it out and show the same pixels. A menu opened over
    /// others paints its own solid ground, and the ones beneath need not be filled again under it.
    /// </summary>
    public int CoveredIndex { get; private set; }

    /// <summary>
    /// Whether the quad at <see cref="CoveredIndex"/> is an opaque one over the whole window: being the first thing
    /// shown, it may be drawn without blending.
    /// </summary>
    public bool Covered { get; private set; }

    /// <summary>The clip applied to what is added next, or null for none.</summary>
    public PixelRect? Clip { get; set; }

    public void Begin(int pixelWidth, int pixelHeight)
    {
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        VertexCount = 0;
        IndexCount = 0;
        CoveredIndex = 0;
        Covered = false;
        Clip = null;
        _batches.Clear();
        _leftOut.Clear();
    }

    /// <summary>Adds a quad; corners go round (top left, top right, bottom right, bottom left of the art).</summary>
    public void AddQuad(
        Texture texture,
        BlendMode blend,
        Vector2 p0,
        Vector2 p1,
        Vector2 p2,
        Vector2 p3,
        Vector2 uv0,
        Vector2 uv1,
        Vector2 uv2,
        Vector2 uv3,
        Color color,
        bool wrap = false
    )
    {
        if (color.A <= 0f || texture.IsReleased)
            return;
        if (Outside(p0, p1, p2, p3))
        {
            if (_leftOut.Count == 0 || _leftOut[^1] != texture)
                _leftOut.Add(texture);
            return;
        }
        Reserve(4, 6);
        int v = VertexCount;
        _vertices[v] = new DrawVertex(p0, color, uv0);
        _vertices[v + 1] = new DrawVertex(p1, color, uv1);
        _vertices[v + 2] = new DrawVertex(p2, color, uv2);
        _vertices[v + 3] = new DrawVertex(p3, color, uv3);
        VertexCount += 4;
        int i = IndexCount;
        if (texture.Opaque && blend == BlendMode.Alpha && color.A >= 1f && CoversWindow(p0, p1, p2, p3))
        {
            CoveredIndex = i;
            Covered = true;
        }
        if (blend == BlendMode.Alpha && color.A >= 1f && !wrap)
            HideBeneath(texture, v, uv0, uv1, uv2, uv3);
        _indices[i] = v;
        _indices[i + 1] = v + 1;
        _indices[i + 2] = v + 2;
        _indices[i + 3] = v;
        _indices[i + 4] = v + 2;
        _indices[i + 5] = v + 3;
        IndexCount += 6;
        AddToBatch(texture, blend, wrap, 6);
    }

    /// <summary>An axis-aligned quad over a pixel rectangle with the whole texture.</summary>
    public void AddRect(Texture texture, BlendMode blend, float x, float y, float width, float height, Color color) =>
        AddQuad(
            texture,
            blend,
            new(x, y),
            new(x + width, y),
            new(x + width, y + height),
            new(x, y + height),
            new(0, 0),
            new(1, 0),
            new(1, 1),
            new(0, 1),
            color
        );

    /// <summary>Whether the quad's bounds miss the window or the clip, so that it cannot colour a pixel.</summary>
    private bool Outside(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        float left = MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X)),
            right = MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X)),
            top = MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y)),
            bottom = MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y));
        var shown = new PixelRect(0, 0, PixelWidth, PixelHeight);
        if (Clip is { } clip)
            shown = shown.Intersect(clip);
        // A NaN corner compares false everywhere and keeps the quad, as before.
        return right < shown.X || left > shown.X + shown.Width || bottom < shown.Y || top > shown.Y + shown.Height;
    }

    /// <summary>An upright rectangle over every pixel of the window, within the clip.</summary>
    private bool CoversWindow(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        if (
            Clip is { } clip
            && (clip.X > 0 || clip.Y > 0 || clip.X + clip.Width < PixelWidth || clip.Y + clip.Height < PixelHeight)
        )
            return false;
        bool upright = p0.Y == p1.Y && p2.Y == p3.Y && p0.X == p3.X && p1.X == p2.X;
        return upright
            && MathF.Min(p0.X, p1.X) <= 0f
            && MathF.Max(p0.X, p1.X) >= PixelWidth
            && MathF.Min(p0.Y, p3.Y) <= 0f
            && MathF.Max(p0.Y, p3.Y) >= PixelHeight;
    }

    /// <summary>
    /// Where the quad at vertex <paramref name="v"/> shows whole opaque rows of its art that reach across the window
    /// and to its top or bottom edge (a solid ground along the foot of a backdrop), the upright quads beneath are cut
    /// short there: those pixels would only be painted over. The band is taken one row inside the opaque rows, so that
    /// filtering at its edge reads only opaque ones, and the picture stays the same.
    /// </summary>
    private void HideBeneath(Texture texture, int v, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3)
    {
        var (top, bottom) = texture.OpaqueRows;
        if (top <= 1 && bottom <= 1)
            return;
        var (a, b, d) = (_vertices[v], _vertices[v + 1], _vertices[v + 3]);
        if (!Upright(v) || uv0.Y != uv1.Y || uv2.Y != uv3.Y || uv0.Y == uv3.Y || uv0.X == uv1.X)
            return;
        if (MathF.Min(a.X, b.X) > 0f || MathF.Max(a.X, b.X) < PixelWidth || !ClipShowsAll())
            return;
        float rows = texture.Height;
        var side = new QuadSide(a.Y, uv0.Y, d.Y, uv3.Y);
        if (top > 1)
            HideBand(side, 0f, (top - 1) / rows);
        if (bottom > 1)
            HideBand(side, (rows - bottom + 1) / rows, 1f);
    }

    /// <summary>A quad's side as window rows against the art's rows (0 at its top edge, 1 at its bottom).</summary>
    private readonly record struct QuadSide(float TopY, float TopV, float BottomY, float BottomV)
    {
        public float Row(float v) => TopY + (v - TopV) / (BottomV - TopV) * (BottomY - TopY);
    }

    private void HideBand(QuadSide side, float from, float to)
    {
        // The band's share of what the quad shows, as window rows.
        from = MathF.Max(from, MathF.Min(side.TopV, side.BottomV));
        to = MathF.Min(to, MathF.Max(side.TopV, side.BottomV));
        if (from >= to)
            return;
        float y0 = side.Row(from),
            y1 = side.Row(to);
        float upper = MathF.Min(y0, y1),
            lower = MathF.Max(y0, y1);
        // A row stays in view unless its middle lies in the band.
        if (lower >= PixelHeight && upper < PixelHeight)
            ClipBeneath(new PixelRect(0, 0, PixelWidth, Math.Max(0, (int)MathF.Ceiling(upper - 0.5f))));
        else if (upper <= 0f && lower > 0f)
        {
            int first = Math.Min(PixelHeight, (int)MathF.Floor(lower + 0.5f));
            ClipBeneath(new PixelRect(0, first, PixelWidth, PixelHeight - first));
        }
    }

    /// <summary>
    /// Clips everything drawn so far (beneath the quad being added) to the window's rows that stay in view: what lies
    /// under the band is filled no more. A clip rather than shorter quads keeps every pixel that stays in view as it was.
    /// </summary>
    private void ClipBeneath(PixelRect shown)
    {
        for (int k = _batches.Count - 1; k >= 0; k--)
        {
            var batch = _batches[k];
            if (batch.FirstIndex + batch.IndexCount <= CoveredIndex)
                break;
            var clip = (batch.Clip ?? new PixelRect(0, 0, PixelWidth, PixelHeight)).Intersect(shown);
            batch.Clip = clip;
            // Wholly under the band: nothing of it is left to draw.
            if (clip.Width == 0 || clip.Height == 0)
                batch.IndexCount = 0;
            _batches[k] = batch;
        }
    }

    /// <summary>Whether the quad at vertex <paramref name="q"/> is an upright rectangle.</summary>
    private bool Upright(int q)
    {
        var (a, b, c, d) = (_vertices[q], _vertices[q + 1], _vertices[q + 2], _vertices[q + 3]);
        return a.Y == b.Y && c.Y == d.Y && a.X == d.X && b.X == c.X;
    }

    private bool ClipShowsAll() =>
        Clip is not { } clip
        || clip.X <= 0 && clip.Y <= 0 && clip.X + clip.Width >= PixelWidth && clip.Y + clip.Height >= PixelHeight;

    private void AddToBatch(Texture texture, BlendMode blend, bool wrap, int indexCount)
    {
        if (_batches.Count > 0)
        {
            var last = _batches[^1];
            if (
                last.Texture == texture
                && last.Blend == blend
                && last.Wrap == wrap
                && last.Clip == Clip
                && last.FirstIndex + last.IndexCount == IndexCount - indexCount
            )
            {
                last.IndexCount += indexCount;
                _batches[^1] = last;
                return;
            }
        }
        if (blend == BlendMode.Additive && JoinAddedLight(texture, wrap, indexCount))
            return;
        _batches.Add(
            new DrawBatch
            {
                Texture = texture,
                Blend = blend,
                Wrap = wrap,
                Clip = Clip,
                FirstIndex = IndexCount - indexCount,
                IndexCount = indexCount,
            }
        );
    }

    /// <summary>How far back among the batches of added light a quad looks for one with its texture.</summary>
    private const int AddedLightReach = 64;

    /// <summary>
    /// Added light is the same in whatever order it is added, so an additive quad joins an earlier batch of added
    /// light with its texture if only added light lies between: a glowing fighter's copies of each part are drawn in
    /// one batch rather than one each. The quad's indices move to the end of that batch and the batches after it
    /// shift along.
    /// </summary>
    private bool JoinAddedLight(Texture texture, bool wrap, int indexCount)
    {
        int stop = Math.Max(0, _batches.Count - AddedLightReach);
        for (int k = _batches.Count - 1; k >= stop; k--)
        {
            var batch = _batches[k];
            if (batch.Blend != BlendMode.Additive || batch.FirstIndex < CoveredIndex)
                return false;
            if (batch.Texture != texture || batch.Wrap != wrap || batch.Clip != Clip)
                continue;
            int end = batch.FirstIndex + batch.IndexCount;
            int added = IndexCount - indexCount;
            Span<int> quad = stackalloc int[indexCount];
            _indices.AsSpan(added, indexCount).CopyTo(quad);
            _indices.AsSpan(end, added - end).CopyTo(_indices.AsSpan(end + indexCount));
            quad.CopyTo(_indices.AsSpan(end));
            batch.IndexCount += indexCount;
            _batches[k] = batch;
            for (int after = k + 1; after < _batches.Count; after++)
            {
                var moved = _batches[after];
                moved.FirstIndex += indexCount;
                _batches[after] = moved;
            }
            return true;
        }
        return false;
    }

    private void Reserve(int vertices, int indices)
    {
        if (VertexCount + vertices > _vertices.Length)
            Array.Resize(ref _vertices, _vertices.Length * 2);
        if (IndexCount + indices > _indices.Length)
            Array.Resize(ref _indices, _indices.Length * 2);
    }
}
