/*
 * Builds the node tree of CurrencyOfferMenu and returns it with the balances still to be filled.
 * Build adds the menu component early, then stores the texts and buttons it makes in the menu's
 * fields, because Preload and UpdateUI work through those fields. Card runs once per offer and
 * hands back its button without a listener; Preload attaches that, so the tree must be complete
 * before Preload runs.
 */
using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Engine.UI.Typesetting;
using Vantrel.Game.Battle.Results;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>
/// The store over the sky: the balances at the upper right, and two offer cards side by side, each with its drawn
/// prize, the amount, what it is and a gold button to watch the video for it.
/// </summary>
public static class CurrencyOfferMenuLayout
{
    private static readonly Vector2 CardSize = new(300, 340);
    private const float CardGap = 36f;
    private const float WatchWidth = 236f;
    private static readonly Vector2 TagSize = new(112, 32);

    // The button art's slanted ends and bevel, in its own units.
    private static readonly Vector4 TagBorder = new(26f, 32f, 26f, 32f);

    public static Node Build()
    {
        var node = new Node(CurrencyOfferMenu.Identifier);
        RectTransform.Of(node).Stretch();
        var menu = node.AddComponent<CurrencyOfferMenu>();
        UiKit.Backdrop(node);
        UiKit.Shade(node).Color = Theme.Ink.WithAlpha(0.35f);

        var title = UiKit.Heading(node, "Title", "FREE REWARDS");
        title.RectTransform.Place(new(0, 1), new(420, 56), new(28, -20), new(0, 1));
        title.Style = Theme.HeadingStyle with { Alignment = new Alignment(0f, 0.5f) };
        (menu.QueltText, menu.DiamondText) = ResultLayout.Balances(node);

        // The row is 2 * 300 + 36 = 636 wide, so the cards touch its two ends and CardGap is what
        // remains between them.
        var cards = UiKit
            .Rect(node, "Offers")
            .Place(new(0.5f, 0.5f), new(2 * CardSize.X + CardGap, CardSize.Y), new(0, -4));
        // The card shows the Amount that Grant pays out, so the two agree; the dialog texts in the
        // record spell the number separately.
        menu.DiamondOfferButton = Card(cards.Node, "DiamondOffer", 0, "offer_diamonds", CurrencyOfferMenu.DiamondOffer);
        menu.CoinOfferButton = Card(cards.Node, "CoinOffer", 1, "offer_coins", CurrencyOfferMenu.CoinOffer);

        var back = UiKit.IconButton(node, "BackButton", "back");
        back.GetComponent<RectTransform>()!
            .Place(new(0, 0), new(Theme.IconButtonSize * 1.3f, Theme.IconButtonSize), new(28, 24), new(0, 0));
        menu.BackButton = back;
        return node;
    }

    private static Button Card(Node parent, string name, int column, string art, CurrencyOfferMenu.Offer offer)
    {
        var card = UiKit.Panel(parent, name);
        // The column is both anchor and pivot across: 0 puts the card's left edge on the row's
        // left, 1 its right edge on the row's right. A column of 2 would fall outside the row.
        card.RectTransform.Place(new(column, 0.5f), CardSize, Vector2.Zero, new(column, 0.5f));

        // A small slanted red plate, like a sticker on the card.
        var plate = UiKit.Rect(card.Node, "Tag").Place(new(0.5f, 1), TagSize, new(0, -18), new(0.5f, 1));
        var plateImage = plate.Node.AddComponent<Image>();
        plateImage.Sprite = UiKit.Art("button_red", TagBorder, TagSize.Y / 64f);
        plateImage.Kind = ImageKind.Sliced;
        plateImage.RaycastTarget = false;
        var tag = UiKit.Body(plate.Node, "Word", "FREE", Theme.SmallSize + 2);
        tag.Bold = true;
        tag.Wrap = false;
        tag.Style = Theme.OutlinedLabelStyle with { Alignment = Alignment.MiddleCenter };
        tag.RectTransform.Stretch();

        // Heights are budgeted by hand in the 340-high card: the tag ends 50 below the top, the
        // prize runs from 54 to 184, and the amount begins at 340 - 164 = 176. Moving one means
        // checking its neighbours.
        var prize = UiKit.Rect(card.Node, "Prize").Place(new(0.5f, 1), new(200, 130), new(0, -54), new(0.5f, 1));
        var image = prize.Node.AddComponent<Image>();
        image.Sprite = UiKit.Art(art);
        image.PreserveAspect = true;
        image.RaycastTarget = false;

        var amount = UiKit.Body(card.Node, "Amount", "+" + offer.Amount, Theme.HeadingSize);
        amount.Bold = true;
        amount.Wrap = false;
        amount.Color = offer.Diamonds ? Theme.Cyan : Theme.Gold;
        amount.Style = Theme.HeadingStyle with { Alignment = Alignment.MiddleCenter };
        amount.RectTransform.Place(new(0.5f, 0), new(240, 48), new(0, 116), new(0.5f, 0));

        var what = UiKit.Body(card.Node, "What", offer.Diamonds ? "DIAMONDS" : "COINS", Theme.SmallSize + 2);
        what.Bold = true;
        what.Wrap = false;
        what.Color = Theme.MutedText;
        what.Style = Theme.LabelStyle with { Alignment = Alignment.MiddleCenter };
        what.RectTransform.Place(new(0.5f, 0), new(240, 24), new(0, 94), new(0.5f, 0));

        var watch = ResultLayout.IconLabelButton(
            card.Node,
            name + "Button",
            "WATCH",
            "video",
            ButtonStyle.Primary,
            WatchWidth
        );
        watch
            .GetComponent<RectTransform>()!
            .Place(new(0.5f, 0), new(WatchWidth, Theme.ButtonHeight), new(0, 26), new(0.5f, 0));
        return watch;
    }
}
