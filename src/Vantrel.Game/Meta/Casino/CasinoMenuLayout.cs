using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Engine.UI.Typesetting;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta.Casino;

/// <summary>
/// The lucky spin: the wheel on its stand with the pointer above it, on the left of centre; the panel with the
/// heading, the free-spin state, the spin and video buttons and the top prize on its right; Back and the balances
/// in the upper corners. Wheel and panel stay together in the middle, so that 4:3 and 21:9 both frame them.
/// </summary>
public static class CasinoMenuLayout
{
    /// <summary>The wheel art is 512 SVG units across; its outer rim is 254 from the centre, its cells end at 221.</summary>
    private const float WheelSize = 400f;

    private const float WheelArt = 512f;

    /// <summary>
    /// Along each wedge's middle line, from the centre: the amount, then its coin or diamond further out, or the
    /// fighter's portrait between the two. Each stands upright at its own point, so none reaches a divider.
    /// </summary>
    private const float LabelRadius = WheelSize * 110f / WheelArt;

    private const float IconRadius = WheelSize * 176f / WheelArt;
    private const float PortraitRadius = WheelSize * 151f / WheelArt;
    private const float IconSize = 46f;

    /// <summary>The fighter's portrait before its cell's scale of 1.5: small enough to stay inside its wedge.</summary>
    private const float PortraitSize = 42f;
    private const float PanelWidth = 270f;
    private const float PanelHeight = 410f;
    private const float Gap = 22f;

