/*
 * Builds the collection screen in code: backdrop, title, a sideways scrolling row, the Back button
 * and the balances. Build wires the parts into a CollectionMenu and hands it the Card method as
 * its template, but creates no cards itself. CollectionMenu.Preload later calls the template once
 * per listed fighter and then Init on the result, so Card must return an element with its
 * references already filled. Card in turn uses Owned and Unlock for the two alternatives at the
 * card's foot, and FighterCollectionElement decides which of them shows.
 */
using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Engine.UI.Typesetting;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Fighters;

namespace Vantrel.Game.Meta;

/// <summary>
/// The collection: the count of owned fighters at the top, a row of tall cards with each fighter standing on its
/// own, scrolled sideways, and Back with the balances along the bottom.
/// </summary>
public static class CollectionMenuLayout
{
    public const float CardWidth = 188f;
    public const float CardHeight = 336f;
    private const float FighterScale = 44f;
    /// <summary>
    /// Height of the fighter's feet above the card's bottom edge; the glow and the skeletons are
    /// both placed from it, so they move together.
    /// </summary>
    private const float FeetY = 92f;
    private const float ButtonWidth = 160f;
    /// <summary>
    /// The button starts 16 above the card's foot and so ends at 78, which leaves 14 below the feet
    /// at 92. The sprite scale in Unlock is derived from this height too.
    /// </summary>
    private const float ButtonHeight = 62f;

    // The button art's slanted ends and bevel, as the theme slices them.
    private static readonly Vector4 ButtonBorder = new(26f, 32f, 26f, 32f);

    public static Node Build()
    {
        var node = new Node(CollectionMenu.Identifier);
        RectTransform.Of(node).Stretch();
        var menu = node.AddComponent<CollectionMenu>();
        UiKit.Backdrop(node);
        UiKit.Shade(node).Color = Theme.Ink.WithAlpha(0.35f);

        var title = UiKit.Heading(node, "TitleText", "CHARACTER");
        title.RectTransform.Place(new(0.5f, 1), new(560, 56), new(0, -16), new(0.5f, 1));
        title.Style = Theme.HeadingStyle with { Alignment = Alignment.MiddleCenter };
        menu.TitleText = title;

        // The list sits in a well, so that a card cut off at its edge reads as more to scroll to.
        var well = UiKit.Inset(node, "Well");
        // Insets run left, bottom, right, top: 88 leaves room for Back and the balances, and 84
        // clears the title, which ends 72 below the top edge (16 + 56).
        well.RectTransform.Span(Vector2.Zero, Vector2.One, new(16, 88, 16, 84));
        var scroll = ScrollView.Create("Cards", well.Node);
        scroll.GetComponent<RectTransform>()!.Span(Vector2.Zero, Vector2.One, new(10, 10, 10, 10));
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.Content.Span(Vector2.Zero, Vector2.One);
        // The pivot on the left edge holds the first card in place while the row grows to the
        // right.
        scroll.Content.Pivot = new(0f, 1f);
        var row = scroll.Content.Node.AddComponent<LinearLayout>();
        row.Vertical = false;
        row.Spacing = 14f;
        row.Padding = new(4, 0, 4, 0);
        row.ChildAlignment = new Alignment(0f, 0.5f);
        // The content takes its size from the cards added later, which gives the scroll view its
        // range; without it the content would stay as wide as the view.
        row.FitContent = true;
        menu.FighterContent = scroll.Content;
        // Passed as a method, not called: the cards depend on the fighter table and the profile,
        // which CollectionMenu reads in Preload.
        menu.CardTemplate = Card;

        var back = UiKit.IconButton(node, "BackButton", "back");
        back.GetComponent<RectTransform>()!
            .Place(new(0, 0), new(Theme.IconButtonSize * 1.3f, Theme.IconButtonSize), new(28, 20), new(0, 0));
        menu.BackButton = back;

        // The menu takes over the bar's texts and buttons. Preload replaces the buttons' listeners
        // with its own, so a listener added here would be lost.
        var bar = MainMenuLayout.Balances(node, Vector2.Zero);
        bar.GetComponent<RectTransform>()!.Place(new(1, 0), new(340, 44), new(-28, 26), new(1, 0));
        menu.QueltText = bar.QueltText;
        menu.DiamondText = bar.DiamondText;
        menu.QueltButton = bar.QueltBar;
        menu.DiamondButton = bar.DiamondBar;
        return node;
    }

