/*
 * Builds the control help from two tables of entries and two lines of notes. Build makes the
 * frame, then Column lays one table out in each half, Row draws each entry, and Keys draws its key
 * caps from right to left. Controls are named by the TouchControls identifiers, from which an
 * entry derives both its icon names and its key texts. Positions are worked out by hand from the
 * constants, so a longer table, a third note or a wider combination needs those numbers checked
 * again.
 */
using System.Numerics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Core.UI;

/// <summary>Every control with its on-screen button and its key, and the combinations they make.</summary>
public static class HelpDialogLayout
{
    /// <summary>
    /// One line of the help: the controls it takes, in the order they are pressed, its name and what it does. Its
    /// icons are those controls' and its key caps their keys, so the help shows whatever the controls are bound to.
    /// </summary>
    public sealed record Entry(string[] Buttons, string Name, string Description)
    {
        public IEnumerable<string> Icons => Buttons.Distinct().Select(button => button.ToLowerInvariant());

        /// <summary>
        /// Repeats stay here, so COMBO gets three caps beside its single icon.
        /// </summary>
        public IEnumerable<string> Keys => Buttons.SelectMany(KeysOf);
    }

    /// <summary>The movement stick: the four letters or the arrows.</summary>
    public const string Move = "MOVE";

    /// <summary>
    /// Rows follow this order. A new control needs a picture named after its lower-cased identifier
    /// and, unless it is Move, an entry in TouchControls.ButtonKeys.
    /// </summary>
    public static readonly Entry[] Controls =
    [
        new([Move], "MOVE", "Walk and fly with the stick."),
        new([TouchControls.Attack], "ATK", "Strike up close."),
        new([TouchControls.Ki], "KI", "Throw a Ki blast."),
        new([TouchControls.Block], "BLOCK", "Hold to guard against hits."),
        new([TouchControls.Teleport], "TELEPORT", "Strike a foe left open."),
        new([TouchControls.Charge], "CHARGE", "Hold to gather Ki."),
    ];

    /// <summary>
    /// The order of the buttons sets the order of icons and caps, left to right. An entry has room
    /// for two different controls at most, though one may repeat.
    /// </summary>
    public static readonly Entry[] Combinations =
    [
        new([TouchControls.Charge, TouchControls.Ki], "ULTIMATE", "Unleash your signature skill."),
        new([TouchControls.Charge, TouchControls.Block], "COUNTER", "Guard, then strike back."),
        new([TouchControls.Charge, TouchControls.Attack], "RUSH", "A strong dash that strikes."),
        new([TouchControls.Attack, TouchControls.Attack, TouchControls.Attack], "COMBO", "Press again for four hits."),
        new([TouchControls.Charge], "POWER UP", "At full Ki: rise a level."),
    ];

    /// <summary>What the rows have no room to say: when the teleport strikes, and what a power-up costs.</summary>
    public static readonly string[] Notes =
    [
        "<color=#FFC53D>TELEPORT</color> strikes only a foe reeling from a hard hit or winding up an ultimate.",
        "<color=#FFC53D>AT FULL KI</color> below the top level, Space powers up first, for 50 Ki; the ultimate needs 60.",
    ];

    /// <summary>
    /// Six rows, as in Controls, fill 322 of the list's height: 6 × 50, five gaps of 2 and 12 of
    /// padding.
    /// </summary>
    private const float RowHeight = 50f;
    private const float IconSize = 40f;
    private const float KeySize = 30f;
    private const float NoteHeight = 21f;
    private const float NoteSize = 14f;
    private const float NoteBottom = 12f;
    /// <summary>
    /// Where the columns end above the notes: 12 + 2 × 21 + 8 = 62. The 2 is the number of Notes
    /// and does not follow the array; a third note would reach up to 75 and run into the columns.
    /// </summary>
    private const float ColumnBottom = NoteBottom + 2 * NoteHeight + 8;

    /// <summary>The caps of a control's keys: the first key of a button, the letters and arrows of the stick.</summary>
    private static IEnumerable<string> KeysOf(string button)
    {
        // The stick is answered before the lookup, with two caps for its two sets of keys.
        if (button == Move)
            return ["WASD", "↑←↓→"];
        // The button must have at least one key bound; only the first is shown. It is read while
        // the rows are built, so a later change of binding does not reach a dialog already made.
        var key = TouchControls.ButtonKeys[button][0];
        return [key == Key.Space ? "Space" : key.ToString()];
    }

    public static Node Build()
    {
        var (root, content) = DialogFrame.Build(nameof(HelpDialog), new Vector2(664, 496), "HOW TO FIGHT");
        var dialog = root.AddComponent<HelpDialog>();
        var close = UiKit.CloseButton(content.Node);
        close.OnClick.AddListener(dialog.OnBack);
        dialog.BackButton = close;
        Column(content, "Controls", "CONTROLS", Controls, 0f, 0.5f);
        Column(content, "Combinations", "COMBINATIONS", Combinations, 0.5f, 1f);
        for (int i = 0; i < Notes.Length; i++)
        {
            var note = UiKit.Body(content.Node, "Note_" + i, Notes[i], NoteSize);
            note.Color = Theme.MutedText;
            note.Wrap = false;
            note.Style = Theme.BodyStyle with { Alignment = Alignment.MiddleLeft };
            // Counts up from the bottom so that the first note is the upper one: note 0 starts at
            // 12 + 21 = 33 and note 1 at 12.
            float bottom = NoteBottom + (Notes.Length - 1 - i) * NoteHeight;
            // The numbers are insets from the left, bottom, right and top. Both anchors lie on the
            // bottom edge, so the negative top inset puts the note's top at bottom + 21.
            note.RectTransform.Span(new(0, 0), new(1, 0), new(28, bottom, 24, -bottom - NoteHeight));
        }
        return root;
    }

