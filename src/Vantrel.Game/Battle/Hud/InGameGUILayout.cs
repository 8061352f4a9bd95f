using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Engine.UI.Typesetting;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Battle.Hud;

/// <summary>The HUD's layout: a block in each top corner, the pause button between them, the lettering, the controls.</summary>
public static class InGameGUILayout
{
    /// <summary>Under the menus, so that the pause and result screens cover it.</summary>
    public const int DrawOrder = 900;

    private const float Edge = 14f;
    private const float AvatarSize = 88f;
    private const float BarHeight = 40f;

    /// <summary>Half the room left between the two blocks for the pause button.</summary>
    private const float CentreGap = 40f;

    /// <summary>The Ki bar stops this much shorter than the HP bar, toward the middle.</summary>
    private const float KiTrim = 90f;
    private static readonly Color ComboGold = Theme.Gold;

    public static InGameGUI Build()
    {
        var canvas = Canvas.Create("InGameGUI", DrawOrder);
        var root = canvas.Node;
        var gui = root.AddComponent<InGameGUI>();
        var danger = Fill(root, "DangerImage", UiKit.Art("hud_danger"));
        danger.Node.SetActive(false);
        gui.p1Hub = BuildHub(root, "P1Hub", left: true, danger);
        gui.p2Hub = BuildHub(root, "P2Hub", left: false, null);
        gui.ComboTextP1 = Combo(root, "ComboP1", left: true);
        gui.ComboTextP2 = Combo(root, "ComboP2", left: false);
        gui.readyImg = Word(root, "ReadyImage", "ready", new(554, 184), 1f);
        gui.fightImg = Word(root, "FightImage", "fight", new(554, 184), 1f);
        gui.koImg = Word(root, "KOImage", "ko", new(300, 184), 3f);
        gui.winImg = Word(root, "WinImage", "win", new(420, 184), 1.2f);
        gui.loseImg = Word(root, "LoseImage", "lose", new(480, 184), 1.2f);
        var pause = UiKit.IconButton(root, "PauseButton", "pause");
        pause
            .GetComponent<RectTransform>()!
            .Place(new(0.5f, 1f), new(Theme.IconButtonSize, Theme.IconButtonSize), new(0, -Edge), new(0.5f, 1f));
        pause.OnClick.AddListener(gui.OnPause);
        pause.Node.AddComponent<BackKeyFallback>();
        gui.menuBtn = pause.Node;
        gui.menuBtn.SetActive(false);
        gui.pushBtn = PushButton(root);
        TouchControlPanel.Create(root, root.App.Screen.CanvasScale, TouchIcon);
        return gui;
    }

    /// <summary>
    /// The clash's push button, high in the middle under the bars, clear of the controls and of the beams: it says
    /// which key pushes, and a tap anywhere pushes as well. Shown only while a clash is on.
    /// </summary>
    private static Node PushButton(Node root)
    {
        var button = UiKit.Button(root, "PushButton", PushLabel, ButtonStyle.Primary, PushSize.X, PushSize.Y);
        button.GetComponent<RectTransform>()!.Place(new(0.5f, 1f), PushSize, new(0, -PushDrop), new(0.5f, 1f));
        button.Node.SetActive(false);
        return button.Node;
    }

    /// <summary>Each touch control's own drawn icon, by the control's name.</summary>
    private static UiSprite? TouchIcon(string control) =>
        control switch
        {
            VirtualJoystick.StickName => UiKit.Art("touch_move"),
            _ => UiKit.Art("touch_" + control.ToLowerInvariant()),
        };

    public const string PushLabel = "PUSH  <size=22>[J]</size>";
    private static readonly Vector2 PushSize = new(240, 64);

    /// <summary>From the top of the screen, below the Ki bars and the pause button.</summary>
    private const float PushDrop = 150f;

