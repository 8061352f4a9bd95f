/*
 * Builds the node tree of the settings menu and fills the fields of SettingMenu. Build centres a
 * body of fixed size, in which SwitchPanel lays out the toggle rows and LinkPanel holds the
 * buttons that LinkButton places by index. The fields must be set before SettingMenu.Preload runs,
 * since it binds the switches and buttons through them; the id text stays empty until
 * SettingMenu.Init writes it. Sizes are tied together by the constants, so a change to one row or
 * gap shifts what is left for the rest.
 */
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Engine.UI.Typesetting;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>
/// The settings over the sky: the four switches as rows on the left panel, each a whole-row target with its icon,
/// name, a line on what it does and a slanted switch; the ways out on the right panel; the player's id at the foot.
/// </summary>
public static class SettingMenuLayout
{
    private const float BodyWidth = 664f;
    /// <summary>
    /// Fits the switch panel exactly: 22 padding, 30 caption, four rows of 64 with three gaps of
    /// 10, and 22 padding make 360. A fifth row needs a taller body.
    /// </summary>
    private const float BodyHeight = 360f;
    private const float SwitchPanelWidth = 376f;
    private const float PanelGap = 20f;
    private const float PanelPadding = 22f;
    private const float CaptionHeight = 30f;
    private const float RowHeight = 64f;
    private const float RowGap = 10f;
    private const float RowIconSize = 40f;
    /// <summary>
    /// Comes from the theme, not from BodyHeight. Five links with four gaps of 11 keep the full
    /// bottom padding as long as each is at most (360 - 22 - 30 - 44 - 22) / 5 = 48.4 high.
    /// </summary>
    private const float LinkHeight = Theme.SmallButtonHeight;
    private const float LinkGap = 11f;
    private static readonly Vector2 SwitchSize = new(96, 48);

    /// <summary>The switches: node name, icon, name and what it does.</summary>
    private static readonly (string Name, string Icon, string Label, string Hint)[] Switches =
    [
        ("SoundToggle", "sound", "SOUND", "Clicks, hits, skills"),
        ("MusicToggle", "music", "MUSIC", "Menu and fight music"),
        ("VibrateToggle", "vibrate", "VIBRATION", "Buzz on ultimates"),
        ("CutsceneToggle", "cutscene", "CUT-SCENES", "Ultimate close-ups"),
    ];

    public static Node Build()
    {
        var node = new Node(SettingMenu.Identifier);
        RectTransform.Of(node).Stretch();
        var menu = node.AddComponent<SettingMenu>();
        UiKit.Backdrop(node);
        UiKit.Shade(node).Color = Theme.Ink.WithAlpha(0.35f);

        var title = UiKit.Heading(node, "Title", "SETTINGS");
        title.RectTransform.Place(new(0, 1), new(420, 56), new(28, -20), new(0, 1));
        title.Style = Theme.HeadingStyle with { Alignment = new Alignment(0f, 0.5f) };

        var body = UiKit.Rect(node, "Body").Place(new(0.5f, 0.5f), new(BodyWidth, BodyHeight), new(0, 6));
        // The toggles come back in the order of the Switches table and are matched to fields by
        // position, so reordering the table means reordering this assignment too.
        var toggles = SwitchPanel(body.Node);
        (menu.SoundToggle, menu.MusicToggle, menu.VibrateToggle, menu.CutsceneToggle) = (
            toggles[0],
            toggles[1],
            toggles[2],
            toggles[3]
        );
        var links = LinkPanel(body.Node);
        // The number is the slot from the top, which LinkButton turns into an offset; two links
        // with the same number would cover each other.
        menu.GiftCodeButton = LinkButton(links, 0, "GiftCodeButton", "GIFT CODE", "redeem");
        menu.RateButton = LinkButton(links, 1, "RateButton", "RATE US", "rate");
        menu.MailButton = LinkButton(links, 2, "MailButton", "FEEDBACK", "mail");
        menu.SocialButton = LinkButton(links, 3, "SocialButton", "COMMUNITY", "community");
        menu.ControlButton = LinkButton(links, 4, "ControlButton", "CONTROLS", "controls");

        var back = UiKit.IconButton(node, "BackButton", "back");
        back.GetComponent<RectTransform>()!
            .Place(new(0, 0), new(Theme.IconButtonSize * 1.3f, Theme.IconButtonSize), new(28, 24), new(0, 0));
        menu.BackButton = back;

        var id = UiKit.Body(node, "UserIdText", "", Theme.SmallSize);
        // Pinned by its right edge, with the text aligned right, so a longer id or version grows
        // to the left.
        id.RectTransform.Place(new(1, 0), new(420, 24), new(-28, 40), new(1, 0));
        id.Wrap = false;
        id.Color = Theme.MutedText;
        id.Style = Theme.BodyStyle with { Alignment = new Alignment(1f, 0.5f) };
        menu.UserIdText = id;
        return node;
    }

