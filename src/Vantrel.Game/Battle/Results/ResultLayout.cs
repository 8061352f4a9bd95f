using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Battle.Results;

/// <summary>The pieces the battle's closing screens are built from: the shaded frame, balances and button rows.</summary>
public static class ResultLayout
{
    public const float IconSize = 34f;

    /// <summary>The screen's root over a shade that lets the fight show through, and its centred panel.</summary>
    public static (Node Root, RectTransform Panel) Frame(string name, Vector2 size, float y = 0f)
    {
        var root = new Node(name);
        RectTransform.Of(root).Stretch();
        UiKit.Shade(root);
        var panel = UiKit.Panel(root, "Panel");
        panel.RectTransform.Place(new(0.5f, 0.5f), size, new(0, y));
        return (root, panel.RectTransform);
    }

    /// <summary>The coin and diamond balances at the screen's upper right.</summary>
    public static (Text Quelt, Text Diamond) Balances(Node root)
    {
        var row = UiKit.Rect(root, "Balances").Place(new(1, 1), new(340, 44), new(-24, -20), new(1, 1));
        var layout = row.Node.AddComponent<LinearLayout>();
        layout.Vertical = false;
        layout.Spacing = Theme.Spacing;
        layout.ChildAlignment = new Alignment(1f, 0.5f);
        return (UiKit.CurrencyChip(row.Node, "Quelt", false, 0), UiKit.CurrencyChip(row.Node, "Diamond", true, 0));
    }

    /// <summary>
    /// The line under a panel's title that says what the screen offers: muted, centred, across the panel between
    /// <paramref name="top"/> and <paramref name="bottom"/> units below its upper edge.
    /// </summary>
    public static Text Hint(RectTransform panel, string content, float top, float bottom)
    {
        var hint = UiKit.Body(panel.Node, "Hint", content, Theme.BodySize);
        hint.RectTransform.Span(new(0, 1), new(1, 1), new(Theme.Padding, -bottom, Theme.Padding, top));
        hint.Color = Theme.MutedText;
        hint.Style = Theme.BodyStyle with { Alignment = Alignment.MiddleCenter };
        return hint;
    }

    /// <summary>A centred row of buttons across the panel at this height from its bottom.</summary>
    public static Node Row(RectTransform panel, string name, float bottom)
    {
        var row = UiKit.Strip(panel.Node, name, 0f, Theme.ButtonHeight, bottom, Theme.Padding);
        var layout = row.Node.AddComponent<LinearLayout>();
        layout.Vertical = false;
        layout.Spacing = 20f;
        layout.ChildAlignment = Alignment.MiddleCenter;
        return row.Node;
    }

    /// <summary>A labelled button with a drawn icon before its label.</summary>
    public static Button IconLabelButton(
        Node parent,
        string name,
        string label,
        string icon,
        ButtonStyle style,
        float width = Theme.ButtonWidth
    )
    {
        var button = UiKit.Button(parent, name, label, style, width);
        var text = button.Node.Find("Label")!.GetComponent<Text>()!;
        text.RectTransform.Span(Vector2.Zero, Vector2.One, new(26 + IconSize + 6, 4, 22, 4));
        var mark = UiKit.Picture(text.Node, "Icon", icon, IconSize);
        mark.RectTransform.Place(new(0, 0.5f), new(IconSize, IconSize), new(-IconSize - 6, 0), new(0, 0.5f));
        return button;
    }

    /// <summary>The two revives side by side: diamonds, with the price on the button, then a video.</summary>
    public static (Button Diamond, Button Video) ReviveButtons(Node row) =>
        (
            IconLabelButton(
                row,
                "RebornDiamondButton",
                $"REVIVE  {ReviveOffer.DiamondPrice}",
                "diamond",
                ButtonStyle.Primary,
                260
            ),
            IconLabelButton(row, "RebornAdsButton", "REVIVE", "video", ButtonStyle.Secondary, 260)
        );

    /// <summary>The drawn defeat and win titles above the panel: element 0 LOSE, element 1 WIN.</summary>
    public static Node[] Titles(Node root) =>
        [Word(root, "LoseTitle", "word_lose"), Word(root, "WinTitle", "word_win")];

    private static Node Word(Node root, string name, string art)
    {
        // Low enough to sit on the panel's top edge rather than over the HUD's bars above it.
        var rect = UiKit.Rect(root, name).Place(new(0.5f, 0.5f), new(360, 110), new(0, 92));
        var image = rect.Node.AddComponent<Image>();
        image.Sprite = UiKit.Art(art);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return rect.Node;
    }
}
