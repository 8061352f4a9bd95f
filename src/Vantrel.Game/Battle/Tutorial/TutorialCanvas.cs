using System.Numerics;
using Vantrel.Engine.Tweening;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Battle.Tutorial;

/// <summary>
/// The tutorial's layer: highlight frames over the controls to use and over the fighters, shade around the
/// highlighted controls, a hand that shows how to touch each, the message box and its skip button.
/// </summary>
public sealed class TutorialCanvas : BaseUIComp
{
    public const float ZoomSeconds = 0.2f;
    public const float FadeSeconds = 0.3f;
    public const float MessageStartScale = 0.5f;
    public const float MaskStartScale = 1.5f;

    /// <summary>The message panel keeps this far from the overlay's sides.</summary>
    public const float SideMargin = 16f;

    /// <summary>Frames breathe between these alphas, on real time, so that they still live while time stands still.</summary>
    private const float PulseLow = 0.7f;
    private const float PulseRate = 4f;

    public Image[] Mask = [];
    public Image FadeBG = null!;
    public RectTransform[] IgnoreImage = [];
    public RectTransform[] HandHolder = [];
    public RectTransform MC = null!;

    /// <summary>The visible panel of the message box, which hangs below <see cref="MC"/>'s position.</summary>
    public RectTransform MessagePanel = null!;
    public Text TutorialText = null!;
    public Button SkipButton = null!;

    /// <summary>Each frame's key badge, for the keyboard player.</summary>
    public Text[] KeyHints = [];

    /// <summary>Where each frame's badge hangs: a twin of the frame's place, drawn above the hands.</summary>
    public RectTransform[] KeyHintFrames = [];

    public Vector2 mCanvasSize;

    /// <summary>The frame art for a control to use, and the quieter one around the fighters.</summary>
    public UiSprite? ControlFrame;
    public UiSprite? FighterFrame;

    /// <summary>A frame wider than this is a region: its key badge sits inside its lower right corner.</summary>
    public const float RegionWidth = 200f;

    public Vector2 CanvasSize => mCanvasSize;

    private float _pulse;

    protected override void Awake()
    {
        foreach (var mask in Mask)
            mask.Node.SetActive(false);
        FadeBG.Node.SetActive(false);
        MC.Node.SetActive(false);
        foreach (var hand in HandHolder)
            hand.Node.SetActive(false);
        SkipButton.OnClick.AddListener(() => TutorialManager.I.EndTutorial());
    }

    /// <summary>
    /// Records the overlay's size and offers the skip again: a revive in the opening match runs the tutorial anew,
    /// after the last run greyed the button at its end or hid it in its last step.
    /// </summary>
    public void ShowTutorial()
    {
        mCanvasSize = RectTransform.Of(Node).Size;
        SkipButton.Node.SetActive(true);
        SkipButton.Interactable = true;
    }

    public void SetMessage(bool isShow, string message, Vector2 pos, bool zoomFX)
    {
        MC.Node.SetActive(isShow);
        if (!isShow)
            return;
        MC.Node.KillTweens();
        if (zoomFX)
        {
            var place = new Vector2(pos.X * mCanvasSize.X, pos.Y * mCanvasSize.Y) * Node.LossyScale.X;
            MC.Node.Position = new Vector3(place, 0f);
            MC.Node.LocalScale = new Vector3(MessageStartScale);
            MC.Node.TweenScale(1f, ZoomSeconds).SetEase(Ease.OutBack);
        }
        else
            MC.Node.LocalScale = Vector3.One;
        PlacePanel();
        TutorialText.Content = message;
    }

    /// <summary>What the message panel must leave uncovered (the HUD's top row with the pause button).</summary>
    public RectTransform[] KeepClear = [];

    /// <summary>The panel hangs this far below the box's position, and keeps this far from what it must leave clear.</summary>
    public const float PanelGap = 6f;

    /// <summary>The message panel may give up this much of its width to keep clear of a highlighted control.</summary>
    public const float NarrowestPanel = 480f;

    // The box's position may be near a side or over the HUD: the panel slides along under it so that it is wholly on
    // screen, and drops below the HUD's top row (with the pause button) wherever it would cover it. A highlighted
    // control that it would still cover makes it narrower, or, where that would leave too little room, it stays put:
    // it never drops further, onto the fighters.
    private void PlacePanel()
    {
        if (!MC.Node.ActiveSelf || mCanvasSize.X <= 0f)
            return;
        float scale = Node.LossyScale.X;
        float width = _panelWidth ??= MessagePanel.Size.X;
        float height = MessagePanel.Size.Y;
        float centre = MC.WorldCenter.X / scale;
        float left = Math.Clamp(centre - width / 2f, SideMargin, mCanvasSize.X - SideMargin - width);
        float right = left + width;

        var hud = KeepClear.Select(r => Bounds(r, scale)).Where(r => Across(r, left, right)).ToList();
        float anchor = MC.Node.Position.Y / scale;
        float top = anchor - PanelGap;
        foreach (var part in hud.OrderByDescending(r => r.YMax))
            if (Covers(part, top, height))
                top = part.Y - PanelGap;

        var covered = Mask.Where(m => m.Node.ActiveSelf && m.Sprite == ControlFrame)
            .Select(m => Bounds(m.RectTransform, scale))
            .Where(r => Across(r, left, right) && Covers(r, top, height))
            .ToList();
        if (covered.Count > 0)
        {
            float narrowed = covered.Min(r => r.X) - PanelGap;
            if (narrowed - left >= NarrowestPanel)
                right = narrowed;
        }
        MessagePanel.SizeDelta = new Vector2(right - left, MessagePanel.SizeDelta.Y);
        MessagePanel.AnchoredPosition = new Vector2((left + right) / 2f - centre, top - anchor);
    }

