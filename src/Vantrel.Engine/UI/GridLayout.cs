using System.Numerics;

namespace Vantrel.Engine.UI;

/// <summary>Cells of one size in rows, left to right and top to bottom, a fixed number of columns or as many as fit.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f);

    public Vector2 CellSpacing { get; set; }

    /// <summary>Columns per row; 0 fits as many as the width holds.</summary>
    public int Columns { get; set; }

    protected override void Arrange(IReadOnlyList<RectTransform> children)
    {
        int columns =
            Columns > 0 ? Columns : Math.Max(1, (int)((InnerSize.X + CellSpacing.X) / (CellSize.X + CellSpacing.X)));
        int used = Math.Min(columns, Math.Max(1, children.Count));
        int rows = (children.Count + columns - 1) / columns;
        var content = new Vector2(
            used * CellSize.X + (used - 1) * CellSpacing.X,
            Math.Max(0, rows * CellSize.Y + (rows - 1) * CellSpacing.Y)
        );
        FitTo(content + new Vector2(Padding.X + Padding.Z, Padding.Y + Padding.W), width: false, height: true);
        var start = InnerTopLeft + AlignOffset(content);
        for (int i = 0; i < children.Count; i++)
        {
            var cell = new Vector2(i % columns, i / columns);
            PlaceChild(children[i], start + cell * (CellSize + CellSpacing), CellSize);
        }
    }
}
