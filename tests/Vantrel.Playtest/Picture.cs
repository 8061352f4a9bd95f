using Vantrel.Desktop.Rendering;
using Vantrel.Engine;
using Vantrel.Engine.Graphics;

namespace Vantrel.Playtest;

/// <summary>A frame drawn by the real renderer into memory, with no window: for tests and the workbench.</summary>
public sealed class Picture(int width, int height, byte[] rgba)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Rgba { get; } = rgba;

    /// <summary>Draws the app's current frame at the screen size it has.</summary>
    public static Picture Of(App app)
    {
        var list = new DrawList();
        app.Renderer.Render(app, list);
        return Of(list);
    }

    /// <summary>Draws a draw list at the size it was made for.</summary>
    public static Picture Of(DrawList list)
    {
        using var renderer = new OffscreenRenderer(list.PixelWidth, list.PixelHeight);
        return new Picture(list.PixelWidth, list.PixelHeight, renderer.Render(list));
    }

    public Color PixelAt(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    /// <summary>How many different colours the picture holds, up to a cap: a blank frame has one or two.</summary>
    public int DistinctColours(int cap = 1000)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < Rgba.Length && seen.Count < cap; i += 4)
            seen.Add(BitConverter.ToInt32(Rgba, i));
        return seen.Count;
    }

    public void SavePng(string path) => PngFile.Write(path, Width, Height, Rgba);
}
