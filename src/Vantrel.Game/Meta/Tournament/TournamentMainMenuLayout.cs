/*
 * Builds the node tree of TournamentMainMenu and stores its cells, lines, texts and buttons in the
 * menu's fields, which the menu's Init later fills from the tournament. Anchor is the shared
 * geometry: Round places cells with it and BuildLines runs arms and stems between the same points,
 * so moving a column moves both. Cells are stored in reverse of the fighter lists while arms and
 * stems follow list order, and Init and BracketLines.Draw depend on exactly that. BuildCentre adds
 * the middle column last, including the three action buttons, whose order matters to the menu.
 */
using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Engine.UI.Typesetting;
using Vantrel.Game.Battle.Results;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta.Tournament;

/// <summary>
/// The bracket screen: eight fighters down each side, their rounds stepping in towards the champion's place in the
/// middle, with the round's name and the reward above it and the action button below.
/// </summary>
public static class TournamentMainMenuLayout
{
    /// <summary>The centre of each round's column on the left side, as a share of the bracket's width.</summary>
    private static readonly float[] ColumnX = [0.032f, 0.128f, 0.231f, 0.343f];

    /// <summary>Each round's cell size; the rounds grow towards the final.</summary>
    private static readonly float[] CellSize = [44f, 48f, 54f, 60f];

    /// <summary>
    /// The champion has no entry in CellSize or ColumnX, which cover rounds 0 to 3; its size is
    /// here and its place is Anchor's centre case.
    /// </summary>
    private const float ChampionSize = 100f;
    private const float RewardWidth = 300f;
    private const float LineWidth = 4f;

    public static Node Build()
    {
        var node = new Node(TournamentMainMenu.Identifier);
        RectTransform.Of(node).Stretch();
        var menu = node.AddComponent<TournamentMainMenu>();
        UiKit.Backdrop(node);
        UiKit.Shade(node).Color = Theme.Ink.WithAlpha(0.45f);

        var back = UiKit.IconButton(node, "BackButton", "back");
        back.GetComponent<RectTransform>()!
            .Place(new(0, 1), new(Theme.IconButtonSize * 1.3f, Theme.IconButtonSize), new(20, -14), new(0, 1));
        menu.BackButton = back;
        var heading = UiKit.Heading(node, "Title", "TOURNAMENT", 34f);
        heading.RectTransform.Place(new(0, 1), new(300, 50), new(112, -16), new(0, 1));
        (menu.QueltText, menu.DiamondText) = ResultLayout.Balances(node);

        // BracketWidth rewrites the left and right insets in LateUpdate, so of these four only the
        // 14 and the 82 last. In a parent 1280 wide each side becomes (1280 - 1040) / 2 = 120.
        var bracket = UiKit.Rect(node, "Bracket").Span(Vector2.Zero, Vector2.One, new(16, 14, 16, 82));
        bracket.Node.AddComponent<BracketWidth>();
        // Lines come before Cells so that the portraits cover the line ends. They need a node of
        // their own too: Paint moves the player's lines to the last sibling, which here lifts them
        // over other lines but not over the cells.
        var linesNode = UiKit.Rect(bracket.Node, "Lines").Stretch();
        var lines = menu.Lines = linesNode.Node.AddComponent<BracketLines>();
        var cellsNode = UiKit.Rect(bracket.Node, "Cells").Stretch();
        BuildLines(linesNode.Node, lines);
        menu.FighterRound0 = Round(cellsNode.Node, 0);
        menu.FighterRound1 = Round(cellsNode.Node, 1);
        menu.FighterRound2 = Round(cellsNode.Node, 2);
        menu.FighterRound3 = Round(cellsNode.Node, 3);
        menu.FighterRound4 = [Champion(cellsNode.Node)];

        BuildCentre(bracket.Node, menu);
        return node;
    }

    /// <summary>A place in the bracket as an anchor: x across, y up from the bottom.</summary>
    public static Vector2 Anchor(int round, int index)
    {
        // This must come first: for round 4 the half below would be 1 / 2 = 0, and index % half
        // would divide by zero.
        if (round >= ColumnX.Length)
            return new(0.5f, 0.5f);
        // Indices run down the left side, then down the right. In round 0 half is 8, so index 0
        // lands at (0.032, 0.9375) and index 8 at (0.968, 0.9375).
        int half = (16 >> round) / 2;
        bool left = index < half;
        int place = index % half;
        float x = left ? ColumnX[round] : 1f - ColumnX[round];
        // Centring each place in an equal share of the height puts a match midway between its two
        // feeders: round 0 places 4 and 5 sit at 0.4375 and 0.3125, and round 1 place 2 at 0.375.
        return new(x, 1f - (place + 0.5f) / half);
    }

