/*
 * Builds the node tree of the mode menu and hands its live parts to the SelectModeMenu component
 * on the root. Build works from back to front: backdrop and shade, title and balances, the mode
 * buttons, the card with its contents, then the footer buttons. The Modes table feeds buttons,
 * emblems and card names by the same index, so one index means one mode in each of those arrays.
 * Build attaches no click listeners and picks no mode: emblems and rewards that share a spot are
 * all left in place, and the choice between them has to be made afterwards.
 */
using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Engine.UI.Typesetting;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Results;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>
/// The mode menu: the six modes down the left, the shown mode's card on the right with its emblem, name, rules,
/// reward and difficulty, Back and Continue below.
/// </summary>
public static class SelectModeMenuLayout
{
    /// <summary>
    /// Also sets where the card begins: 28 + 240 + 28 = 296 from the left, so a wider list narrows
    /// the card.
    /// </summary>
    private const float ListWidth = 240f;
    private const float RowHeight = 50f;
    private const float RowGap = 8f;

    /// <summary>The height of the reward and difficulty wells, and the room between them.</summary>
    private const float WellHeight = 84f;
    /// <summary>
    /// Split evenly about the card's middle: each well stops 6 short of it, which makes the 12
    /// between them.
    /// </summary>
    private const float FootGap = 12f;

    /// <summary>The modes in the order of <see cref="GameMode"/>, with their emblems and card names.</summary>
    private static readonly (string Button, string Icon, string Label, string Name)[] Modes =
    [
        ("ArcadeButton", "mode_arcade", "ARCADE", "ARCADE"),
        ("VersusButton", "mode_versus", "VERSUS", "VERSUS"),
        ("SurvivalButton", "mode_survival", "SURVIVAL", "SURVIVAL"),
        ("TrainingButton", "mode_training", "TRAINING", "TRAINING"),
        ("TournamentButton", "mode_tournament", "TOURNEY", "TOURNAMENT"),
        ("TowerButton", "mode_tower", "TOWER", "TOWER"),
    ];

    public static Node Build()
    {
        var node = new Node(SelectModeMenu.Identifier);
        RectTransform.Of(node).Stretch();
        var menu = node.AddComponent<SelectModeMenu>();
        UiKit.Backdrop(node);
        UiKit.Shade(node).Color = Theme.Ink.WithAlpha(0.35f);

        menu.PopupTitle = UiKit.Heading(node, "PopupTitle", "VERSUS MODE");
        // The title ends where the balances begin, and shrinks to fit there on a narrow window.
        menu.PopupTitle.RectTransform.Span(new(0, 1), new(1, 1), new(28, -76, 376, 20));
        menu.PopupTitle.Style = Theme.HeadingStyle with { Alignment = new Alignment(0f, 0.5f) };
        (menu.QueltText, menu.DiamondText) = ResultLayout.Balances(node);

        // Six rows of 50 + 8 make the list 348 high. The 6 is written out here and again in the
        // assignment of the six buttons below, so a change in the number of modes has to reach
        // both.
        var list = UiKit
            .Rect(node, "Modes")
            .Place(new(0, 1), new(ListWidth, 6 * (RowHeight + RowGap)), new(28, -100), new(0, 1));
        var buttons = new Button[Modes.Length];
        for (int i = 0; i < Modes.Length; i++)
        {
            var button = ResultLayout.IconLabelButton(
                list.Node,
                Modes[i].Button,
                Modes[i].Label,
                Modes[i].Icon,
                ButtonStyle.Secondary,
                ListWidth
            );
            // Rows hang from the list's top edge, 58 apart: row 0 at 0, row 1 at -58, row 5 at
            // -290.
            button
                .GetComponent<RectTransform>()!
                .Place(new(0, 1), new(ListWidth, RowHeight), new(0, -i * (RowHeight + RowGap)), new(0, 1));
            buttons[i] = button;
        }
        (
            menu.ArcadeButton,
            menu.VersusButton,
            menu.SurvivalButton,
            menu.TrainingButton,
            menu.TournamentButton,
            menu.TowerButton
        ) = (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4], buttons[5]);
        menu.TowerNotifyIcon = Badge(menu.TowerButton.Node);

