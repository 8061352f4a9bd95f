using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.UI;

/// <summary>
/// A clear (or shaded) full-screen image that stops every pointer from reaching what is below it, from the frame
/// it becomes active: behind a dialog, a curtain or a full screen.
/// </summary>
public static class InputBlocker
{
    public static Image Create(Node parent, Color? shade = null)
    {
        var rect = RectTransform.Create("InputBlocker", parent).Stretch();
        var image = Graphic.Add<Image>(rect.Node);
        image.Color = shade ?? Color.Clear;
        image.RaycastTarget = true;
        return image;
    }
}
