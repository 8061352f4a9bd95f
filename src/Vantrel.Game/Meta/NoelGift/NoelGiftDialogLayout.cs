/*
 * Builds the seasonal gift dialog: a framed panel with the gift fighter on its stage, the text
 * column, and the controls that NoelGiftDialog switches between. Build binds the click handlers
 * once and leaves the choice of state to NoelGiftDialog.Setup, which shows either the countdown
 * with OK or the ready text with CLAIM. Each pair shares one place, so the dialog must be set up
 * before it is shown.
 */
using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Engine.UI.Typesetting;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Fighters;

namespace Vantrel.Game.Meta;

/// <summary>The seasonal gift: the gift fighter standing large on the left, the offer and its countdown on the right.</summary>
public static class NoelGiftDialogLayout
{
    private static readonly Vector2 PanelSize = new(640, 420);
    private const float FighterScale = 54f;
    private const float FeetY = 96f;
    private const float StageX = 152f;
    /// <summary>
    /// The left edge of the whole right column; the column's width is worked out from it in Build.
    /// </summary>
    private const float TextLeft = 290f;

    public static Node Build()
    {
        var (root, content) = DialogFrame.Build(nameof(NoelGiftDialog), PanelSize, "SEASONAL GIFT");
        var dialog = root.AddComponent<NoelGiftDialog>();
        // A missing table or record does not stop the build: the fighter falls back to skeleton
        // index 0 with no skin name, and the name stays empty.
        var record = ConfigDataManager.configFighter?.GetRecord(NoelGiftManager.sNoelGiftFighter);

        var feet = new Vector2(StageX, FeetY);
        // The stage and the fighter take the same feet point, so moving StageX or FeetY moves them
        // together.
        StandingFighter.Stage(content.Node, "FighterStage", Vector2.Zero, feet, new(240, 44));
        StandingFighter.Make(
            content.Node,
            "GiftFighter",
            Vector2.Zero,
            feet,
            FighterScale,
            FighterRigs.PathOf(record?.skeleton_data_index ?? 0),
            record?.skin_name,
            new(0.5f, 0.5f)
        );

        // With a panel 640 wide this is 350 less the theme's padding.
        float textWidth = PanelSize.X - TextLeft - Theme.Padding;
        var name = UiKit.Body(content.Node, "FighterName", record?.display_name ?? "", Theme.TitleSize);
        // The column is stacked by hand from the panel's top: name 94 to 134, offer 138 to 234,
        // plate 236 to 290. A taller block means moving those below it.
        name.RectTransform.Place(new(0, 1), new(textWidth, 40), new(TextLeft, -94), new(0, 1));
        name.Bold = true;
        name.Color = Theme.Cyan;
        name.Style = Theme.OutlinedLabelStyle with { Alignment = Alignment.MiddleLeft };

        var offer = UiKit.Body(
            content.Node,
            "Offer",
            "The winter walker brings a lamp and holly for the season, and joins your team as a gift.",
            Theme.BodySize - 2
        );
        offer.RectTransform.Place(new(0, 1), new(textWidth, 96), new(TextLeft, -138), new(0, 1));
        offer.Style = Theme.BodyStyle with { Alignment = Alignment.UpperLeft };

        var plate = UiKit.Inset(content.Node, "TimerPlate");
        plate.RectTransform.Place(new(0, 1), new(textWidth, 54), new(TextLeft, -236), new(0, 1));
        // Reads "Cooldown: 00:00:00" until the dialog's countdown writes the time left. The ready
        // text fills the same plate, and hiding either one leaves the plate standing.
        dialog.CooldownText = TimerText(plate.Node, "CooldownText", NoelGiftDialog.FormatCooldown(0));
        dialog.ReadyText = TimerText(plate.Node, "ReadyText", "Ready to claim!").Node;

        var buttons = UiKit
            .Rect(content.Node, "Buttons")
            .Place(new(0, 0), new(textWidth, Theme.ButtonHeight), new(TextLeft, 26), new(0, 0));
        dialog.OKButton = UiKit.Button(buttons.Node, "OKButton", "OK", ButtonStyle.Secondary);
        dialog.OKButton.OnClick.AddListener(dialog.OnOK);
        dialog.ClaimButton = UiKit.Button(buttons.Node, "ClaimButton", "CLAIM");
        dialog.ClaimButton.OnClick.AddListener(dialog.OnClaim);
        // Both buttons sit in the centre of the same row, which works because Setup and ShowClaim
        // turn one off when they turn the other on.
        foreach (var button in new[] { dialog.OKButton, dialog.ClaimButton })
            button
                .GetComponent<RectTransform>()!
                .Place(new(0.5f, 0.5f), new(Theme.ButtonWidth, Theme.ButtonHeight), Vector2.Zero);
        var close = UiKit.CloseButton(content.Node);
        // Closing takes the same path as OK, so it hides the dialog without claiming the gift.
        close.OnClick.AddListener(dialog.OnOK);
        dialog.BackButton = close;
        return root;
    }

    private static Text TimerText(Node plate, string name, string content)
    {
        var text = UiKit.Body(plate, name, content, Theme.LabelSize);
        text.RectTransform.Span(Vector2.Zero, Vector2.One, new(14, 2, 14, 2));
        text.Bold = true;
        text.Wrap = false;
        text.Color = Theme.Gold;
        text.Style = Theme.OutlinedLabelStyle with { Alignment = Alignment.MiddleCenter };
        return text;
    }
}