        var card = UiKit.Panel(node, "Card").RectTransform;
        // The four numbers are insets from the left, bottom, right and top. The card starts level
        // with the list, 100 from the top, and its 96 at the bottom clears the Continue button,
        // whose top edge is at 20 + 64 = 84.
        card.Span(new(0, 0), new(1, 1), new(28 + ListWidth + 28, 96, 28, 100));
        menu.GameModeIcon = new Node[Modes.Length];
        // The emblems are stacked on one spot and none is hidden here, so all but the shown mode's
        // must be switched off through GameModeIcon.
        for (int i = 0; i < Modes.Length; i++)
        {
            var icon = UiKit.Picture(card.Node, "ModeIcon" + i, Modes[i].Icon, 96);
            icon.RectTransform.Place(new(0, 1), new(96, 96), new(Theme.Padding, -Theme.Padding), new(0, 1));
            menu.GameModeIcon[i] = icon.Node;
        }
        // Card names differ from button labels where the button is short of room: TOURNEY on the
        // button, TOURNAMENT on the card.
        menu.ModeNames = Modes.Select(m => m.Name).ToArray();
        menu.ModeNameText = UiKit.Heading(card.Node, "ModeNameText", "VERSUS", Theme.TitleSize + 6);
        // The left inset of 112 past the padding is the 96 wide emblem and a gap of 16. The rules
        // below use the same inset, so both texts share one left edge.
        menu.ModeNameText.RectTransform.Span(new(0, 1), new(1, 1), new(Theme.Padding + 112, -76, Theme.Padding, 30));
        menu.ModeNameText.Style = Theme.HeadingStyle with { Alignment = new Alignment(0f, 0.5f) };
        menu.RuleText = UiKit.Body(card.Node, "RuleText", "", Theme.BodySize);
        // The lower inset of 150 must clear the wells, which reach Theme.Padding + 84 up the card,
        // and the captions that rise 24 above them. Raise it along with WellHeight.
        menu.RuleText.RectTransform.Span(new(0, 0), new(1, 1), new(Theme.Padding + 112, 150, Theme.Padding, 92));
        menu.RuleText.Style = Theme.BodyStyle with { Alignment = new Alignment(0f, 0f) };

        // The reward and the difficulty share the card's foot half and half, each with its caption above it, so
        // that neither runs into the other on a narrow window.
        var rewards = UiKit.Inset(card.Node, "Reward");
        // Both anchors lie on the card's bottom edge, so the negative top inset pushes the upper
        // side above that edge. The padding cancels out and the well is exactly WellHeight high.
        rewards.RectTransform.Span(
            new(0, 0),
            new(0.5f, 0),
            new(Theme.Padding, Theme.Padding, FootGap / 2, -(Theme.Padding + WellHeight))
        );
        var caption = UiKit.Body(rewards.Node, "RewardLabel", "REWARD", Theme.SmallSize);
        // Anchored to the well's top with its own bottom as pivot, the caption stands 2 above the
        // well instead of inside it.
        caption.RectTransform.Place(new(0, 1), new(90, 22), new(4, 2), new(0, 0));
        caption.Bold = true;
        caption.Color = Theme.MutedText;
        caption.Style = Theme.BodyStyle with { Alignment = new Alignment(0f, 0.5f) };
        var stage = UiKit.Body(rewards.Node, "TopTowerRewardText", "FOR CLEARING THIS STAGE", Theme.SmallSize);
        stage.RectTransform.Place(new(0, 1), new(260, 22), new(84, 2), new(0, 0));
        stage.Bold = true;
        stage.Color = Theme.MutedText;
        stage.Style = Theme.BodyStyle with { Alignment = new Alignment(0f, 0.5f) };
        menu.TopTowerRewardText = stage;
        // Both rows fill the same well, and the fighter's portrait lies in it too, so showing more
        // than one of them at a time would overlap.
        menu.QueltRewardText = RewardRow(rewards.Node, "QueltReward", "coin");
        menu.DiamondRewardText = RewardRow(rewards.Node, "DiamondReward", "diamond");
        var portrait = UiKit
            .Rect(rewards.Node, "FighterReward")
            .Place(new(0, 0.5f), new(76, 76), new(14, 0), new(0, 0.5f));
        // The image gets no sprite here; the fighter to show has to be set before it is of use.
        menu.FighterReward = portrait.Node.AddComponent<Image>();
        menu.FighterReward.PreserveAspect = true;
        menu.FighterReward.RaycastTarget = false;