    /// <summary>The wheel's centre, from the screen's middle and from its bottom.</summary>
    private static readonly Vector2 WheelCentre = new(-(PanelWidth + Gap) / 2f, 246f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static Node Build()
    {
        var node = new Node(CasinoMenu.Identifier);
        RectTransform.Of(node).Stretch();
        var menu = node.AddComponent<CasinoMenu>();
        UiKit.Backdrop(node);
        UiKit.Shade(node).Color = Theme.Ink.WithAlpha(0.35f);

        menu.Balances = MainMenuLayout.Balances(node, new Vector2(-24, -20));

        Wheel(node, menu);
        Panel(node, menu);

        var back = UiKit.IconButton(node, "BackButton", "back");
        back.GetComponent<RectTransform>()!
            .Place(new(0, 1), new(Theme.IconButtonSize * 1.3f, Theme.IconButtonSize), new(28, -20), new(0, 1));
        menu.BackButton = back;
        return node;
    }

    private static void Wheel(Node parent, CasinoMenu menu)
    {
        var stand = UiKit
            .Rect(parent, "Stand")
            .Place(new(0.5f, 0), new(250, 70), WheelCentre - new Vector2(0, WheelSize / 2f + 40f), new(0.5f, 0));
        Picture(stand.Node, "wheel_stand");

        var halo = UiKit
            .Rect(parent, "Halo")
            .Place(new(0.5f, 0), new(WheelSize * 1.3f, WheelSize * 1.3f), WheelCentre, Centre);
        var haloImage = Picture(halo.Node, "stage_glow");
        haloImage.Blend = BlendMode.Additive;
        haloImage.Color = Color.White.WithAlpha(0.5f);

        var group = UiKit
            .Rect(parent, "RotateGroup")
            .Place(new(0.5f, 0), new(WheelSize, WheelSize), WheelCentre, Centre);
        menu.RotateGroup = group;
        Picture(group.Node, "wheel");

        var glow = UiKit.Rect(group.Node, "WinGlow").Place(new(0.5f, 0.5f), new(WheelSize, WheelSize), Vector2.Zero);
        menu.WinGlow = Picture(glow.Node, "wheel_win");
        menu.WinGlow.Blend = BlendMode.Additive;

        var lights = UiKit.Rect(group.Node, "Lights").Place(new(0.5f, 0.5f), new(WheelSize, WheelSize), Vector2.Zero);
        Picture(lights.Node, "wheel_lights");
        menu.Lights = lights.Node.AddComponent<WheelLights>();

        menu.RewardImageSprites = [UiKit.Icon("coin"), UiKit.Icon("diamond"), UiKit.Icon("coin")];
        menu.Reward = new RectTransform[CasinoMenu.SlotCount];
        menu.RewardIcons = new Image[CasinoMenu.SlotCount];
        menu.RewardLabels = new Text[CasinoMenu.SlotCount];
        for (int i = 0; i < CasinoMenu.SlotCount; i++)
        {
            // Slot i's wedge is an eighth of a turn further clockwise than slot i - 1's; slot 0 is at the top.
            var cell = UiKit
                .Rect(group.Node, "WheelCell" + i)
                .Place(new(0.5f, 0.5f), new(WheelSize, WheelSize), Vector2.Zero);
            cell.Node.LocalEulerAngles = new Vector3(0, 0, -i * CasinoMenu.SlotDegrees);
            menu.Reward[i] = cell;
            var icon = UiKit.Rect(cell.Node, "Icon").Node.AddComponent<Image>();
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            menu.RewardIcons[i] = icon;
            // A gold edge makes the fighter's portrait a card set in the wheel; coins and diamonds go without.
            var frame = UiKit.Rect(icon.Node, "Frame").Stretch();
            Picture(frame.Node, "portrait_frame");
            var label = UiKit.Body(cell.Node, "Amount", "", Theme.LabelSize - 2);
            label.RectTransform.Place(new(0.5f, 0.5f), new(86, 30), new(0, LabelRadius));
            label.Bold = true;
            label.Wrap = false;
            label.Color = Theme.TextColor;
            label.Style = Theme.OutlinedLabelStyle with { Alignment = Alignment.MiddleCenter, OutlineWidth = 3.5f };
            menu.RewardLabels[i] = label;
            PlaceIcon(icon, labelled: true);
        }

        var blur = UiKit.Rect(group.Node, "Blur").Place(new(0.5f, 0.5f), new(WheelSize, WheelSize), Vector2.Zero);
        menu.Blur = Picture(blur.Node, "wheel_blur");
        menu.Blur.Color = Color.White.WithAlpha(0f);

        var hub = UiKit.Rect(parent, "Hub").Place(new(0.5f, 0), new(92, 92), WheelCentre, Centre);
        Picture(hub.Node, "wheel_hub");
        var pointer = UiKit
            .Rect(parent, "Pointer")
            .Place(new(0.5f, 0), new(54, 72), WheelCentre + new Vector2(0, WheelSize / 2f - 22f), new(0.5f, 0));
        Picture(pointer.Node, "wheel_pointer");
    }

    private static void Panel(Node parent, CasinoMenu menu)
    {
        var panel = UiKit.Panel(parent, "SpinPanel").RectTransform;
        panel.Place(
            new(0.5f, 0),
            new(PanelWidth, PanelHeight),
            new(WheelCentre.X + WheelSize / 2f + Gap, WheelCentre.Y),
            new(0, 0.5f)
        );

        var heading = UiKit.Heading(panel.Node, "Title", "LUCKY SPIN", Theme.TitleSize + 4);
        heading.RectTransform.Span(new(0, 1), new(1, 1), new(26, -72, 18, 18));
        var status = UiKit.Rect(panel.Node, "Status").Span(new(0, 1), new(1, 1), new(18, -144, 18, 80));
        menu.FreeText = UiKit.Body(status.Node, "FreeText", "YOUR FREE SPIN\nIS READY!", Theme.TitleSize - 4);
        menu.FreeText.RectTransform.Stretch();
        menu.FreeText.Bold = true;
        menu.FreeText.Color = Theme.Gold;
        menu.FreeText.Style = Theme.OutlinedLabelStyle with { Alignment = Alignment.MiddleCenter, OutlineWidth = 3f };
        menu.CooldownText = UiKit.Body(status.Node, "CooldownText", "", Theme.TitleSize - 4);
        menu.CooldownText.RectTransform.Stretch();
        menu.CooldownText.Bold = true;
        menu.CooldownText.Wrap = false;
        menu.CooldownText.Style = Theme.OutlinedLabelStyle with { Alignment = Alignment.MiddleCenter };

        float buttonWidth = PanelWidth - 2 * 24f;
        menu.FreeButton = UiKit.Button(panel.Node, "FreeButton", "SPIN", ButtonStyle.Primary, buttonWidth, 76);
        menu.FreeButton.GetComponent<RectTransform>()!
            .Place(new(0.5f, 1), new(buttonWidth, 76), new(0, -154), new(0.5f, 1));
        menu.SpinLabel = menu.FreeButton.Node.Find("Label")!.GetComponent<Text>()!;
        menu.SpinLabel.FontSize = Theme.TitleSize + 2;
        var price = UiKit
            .Rect(menu.FreeButton.Node, "PriceText")
            .Place(new(1, 0.5f), new(92, 44), new(-20, 0), new(1, 0.5f));
        menu.PriceText = price.Node;
        var coin = UiKit.Picture(price.Node, "Coin", "coin", 36);
        coin.RectTransform.Place(new(0, 0.5f), new(36, 36), Vector2.Zero, new(0, 0.5f));
        menu.PriceAmount = UiKit.Body(price.Node, "Amount", "x30", Theme.LabelSize);
        menu.PriceAmount.RectTransform.Span(Vector2.Zero, Vector2.One, new(38, 0, 0, 0));
        menu.PriceAmount.Bold = true;
        menu.PriceAmount.Wrap = false;
        menu.PriceAmount.Color = Theme.Ink;
        menu.PriceAmount.Style = Theme.LabelStyle with { Alignment = new Alignment(0f, 0.5f) };

        menu.AdsButton = Battle.Results.ResultLayout.IconLabelButton(
            panel.Node,
            "AdsButton",
            "SPIN",
            "video",
            ButtonStyle.Secondary,
            buttonWidth
        );
        menu.AdsButton.GetComponent<RectTransform>()!
            .Place(new(0.5f, 1), new(buttonWidth, Theme.ButtonHeight), new(0, -244), new(0.5f, 1));

        var jackpot = UiKit.Inset(panel.Node, "Jackpot").RectTransform;
        jackpot.Span(new(0, 0), new(1, 0), new(18, 18, 18, -(18 + 74)));
        var portrait = UiKit
            .Rect(jackpot.Node, "JackpotIcon")
            .Place(new(0, 0.5f), new(58, 58), new(8, 0), new(0, 0.5f));
        menu.JackpotIcon = portrait.Node.AddComponent<Image>();
        menu.JackpotIcon.PreserveAspect = true;
        menu.JackpotIcon.RaycastTarget = false;
        menu.JackpotText = UiKit.Body(jackpot.Node, "JackpotText", "", Theme.SmallSize + 2);
        menu.JackpotText.RectTransform.Span(Vector2.Zero, Vector2.One, new(74, 6, 10, 6));
        menu.JackpotText.Style = Theme.BodyStyle with { Alignment = new Alignment(0f, 0.5f) };
    }

    /// <summary>A picture with an amount sits outside it; a portrait, which has none, takes the wedge's middle.</summary>
    public static void PlaceIcon(Image icon, bool labelled) =>
        icon.RectTransform.Place(
            new(0.5f, 0.5f),
            labelled ? new Vector2(IconSize, IconSize) : new Vector2(PortraitSize, PortraitSize),
            new Vector2(0, labelled ? IconRadius : PortraitRadius)
        );

    /// <summary>
    /// The spin button's label is centred alone and keeps to the left beside the price; only its alignment changes,
    /// since the button itself keeps the label's place for its pressed look.
    /// </summary>
    public static void PlaceSpinLabel(Text label, bool withPrice) =>
        label.Style = Theme.LabelStyle with
        {
            Alignment = withPrice ? new Alignment(0.08f, 0.5f) : Alignment.MiddleCenter,
        };

    /// <summary>The winner's glow lies over the slot's wedge: slot i is i eighths of a turn clockwise from the top.</summary>
    public static void PlaceWinGlow(Image glow, int slot) =>
        glow.Node.LocalEulerAngles = new Vector3(0, 0, -slot * CasinoMenu.SlotDegrees);

    private static Image Picture(Node node, string art)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = UiKit.Art(art);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }
}