    /// <summary>Where a match's arms meet, between its round's column and the next.</summary>
    private static float JoinX(int round, bool left)
    {
        // Valid for rounds 0 to 2 only, as it reads the next column. Round 0 gives (0.032 + 0.128)
        // / 2 = 0.08 on the left and 0.92 on the right.
        float x = (ColumnX[round] + ColumnX[round + 1]) / 2f;
        return left ? x : 1f - x;
    }

    private static TournamentFighterUI[] Round(Node parent, int round)
    {
        int count = 16 >> round;
        var cells = new TournamentFighterUI[count];
        // The screen fills each round's cells from the last one back: the last cell holds the list's first fighter.
        for (int position = 0; position < count; position++)
        {
            // Init writes list entry i to cells[count - 1 - i], and this reversal turns that back
            // into index i. In round 0, entry 0 goes to cells[15], which stands at Anchor(0, 0),
            // where arm 0 starts.
            int index = count - 1 - position;
            cells[position] = Cell(parent, $"Round{round}_{index}", Anchor(round, index), CellSize[round]);
        }
        return cells;
    }

    private static TournamentFighterUI Cell(Node parent, string name, Vector2 anchor, float size)
    {
        var rect = UiKit.Rect(parent, name).Place(anchor, new(size, size), Vector2.Zero, new(0.5f, 0.5f));
        var plate = rect.Node.AddComponent<Image>();
        plate.Kind = ImageKind.Simple;
        plate.RaycastTarget = false;
        var icon = UiKit.Rect(rect.Node, "FighterIcon").Span(Vector2.Zero, Vector2.One, new(4, 4, 4, 4));
        var iconImage = icon.Node.AddComponent<Image>();
        iconImage.PreserveAspect = true;
        iconImage.RaycastTarget = false;
        var border = UiKit.Rect(rect.Node, "Border").Stretch();
        var borderImage = border.Node.AddComponent<Image>();
        borderImage.RaycastTarget = false;
        var lose = UiKit.Rect(rect.Node, "LoseImage").Stretch();
        var loseImage = lose.Node.AddComponent<Image>();
        // The mark's picture is set once here because SetFighter and SetLose only switch its node
        // on and off; the plate, icon and border get theirs from SetFighter.
        loseImage.Sprite = UiKit.Art("bracket_lose");
        loseImage.RaycastTarget = false;
        lose.Node.SetActive(false);
        // TournamentFighterUI.Awake finds its plate with GetComponent<Image>, so the Image must
        // already be on this same node when the component is added.
        var cell = rect.Node.AddComponent<TournamentFighterUI>();
        cell.FighterIcon = iconImage;
        cell.BorderImage = borderImage;
        cell.LoseImage = loseImage;
        return cell;
    }

    private static TournamentFighterUI Champion(Node parent)
    {
        // Added before the cell so that the frame and its trophy draw behind the portrait.
        var glow = UiKit.Rect(parent, "ChampionFrame").Place(new(0.5f, 0.5f), new(132, 132), Vector2.Zero);
        var frame = glow.Node.AddComponent<Image>();
        frame.Sprite = UiKit.Art("bracket_champion");
        frame.RaycastTarget = false;
        var cell = Cell(parent, "Champion", new(0.5f, 0.5f), ChampionSize);
        // The frame is the champion's border and plate: a second frame inside it would only crowd the portrait.
        cell.GetComponent<Image>()!.Color = Vantrel.Engine.Graphics.Color.White.WithAlpha(0f);
        // SetFighter replaces the sprites of plate and border but leaves the plate's colour and
        // the border's active state alone, so both stay hidden after each refill.
        cell.BorderImage.Node.SetActive(false);
        var trophy = UiKit.Picture(glow.Node, "Trophy", "mode_tournament", 44);
        // The trophy straddles the frame's top edge: its centre is 10 above it, so with a height
        // of 44 it reaches 32 above and 12 below.
        trophy.RectTransform.Place(new(0.5f, 1f), new(44, 44), new(0, 10), new(0.5f, 0.5f));
        trophy.Node.SetAsLastSibling();
        return cell;
    }