    private static ToggleButton[] SwitchPanel(Node body)
    {
        var panel = UiKit.Panel(body, "SwitchPanel").RectTransform;
        // Both anchors lie on the body's left edge, so the panel has full height but no width yet.
        // The width is set through SizeDelta below, keeping the Y that the span gave, and the left
        // pivot makes it extend to the right.
        panel.Span(new(0, 0), new(0, 1), Vector4.Zero);
        panel.Pivot = new(0, 0.5f);
        panel.SizeDelta = new(SwitchPanelWidth, panel.SizeDelta.Y);
        panel.AnchoredPosition = Vector2.Zero;
        Caption(panel.Node, "SOUND & PLAY");
        var toggles = new ToggleButton[Switches.Length];
        for (int i = 0; i < Switches.Length; i++)
            toggles[i] = SwitchRow(panel.Node, i);
        return toggles;
    }

    private static RectTransform LinkPanel(Node body)
    {
        var panel = UiKit.Panel(body, "LinkPanel").RectTransform;
        // Takes what the switch panel leaves: 664 - 376 - 20 = 268.
        panel.Span(Vector2.Zero, Vector2.One, new(SwitchPanelWidth + PanelGap, 0, 0, 0));
        Caption(panel.Node, "MORE");
        return panel;
    }

    private static void Caption(Node panel, string content)
    {
        var caption = UiKit.Body(panel, "Caption", content, Theme.SmallSize + 2);
        caption.Bold = true;
        caption.Wrap = false;
        caption.Color = Theme.Gold;
        caption.Style = Theme.LabelStyle with { Alignment = Alignment.MiddleLeft };
        // The band runs from 16 to 46 below the panel's top, CaptionHeight high, and ends 6 above
        // the first row or link at 52.
        caption.RectTransform.Span(
            new(0, 1),
            new(1, 1),
            new(PanelPadding + 4, -(PanelPadding + CaptionHeight - 6), PanelPadding, PanelPadding - 6)
        );
    }

    /// <summary>
    /// A row that is one big button: its off look (a dark switch, the icon struck through) lies over the on look
    /// and shows exactly while the switch is off.
    /// </summary>
    private static ToggleButton SwitchRow(Node panel, int index)
    {
        var (name, icon, label, hint) = Switches[index];
        var well = UiKit.Inset(panel, name);
        well.RectTransform.Span(new(0, 1), new(1, 1), Vector4.Zero);
        well.RectTransform.Pivot = new(0.5f, 1);
        // The anchors stretch across the panel, so X is a difference from its width: 376 - 44
        // leaves a row of 332.
        well.RectTransform.SizeDelta = new(-2 * PanelPadding, RowHeight);
        // Rows start at 52, 126, 200 and 274 below the panel's top; the last ends at 338, 22 short
        // of the bottom.
        well.RectTransform.AnchoredPosition = new(0, -(PanelPadding + CaptionHeight + index * (RowHeight + RowGap)));

        var mark = UiKit.Picture(well.Node, "Icon", icon, RowIconSize);
        mark.RectTransform.Place(new(0, 0.5f), new(RowIconSize, RowIconSize), new(14, 0), new(0, 0.5f));
        float textLeft = 14 + RowIconSize + 12;
        // The switch takes 96 and its margin 12, which leaves 10 between it and the text.
        float textRight = SwitchSize.X + 22;
        var caption = UiKit.Body(well.Node, "Name", label, Theme.BodySize);
        caption.Bold = true;
        caption.Wrap = false;
        caption.Style = Theme.OutlinedLabelStyle with { Alignment = new Alignment(0f, 0.5f) };
        // The name has the row's upper half and the hint the lower; neither wraps, so a longer
        // wording must still fit in 332 - 66 - 118 = 148.
        caption.RectTransform.Span(new(0, 0.5f), new(1, 1), new(textLeft, -2, textRight, 6));
        var about = UiKit.Body(well.Node, "Hint", hint, Theme.SmallSize);
        about.Wrap = false;
        about.Color = Theme.MutedText;
        about.Style = Theme.BodyStyle with { Alignment = new Alignment(0f, 0.5f) };
        about.RectTransform.Span(new(0, 0), new(1, 0.5f), new(textLeft, 6, textRight, 0));

        var onFace = Face(well.Node, "Switch", "switch_on", "ON", Theme.Ink, leftText: true);
        // Stretched over the whole row, so the off face and the cross can use the same placement
        // as the on face and the icon and land exactly on them. It is made after them in order to
        // lie on top.
        var off = UiKit.Rect(well.Node, "OffLook").Stretch();
        Face(off.Node, "SwitchOff", "switch_off", "OFF", Theme.MutedText, leftText: false);
        var cross = UiKit.Picture(off.Node, "IconOff", "off", RowIconSize);
        cross.RectTransform.Place(new(0, 0.5f), new(RowIconSize, RowIconSize), new(14, 0), new(0, 0.5f));

        var button = well.Node.AddComponent<Button>();
        button.TargetGraphic = onFace;
        var toggle = well.Node.AddComponent<ToggleButton>();
        // The toggle gets the parent node of the off look, so the dark switch and the cross appear
        // and vanish together.
        toggle.OffImage = off.Node;
        return toggle;
    }

