/*
 * Builds the node tree of the unlock dialog in code and hands the finished parts to a
 * BuyFighterDialog component. Build first makes the shared dialog frame and adds the component,
 * then fills its fields as each part is created, and returns the root for the caller to show.
 * Prices, names and visibility are not decided here; the texts hold only starting values. The two
 * button listeners call straight into the component, so it has to exist before the buttons are
 * wired.
 */
using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Engine.UI.Typesetting;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Fighters;

namespace Vantrel.Game.Meta;

/// <summary>The unlock dialog: the fighter's name across the top, the fighter standing on the left, the price and the buttons on the right.</summary>
public static class BuyFighterDialogLayout
{
    private static readonly Vector2 Size = new(660, 400);
    private const float FighterScale = 56f;
    private const float FeetY = 84f;
    private const float FighterX = 160f;
    private const float IconSize = 46f;

    public static Node Build()
    {
        var (root, content) = DialogFrame.Build(nameof(BuyFighterDialog), Size, "FIGHTER");
        var dialog = root.AddComponent<BuyFighterDialog>();
        // The frame's own title doubles as the fighter's name, so the frame must contain a node
        // called "Title" or this line throws.
        dialog.NameText = content.Node.Find("Title")!.GetComponent<Text>()!;

        var feet = new Vector2(FighterX, FeetY);
        StandingFighter.Stage(content.Node, "Stage", Vector2.Zero, feet, new(200, 40));
        // One skeleton per rig, all standing on the same spot. The array index equals the index in
        // FighterRigs.Paths, so a rig index picks its figure directly.
        dialog.FighterImage = new UiSkeleton[FighterRigs.Paths.Length];
        for (int i = 0; i < dialog.FighterImage.Length; i++)
            dialog.FighterImage[i] = StandingFighter.Make(
                content.Node,
                "FighterImage" + i,
                Vector2.Zero,
                feet,
                FighterScale,
                FighterRigs.Paths[i]
            );

        // The left inset of 320 keeps the offer clear of the fighter, whose feet are at x 160 in a
        // dialog 660 wide.
        var side = UiKit.Rect(content.Node, "Offer").Span(new(0, 0), new(1, 1), new(320, 0, Theme.Padding, 0));
        var caption = UiKit.Body(side.Node, "AdsText", "VIDEO FIGHTER", Theme.LabelSize - 4);
        caption.RectTransform.Place(new(0.5f, 0), new(300, 34), new(0, 236), new(0.5f, 0));
        caption.Bold = true;
        caption.Wrap = false;
        caption.Color = Theme.Cyan;
        caption.Style = Theme.OutlinedLabelStyle with { Alignment = Alignment.MiddleCenter };
        dialog.AdsText = caption;
        // Has the same rectangle as AdsText above, so the two captions overlap if both are active.
        var priceCaption = UiKit.Body(side.Node, "PriceCaption", "UNLOCK FOR", Theme.LabelSize - 4);
        priceCaption.RectTransform.Place(new(0.5f, 0), new(300, 34), new(0, 236), new(0.5f, 0));
        priceCaption.Bold = true;
        priceCaption.Wrap = false;
        priceCaption.Color = Theme.MutedText;
        priceCaption.Style = Theme.OutlinedLabelStyle with { Alignment = Alignment.MiddleCenter };
        dialog.PriceCaption = priceCaption.Node;

        var balance = UiKit.Body(side.Node, "BalanceText", "", Theme.SmallSize + 2);
        balance.RectTransform.Place(new(0.5f, 0), new(300, 30), new(0, 124), new(0.5f, 0));
        balance.Wrap = false;
        dialog.BalanceText = balance;

        // The column is stacked upward by bottom edges: balance 124 to 154, price 160 to 230,
        // captions from 236. A taller row means moving those above it.
        var price = UiKit.Rect(side.Node, "PriceRow").Place(new(0.5f, 0), new(300, 70), new(0, 160), new(0.5f, 0));
        var amount = UiKit.Body(price.Node, "PriceText", "0", BuyFighterDialog.PriceSize);
        amount.RectTransform.Place(new(0.5f, 0.5f), new(280, 70), Vector2.Zero);
        amount.Bold = true;
        amount.Style = Theme.OutlinedLabelStyle with { Alignment = Alignment.MiddleCenter };
        dialog.PriceText = amount;
        // Coin and diamond lie on the same place left of the amount, so only one should be visible
        // at a time.
        dialog.CoinImage = Icon(price.Node, "CoinImage", "coin");
        dialog.DiamondImage = Icon(price.Node, "DiamondImage", "diamond");

        var buttons = UiKit
            .Rect(side.Node, "Buttons")
            .Place(new(0.5f, 0), new(320, Theme.ButtonHeight), new(0, 28), new(0.5f, 0));
        var layout = buttons.Node.AddComponent<LinearLayout>();
        layout.Vertical = false;
        layout.Spacing = 16f;
        layout.ChildAlignment = Alignment.MiddleCenter;
        var close = UiKit.Button(buttons.Node, "CloseButton", "CLOSE", ButtonStyle.Secondary, 150);
        close.OnClick.AddListener(dialog.OnOK);
        dialog.BackButton = close;
        var buy = UiKit.Button(buttons.Node, "BuyButton", "UNLOCK", ButtonStyle.Primary, 150);
        buy.OnClick.AddListener(dialog.OnBuyFighter);
        dialog.BuyButton = buy;
        // Relies on UiKit.Button naming its text child "Label"; the dialog keeps the reference so
        // that it can reword the button.
        dialog.BuyLabel = buy.Node.Find("Label")!.GetComponent<Text>()!;
        dialog.BuyLook = buy.Node.GetComponent<ThemedButton>()!;
        return root;
    }

    /// <summary>
    /// Places an icon 56 left of the row's centre, and returns the node rather than the image
    /// because the dialog's fields hold nodes.
    /// </summary>
    private static Node Icon(Node row, string name, string icon)
    {
        var image = UiKit.Picture(row, name, icon, IconSize);
        image.RectTransform.Place(new(0.5f, 0.5f), new(IconSize, IconSize), new(-56, 0));
        return image.Node;
    }
}
