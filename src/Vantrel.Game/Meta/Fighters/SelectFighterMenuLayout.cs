/*
 * Builds the fighter menu's node tree in code and hands the parts to the SelectFighterMenu
 * component on its root. Build creates the two large fighter sides, the scrolling grid and the
 * buttons, using Portraits, NamePlate and Action for the repeated pieces. The grid is left empty:
 * the menu gets the Cell method as its template and fills the grid itself in Preload, so Build has
 * to finish first.
 */
using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Engine.UI.Typesetting;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Fighters;

namespace Vantrel.Game.Meta;

/// <summary>
/// The fighter menu: the player's fighter large on the left, the opponent on the right (versus and training), the
/// scrolling grid of portraits between them, and Back with the choose, trial or fight button below.
/// </summary>
public static class SelectFighterMenuLayout
{
    public const float CellSize = 84f;
    private const float PortraitScale = 52f;
    /// <summary>
    /// The portraits, the name plates and the grid's side margins are all measured from this width,
    /// so changing it moves them together.
    /// </summary>
    private const float SideWidth = 250f;

    /// <summary>Where the shown fighters' names sit, clear of the tallest headgear.</summary>
    private const float NameHeight = 345f;

    public static Node Build()
    {
        var node = new Node(SelectFighterMenu.Identifier);
        RectTransform.Of(node).Stretch();
        var menu = node.AddComponent<SelectFighterMenu>();
        UiKit.Backdrop(node);
        UiKit.Shade(node).Color = Theme.Ink.WithAlpha(0.35f);

        // The starting text only; UpdateUI rewrites it for the current step.
        var title = UiKit.Heading(node, "Title", SelectFighterMenu.PlayerTitle);
        title.RectTransform.Place(new(0.5f, 1), new(620, 56), new(0, -18), new(0.5f, 1));
        title.Style = Theme.HeadingStyle with { Alignment = Alignment.MiddleCenter };
        menu.TitleText = title;

        var player = UiKit.Rect(node, "Player").Stretch().Node;
        menu.PlayerImage = Portraits(player, "Player", left: true);
        menu.PlayerName = NamePlate(player, "PlayerName", left: true);
        // The whole opponent side hangs under one node, so that Init can hide it with a single
        // SetActive in the modes without an opponent.
        var npc = UiKit.Rect(node, "Opponent").Stretch();
        menu.NPCImage = Portraits(npc.Node, "NPC", left: false);
        menu.NPCName = NamePlate(npc.Node, "NPCName", left: false);
        menu.NPCImageParent = npc.Node;

        var grid = UiKit.Inset(node, "Grid");
        // Leaves a 250-unit column on either side for the large fighters, and room above and below
        // for the title and the buttons.
        grid.RectTransform.Span(Vector2.Zero, Vector2.One, new(SideWidth, 100, SideWidth, 92));
        var scroll = ScrollView.Create("Scroll", grid.Node);
        scroll.GetComponent<RectTransform>()!.Span(Vector2.Zero, Vector2.One, new(12, 12, 12, 12));
        var layout = scroll.Content.Node.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(CellSize);
        layout.CellSpacing = new Vector2(10f);
        layout.ChildAlignment = new Alignment(0.5f, 1f);
        layout.FitContent = true;
        menu.CharacterContent = scroll.Content;
        // Passed as a method because the number of cells isn't known here: AddCell calls it for
        // each record that gets a cell, including fighters won later.
        menu.CellTemplate = Cell;

        var back = UiKit.IconButton(node, "BackButton", "back");
        back.GetComponent<RectTransform>()!
            .Place(new(0, 0), new(Theme.IconButtonSize * 1.3f, Theme.IconButtonSize), new(28, 24), new(0, 0));
        menu.BackButton = back;
        menu.ChooseButton = Action(node, "ChooseButton", "CHOOSE", ButtonStyle.Primary);
        menu.TrialButton = Battle.Results.ResultLayout.IconLabelButton(
            node,
            "TrialButton",
            "TRY",
            "video",
            ButtonStyle.Secondary,
            240
        );
        // The same place and size as the two buttons made by Action. They can overlap because
        // UpdateUI shows only one of the three.
        menu.TrialButton.GetComponent<RectTransform>()!
            .Place(new(0.5f, 0), new(240, Theme.ButtonHeight), new(0, 22), new(0.5f, 0));
        menu.FightButton = Action(node, "FightButton", "FIGHT", ButtonStyle.Primary);
        return node;
    }