    /// <summary>
    /// The from and to values are fractions of the content's width. A side on the content's edge
    /// (exactly 0 or 1) is inset by 24 and an inner side by 8, which leaves 16 between the columns.
    /// </summary>
    private static void Column(RectTransform content, string name, string title, Entry[] entries, float from, float to)
    {
        var column = UiKit
            .Rect(content.Node, name)
            .Span(
                new(from, 0),
                new(to, 1),
                new(from == 0 ? 24 : 8, ColumnBottom, to == 1 ? 24 : 8, DialogFrame.HeadingHeight + 24)
            );
        var heading = UiKit.Body(column.Node, "Heading", title, Theme.SmallSize + 2);
        heading.Bold = true;
        heading.Color = Theme.Gold;
        heading.Style = Theme.LabelStyle with { Alignment = Alignment.MiddleLeft };
        heading.RectTransform.Span(new(0, 1), new(1, 1), new(6, -26, 0, 0));
        var list = UiKit.Inset(column.Node, "List");
        // The top inset of 32 clears the heading, which is 26 high, by 6.
        list.RectTransform.Span(Vector2.Zero, Vector2.One, new(0, 0, 0, 32));
        var rows = list.Node.AddComponent<LinearLayout>();
        rows.Padding = new(8, 6, 8, 6);
        rows.Spacing = 2;
        rows.StretchAcross = true;
        foreach (var entry in entries)
            Row(list.Node, entry);
    }

    private static void Row(Node list, Entry entry)
    {
        var row = UiKit.Rect(list, entry.Name.Replace(' ', '_'));
        row.SizeDelta = new(0, RowHeight);
        float x = 0;
        foreach (string icon in entry.Icons)
        {
            var image = UiKit.Picture(row.Node, "Icon_" + icon, icon, IconSize);
            image.RectTransform.Place(new(0, 0.5f), new(IconSize, IconSize), new(x, 0), new(0, 0.5f));
            // Steps by 32 for a picture 40 wide, so neighbouring icons overlap by 8.
            x += IconSize - 8;
        }
        // Fixed at 2 × 32 + 14 = 78 whatever the number of icons, so that names line up down the
        // column. Two icons end at 72; a third would end at 104, under the text.
        float textLeft = 2 * (IconSize - 8) + 14;
        var label = UiKit.Body(row.Node, "Name", entry.Name, Theme.SmallSize + 2);
        label.Bold = true;
        label.Wrap = false;
        label.Style = Theme.LabelStyle with { Alignment = Alignment.MiddleLeft };
        label.RectTransform.Span(new(0, 0.5f), new(1, 1), new(textLeft, 0, 0, 2));
        var text = UiKit.Body(row.Node, "Description", entry.Description, Theme.SmallSize - 1);
        text.Color = Theme.MutedText;
        text.Wrap = false;
        text.Style = Theme.BodyStyle with { Alignment = Alignment.MiddleLeft };
        text.RectTransform.Span(new(0, 0), new(1, 0.5f), new(textLeft, 1, 0, 0));
        Keys(row.Node, [.. entry.Keys]);
    }

    /// <summary>Key caps on the right of the row's upper half, joined by a plus where they are pressed together.</summary>
    private static void Keys(Node row, string[] keys)
    {
        // The strip is 170 wide. The stick's caps, the widest pair of texts here, take 54 + 4 + 74
        // = 132 of it.
        var caps = UiKit.Rect(row, "Keys").Span(new(1, 0.5f), new(1, 1), new(-170, 0, 0, 0));
        caps.SizeDelta = new(170, caps.SizeDelta.Y);
        float right = 0;
        // Runs from the last key to the first because caps are placed from the right edge inwards;
        // the first key pressed thus ends up leftmost.
        for (int i = keys.Length - 1; i >= 0; i--)
        {
            // Estimates the width from the text instead of measuring it: 10 for an ASCII
            // character, 15 for others such as the arrows, plus 14 for the sides. "WASD" gives 54,
            // and a single letter's 24 is raised to 30.
            float width = MathF.Max(KeySize, 14 + keys[i].Sum(c => c < 128 ? 10f : 15f));
            var cap = UiKit
                .Rect(caps.Node, "Key_" + i)
                .Place(new(1, 0.5f), new(width, KeySize - 2), new(-right, 0), new(1, 0.5f));
            var image = cap.Node.AddComponent<Image>();
            image.Sprite = UiKit.Art("keycap", new Vector4(12, 14, 12, 14), 0.62f);
            image.Kind = ImageKind.Sliced;
            image.RaycastTarget = false;
            var letter = UiKit.Body(cap.Node, "Letter", keys[i], Theme.SmallSize);
            letter.Bold = true;
            letter.Wrap = false;
            letter.Color = Theme.Ink;
            letter.RectTransform.Span(Vector2.Zero, Vector2.One, new(4, 3, 4, 1));
            right += width + 4;
        }
    }
}
