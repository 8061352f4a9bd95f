using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Meta.Tournament;

/// <summary>
/// Sets a currency icon in the run of spaces its text leaves for it ("Champion Reward:       x50"), wherever the
/// text's fitting and alignment put that gap.
/// </summary>
public sealed class RewardGapIcon : Component
{
    public Text Text = null!;

    /// <summary>A child of the text's rectangle, anchored at its left middle.</summary>
    public RectTransform Icon = null!;

    /// <summary>The icon never grows past this, nor past the gap less a little air on each side.</summary>
    public float MaxSize = 34f;
    public const float Air = 3f;

    /// <summary>The lettering leans, so its gaps look a touch to the right of where they measure.</summary>
    public const float Lean = 2.5f;

    protected override void LateUpdate() => Place();

    public void Place()
    {
        var layout = Text.Layout();
        if (layout.Lines.Count == 0)
            return;
        var line = layout.Lines[0];
        float gapStart = 0f,
            gapWidth = 0f;
        for (int i = 0; i + 1 < line.Runs.Count; i++)
        {
            float end = line.Runs[i].X + line.Runs[i].Width;
            float gap = line.Runs[i + 1].X - end;
            if (gap > gapWidth)
                (gapStart, gapWidth) = (end, gap);
        }
        var box = Text.RectTransform;
        float left = (box.Size.X - line.Width) * Text.Style.Alignment.X;
        float size = MathF.Min(MaxSize, MathF.Max(0f, gapWidth - 2 * Air));
        float x = left + gapStart + gapWidth / 2f + Lean;
        Icon.SizeDelta = new(size, size);
        Icon.AnchoredPosition = Icon.AnchoredPosition with { X = x };
    }
}
