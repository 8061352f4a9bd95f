using System.Globalization;
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Engine.UI.Typesetting;
using Vantrel.Game.Core.Config;

namespace Vantrel.Game.Core.UI;

/// <summary>Builds the widgets that every screen is made of, in the theme's look, from the art in content/UI.</summary>
public static class UiKit
{
    public const string ArtFolder = "UI/";

    // The button art is 200 × 64 SVG units; its slanted ends and its bevel sit in the borders.
    private const float ButtonArtHeight = 64f;
    private static readonly Vector4 ButtonBorder = new(26f, 32f, 26f, 32f);
    private static readonly Vector4 PanelBorder = new(40f, 40f, 40f, 40f);
    private static readonly Vector4 InsetBorder = new(16f, 16f, 16f, 16f);
    private static readonly Vector4 ChipBorder = new(14f, 22f, 14f, 22f);

    public static UiSprite Art(string name, Vector4 border = default, float unitsPerSvgUnit = 1f) =>
        UiSprite.FromSvg(ArtFolder + name + ".svg", border, unitsPerSvgUnit);

    public static UiSprite Icon(string name) => Art("icon_" + name);

    /// <summary>A fighter's (or the random slot's) menu portrait, by its image name.</summary>
    public static UiSprite Avatar(string image) =>
        UiSprite.FromSvg(string.Format(CultureInfo.InvariantCulture, GameConfig.MENU_AVATAR_PATH, image) + ".svg");

    /// <summary>
    /// A strip across the parent, <paramref name="height"/> high, its edge <paramref name="inset"/> in from the
    /// parent's bottom (edge 0) or top (edge 1), with <paramref name="sides"/> left free on each side.
    /// </summary>
    public static RectTransform Strip(Node parent, string name, float edge, float height, float inset, float sides)
    {
        var rect = Rect(parent, name).Span(new(0, edge), new(1, edge), new(sides, 0, sides, 0));
        rect.Pivot = new(0.5f, edge);
        rect.SizeDelta = new(rect.SizeDelta.X, height);
        rect.AnchoredPosition = new(0, edge == 0 ? inset : -inset);
        return rect;
    }

    /// <summary>A node with a rectangle under a parent.</summary>
    public static RectTransform Rect(Node parent, string name) => RectTransform.Create(name, parent);

    /// <summary>The slanted, bevelled panel that dialogs and cards sit on.</summary>
    public static Image Panel(Node parent, string name = "Panel") =>
        Sliced(Rect(parent, name).Node, Art("panel", PanelBorder));

    /// <summary>A darker well inside a panel, for rows and lists.</summary>
    public static Image Inset(Node parent, string name) => Sliced(Rect(parent, name).Node, Art("inset", InsetBorder));

    /// <summary>A button with a label, in one of the three styles, with pressed and disabled looks.</summary>
    public static Button Button(
        Node parent,
        string name,
        string label,
        ButtonStyle style = ButtonStyle.Primary,
        float width = Theme.ButtonWidth,
        float height = Theme.ButtonHeight
    )
    {
        var button = Plate(parent, name, style, new Vector2(width, height));
        var text = Label(button.Node, label, style, height);
        Faced(button, style, text.RectTransform, text.Color);
        return button;
    }

    /// <summary>A button that shows a drawn icon, at least 44 units each way.</summary>
    public static Button IconButton(
        Node parent,
        string name,
        string icon,
        ButtonStyle style = ButtonStyle.Secondary,
        float size = Theme.IconButtonSize
    )
    {
        size = MathF.Max(size, Selectable.MinimumHitSize);
        var button = Plate(parent, name, style, new Vector2(size * 1.3f, size));
        var image = Picture(button.Node, "Icon", icon, size * 0.62f);
        Faced(button, style, image.RectTransform, Color.White);
        return button;
    }

    /// <summary>The round-cornered close button that sits on a dialog panel's upper right corner.</summary>
    public static Button CloseButton(Node panel, string name = "CloseButton")
    {
        var button = IconButton(panel, name, "close", ButtonStyle.Danger, Theme.IconButtonSize);
        button
            .GetComponent<RectTransform>()!
            .Place(new(1, 1), new(Theme.IconButtonSize * 1.3f, Theme.IconButtonSize), new(12, 10), new(1, 1));
        return button;
    }