    /// <summary>The slanted switch, its word on the side the knob has left.</summary>
    private static Image Face(Node parent, string name, string art, string word, Color color, bool leftText)
    {
        var rect = UiKit.Rect(parent, name).Place(new(1, 0.5f), SwitchSize, new(-12, 0), new(1, 0.5f));
        var image = rect.Node.AddComponent<Image>();
        image.Sprite = UiKit.Art(art);
        image.RaycastTarget = false;
        var text = UiKit.Body(rect.Node, "Word", word, Theme.SmallSize + 2);
        text.Bold = true;
        text.Wrap = false;
        text.Color = color;
        text.Style = Theme.LabelStyle with { Alignment = Alignment.MiddleCenter };
        // The word gets one half of the 96 wide switch, 8 in from the outer end and 4 past the
        // middle: ON spans 8 to 52, OFF spans 44 to 88.
        text.RectTransform.Span(
            new(leftText ? 0 : 0.5f, 0),
            new(leftText ? 0.5f : 1, 1),
            new(leftText ? 8 : -4, 0, leftText ? -4 : 8, 0)
        );
        return image;
    }

    private static Button LinkButton(RectTransform panel, int index, string name, string label, string icon)
    {
        // 664 - 376 - 20 - 44 gives links 224 wide, the link panel less its padding on both sides.
        float width = BodyWidth - SwitchPanelWidth - PanelGap - 2 * PanelPadding;
        var button = UiKit.Button(panel.Node, name, label, ButtonStyle.Secondary, width, LinkHeight);
        button
            .GetComponent<RectTransform>()!
            .Place(
                new(0.5f, 1),
                new(width, LinkHeight),
                new(0, -(PanelPadding + CaptionHeight + index * (LinkHeight + LinkGap))),
                new(0.5f, 1)
            );
        // Relies on UiKit.Button naming its text node "Label"; under another name this lookup
        // would fail while the menu is being built.
        var text = button.Node.Find("Label")!.GetComponent<Text>()!;
        const float mark = 32f;
        text.RectTransform.Span(Vector2.Zero, Vector2.One, new(26 + mark + 8, 4, 22, 4));
        text.Style = Theme.OutlinedLabelStyle with { Alignment = new Alignment(0f, 0.5f) };
        var picture = UiKit.Picture(text.Node, "Icon", icon, mark);
        // The icon is a child of the text, whose left edge is at 26 + 32 + 8 = 66. Going back 40
        // from there puts the icon 26 from the button's edge, with 8 between icon and word.
        picture.RectTransform.Place(new(0, 0.5f), new(mark, mark), new(-mark - 8, 0), new(0, 0.5f));
        return button;
    }
}