    /// <summary>
    /// A block across half the top, clear of the pause button in the middle, so that the bars grow with the window
    /// and never meet at 4:3.
    /// </summary>
    private static Hub BuildHub(Node root, string name, bool left, Image? danger)
    {
        float side = left ? 0f : 1f;
        float sign = left ? 1f : -1f;
        var block = UiKit.Rect(root, name);
        // The pivot first: a later pivot change keeps the anchored position and so would slide the spanned block.
        block.Pivot = new(side, 1f);
        block.Span(
            new(left ? 0f : 0.5f, 1f),
            new(left ? 0.5f : 1f, 1f),
            left ? new(Edge, 0, CentreGap, 0) : new(CentreGap, 0, Edge, 0)
        );
        block.SizeDelta = new(block.SizeDelta.X, AvatarSize);
        block.AnchoredPosition = new(block.AnchoredPosition.X, -Edge);
        var hub = block.Node.AddComponent<Hub>();
        hub.DangerImage = danger;

        var frame = Picture(block.Node, "AvatarFrame", UiKit.Art("hud_avatar_frame"));
        frame.RectTransform.Place(new(side, 1f), new(AvatarSize, AvatarSize), Vector2.Zero, new(side, 1f));
        hub.IMG_AVATAR = Picture(frame.Node, "Avatar", null);
        hub.IMG_AVATAR.RectTransform.Span(Vector2.Zero, Vector2.One, new(10, 8, 10, 8));
        hub.IMG_AVATAR.PreserveAspect = true;

        float barStart = AvatarSize + 4;
        var barFrame = Picture(block.Node, "HpFrame", UiKit.Art("hud_bar_frame", new(14, 0, 14, 0)));
        barFrame.Kind = ImageKind.Sliced;
        SpanFrom(barFrame.RectTransform, left, barStart, 0f, -6f, BarHeight);
        hub.IMG_DELAYHP = Bar(barFrame.Node, "DelayHp", "hud_bar_delay", left, new(12, 8, 10, 8));
        hub.IMG_HP = Bar(barFrame.Node, "Hp", "hud_bar_hp", left, new(12, 8, 10, 8));

        var kiFrame = Picture(block.Node, "KiFrame", UiKit.Art("hud_ki_frame", new(8, 0, 8, 0)));
        kiFrame.Kind = ImageKind.Sliced;
        SpanFrom(kiFrame.RectTransform, left, barStart - 4f, KiTrim, -48f, 20f);
        hub.IMG_KI = Bar(kiFrame.Node, "Ki", "hud_bar_ki", left, new(5, 4, 5, 4));

        hub.TXT_LEVEL = Label(block.Node, "LevelText", "LV 1", 18f, Theme.Gold, left ? 0f : 1f);
        hub.TXT_LEVEL.RectTransform.Place(new(side, 1f), new(70, 24), new(sign * (barStart - 6f), -72), new(side, 1f));
        hub.TXT_KI = Label(block.Node, "KiText", "0%", 18f, Theme.Cyan, left ? 0f : 1f);
        hub.TXT_KI.RectTransform.Place(new(side, 1f), new(70, 24), new(sign * (barStart + 58f), -72), new(side, 1f));
        return hub;
    }

    /// <summary>A strip from <paramref name="start"/> in from the block's outer side to <paramref name="trim"/> short of its inner one.</summary>
    private static void SpanFrom(RectTransform rect, bool left, float start, float trim, float top, float height)
    {
        rect.Pivot = new(0.5f, 1f);
        rect.Span(new(0f, 1f), new(1f, 1f), left ? new(start, 0, trim, 0) : new(trim, 0, start, 0));
        rect.SizeDelta = new(rect.SizeDelta.X, height);
        rect.AnchoredPosition = new(rect.AnchoredPosition.X, top);
    }

    private static Image Bar(Node frame, string name, string art, bool left, Vector4 inset)
    {
        var image = Picture(frame, name, UiKit.Art(art));
        image.RectTransform.Span(Vector2.Zero, Vector2.One, inset);
        image.Kind = ImageKind.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillReversed = !left;
        image.FillAmount = 1f;
        return image;
    }

    private static Text Combo(Node root, string name, bool left)
    {
        float side = left ? 0f : 1f;
        var holder = UiKit.Rect(root, name).Place(new(side, 0.62f), new(220, 70), new(left ? 120 : -120, 0));
        var text = Label(holder.Node, "Text", "1 Hits!", 44f, ComboGold, 0.5f);
        text.RectTransform.Stretch();
        holder.Node.SetActive(false);
        return text;
    }

    private const float WordLift = 76f;

    private static Node Word(Node root, string name, string art, Vector2 size, float firstScale)
    {
        var image = Picture(root, name, UiKit.Art("word_" + art));
        // Above the fighters' heads and below the HUD blocks.
        image.RectTransform.Place(new(0.5f, 0.5f), size, new(0, WordLift));
        image.PreserveAspect = true;
        image.Node.LocalScale = new Vector3(firstScale);
        image.Node.SetActive(false);
        return image.Node;
    }

    private static Image Picture(Node parent, string name, UiSprite? sprite)
    {
        var image = UiKit.Rect(parent, name).Node.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    private static Image Fill(Node parent, string name, UiSprite sprite)
    {
        var image = Picture(parent, name, sprite);
        image.RectTransform.Stretch();
        return image;
    }

    private static Text Label(Node parent, string name, string content, float size, Color color, float alignX)
    {
        var text = UiKit.Rect(parent, name).Node.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Bold = true;
        text.Wrap = false;
        text.Color = color;
        text.Style = Theme.OutlinedLabelStyle with { Alignment = new Alignment(alignX, 0.5f) };
        return text;
    }
}
