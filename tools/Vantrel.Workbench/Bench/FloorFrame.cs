/*
 * Times a fixed synthetic scene, giving a baseline to set beside the frame times of real play.
 * Measure paints two textures in memory, then for each frame refills one draw list with the
 * full-window layers and the turned sprites and presents it. Each frame's time goes into a
 * FrameTimes, which is returned once both textures are released. The scene depends only on the
 * window size and the frame number, so runs of equal size draw the same thing.
 */
using System.Diagnostics;
using System.Numerics;
using Vantrel.Desktop;
using Vantrel.Engine.Graphics;

namespace Vantrel.Workbench.Bench;

/// <summary>
/// The least a fight's frame can cost in this window: three full-screen blended layers and 300 rotated 64-pixel
/// sprites, with nothing else, drawn and presented the same way as the game's frames.
/// </summary>
public static class FloorFrame
{
    public const int Layers = 3;
    public const int Sprites = 300;
    public const int SpriteSize = 64;

    public static FrameTimes Measure(DesktopHost host, int width, int height, int frames)
    {
        var layer = Gradient("floor-layer", width, height);
        var sprite = Disc("floor-sprite", SpriteSize);
        var list = new DrawList();
        var times = new FrameTimes();
        // The fixed seed puts the sprites in the same places on each run, so overlap doesn't vary
        // between measurements.
        var random = new Random(7);
        var places = Enumerable
            .Range(0, Sprites)
            .Select(_ => new Vector2(random.NextSingle() * width, random.NextSingle() * height))
            .ToArray();
        for (int f = 0; f < frames; f++)
        {
            // The clock covers event handling, list building and the present, so the result is a
            // whole frame and not only its drawing.
            long start = Stopwatch.GetTimestamp();
            host.DiscardEvents();
            list.Begin(width, height);
            for (int i = 0; i < Layers; i++)
                list.AddRect(layer, BlendMode.Alpha, 0, 0, width, height, Color.White.WithAlpha(0.6f));
            // The angle is in radians: it grows 0.05 a frame, and neighbouring sprites stand one
            // radian apart.
            for (int i = 0; i < Sprites; i++)
                AddTurned(list, sprite, places[i], f * 0.05f + i);
            host.Present(list);
            double ms = WindowedPlay.Ms(start, Stopwatch.GetTimestamp());
            // There is no game step here, so step time and bytes are zero and only the frame
            // figures mean anything.
            times.Add(0, ms, 0);
        }
        layer.Release();
        sprite.Release();
        return times;
    }

    private static void AddTurned(DrawList list, Texture texture, Vector2 centre, float angle)
    {
        float half = SpriteSize / 2f;
        var (sin, cos) = MathF.SinCos(angle);
        Vector2 Corner(float x, float y) => centre + new Vector2(x * cos - y * sin, x * sin + y * cos);
        // Corners and texture coordinates run in the same order, so changing one order alone would
        // twist the picture.
        list.AddQuad(
            texture,
            BlendMode.Alpha,
            Corner(-half, -half),
            Corner(half, -half),
            Corner(half, half),
            Corner(-half, half),
            new(0, 0),
            new(1, 0),
            new(1, 1),
            new(0, 1),
            Color.White
        );
    }

    private static Texture Gradient(string name, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            int i = (y * width + x) * 4;
            pixels[i] = (byte)(x * 255 / width);
            pixels[i + 1] = (byte)(y * 255 / height);
            pixels[i + 2] = 160;
            // Alpha runs from 96 to 223 in diagonal bands, so no pixel is fully opaque or fully
            // clear.
            pixels[i + 3] = (byte)(96 + (x + y) % 128);
        }
        return new Texture(name, width, height, pixels);
    }

    private static Texture Disc(string name, int size)
    {
        var pixels = new byte[size * size * 4];
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            int i = (y * size + x) * 4;
            // Distance from the centre to the pixel's middle, in radii: at size 64 a corner pixel
            // gives about 1.39, which the clamp below turns into alpha 0.
            float d = MathF.Sqrt((x - r + 0.5f) * (x - r + 0.5f) + (y - r + 0.5f) * (y - r + 0.5f)) / r;
            pixels[i] = 255;
            pixels[i + 1] = 200;
            pixels[i + 2] = 80;
            pixels[i + 3] = (byte)(Math.Clamp(1f - d, 0f, 1f) * 255);
        }
        return new Texture(name, size, size, pixels);
    }
}
