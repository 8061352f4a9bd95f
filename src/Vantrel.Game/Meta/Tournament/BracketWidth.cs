using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Meta.Tournament;

/// <summary>Keeps the bracket centred and no wider than it reads well: on a wide window its rounds stay together.</summary>
public sealed class BracketWidth : Component
{
    public float Max = 1040f;
    public float Margin = 16f;

    protected override void LateUpdate()
    {
        var rect = RectTransform.Of(Node);
        if (rect.ParentRect is not { } parent)
            return;
        float side = MathF.Max(Margin, (parent.Rect.Width - Max) / 2f);
        if (MathF.Abs(rect.OffsetMin.X - side) < 0.01f)
            return;
        rect.OffsetMin = rect.OffsetMin with { X = side };
        rect.OffsetMax = rect.OffsetMax with { X = -side };
    }
}
