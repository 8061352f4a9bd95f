using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.UI;

/// <summary>Clips what is below it to its rectangle, for drawing and for the pointer.</summary>
public sealed class RectMask : Component
{
    /// <summary>The pixel rectangle that bounds the node's rectangle on screen.</summary>
    internal PixelRect PixelBounds(ScreenInfo screen)
    {
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        RectTransform.Of(Node).GetWorldCorners(corners);
        float x0 = float.MaxValue,
            y0 = float.MaxValue,
            x1 = float.MinValue,
            y1 = float.MinValue;
        foreach (var corner in corners)
        {
            var pixel = screen.CanvasToPixel(corner);
            x0 = MathF.Min(x0, pixel.X);
            y0 = MathF.Min(y0, pixel.Y);
            x1 = MathF.Max(x1, pixel.X);
            y1 = MathF.Max(y1, pixel.Y);
        }
        int left = (int)MathF.Round(x0),
            top = (int)MathF.Round(y0);
        return new PixelRect(left, top, (int)MathF.Round(x1) - left, (int)MathF.Round(y1) - top);
    }

    internal static RectMask? LiveOn(Node node)
    {
        var mask = node.GetComponent<RectMask>();
        return mask != null && mask.IsLive ? mask : null;
    }
}
