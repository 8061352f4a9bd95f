using System.Numerics;
using Vantrel.Engine.Graphics;

namespace Vantrel.Desktop.Rendering;

/// <summary>
/// Cuts large turned quads into small pieces before SDL draws them. SDL's software renderer silently drops a
/// turned triangle whose size on screen, times its texture's size, runs past the range of its fixed-point
/// stepping: a close-up camera makes both larger at once, so big effects vanished exactly when the view zoomed in.
/// Level quads never need it (SDL copies those as rectangles), and pieces outside the clip are left out.
/// </summary>
public sealed class TurnedQuadSplitter
{
    /// <summary>A piece's side, in pixels, times its texture's larger side stays within this.</summary>
    public const float SafeSpan = 262144f;

    public const float MaxPiece = 256f,
        MinPiece = 32f;

    private const int QuadIndices = 6;
    private const float LevelSlack = 0.5f;

    private DrawVertex[] _vertices = new DrawVertex[256];
    private int[] _indices = new int[384];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public ReadOnlySpan<DrawVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, IndexCount);

    /// <summary>The largest piece for a texture: smaller for larger textures.</summary>
    public static float PieceFor(Texture texture) =>
        Math.Clamp(SafeSpan / Math.Max(texture.Width, texture.Height), MinPiece, MaxPiece);

    /// <summary>Whether any quad of the batch is turned and larger than a piece.</summary>
    public static bool Needed(ReadOnlySpan<DrawVertex> vertices, ReadOnlySpan<int> indices, in DrawBatch batch)
    {
        float piece = PieceFor(batch.Texture);
        for (int i = batch.FirstIndex; i + QuadIndices <= batch.FirstIndex + batch.IndexCount; i += QuadIndices)
        {
            var (a, b, _, d) = Corners(vertices, indices, i);
            if (IsTurned(a, b, d) && MathF.Max(Length(a, b), Length(a, d)) > piece)
                return true;
        }
        return false;
    }

    /// <summary>Fills <see cref="Vertices"/> and <see cref="Indices"/> with the batch, its large turned quads in pieces.</summary>
    public void Split(
        ReadOnlySpan<DrawVertex> vertices,
        ReadOnlySpan<int> indices,
        in DrawBatch batch,
        PixelRect screen
    )
    {
        VertexCount = 0;
        IndexCount = 0;
        var clip = batch.Clip is { } c ? c.Intersect(screen) : screen;
        float piece = PieceFor(batch.Texture);
        for (int i = batch.FirstIndex; i + QuadIndices <= batch.FirstIndex + batch.IndexCount; i += QuadIndices)
        {
            var (a, b, c2, d) = Corners(vertices, indices, i);
            int across = 1,
                down = 1;
            if (IsTurned(a, b, d))
            {
                across = Math.Max(1, (int)MathF.Ceiling(Length(a, b) / piece));
                down = Math.Max(1, (int)MathF.Ceiling(Length(a, d) / piece));
            }
            for (int row = 0; row < down; row++)
            for (int column = 0; column < across; column++)
            {
                float u0 = (float)column / across,
                    u1 = (float)(column + 1) / across;
                float v0 = (float)row / down,
                    v1 = (float)(row + 1) / down;
                var p0 = Mix(a, b, c2, d, u0, v0);
                var p1 = Mix(a, b, c2, d, u1, v0);
                var p2 = Mix(a, b, c2, d, u1, v1);
                var p3 = Mix(a, b, c2, d, u0, v1);
                if (Outside(p0, p1, p2, p3, clip))
                    continue;
                Add(p0, p1, p2, p3);
            }
        }
    }

    private void Add(in DrawVertex p0, in DrawVertex p1, in DrawVertex p2, in DrawVertex p3)
    {
        if (VertexCount + 4 > _vertices.Length)
            Array.Resize(ref _vertices, _vertices.Length * 2);
        if (IndexCount + QuadIndices > _indices.Length)
            Array.Resize(ref _indices, _indices.Length * 2);
        int v = VertexCount;
        _vertices[v] = p0;
        _vertices[v + 1] = p1;
        _vertices[v + 2] = p2;
        _vertices[v + 3] = p3;
        VertexCount += 4;
        int i = IndexCount;
        _indices[i] = v;
        _indices[i + 1] = v + 1;
        _indices[i + 2] = v + 2;
        _indices[i + 3] = v;
        _indices[i + 4] = v + 2;
        _indices[i + 5] = v + 3;
        IndexCount += QuadIndices;
    }

    // A quad is two triangles (a, b, c) and (a, c, d), going round from the art's top left.
    private static (DrawVertex, DrawVertex, DrawVertex, DrawVertex) Corners(
        ReadOnlySpan<DrawVertex> vertices,
        ReadOnlySpan<int> indices,
        int first
    ) =>
        (
            vertices[indices[first]],
            vertices[indices[first + 1]],
            vertices[indices[first + 2]],
            vertices[indices[first + 5]]
        );

    private static bool IsTurned(in DrawVertex a, in DrawVertex b, in DrawVertex d)
    {
        bool levelAcross = MathF.Abs(a.Y - b.Y) <= LevelSlack || MathF.Abs(a.X - b.X) <= LevelSlack;
        bool levelDown = MathF.Abs(a.X - d.X) <= LevelSlack || MathF.Abs(a.Y - d.Y) <= LevelSlack;
        return !(levelAcross && levelDown);
    }

    private static float Length(in DrawVertex from, in DrawVertex to) =>
        new Vector2(to.X - from.X, to.Y - from.Y).Length();

    /// <summary>The point at (s, t) across the quad, with its colour and texture place.</summary>
    private static DrawVertex Mix(in DrawVertex a, in DrawVertex b, in DrawVertex c, in DrawVertex d, float s, float t)
    {
        float wa = (1 - s) * (1 - t),
            wb = s * (1 - t),
            wc = s * t,
            wd = (1 - s) * t;
        return new DrawVertex
        {
            X = a.X * wa + b.X * wb + c.X * wc + d.X * wd,
            Y = a.Y * wa + b.Y * wb + c.Y * wc + d.Y * wd,
            R = a.R * wa + b.R * wb + c.R * wc + d.R * wd,
            G = a.G * wa + b.G * wb + c.G * wc + d.G * wd,
            B = a.B * wa + b.B * wb + c.B * wc + d.B * wd,
            A = a.A * wa + b.A * wb + c.A * wc + d.A * wd,
            U = a.U * wa + b.U * wb + c.U * wc + d.U * wd,
            V = a.V * wa + b.V * wb + c.V * wc + d.V * wd,
        };
    }

    private static bool Outside(in DrawVertex p0, in DrawVertex p1, in DrawVertex p2, in DrawVertex p3, PixelRect clip)
    {
        float minX = MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X)),
            maxX = MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X));
        float minY = MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y)),
            maxY = MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y));
        return maxX < clip.X || minX > clip.X + clip.Width || maxY < clip.Y || minY > clip.Y + clip.Height;
    }
}