    private float? _panelWidth;

    private static UiRect Bounds(RectTransform rect, float scale)
    {
        var size = rect.Size;
        var middle = rect.WorldCenter / scale;
        return new UiRect(middle.X - size.X / 2f, middle.Y - size.Y / 2f, size.X, size.Y);
    }

    private static bool Across(UiRect r, float left, float right) => left < r.XMax + PanelGap && right > r.X - PanelGap;

    private static bool Covers(UiRect r, float top, float height) =>
        top - height < r.YMax + PanelGap && top > r.Y - PanelGap;

    // The fighters' frame is as large as the step asks, but its top stays under the HUD's bars and labels.
    private (Vector2 Pos, Vector2 Size) BelowHud(Vector2 pos, Vector2 size)
    {
        float scale = Node.LossyScale.X;
        if (KeepClear.Length == 0 || scale <= 0f)
            return (pos, size);
        float limit = KeepClear.Min(r => Bounds(r, scale).Y) - PanelGap;
        float top = pos.Y / scale + size.Y / 2f;
        if (top <= limit)
            return (pos, size);
        float height = MathF.Max(size.Y - (top - limit), 0f);
        float middle = limit - height / 2f;
        return (new Vector2(pos.X, middle * scale), new Vector2(size.X, height));
    }

    public void SetMask(
        int maskIndex,
        Vector2 targetPos,
        Vector2 targetSize,
        bool zoomFX,
        Vector2 handPos,
        TutorialManager.eTutorialInputType inputType,
        string? keyHint = null
    )
    {
        if (maskIndex < 0 || maskIndex >= Mask.Length)
            return;
        var frame = Mask[maskIndex];
        if (inputType == TutorialManager.eTutorialInputType.None)
            (targetPos, targetSize) = BelowHud(targetPos, targetSize);
        frame.Node.SetActive(true);
        frame.Node.Position = new Vector3(targetPos, 0f);
        frame.RectTransform.SizeDelta = targetSize;
        if (zoomFX)
        {
            frame.Node.KillTweens();
            frame.Node.LocalScale = new Vector3(MaskStartScale);
            frame.Node.TweenScale(1f, ZoomSeconds);
        }
        bool control = inputType != TutorialManager.eTutorialInputType.None;
        frame.Sprite = control ? ControlFrame ?? frame.Sprite : FighterFrame ?? frame.Sprite;
        if (maskIndex < KeyHintFrames.Length)
        {
            var twin = KeyHintFrames[maskIndex];
            twin.Node.SetActive(true);
            twin.Node.Position = frame.Node.Position;
            twin.SizeDelta = targetSize;
        }
        if (maskIndex < KeyHints.Length)
        {
            // Room under the frame for its badge, down to the canvas's lower edge.
            float below = frame.Node.LocalPosition.Y - targetSize.Y / 2f + mCanvasSize.Y / 2f;
            ShowKeyHint(KeyHints[maskIndex], keyHint, targetSize, below);
        }
        if (inputType != TutorialManager.eTutorialInputType.None)
        {
            var local = frame.Node.LocalPosition;
            var r = new UiRect(local.X - targetSize.X / 2f, local.Y - targetSize.Y / 2f, targetSize.X, targetSize.Y);
            if (maskIndex == 0)
                ShadeAround(r);
            else
                ShadeSecond(r);
            var hand = HandHolder[maskIndex];
            hand.Node.SetActive(true);
            hand.Node.Position = new Vector3(handPos, 0f);
            var animator = hand.Node.GetComponentInChildren<TutorialHand>()!;
            animator.StateIndex = (int)inputType;
            // The hand hangs down from the point it shows; near the screen's foot it would hang off it, so there
            // it reaches down from above instead.
            bool fromAbove = hand.Node.LocalPosition.Y - animator.Reach < -mCanvasSize.Y / 2f;
            hand.Node.LocalScale = new Vector3(1f, fromAbove ? -1f : 1f, 1f);
        }
        PlacePanel();
        MC.Node.SetAsLastSibling();
    }

