using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Engine.UI.Typesetting;
using Vantrel.Game.Battle.Results;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Fighters;

namespace Vantrel.Game.Meta.Tower;

/// <summary>
/// The ladder: a stone tower of floors on a floating rock, in a view that scrolls up and down it, under a bar with
/// the heading, the climb so far and the balances.
/// </summary>
public static class TowerModeMainMenuLayout
{
    public const float FloorWidth = 520f;
    public const float FloorHeight = 158f;
    public const float RoofHeight = 223f;
    public const float TopBar = 84f;

    /// <summary>Rig units to canvas units for the guard of a floor, who stands about 107 tall in the alcove.</summary>
    public const float GuardScale = 26f;

    // The floor art is 560 × 170: its cornice top, where feet stand, is 20 from the bottom.
    private const float ArtScale = FloorWidth / 560f;
    private const float FeetFromBottom = 20f * ArtScale;

    public static Node Build()
    {
        var node = new Node(TowerModeMainMenu.Identifier);
        RectTransform.Of(node).Stretch();
        var menu = node.AddComponent<TowerModeMainMenu>();
        UiKit.Backdrop(node);
        UiKit.Shade(node).Color = Theme.Ink.WithAlpha(0.2f);

        var scroll = ScrollView.Create("Ladder", node);
        scroll.GetComponent<RectTransform>()!.Span(Vector2.Zero, Vector2.One, new(0, 0, 0, TopBar));
        scroll.Movement = ScrollMovement.Elastic;
        var layout = scroll.Content.Node.AddComponent<LinearLayout>();
        layout.ChildAlignment = Alignment.UpperCenter;
        layout.FitContent = true;
        layout.Padding = new(0, 0, 0, 24);
        menu.Scroll = scroll;
        menu.TowerStageContent = scroll.Content;
        menu.TowerStagePrefab = Floor;
        menu.Foot = Foot(scroll.Content.Node);

        // The floors pass under a soft haze at the view's top edge rather than being cut by a hard line.
        var haze = UiKit.Strip(node, "Haze", 1f, 36f, TopBar, 0f);
        Art(haze.Node, "tower_fade");
        var bar = UiKit.Strip(node, "TopBar", 1f, TopBar, 0f, 0f);
        var heading = UiKit.Heading(bar.Node, "Title", "TOWER");
        heading.RectTransform.Place(new(0, 1), new(160, 56), new(28, -16), new(0, 1));
        menu.ProgressText = UiKit.Body(bar.Node, "ProgressText", "", Theme.LabelSize - 4);
        menu.ProgressText.RectTransform.Place(new(0, 1), new(170, 30), new(186, -30), new(0, 1));
        menu.ProgressText.Bold = true;
        menu.ProgressText.Color = Theme.Gold;
        menu.ProgressText.Style = Theme.OutlinedLabelStyle with { Alignment = new Alignment(0f, 0.5f) };
        (menu.QueltText, menu.DiamondText) = ResultLayout.Balances(node);

        var back = UiKit.IconButton(node, "BackButton", "back");
        back.GetComponent<RectTransform>()!
            .Place(new(0, 0), new(Theme.IconButtonSize * 1.3f, Theme.IconButtonSize), new(28, 24), new(0, 0));
        menu.BackButton = back;
        return node;
    }

    /// <summary>One floor: the wall or the roof, the guard in the alcove, the stage plaque and the button.</summary>
    public static TowerStageUI Floor(Node content)
    {
        var rect = UiKit.Rect(content, "TowerStage");
        rect.SizeDelta = new(FloorWidth, FloorHeight);
        var floor = UiKit.Rect(rect.Node, "Floor").Stretch();
        Art(floor.Node, "tower_floor");
        var roof = UiKit.Rect(rect.Node, "Roof").Stretch();
        Art(roof.Node, "tower_roof");

        var glow = UiKit
            .Rect(rect.Node, "CurrentGlow")
            .Place(new(0.5f, 0), new(204, 128), new(0, FeetFromBottom - 2), new(0.5f, 0));
        Art(glow.Node, "tower_current");

        var guards = new UiSkeleton[FighterRigs.Paths.Length];
        for (int i = 0; i < guards.Length; i++)
        {
            var at = UiKit
                .Rect(rect.Node, "EnemyImage" + i)
                .Place(new(0.5f, 0), new(10, 10), new(0, FeetFromBottom + 2.05f * GuardScale));
            var guard = at.Node.AddComponent<UiSkeleton>();
            guard.Initialize(FighterRigs.Paths[i]);
            guard.RigScale = GuardScale;
            // Facing the player's side, as an opponent does.
            guard.Flip = true;
            guard.SetAnimation(0, AnimationIndex.IDLE, loop: true);
            guards[i] = guard;
        }

        var plaque = UiKit.Rect(rect.Node, "Plaque").Place(new(0, 0), new(128, 48), new(30, 52), new(0, 0));
        var plaqueImage = plaque.Node.AddComponent<Image>();
        plaqueImage.Sprite = UiKit.Art("chip", new Vector4(14, 22, 14, 22));
        plaqueImage.Kind = ImageKind.Sliced;
        plaqueImage.RaycastTarget = false;
        var stage = UiKit.Body(plaque.Node, "StageText", "STAGE 1", Theme.LabelSize - 2);
        stage.RectTransform.Stretch();
        stage.Bold = true;
        stage.Wrap = false;
        stage.Style = Theme.OutlinedLabelStyle;

        var cleared = UiKit.Picture(rect.Node, "ClearedImage", "", 64);
        cleared.Sprite = UiKit.Art("claimed_check");
        cleared.RectTransform.Place(new(0.5f, 0), new(64, 64), new(0, FeetFromBottom + 34), new(0.5f, 0));

        var fight = UiKit.Button(rect.Node, "FightButton", TowerStageUI.FightLabel, ButtonStyle.Primary, 130, 52);
        fight.GetComponent<RectTransform>()!.Place(new(1, 0), new(130, 52), new(-28, 50), new(1, 0));
        var info = UiKit.Button(rect.Node, "InfoButton", TowerStageUI.InfoLabel, ButtonStyle.Secondary, 130, 52);
        info.GetComponent<RectTransform>()!.Place(new(1, 0), new(130, 52), new(-28, 50), new(1, 0));

        var widget = rect.Node.AddComponent<TowerStageUI>();
        widget.EnemyImage = guards;
        widget.StageText = stage;
        widget.ClearedImage = cleared.Node;
        widget.FightButton = fight;
        widget.InfoButton = info;
        widget.Floor = floor.Node;
        widget.Roof = roof.Node;
        widget.CurrentGlow = glow.Node;
        widget.Plaque = plaque;
        widget.Bind();
        return widget;
    }

    /// <summary>The floating rock under the first floor.</summary>
    private static Node Foot(Node content)
    {
        var rect = UiKit.Rect(content, "Foot");
        rect.SizeDelta = new(706, 158);
        Art(rect.Node, "tower_foot");
        return rect.Node;
    }

    private static void Art(Node node, string art)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = UiKit.Art(art);
        image.RaycastTarget = false;
    }
}
