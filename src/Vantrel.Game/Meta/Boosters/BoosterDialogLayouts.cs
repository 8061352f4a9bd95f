/*
 * Builds the node trees of the two booster dialogs, which share their cards, captions and button
 * row. Build makes the dialog that spends stocks, so it hands icons and texts to BoosterDialog and
 * adds a use button under each card. BuildFull makes the free one, whose cards are fixed and need
 * no fields. Both pass their own OnBack and OnNext to Buttons.
 */
using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Engine.UI.Typesetting;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>The two pre-match dialogs: three booster cards over Back and the fight button.</summary>
public static class BoosterDialogLayouts
{
    /// <summary>
    /// The position here becomes the booster's type in AdsBoost, so the order has to stay power,
    /// HP, Ki as in BoosterDialog's constants.
    /// </summary>
    private static readonly (string Icon, string Effect)[] Boosters =
    [
        ("boost_power", "+30% DAMAGE"),
        ("boost_hp", "+50% HP"),
        ("boost_ki", "FULL KI"),
    ];

    public static Node BuildFull()
    {
        var (root, content) = DialogFrame.Build(nameof(FullBoosterDialog), new Vector2(640, 360), "BOOSTERS ON!");
        var dialog = root.AddComponent<FullBoosterDialog>();
        var cards = Cards(content, bottom: 130);
        for (int i = 0; i < cards.Length; i++)
            Caption(cards[i].Node, "State", "FREE", Theme.Gold);
        Buttons(content, dialog.OnBack, dialog.OnNext, dialog);
        return root;
    }

    public static Node Build()
    {
        var (root, content) = DialogFrame.Build(nameof(BoosterDialog), new Vector2(640, 430), "BOOSTERS");
        var dialog = root.AddComponent<BoosterDialog>();
        // The row ends 50 units higher than in BuildFull, which makes room for the use buttons
        // that hang below the cards.
        var cards = Cards(content, bottom: 180);
        // Found by the node name that Cards gives the picture; renaming it there makes this lookup
        // fail.
        dialog.BoosterImage = cards.Select(c => c.Node.Find("Icon")!.GetComponent<Image>()!).ToArray();
        dialog.BoosterRemainText = cards.Select(c => Caption(c.Node, "Remain", "Remain: 0", Theme.MutedText)).ToArray();
        dialog.BoosterUseText = new Text[cards.Length];
        for (int i = 0; i < cards.Length; i++)
        {
            // The handler needs its own copy: a for loop has one shared variable, so after the
            // loop each button would pass 3, past the end of mUsed.
            int type = i;
            var use = UiKit.Button(cards[i].Node, "UseButton", "USE", Core.UI.ButtonStyle.Secondary, 168, 52);
            // At 52 high and 64 below the card's bottom edge, the button leaves a gap of 12 under
            // the card.
            use.GetComponent<RectTransform>()!.Place(new(0.5f, 0), new(168, 52), new(0, -64), new(0.5f, 0));
            use.OnClick.AddListener(() => dialog.AdsBoost(type));
            var label = use.Node.Find("Label")!.GetComponent<Text>()!;
            label.FontSize = Theme.SmallSize;
            // UpdateUI writes the two-line video offer into this label as well as the short USE
            // and USED.
            label.Wrap = true;
            dialog.BoosterUseText[i] = label;
        }
        Buttons(content, dialog.OnBack, dialog.OnNext, dialog);
        return root;
    }

    /// <summary>Three wells side by side, each with its icon and what it does.</summary>
    private static RectTransform[] Cards(RectTransform content, float bottom)
    {
        var row = UiKit
            .Rect(content.Node, "Boosters")
            .Span(Vector2.Zero, Vector2.One, new(Theme.Padding, bottom, Theme.Padding, DialogFrame.HeadingHeight + 30));
        var layout = row.Node.AddComponent<LinearLayout>();
        layout.Vertical = false;
        // Three cards of 176 with two gaps of 16 take 560 of the dialog's 640 units, so a wider
        // card or gap soon runs out of room.
        layout.Spacing = 16f;
        layout.ChildAlignment = new Alignment(0.5f, 1f);
        var cards = new RectTransform[Boosters.Length];
        for (int i = 0; i < Boosters.Length; i++)
        {
            var well = UiKit.Inset(row.Node, "Booster" + i);
            well.RectTransform.SizeDelta = new Vector2(176, 150);
            var icon = UiKit.Picture(well.Node, "Icon", Boosters[i].Icon, 72);
            icon.RectTransform.Place(new(0.5f, 1), new(72, 72), new(0, -12), new(0.5f, 1));
            var effect = UiKit.Body(well.Node, "Effect", Boosters[i].Effect, Theme.LabelSize);
            effect.RectTransform.Place(new(0.5f, 0), new(170, 30), new(0, 34), new(0.5f, 0));
            effect.Bold = true;
            effect.Wrap = false;
            effect.Style = Theme.OutlinedLabelStyle with { Alignment = Alignment.MiddleCenter };
            cards[i] = well.RectTransform;
        }
        return cards;
    }

    private static Text Caption(Node card, string name, string content, Engine.Graphics.Color color)
    {
        var text = UiKit.Body(card, name, content, Theme.SmallSize);
        text.RectTransform.Place(new(0.5f, 0), new(170, 22), new(0, 8), new(0.5f, 0));
        text.Bold = true;
        text.Wrap = false;
        text.Color = color;
        return text;
    }

    /// <summary>
    /// The next action comes in as a parameter because each dialog class declares its own OnNext,
    /// while the back button is stored through BaseDialog.
    /// </summary>
    private static void Buttons(RectTransform content, Action back, Action next, BaseDialog dialog)
    {
        var row = DialogFrame.ButtonRow(content).Node;
        var backButton = UiKit.Button(row, "BackButton", "BACK", Core.UI.ButtonStyle.Secondary);
        backButton.OnClick.AddListener(back);
        var nextButton = UiKit.Button(row, "NextButton", "FIGHT!");
        nextButton.OnClick.AddListener(next);
        dialog.BackButton = backButton;
    }
}