        // The order is the difficulty order, easy at 0 to hell at 3. The array must be filled
        // before the face below takes its first sprite from it.
        menu.DifficultSprites = new[] { "easy", "medium", "hard", "hell" }
            .Select(d => UiKit.Art("word_" + d))
            .ToArray();
        var difficulty = UiKit
            .Rect(card.Node, "DifficultyButton")
            .Span(
                new(0.5f, 0),
                new(1, 0),
                new(FootGap / 2, Theme.Padding, Theme.Padding, -(Theme.Padding + WellHeight))
            );
        var well = UiKit.Inset(difficulty.Node, "Well");
        well.RectTransform.Stretch();
        // A chevron says that a tap moves on to the next difficulty.
        var next = UiKit.Picture(difficulty.Node, "Next", "back", 26);
        // The centred pivot lets the negative X scale below mirror the back arrow in place. It
        // covers 5 to 31 from the right edge, inside the 36 that the face leaves free.
        next.RectTransform.Place(new(1, 0.5f), new(26, 26), new(-18, 0), new(0.5f, 0.5f));
        next.Node.LocalScale = new Vector3(-1, 1, 1);
        next.Color = Theme.Cyan;
        var face = UiKit.Rect(difficulty.Node, "Face").Span(Vector2.Zero, Vector2.One, new(24, 8, 36, 8));
        var faceImage = face.Node.AddComponent<Image>();
        faceImage.Sprite = menu.DifficultSprites[0];
        faceImage.PreserveAspect = true;
        // The button sits on the whole well, while the difficulty word is the graphic it targets.
        menu.DifficultyButton = difficulty.Node.AddComponent<Button>();
        menu.DifficultyButton.TargetGraphic = faceImage;
        var hint = UiKit.Body(difficulty.Node, "DifficultyText", "DIFFICULTY", Theme.SmallSize);
        hint.RectTransform.Place(new(0.5f, 1), new(200, 22), new(0, 2), new(0.5f, 0));
        hint.Bold = true;
        hint.Color = Theme.MutedText;
        menu.DifficultyText = hint;

        var back = UiKit.IconButton(node, "BackButton", "back");
        back.GetComponent<RectTransform>()!
            .Place(new(0, 0), new(Theme.IconButtonSize * 1.3f, Theme.IconButtonSize), new(28, 24), new(0, 0));
        menu.BackButton = back;
        menu.ContinueButton = UiKit.Button(node, "ContinueButton", "CONTINUE", ButtonStyle.Primary, 260, 64);
        menu.ContinueButton.GetComponent<RectTransform>()!.Place(new(1, 0), new(260, 64), new(-28, 20), new(1, 0));
        return node;
    }

    /// <summary>
    /// Makes an icon with an amount beside it and returns just the text. The icon is the text's
    /// sibling under the row node, so hiding a whole reward means hiding the text's parent, not the
    /// text.
    /// </summary>
    private static Text RewardRow(Node parent, string name, string icon)
    {
        var row = UiKit.Rect(parent, name + "Row").Span(new(0, 0), new(1, 1), new(14, 4, 12, 4));
        var mark = UiKit.Picture(row.Node, "Icon", icon, 40);
        mark.RectTransform.Place(new(0, 0.5f), new(40, 40), Vector2.Zero, new(0, 0.5f));
        var text = UiKit.Body(row.Node, name + "Text", "x 0", Theme.TitleSize);
        // The icon's 40 and a gap of 8.
        text.RectTransform.Span(Vector2.Zero, Vector2.One, new(48, 0, 0, 0));
        text.Bold = true;
        text.Wrap = false;
        text.Color = Theme.Gold;
        text.Style = Theme.OutlinedLabelStyle with { Alignment = new Alignment(0f, 0.5f) };
        return text;
    }

    /// <summary>
    /// Hangs the badge on the button's top right corner, 6 past its side and 8 above its top. It
    /// ignores raycasts, so a tap on the badge is not caught by its image.
    /// </summary>
    private static Node Badge(Node button)
    {
        var rect = UiKit.Rect(button, "TowerNotifyIcon").Place(new(1, 1), new(26, 26), new(6, 8), new(1, 1));
        var image = rect.Node.AddComponent<Image>();
        image.Sprite = UiKit.Art("badge");
        image.RaycastTarget = false;
        return rect.Node;
    }
}
