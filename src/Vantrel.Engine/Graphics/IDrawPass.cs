namespace Vantrel.Engine.Graphics;

/// <summary>
/// A layer of the picture: a camera's view of the world, or a canvas. Passes draw in ascending
/// <see cref="DrawOrder"/>; each adds to the frame's draw list and changes nothing else.
/// </summary>
public interface IDrawPass
{
    int DrawOrder { get; }

    /// <summary>False while nothing of the pass would show (inactive, or wholly covered).</summary>
    bool IsVisible { get; }

    void Draw(DrawList list, ScreenInfo screen);
}