    private static Button Action(Node parent, string name, string label, ButtonStyle style)
    {
        var button = UiKit.Button(parent, name, label, style, 240);
        button
            .GetComponent<RectTransform>()!
            .Place(new(0.5f, 0), new(240, Theme.ButtonHeight), new(0, 22), new(0.5f, 0));
        return button;
    }

    private static UiSkeleton[] Portraits(Node parent, string side, bool left)
    {
        // The sides mirror each other: the feet stand 125 units in from the left or right edge,
        // the middle of a 250-unit column.
        var anchor = new Vector2(left ? 0 : 1, 0);
        var feet = new Vector2(left ? SideWidth / 2 : -SideWidth / 2, 112);
        StandingFighter.Stage(parent, side + "Stage", anchor, feet, new(220, 44));
        // One portrait for each rig, in the order of FighterRigs.Paths. ShowPortrait picks from
        // this array by skeleton_data_index, so that order has to match the fighter config.
        var portraits = new UiSkeleton[FighterRigs.Paths.Length];
        for (int i = 0; i < portraits.Length; i++)
        {
            portraits[i] = StandingFighter.Make(
                parent,
                $"{side}Image{i}",
                anchor,
                feet,
                PortraitScale,
                FighterRigs.Paths[i]
            );
            portraits[i].Flip = !left;
        }
        return portraits;
    }

    /// <summary>The shown fighter's name, over its head.</summary>
    private static Text NamePlate(Node parent, string name, bool left)
    {
        // Stays empty until ShowPortrait writes the name of the fighter shown on this side.
        var text = UiKit.Body(parent, name, "", Theme.LabelSize);
        // The plate takes 230 of the column's 250 units, leaving 10 free on either side. At 345 it
        // lies 233 above the feet, which are at 112.
        text.RectTransform.Place(
            new(left ? 0 : 1, 0),
            new(SideWidth - 20, 34),
            new(left ? SideWidth / 2 : -SideWidth / 2, NameHeight),
            new(0.5f, 0.5f)
        );
        text.Bold = true;
        text.Wrap = false;
        text.Style = Theme.OutlinedLabelStyle with { Alignment = Alignment.MiddleCenter };
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A grid cell: the frame, the portrait inside it, and the button over both.</summary>
    private static SelectCharacterElement Cell(Node content)
    {
        var rect = UiKit.Rect(content, "Cell");
        rect.SizeDelta = new Vector2(CellSize);
        var frame = rect.Node.AddComponent<Image>();
        // The 7-unit margin keeps the frame visible around a 70-unit portrait (84 - 2 * 7).
        var portrait = UiKit.Rect(rect.Node, "CharacterImage").Span(Vector2.Zero, Vector2.One, new(7, 7, 7, 7));
        var image = portrait.Node.AddComponent<Image>();
        image.RaycastTarget = false;
        // The button sits on the cell's own node with the frame as its target. The portrait and
        // the tag are not raycast targets, so they don't take clicks meant for the cell.
        var button = rect.Node.AddComponent<Button>();
        button.TargetGraphic = frame;
        var tag = UiKit.Rect(rect.Node, "TrialTag").Place(new(0.5f, 0), new(58, 22), new(0, -4), new(0.5f, 0));
        var tagBack = tag.Node.AddComponent<Image>();
        tagBack.Sprite = UiKit.Art("button_red");
        tagBack.RaycastTarget = false;
        var tagText = UiKit.Body(tag.Node, "Label", "TRY", Theme.SmallSize);
        tagText.RectTransform.Stretch();
        tagText.Bold = true;
        tagText.Wrap = false;
        tagText.Style = Theme.OutlinedLabelStyle with { Alignment = Alignment.MiddleCenter };
        tagText.RaycastTarget = false;
        var cell = rect.Node.AddComponent<SelectCharacterElement>();
        // The references are filled before the cell is returned, because AddCell calls Init on it
        // straight away.
        cell.TrialTag = tag.Node;
        cell.Frame = frame;
        cell.CharacterImage = image;
        cell.Button = button;
        cell.SPR_NORMAL = UiKit.Art("cell_normal");
        cell.SPR_ACTIVE = UiKit.Art("cell_active");
        cell.SPR_TRIAL = UiKit.Art("cell_trial");
        frame.Sprite = cell.SPR_NORMAL;
        return cell;
    }
}