    /// <summary>A card: the name, the fighter on its glow, and the owned mark or the unlock button at the foot.</summary>
    private static FighterCollectionElement Card(Node content)
    {
        var panel = UiKit.Panel(content, "Card");
        panel.RectTransform.SizeDelta = new(CardWidth, CardHeight);
        var card = panel.Node.AddComponent<FighterCollectionElement>();

        var name = UiKit.Body(panel.Node, "FighterNameText", "", Theme.LabelSize);
        name.RectTransform.Place(new(0.5f, 1), new(CardWidth - 24, 36), new(0, -12), new(0.5f, 1));
        name.Bold = true;
        name.Wrap = false;
        name.Style = Theme.OutlinedLabelStyle with { Alignment = Alignment.MiddleCenter };
        card.FighterNameText = name;

        // Anchored to the card's bottom but pivoted at its own centre, so the glow's middle lies
        // exactly at foot height.
        var glow = UiKit.Rect(panel.Node, "Stage").Place(new(0.5f, 0), new(160, 34), new(0, FeetY), new(0.5f, 0.5f));
        var glowImage = glow.Node.AddComponent<Image>();
        glowImage.Sprite = UiKit.Art("stage_glow");
        // Decoration must not take the pointer, or it would get in the way of drags on the card.
        glowImage.RaycastTarget = false;
        // Every card carries one skeleton per rig, and the record's skeleton_data_index selects
        // among them, so the order must stay that of FighterRigs.Paths.
        card.FighterImage = new UiSkeleton[FighterRigs.Paths.Length];
        for (int i = 0; i < card.FighterImage.Length; i++)
        {
            // The rectangle sits above the feet by 2.05 times the scale: 92 + 2.05 * 44 = 182.2
            // from the card's bottom. Tying the offset to the scale keeps the feet on the glow
            // when FighterScale changes.
            var rect = UiKit
                .Rect(panel.Node, "FighterImage" + i)
                .Place(new(0.5f, 0), new(10, 10), new(0, FeetY + 2.05f * FighterScale));
            var fighter = rect.Node.AddComponent<UiSkeleton>();
            fighter.Initialize(FighterRigs.Paths[i]);
            fighter.RigScale = FighterScale;
            fighter.SetAnimation(0, AnimationIndex.IDLE, loop: true);
            card.FighterImage[i] = fighter;
        }

        // The mark and the button share the card's foot. Both are built here, and UpdateUI shows
        // the one that fits ownership.
        card.UnlockedText = Owned(panel.Node);
        Unlock(panel.Node, card);
        return card;
    }

    /// <summary>The owned mark: a check and the word.</summary>
    private static Node Owned(Node card)
    {
        var mark = UiKit.Rect(card, "UnlockedText").Place(new(0.5f, 0), new(150, 48), new(0, 22), new(0.5f, 0));
        var check = UiKit.Rect(mark.Node, "Check").Place(new(0, 0.5f), new(44, 44), Vector2.Zero, new(0, 0.5f));
        var image = check.Node.AddComponent<Image>();
        image.Sprite = UiKit.Art("claimed_check");
        image.RaycastTarget = false;
        var word = UiKit.Body(mark.Node, "Word", "OWNED", Theme.LabelSize);
        // The left inset of 50 clears the check, which is 44 wide, and leaves a gap of 6.
        word.RectTransform.Span(Vector2.Zero, Vector2.One, new(50, 0, 0, 0));
        word.Bold = true;
        word.Wrap = false;
        word.Color = Theme.Gold;
        word.Style = Theme.OutlinedLabelStyle with { Alignment = Alignment.MiddleLeft };
        return mark.Node;
    }

    /// <summary>The unlock button, whose face holds the price with its coin or diamond, or the video count.</summary>
    private static void Unlock(Node card, FighterCollectionElement element)
    {
        var button = UiKit.Button(card, "UnlockButton", "", ButtonStyle.Primary, ButtonWidth, ButtonHeight);
        button
            .GetComponent<RectTransform>()!
            .Place(new(0.5f, 0), new(ButtonWidth, ButtonHeight), new(0, 16), new(0.5f, 0));
        var look = button.Node.GetComponent<ThemedButton>()!;
        // Price, icons and video text all hang under this one node, so the themed button can move
        // them as a single face when pressed.
        var face = UiKit.Rect(button.Node, "Face").Stretch();
        look.Face = face;

        // Reuses the label that UiKit.Button made instead of adding a second text. It is moved
        // under the face and renamed, so a later search for "Label" no longer finds it.
        var price = button.Node.Find("Label")!.GetComponent<Text>()!;
        price.Node.SetParent(face.Node);
        price.Node.Name = "PriceText";
        price.FontSize = 20f;
        price.Style = Theme.LabelStyle with { Alignment = Alignment.MiddleCenter };
        element.PriceText = price;

        element.CoinIconImage = Icon(face.Node, "CoinIconImage", "coin");
        element.DiamondIconImage = Icon(face.Node, "DiamondIconImage", "diamond");

        var ads = UiKit.Body(face.Node, "AdsUnlockText", "", 18f);
        ads.RectTransform.Span(Vector2.Zero, Vector2.One, new(16, 4, 16, 4));
        ads.Bold = true;
        ads.Wrap = false;
        ads.Style = Theme.OutlinedLabelStyle with { Alignment = Alignment.MiddleCenter };
        element.AdsUnlockText = ads;
        var label = UiKit.Body(face.Node, "AdsLabelText", "", Theme.SmallSize);
        // Starts hidden, and UpdateUI keeps it hidden; the element still needs the reference
        // because it touches the node on each refresh.
        label.Node.SetActive(false);
        element.AdsLabelText = label;

        // Scales the art's borders to the button's height: 62 / 64 = 0.96875, so the slanted ends
        // stay in proportion.
        float scale = ButtonHeight / 64f;
        // The fields named Green hold the gold art and those named Blue the cyan art. All four
        // must be set before Init, which picks a pair by price kind.
        element.SpriteButtonGreen = UiKit.Art("button_gold", ButtonBorder, scale);
        element.SpriteButtonGreenPressed = UiKit.Art("button_gold_pressed", ButtonBorder, scale);
        element.SpriteButtonBlue = UiKit.Art("button_cyan", ButtonBorder, scale);
        element.SpriteButtonBluePressed = UiKit.Art("button_cyan_pressed", ButtonBorder, scale);
        element.UnlockButton = button;
        element.UnlockLook = look;
    }

    private static Node Icon(Node face, string name, string icon)
    {
        var image = UiKit.Picture(face, name, icon, 34);
        // Covers x 18 to 52 from the face's left edge. FighterCollectionElement.PlacePrice starts
        // the price text at 50 to match, so change both together.
        image.RectTransform.Place(new(0, 0.5f), new(34, 34), new(18, 0), new(0, 0.5f));
        return image.Node;
    }
}