    private static void BuildLines(Node parent, BracketLines lines)
    {
        // Four rounds of arms but three of stems: Draw loops over Arms, reads the list of round +
        // 1 for each, and skips stems once round reaches Stems.Length.
        lines.Arms = new Image[4][][];
        lines.Stems = new Image[3][];
        for (int round = 0; round < 4; round++)
        {
            int count = 16 >> round;
            lines.Arms[round] = new Image[count][];
            if (round < 3)
                lines.Stems[round] = new Image[count / 2];
            for (int i = 0; i < count; i++)
            {
                var from = Anchor(round, i);
                // Neighbours i and i + 1, with i even, share the next place: 4 and 5 both lead to
                // 2. Draw takes the winner of match j from entry j of the next list, so those
                // lists must keep match order.
                var to = Anchor(round + 1, i / 2);
                // Both finalists stand level with the centre at y 0.5, so one straight line each
                // is enough; JoinX would read past the end of ColumnX here.
                if (round == 3)
                {
                    lines.Arms[round][i] = [Line(parent, $"Arm{round}_{i}", from, to)];
                    continue;
                }
                bool left = i < count / 2;
                float join = JoinX(round, left);
                // For place 5 of round 0 the first piece runs level from x 0.032 to 0.08 at y
                // 0.3125, and the second climbs to y 0.375, where its partner's arm arrives from
                // above.
                lines.Arms[round][i] =
                [
                    Line(parent, $"Arm{round}_{i}", from, new(join, from.Y)),
                    Line(parent, $"Arm{round}_{i}_down", new(join, from.Y), new(join, to.Y)),
                ];
                // Only the upper fighter of a pair makes the stem. Otherwise the second would
                // replace the first in the array, leaving an image that Draw never recolours.
                if (i % 2 == 0)
                    lines.Stems[round][i / 2] = Line(parent, $"Stem{round}_{i / 2}", new(join, to.Y), to);
            }
        }
    }

