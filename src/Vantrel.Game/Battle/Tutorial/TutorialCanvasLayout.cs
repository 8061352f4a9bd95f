using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Engine.UI.Typesetting;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Battle.Tutorial;

/// <summary>
/// The overlay's layout: the shade rectangles and frames directly under the canvas with centred pivots, so that their
/// local positions count from the canvas centre; the hands; the message box with its skip button on top.
/// </summary>
public static class TutorialCanvasLayout
{
    /// <summary>Over the HUD and its controls, under the menus and dialogs.</summary>
    public const int DrawOrder = 950;

    public const int MaskCount = 3;
    public const int ShadeCount = 7;
    public const int HandCount = 2;

    /// <summary>Low enough to fit between the HUD's top row and the controls at 4:3, with two lines of message.</summary>
    public static readonly Vector2 PanelSize = new(640f, 92f);
    private const float HandSize = 96f;
    private const float SkipWidth = 120f;
    private const float RingSize = 92f;
    private const float KeyHintHeight = 40f;

    /// <summary>Dark enough that the holes stand out, light enough that the fighters can be followed through it.</summary>
    public static readonly Color ShadeColor = Theme.Ink.WithAlpha(0.68f);

    private static readonly Vector4 FrameBorder = new(26f, 26f, 26f, 26f);

    // The fighters' frame is corner brackets only: each bracket sits wholly in a corner slice, so none stretches.
    private static readonly Vector4 BracketBorder = new(38f, 38f, 38f, 38f);
    private static readonly Vector4 KeyBorder = new(12f, 12f, 12f, 12f);

    public static TutorialCanvas Build()
    {
        var canvas = Canvas.Create("TutorialCanvas", DrawOrder);
        var root = canvas.Node;
        root.SetActive(false);
        var overlay = root.AddComponent<TutorialCanvas>();

        var fade = Centred(root, "FadeBG").Stretch().Node.AddComponent<Image>();
        fade.Color = Theme.Ink.WithAlpha(0.4f);
        fade.RaycastTarget = false;
        overlay.FadeBG = fade;

        overlay.IgnoreImage = Enumerable
            .Range(0, ShadeCount)
            .Select(i =>
            {
                var shade = Centred(root, $"IgnoreImage-{i}");
                var image = shade.Node.AddComponent<Image>();
                image.Color = ShadeColor;
                // The shade only darkens: touches go on to the controls and the screen under it.
                image.RaycastTarget = false;
                shade.Node.SetActive(false);
                return shade;
            })
            .ToArray();

        var hints = new Text[MaskCount];
        overlay.Mask = Enumerable
            .Range(0, MaskCount)
            .Select(i =>
            {
                var frame = Centred(root, $"Mask-{i}").Node.AddComponent<Image>();
                frame.Sprite = UiKit.Art("tutorial_frame", FrameBorder);
                frame.Kind = ImageKind.Sliced;
                frame.RaycastTarget = false;
                return frame;
            })
            .ToArray();
        overlay.ControlFrame = UiKit.Art("tutorial_frame", FrameBorder);
        overlay.FighterFrame = UiKit.Art("tutorial_frame_fighters", BracketBorder);

        overlay.HandHolder = Enumerable.Range(0, HandCount).Select(i => Hand(root, i)).ToArray();

        // Each frame's key badge lies over the hands: a hand that reaches down from above may pass over a
        // neighbouring control's badge, which must still be read.
        overlay.KeyHintFrames = Enumerable
            .Range(0, MaskCount)
            .Select(i =>
            {
                var holder = Centred(root, $"KeyHintFrame-{i}");
                hints[i] = KeyHint(holder.Node);
                holder.Node.SetActive(false);
                return holder;
            })
            .ToArray();
        overlay.KeyHints = hints;

        BuildMessageBox(root, overlay);
        root.SetActive(true);
        return overlay;
    }

    private static RectTransform Centred(Node parent, string name) =>
        UiKit.Rect(parent, name).Place(new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>A key cap on the frame's upper right corner with the key that works the control.</summary>
    private static Text KeyHint(Node frame)
    {
        var cap = UiKit.Rect(frame, "KeyHint").Place(new(1f, 1f), new(64f, KeyHintHeight), new(-6f, 6f), new(0.5f));
        var art = cap.Node.AddComponent<Image>();
        art.Sprite = UiKit.Art("keycap", KeyBorder);
        art.Kind = ImageKind.Sliced;
        art.RaycastTarget = false;
        var label = UiKit.Rect(cap.Node, "Key").Span(Vector2.Zero, Vector2.One, new(6f, 6f, 6f, 4f));
        var text = label.Node.AddComponent<Text>();
        text.FontSize = 20f;
        text.Bold = true;
        text.Wrap = false;
        text.Color = Theme.Ink;
        text.Alignment = Alignment.MiddleCenter;
        cap.Node.SetActive(false);
        return text;
    }

    private static RectTransform Hand(Node root, int index)
    {
        var holder = Centred(root, $"HandHolder-{index}");
        var ring = UiKit.Rect(holder.Node, "Ring").Place(new(0.5f, 0.5f), new(RingSize, RingSize), Vector2.Zero);
        var ringImage = ring.Node.AddComponent<Image>();
        ringImage.Sprite = UiKit.Art("tutorial_ring");
        ringImage.RaycastTarget = false;
        // The fingertip is at the art's upper left, so the hand hangs down and right from the point it shows.
        var hand = UiKit
            .Rect(holder.Node, "Hand")
            .Place(new(0.5f, 0.5f), new(HandSize, HandSize), Vector2.Zero, new(0.3f, 0.94f));
        var handImage = hand.Node.AddComponent<Image>();
        handImage.Sprite = UiKit.Art("tutorial_hand");
        handImage.RaycastTarget = false;
        var animator = hand.Node.AddComponent<TutorialHand>();
        animator.Hand = hand;
        animator.Ring = ringImage;
        holder.Node.SetActive(false);
        return holder;
    }

    private static void BuildMessageBox(Node root, TutorialCanvas overlay)
    {
        // The box's position is its top middle: the panel hangs below it, so a box at the top edge is all on screen.
        var mc = UiKit.Rect(root, "MC").Place(Vector2.Zero, PanelSize, Vector2.Zero, new(0.5f, 1f));
        var panel = UiKit.Panel(mc.Node, "MessagePanel");
        panel.RectTransform.Place(new(0.5f, 1f), PanelSize, new(0f, -TutorialCanvas.PanelGap), new(0.5f, 1f));
        // The skip button sits inside the panel's right end, so that it never lands on a control.
        var body = UiKit
            .Rect(panel.Node, "Body")
            .Span(Vector2.Zero, Vector2.One, new(26f, 8f, 26f + SkipWidth + 14f, 8f));
        var text = body.Node.AddComponent<Text>();
        text.FontSize = Theme.BodySize;
        text.Bold = true;
        text.Color = Theme.TextColor;
        text.Style = Theme.BodyStyle;
        overlay.TutorialText = text;
        overlay.MessagePanel = panel.RectTransform;

        var skip = UiKit.Button(
            panel.Node,
            "SkipButton",
            "SKIP",
            ButtonStyle.Secondary,
            SkipWidth,
            Theme.SmallButtonHeight
        );
        skip.GetComponent<RectTransform>()!
            .Place(new(1f, 0.5f), new(SkipWidth, Theme.SmallButtonHeight), new(-22f, 0f), new(1f, 0.5f));
        overlay.SkipButton = skip;
        overlay.MC = mc;
    }
}
