using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Core.UI;

/// <summary>The common build of a dialog: a full-screen shade that swallows touches, and the panel "Content".</summary>
public static class DialogFrame
{
    public const float HeadingHeight = 56f;

    /// <summary>The dialog's root with its shade and a centred panel of this size; a heading when a title is given.</summary>
    public static (Node Root, RectTransform Content) Build(string name, Vector2 size, string? title)
    {
        var root = new Node(name);
        RectTransform.Of(root).Stretch();
        UiKit.Shade(root);
        var panel = UiKit.Panel(root, BaseDialog.ContentName);
        panel.RectTransform.Place(new(0.5f, 0.5f), size, Vector2.Zero);
        if (title != null)
        {
            var heading = UiKit.Heading(panel.Node, "Title", title);
            heading.RectTransform.Span(new(0, 1), new(1, 1), new(Theme.Padding + 6, -HeadingHeight - 14, 90, 14));
        }
        return (root, panel.RectTransform);
    }

    /// <summary>A row of buttons along the bottom of the panel, centred, each of the theme's width.</summary>
    public static RectTransform ButtonRow(RectTransform content)
    {
        var row = UiKit.Strip(content.Node, "Buttons", 0f, Theme.ButtonHeight, 26f, Theme.Padding);
        var layout = row.Node.AddComponent<LinearLayout>();
        layout.Vertical = false;
        layout.Spacing = 24f;
        layout.ChildAlignment = Alignment.MiddleCenter;
        return row;
    }

    /// <summary>The message area between the heading and the buttons.</summary>
    public static Text Message(RectTransform content, bool titled)
    {
        var text = UiKit.Body(content.Node, "Message", "");
        float top = titled ? HeadingHeight + 26 : Theme.Padding;
        text.RectTransform.Span(
            Vector2.Zero,
            Vector2.One,
            new(Theme.Padding + 8, 26 + Theme.ButtonHeight + 18, Theme.Padding + 8, top)
        );
        return text;
    }
}