    /// <summary>A straight line between two anchors, level or upright, a little longer so that corners close.</summary>
    private static Image Line(Node parent, string name, Vector2 a, Vector2 b)
    {
        // Arms on the right side run from a larger x to a smaller one, so the corners are sorted
        // before they become the rectangle's lower and upper anchors.
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        float half = LineWidth / 2f;
        // A level line has equal anchors in y, so its thickness comes only from the negative
        // insets: 2 + 2 = 4. The same 2 at each end closes the corners.
        var rect = UiKit.Rect(parent, name).Span(min, max, new(-half, -half, -half, -half));
        var image = rect.Node.AddComponent<Image>();
        image.Color = BracketLines.Open;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The middle column: the round and the reward over the champion, the next opponent and the button under it.</summary>
    private static void BuildCentre(Node bracket, TournamentMainMenu menu)
    {
        var round = UiKit.Heading(bracket, "RoundText", "ROUND OF 16", 28f);
        round.RectTransform.Place(new(0.5f, 1f), new(300, 40), new(0, -4), new(0.5f, 1f));
        round.Style = Theme.HeadingStyle with { Alignment = Alignment.MiddleCenter };
        round.Color = Theme.Gold;
        // Relies on UiKit.Heading naming a child "Underline"; if Find returned null, this call
        // would throw while the screen is being built.
        round.Node.Find("Underline")!.SetActive(false);
        menu.RoundText = round;

        // The fighter prize and both currency rows share this box and overlap; ShowReward switches
        // on just one of the three.
        var reward = UiKit.Inset(bracket, "Reward");
        reward.RectTransform.Place(new(0.5f, 1f), new(RewardWidth, 54), new(0, -52), new(0.5f, 1f));
        // Shown beside the fighter when the reward is one; the currencies' own line says it in full.
        var caption = UiKit.Body(reward.Node, "RewardLabel", "CHAMPION\nREWARD", Theme.SmallSize);
        caption.RectTransform.Span(new(0, 0), new(0.5f, 1), new(16, 4, 0, 4));
        caption.Bold = true;
        caption.Color = Theme.MutedText;
        caption.Style = Theme.BodyStyle with { Alignment = new Alignment(0f, 0.5f) };
        menu.RewardCaption = caption;
        menu.CoinRewardText = RewardAmount(reward.Node, "CoinReward", "coin");
        menu.DiamondRewardText = RewardAmount(reward.Node, "DiamondReward", "diamond");
        // The prize fighter: its face in a gold frame, its name beside it.
        var fighter = UiKit.Rect(reward.Node, "FighterReward").Span(new(0.42f, 0), new(1, 1), new(0, 4, 12, 4));
        var plate = UiKit.Rect(fighter.Node, "Plate").Place(new(0, 0.5f), new(46, 46), Vector2.Zero, new(0, 0.5f));
        var plateImage = plate.Node.AddComponent<Image>();
        plateImage.Sprite = UiKit.Art("bracket_plate_player");
        plateImage.RaycastTarget = false;
        var portrait = UiKit.Rect(plate.Node, "Portrait").Span(Vector2.Zero, Vector2.One, new(3, 3, 3, 3));
        var portraitImage = portrait.Node.AddComponent<Image>();
        portraitImage.PreserveAspect = true;
        portraitImage.RaycastTarget = false;
        var frame = UiKit.Rect(plate.Node, "Frame").Stretch();
        var frameImage = frame.Node.AddComponent<Image>();
        frameImage.Sprite = UiKit.Art("bracket_border_player");
        frameImage.RaycastTarget = false;
        var name = UiKit.Body(fighter.Node, "FighterRewardName", "", Theme.LabelSize - 2);
        // The name starts 54 in, past the 46-wide plate and a gap of 8.
        name.RectTransform.Span(Vector2.Zero, Vector2.One, new(54, 0, 0, 0));
        name.Bold = true;
        name.Wrap = false;
        name.Color = Theme.Gold;
        name.Style = Theme.OutlinedLabelStyle with { Alignment = new Alignment(0f, 0.5f) };
        menu.FighterRewardName = name;
        menu.FighterRewardPortrait = portraitImage;
        // ShowReward toggles this node, which hides the plate, portrait, frame and name together;
        // the caption lies outside it and is switched separately.
        menu.FighterReward = fighter.Node;

        var opponent = UiKit.Body(bracket, "OpponentText", "", Theme.BodySize - 2);
        opponent.RectTransform.Place(new(0.5f, 0.5f), new(260, 30), new(0, -84), new(0.5f, 0.5f));
        opponent.Bold = true;
        opponent.Wrap = false;
        opponent.Style = Theme.OutlinedLabelStyle with { Alignment = Alignment.MiddleCenter };
        menu.OpponentText = opponent;

        // The order must match ActionLook's values 0, 1 and 2, since Init shows the face whose
        // index equals Look. Swapping two would put the wrong words on an action.
        menu.FightButtonSprite =
        [
            ActionButton(bracket, "FightButton", "FIGHT", ButtonStyle.Primary),
            ActionButton(bracket, "ClaimButton", "CLAIM REWARD", ButtonStyle.Primary),
            ActionButton(bracket, "LeaveButton", "LEAVE", ButtonStyle.Danger),
        ];
    }

    /// <summary>The reward's one line, its currency drawn in the gap the line leaves for it.</summary>
    private static Text RewardAmount(Node reward, string name, string icon)
    {
        // The text needs a row of its own because ShowReward switches the text's parent on and
        // off; placed straight in the box, it would hide the whole reward.
        var row = UiKit.Rect(reward, name + "Row").Stretch();
        var text = UiKit.Body(row.Node, name + "Text", "", Theme.BodySize);
        text.RectTransform.Span(Vector2.Zero, Vector2.One, new(12, 2, 12, 2));
        text.Bold = true;
        // RewardGapIcon searches only the first laid-out line for the gap, so the text must not
        // wrap.
        text.Wrap = false;
        text.Style = Theme.OutlinedLabelStyle with { Alignment = Alignment.MiddleCenter };
        var mark = UiKit.Picture(text.Node, "Icon", icon, 30);
        // RewardGapIcon writes an x counted from the text's left edge to the gap's middle, which
        // fits only this left anchor and centred pivot. It also replaces the size of 30: a gap of
        // 30 gives 30 - 2 * 3 = 24.
        mark.RectTransform.Place(new(0, 0.5f), new(30, 30), Vector2.Zero, new(0.5f, 0.5f));
        var gap = row.Node.AddComponent<RewardGapIcon>();
        gap.Text = text;
        gap.Icon = mark.RectTransform;
        return text;
    }

    private static Button ActionButton(Node parent, string name, string label, ButtonStyle style)
    {
        var button = UiKit.Button(parent, name, label, style, 236, 62);
        // The three faces share one place at the bottom, so they lie on top of each other until
        // Init leaves a single one active.
        button.GetComponent<RectTransform>()!.Place(new(0.5f, 0), new(236, 62), new(0, 4), new(0.5f, 0));
        return button;
    }
}