    /// <summary>A drawn icon, kept in shape, in a square of the given size.</summary>
    public static Image Picture(Node parent, string name, string icon, float size)
    {
        var rect = Rect(parent, name).Place(new(0.5f, 0.5f), new(size, size), Vector2.Zero);
        var image = rect.Node.AddComponent<Image>();
        image.Sprite = Icon(icon);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A slanted, outlined heading with a gold sweep under it.</summary>
    public static Text Heading(Node parent, string name, string content, float size = Theme.HeadingSize)
    {
        var rect = Rect(parent, name);
        var bar = Rect(rect.Node, "Underline").Span(new(0, 0), new(0.8f, 0), new(4, 0, 0, 0));
        bar.Pivot = new(0.5f, 1f);
        bar.SizeDelta = new(bar.SizeDelta.X, 10);
        bar.AnchoredPosition = new(bar.AnchoredPosition.X, 2);
        var barImage = bar.Node.AddComponent<Image>();
        barImage.Sprite = Art("heading_bar");
        barImage.RaycastTarget = false;
        var text = rect.Node.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Bold = true;
        text.Wrap = false;
        text.Color = Theme.TextColor;
        text.Style = Theme.HeadingStyle;
        return text;
    }

    /// <summary>Plain text of the theme, wrapped and shrunk to fit its rectangle.</summary>
    public static Text Body(Node parent, string name, string content, float size = Theme.BodySize)
    {
        var text = Rect(parent, name).Node.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = Theme.TextColor;
        text.Style = Theme.BodyStyle;
        return text;
    }

    /// <summary>A slanted plate with a coin or diamond and an amount; returns the amount's text.</summary>
    public static Text CurrencyChip(Node parent, string name, bool diamonds, int amount, float width = 150f)
    {
        var rect = Rect(parent, name);
        rect.SizeDelta = new(width, 44);
        Sliced(rect.Node, Art("chip", ChipBorder));
        var icon = Picture(rect.Node, "Icon", diamonds ? "diamond" : "coin", 38);
        icon.RectTransform.Place(new(0, 0.5f), new(38, 38), new(4, 0), new(0, 0.5f));
        var text = Body(
            rect.Node,
            "Amount",
            amount.ToString("N0", System.Globalization.CultureInfo.InvariantCulture),
            Theme.LabelSize
        );
        text.RectTransform.Span(Vector2.Zero, Vector2.One, new(46, 2, 14, 2));
        text.Bold = true;
        text.Style = Theme.OutlinedLabelStyle with { Alignment = new Alignment(1f, 0.5f) };
        return text;
    }

    public const string LogoArt = ArtFolder + "word_logo.svg";
    public const string BackdropArt = ArtFolder + "backdrop.svg";

    /// <summary>The size of the backdrop's illustration in canvas units, centred on the screen.</summary>
    public static readonly Vector2 BackdropSize = new(1260, 540);

    /// <summary>The game's drawn logo, kept in its own shape inside the rectangle; touches pass through it.</summary>
    public static Image Logo(Node parent, string name = "Logo")
    {
        var logo = Rect(parent, name).Node.AddComponent<Image>();
        logo.Sprite = UiSprite.FromSvg(LogoArt);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        return logo;
    }

    /// <summary>A full-screen ink shade that keeps every touch from what is under it.</summary>
    public static Image Shade(Node parent) => InputBlocker.Create(parent, Theme.Shade);

    /// <summary>The illustrated sky of floating ruins, covering the screen at any shape.</summary>
    public static Image Backdrop(Node parent)
    {
        var ink = Rect(parent, "Backdrop").Stretch();
        var fill = ink.Node.AddComponent<Image>();
        fill.Color = Theme.Ink;
        var art = Rect(ink.Node, "Art").Place(new(0.5f, 0.5f), BackdropSize, Vector2.Zero);
        var image = art.Node.AddComponent<Image>();
        image.Sprite = UiSprite.FromSvg(BackdropArt);
        image.RaycastTarget = false;
        return image;
    }

    private static Button Plate(Node parent, string name, ButtonStyle style, Vector2 size)
    {
        var rect = Rect(parent, name);
        rect.SizeDelta = size;
        float scale = size.Y / ButtonArtHeight;
        string art = style switch
        {
            ButtonStyle.Primary => "button_gold",
            ButtonStyle.Danger => "button_red",
            _ => "button_cyan",
        };
        Sliced(rect.Node, Art(art, ButtonBorder, scale));
        var button = rect.Node.AddComponent<Button>();
        button.Transition = Transition.SpriteSwap;
        button.PressedSprite = Art(art + "_pressed", ButtonBorder, scale);
        button.DisabledSprite = Art("button_disabled", ButtonBorder, scale);
        return button;
    }

    private static Text Label(Node button, string content, ButtonStyle style, float height)
    {
        var text = Body(button, "Label", content, MathF.Min(Theme.LabelSize + 4, height * 0.46f));
        text.RectTransform.Span(Vector2.Zero, Vector2.One, new(22, 4, 22, 4));
        text.Bold = true;
        text.Wrap = false;
        text.Color = style == ButtonStyle.Primary ? Theme.Ink : Theme.TextColor;
        text.Style = style == ButtonStyle.Primary ? Theme.LabelStyle : Theme.OutlinedLabelStyle;
        return text;
    }

    private static void Faced(Button button, ButtonStyle style, RectTransform face, Color color)
    {
        var themed = button.Node.AddComponent<ThemedButton>();
        themed.Button = button;
        themed.Style = style;
        themed.Face = face;
        themed.FaceColor = color;
    }

    private static Image Sliced(Node node, UiSprite sprite)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        image.Kind = ImageKind.Sliced;
        return image;
    }
}
