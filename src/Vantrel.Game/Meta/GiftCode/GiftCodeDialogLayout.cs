/*
 * Builds the gift-code dialog inside the shared dialog frame and connects it to a GiftCodeDialog
 * component. The texts set here are starting values: Setup fills in the user id, and the dialog
 * rewrites the counter when the field's value changes.
 */
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>The gift-code box: a prompt, the code's field in a well, the player's id under it, and the use button.</summary>
public static class GiftCodeDialogLayout
{
    private static readonly Vector2 PanelSize = new(600, 380);
    private static readonly Vector2 FieldSize = new(360, 64);
    private const float CodeSize = 32f;

    public static Node Build()
    {
        var (root, content) = DialogFrame.Build(nameof(GiftCodeDialog), PanelSize, "GIFT CODE");
        var dialog = root.AddComponent<GiftCodeDialog>();

        var prompt = UiKit.Body(content.Node, "Prompt", "Enter a code to claim its diamonds and fighters.");
        prompt.RectTransform.Place(new(0.5f, 1), new(PanelSize.X - 2 * Theme.Padding, 34), new(0, -96), new(0.5f, 1));

        var gift = UiKit.Picture(content.Node, "GiftIcon", "gift", 64);
        // The icon and the well form one centred row: the icon spans -224 to -160 and the 368-unit
        // well -144 to 224. Their tops differ by 4 because the well is 8 units taller.
        gift.RectTransform.Place(new(0.5f, 1), new(64, 64), new(-192, -146), new(0.5f, 1));

        var well = UiKit.Inset(content.Node, "CodeWell");
        well.RectTransform.Place(new(0.5f, 1), FieldSize + new Vector2(8, 8), new(40, -142), new(0.5f, 1));
        // The field's own background is fully transparent, so that the well shows through.
        var field = TextField.Create("GiftCodeField", well.Node, FieldSize, Theme.Ink.WithAlpha(0f), Theme.TextColor);
        field.GetComponent<RectTransform>()!.Stretch();
        field.MaxLength = GiftCodeManager.CodeLength;
        // The 8 is written out here and in the counter's starting text, so both need changing
        // along with CodeLength.
        field.Placeholder = "8-character code";
        field.TextView.FontSize = CodeSize;
        field.TextView.Bold = true;
        field.PlaceholderView.FontSize = Theme.BodySize;
        dialog.GiftCodeField = field;

        var count = UiKit.Body(well.Node, "CodeCount", "0/8", Theme.SmallSize + 2);
        count.RectTransform.Place(new(1, 0.5f), new(56, 30), new(-10, 0), new(1, 0.5f));
        count.Color = Theme.MutedText;
        count.Wrap = false;
        // The counter lies over the right end of the field, so it lets clicks through to it.
        count.RaycastTarget = false;
        dialog.CodeCount = count;

        var chip = UiKit.Inset(content.Node, "DeviceIDChip");
        // Shares the well's centre at x = 40 and starts 8 units below it (142 + 72 = 214).
        chip.RectTransform.Place(new(0.5f, 1), new(220, 36), new(40, -222), new(0.5f, 1));
        var id = UiKit.Body(chip.Node, "DeviceIDText", "User ID: ", Theme.SmallSize + 2);
        id.RectTransform.Span(Vector2.Zero, Vector2.One, new(10, 2, 10, 2));
        id.Wrap = false;
        id.Color = Theme.MutedText;
        dialog.DeviceIDText = id;

        var use = UiKit.Button(DialogFrame.ButtonRow(content).Node, "UseButton", "USE");
        use.OnClick.AddListener(dialog.OnUse);
        var close = UiKit.CloseButton(content.Node);
        close.OnClick.AddListener(dialog.OnClose);
        dialog.BackButton = close;
        return root;
    }
}
