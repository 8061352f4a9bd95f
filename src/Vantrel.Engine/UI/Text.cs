using Vantrel.Engine.Graphics;
using Vantrel.Engine.Timing;
using Vantrel.Engine.UI.Typesetting;

namespace Vantrel.Engine.UI;

/// <summary>
/// Text in its rectangle: rich tags (&lt;color&gt;, &lt;size&gt;, &lt;b&gt;), wrapped at spaces and shrunk until it fits,
/// but never under <see cref="MinFontSize"/>. It is painted into a texture at the screen's pixel scale, again only
/// when what it shows changes. Tags use their own colours; <see cref="Graphic.Color"/> colours the rest.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>No text of the game is smaller than this, in canvas units.</summary>
    public const float SmallestSize = 14f;

    private Texture? _texture;
    private string? _textureKey;
    private LaidOutText? _layout;
    private string? _layoutKey;

    public Text() => RaycastTarget = false;

    public string Content { get; set; } = "";

    public float FontSize { get; set; } = 24f;

    public bool Bold { get; set; }

    public bool Wrap { get; set; } = true;

    /// <summary>Shrink to fit the rectangle rather than run out of it.</summary>
    public bool BestFit { get; set; } = true;

    public float MinFontSize { get; set; } = SmallestSize;

    public bool RichTags { get; set; } = true;

    public TextStyle Style { get; set; } = new();

    public Alignment Alignment
    {
        get => Style.Alignment;
        set => Style = Style with { Alignment = value };
    }

    /// <summary>The text laid out in the current rectangle.</summary>
    public LaidOutText Layout()
    {
        var size = RectTransform.Size;
        string key =
            $"{Content}|{FontSize}|{Bold}|{Wrap}|{BestFit}|{MinFontSize}|{RichTags}|{size.X}|{size.Y}|{Color.R},{Color.G},{Color.B}";
        if (_layout != null && _layoutKey == key)
            return _layout;
        long started = FrameCosts.Start();
        var baseColor = Color with { A = 1f };
        var runs = RichTags
            ? RichText.Parse(Content, baseColor, FontSize, Bold)
            : [new TextRun(Content, baseColor, FontSize, Bold)];
        _layout = BestFit
            ? TextLayout.Fit(runs, size.X, size.Y, Wrap, MinFontSize)
            : TextLayout.Lay(runs, size.X, Wrap, 1f);
        _layoutKey = key;
        FrameCosts.Add(FrameCost.TextLayout, started);
        return _layout;
    }

    /// <summary>The width of the laid-out text's widest line, in canvas units.</summary>
    public float PreferredWidth => Layout().Width;

    protected internal override void Draw(UiDrawContext context)
    {
        if (Content.Length == 0)
            return;
        var rect = RectTransform.Rect;
        float scale = context.Screen.CanvasScale;
        var layout = Layout();
        string key = $"{_layoutKey}|{Style}|{scale}";
        if (_texture == null || _textureKey != key)
        {
            long started = FrameCosts.Start();
            _texture?.Release();
            _texture = TextRaster.Render($"text:{Node.Name}", layout, rect, Style, scale);
            _textureKey = key;
            FrameCosts.Add(FrameCost.TextRaster, started, Node.Name);
        }
        float margin = Style.Margin;
        var area = new UiRect(rect.X - margin, rect.Y - margin, rect.Width + 2 * margin, rect.Height + 2 * margin);
        context.Rect(_texture, area, new(0, 1), new(1, 0), Color.White with { A = Color.A });
    }

    protected override void OnDestroy()
    {
        _texture?.Release();
        _texture = null;
    }
}
