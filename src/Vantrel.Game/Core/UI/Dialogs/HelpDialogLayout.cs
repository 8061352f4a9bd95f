using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Core.UI;

/// <summary>Every control with its on-screen button and its key, and the combinations they make.</summary>
public static class HelpDialogLayout
{
    /// <summary>One line of the help: the buttons it takes, their keys, its name and what it does.</summary>
    public sealed record Entry(string[] Icons, string[] Keys, string Name, string Description);

    public static readonly Entry[] Controls =
    [
        new(["move"], ["WASD", "↑←↓→"], "MOVE", "Walk and fly with the stick."),
        new(["atk"], ["J"], "ATK", "Strike up close."),
        new(["ki"], ["K"], "KI", "Throw a Ki blast."),
        new(["block"], ["L"], "BLOCK", "Hold to guard against hits."),
        new(["teleport"], ["I"], "TELEPORT", "Blink beside the foe and hit."),
        new(["charge"], ["Space"], "CHARGE", "Hold to gather Ki."),
    ];

    public static readonly Entry[] Combinations =
    [
        new(["charge", "ki"], ["Space", "K"], "ULTIMATE", "Unleash your signature skill."),
        new(["charge", "block"], ["Space", "L"], "COUNTER", "Guard, then strike back."),
        new(["charge", "atk"], ["Space", "J"], "RUSH", "A strong dash that strikes."),
        new(["atk"], ["J", "J", "J"], "COMBO", "Press again for four hits."),
        new(["charge"], ["Space"], "POWER UP", "At full Ki: rise a level."),
    ];

    private const float RowHeight = 58f;
    private const float IconSize = 40f;
    private const float KeySize = 30f;

    public static Node Build()
    {
        var (root, content) = DialogFrame.Build(nameof(HelpDialog), new Vector2(664, 496), "HOW TO FIGHT");
        var dialog = root.AddComponent<HelpDialog>();
        var close = UiKit.CloseButton(content.Node);
        close.OnClick.AddListener(dialog.OnBack);
        dialog.BackButton = close;
        Column(content, "Controls", "CONTROLS", Controls, 0f, 0.5f);
        Column(content, "Combinations", "COMBINATIONS", Combinations, 0.5f, 1f);
        return root;
    }

    private static void Column(RectTransform content, string name, string title, Entry[] entries, float from, float to)
    {
        var column = UiKit
            .Rect(content.Node, name)
            .Span(
                new(from, 0),
                new(to, 1),
                new(from == 0 ? 24 : 8, 22, to == 1 ? 24 : 8, DialogFrame.HeadingHeight + 24)
            );
        var heading = UiKit.Body(column.Node, "Heading", title, Theme.SmallSize + 2);
        heading.Bold = true;
        heading.Color = Theme.Gold;
        heading.Style = Theme.LabelStyle with { Alignment = Alignment.MiddleLeft };
        heading.RectTransform.Span(new(0, 1), new(1, 1), new(6, -26, 0, 0));
        var list = UiKit.Inset(column.Node, "List");
        list.RectTransform.Span(Vector2.Zero, Vector2.One, new(0, 0, 0, 32));
        var rows = list.Node.AddComponent<LinearLayout>();
        rows.Padding = new(8, 6, 8, 6);
        rows.Spacing = 2;
        rows.StretchAcross = true;
        foreach (var entry in entries)
            Row(list.Node, entry);
    }

    private static void Row(Node list, Entry entry)
    {
        var row = UiKit.Rect(list, entry.Name.Replace(' ', '_'));
        row.SizeDelta = new(0, RowHeight);
        float x = 0;
        foreach (string icon in entry.Icons)
        {
            var image = UiKit.Picture(row.Node, "Icon_" + icon, icon, IconSize);
            image.RectTransform.Place(new(0, 0.5f), new(IconSize, IconSize), new(x, 0), new(0, 0.5f));
            x += IconSize - 8;
        }
        float textLeft = 2 * (IconSize - 8) + 14;
        var label = UiKit.Body(row.Node, "Name", entry.Name, Theme.SmallSize + 2);
        label.Bold = true;
        label.Wrap = false;
        label.Style = Theme.LabelStyle with { Alignment = Alignment.MiddleLeft };
        label.RectTransform.Span(new(0, 0.5f), new(1, 1), new(textLeft, 0, 0, 2));
        var text = UiKit.Body(row.Node, "Description", entry.Description, Theme.SmallSize - 1);
        text.Color = Theme.MutedText;
        text.Wrap = false;
        text.Style = Theme.BodyStyle with { Alignment = Alignment.MiddleLeft };
        text.RectTransform.Span(new(0, 0), new(1, 0.5f), new(textLeft, 1, 0, 0));
        Keys(row.Node, entry.Keys);
    }

    /// <summary>Key caps on the right of the row's upper half, joined by a plus where they are pressed together.</summary>
    private static void Keys(Node row, string[] keys)
    {
        var caps = UiKit.Rect(row, "Keys").Span(new(1, 0.5f), new(1, 1), new(-170, 0, 0, 0));
        caps.SizeDelta = new(170, caps.SizeDelta.Y);
        float right = 0;
        for (int i = keys.Length - 1; i >= 0; i--)
        {
            float width = MathF.Max(KeySize, 14 + keys[i].Sum(c => c < 128 ? 10f : 15f));
            var cap = UiKit
                .Rect(caps.Node, "Key_" + i)
                .Place(new(1, 0.5f), new(width, KeySize - 2), new(-right, 0), new(1, 0.5f));
            var image = cap.Node.AddComponent<Image>();
            image.Sprite = UiKit.Art("keycap", new Vector4(12, 14, 12, 14), 0.62f);
            image.Kind = ImageKind.Sliced;
            image.RaycastTarget = false;
            var letter = UiKit.Body(cap.Node, "Letter", keys[i], Theme.SmallSize);
            letter.Bold = true;
            letter.Wrap = false;
            letter.Color = Theme.Ink;
            letter.RectTransform.Span(Vector2.Zero, Vector2.One, new(4, 3, 4, 1));
            right += width + 4;
        }
    }
}