    private static void ShowKeyHint(Text hint, string? keys, Vector2 frameSize, float roomBelow)
    {
        var cap = RectTransform.Of(hint.Node.Parent!);
        cap.Node.SetActive(!string.IsNullOrEmpty(keys));
        hint.Content = keys ?? "";
        float width = MathF.Max(48f, 22f + 14f * hint.Content.Length);
        // A button's badge hangs from its lower left corner: the hand covers the lower right, the message the top.
        bool region = frameSize.X > RegionWidth;
        // A button near the lower edge has no room under it: its badge sits on its upper left corner instead.
        bool above = !region && roomBelow < cap.SizeDelta.Y / 2f + 10f;
        var corner = region ? new Vector2(1f, 0f) : new Vector2(0f, above ? 1f : 0f);
        // A long name (SPACE) reaches out leftwards, away from the hand.
        var offset =
            region ? new Vector2(-width / 2f - 14f, 34f)
            : above ? new Vector2(24f, 6f)
            : new Vector2(24f, -6f);
        var pivot = region ? new Vector2(0.5f) : new Vector2(1f, 0.5f);
        cap.Place(corner, new Vector2(width, cap.SizeDelta.Y), offset, pivot);
    }

    private void ShadeAround(UiRect r)
    {
        float w = mCanvasSize.X,
            h = mCanvasSize.Y;
        Place(0, new((r.XMax + w / 2f) / 2f, 0f), new(w / 2f - r.XMax, h));
        Place(1, new((r.X - w / 2f) / 2f, 0f), new(w / 2f + r.X, h));
        Place(2, new(r.Center.X, (r.Y - h / 2f) / 2f), new(r.Width, h / 2f + r.Y));
        Place(3, new(r.Center.X, (r.YMax + h / 2f) / 2f), new(r.Width, h / 2f - r.YMax));
    }

    // The second control of a step lies right of the first: rectangle 0 now only fills the gap between them.
    private void ShadeSecond(UiRect r)
    {
        float w = mCanvasSize.X,
            h = mCanvasSize.Y;
        Place(4, new((r.XMax + w / 2f) / 2f, 0f), new(w / 2f - r.XMax, h));
        var gap = IgnoreImage[0];
        float cut = r.Width + IgnoreImage[4].SizeDelta.X;
        var centre = gap.Node.LocalPosition;
        Place(0, new(centre.X - cut / 2f, centre.Y), new(gap.SizeDelta.X - cut, gap.SizeDelta.Y));
        Place(5, new(r.Center.X, (r.Y - h / 2f) / 2f), new(r.Width, h / 2f + r.Y));
        Place(6, new(r.Center.X, (r.YMax + h / 2f) / 2f), new(r.Width, h / 2f - r.YMax));
    }

    private void Place(int index, Vector2 centre, Vector2 size)
    {
        if (index >= IgnoreImage.Length)
            return;
        var shade = IgnoreImage[index];
        shade.Node.SetActive(true);
        shade.SizeDelta = Vector2.Max(size, Vector2.Zero);
        shade.Node.LocalPosition = new Vector3(centre, 0f);
    }

    public void DoneTutorial(string content)
    {
        foreach (var mask in Mask)
            mask.Node.SetActive(false);
        foreach (var hand in HandHolder)
            hand.Node.SetActive(false);
        Place(0, Vector2.Zero, mCanvasSize);
        // Rectangle 0 covers all now; the others would only darken it twice, and a later step re-places any it needs.
        for (int i = 1; i < IgnoreImage.Length; i++)
            IgnoreImage[i].Node.SetActive(false);
        TutorialText.Content = content;
    }

    public void HideSkipButton() => SkipButton.Node.SetActive(false);

    public void HideTutorial()
    {
        FadeBG.TweenFade(0f, FadeSeconds);
        MC.Node.KillTweens();
        SkipButton.Interactable = false;
        MC.Node.TweenScale(MessageStartScale, ZoomSeconds).OnComplete(() => MC.Node.SetActive(false));
        foreach (var mask in Mask)
            mask.Node.SetActive(false);
        foreach (var shade in IgnoreImage)
            shade.Node.SetActive(false);
        foreach (var hand in HandHolder)
            hand.Node.SetActive(false);
    }

    protected override void Update()
    {
        _pulse += Time.UnscaledDeltaTime * PulseRate;
        float alpha = PulseLow + (1f - PulseLow) * (0.5f + 0.5f * MathF.Sin(_pulse));
        for (int i = 0; i < Mask.Length; i++)
        {
            var mask = Mask[i];
            mask.Color = mask.Color with { A = alpha };
            // A badge is shown with its frame and goes with it.
            if (i < KeyHintFrames.Length && KeyHintFrames[i].Node.ActiveSelf != mask.Node.ActiveSelf)
                KeyHintFrames[i].Node.SetActive(mask.Node.ActiveSelf);
        }
    }
}
