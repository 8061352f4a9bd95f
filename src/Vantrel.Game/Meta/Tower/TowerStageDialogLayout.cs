/*
 * Assembles the node trees of the two tower stage dialogs in code and stores the parts in the
 * dialog component's fields. Both public entry points go through the generic Build, which makes
 * the frame, attaches the dialog component, then lets Enemies and Reward fill their wells. Text is
 * left empty and the fighter portrait has no sprite, because this code knows nothing of the stage
 * being shown. Only the current stage's dialog then gets a FightButton.
 */
using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Engine.UI.Typesetting;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Fighters;

namespace Vantrel.Game.Meta.Tower;

/// <summary>
/// Both stage dialogs: the title and requirement over a row of up to five enemies standing in their idle, the reward
/// in a well below, the close button, and for the current stage the gold FIGHT button.
/// </summary>
public static class TowerStageDialogLayout
{
    private const float Width = 680f;
    private const float Height = 440f;
    /// <summary>
    /// Distance between the centres of neighbouring enemies; five of them spread 480 units from
    /// first centre to last.
    /// </summary>
    private const float SlotWidth = 120f;
    /// <summary>
    /// Sets both the skeleton's size and its height above the well's bottom, so a change here moves
    /// the enemies as well as resizing them.
    /// </summary>
    private const float EnemyScale = 34f;

    public static Node BuildCurrent()
    {
        var (root, dialog) = Build<TowerCurrentStageInfoDialog>(nameof(DialogIndex.TowerCurrentStageInfoDialog));
        // Falls back to a search by name when the dialog has no contentRect yet; the frame must
        // then contain a node called BaseDialog.ContentName.
        var content = dialog.contentRect ?? RectTransform.Of(root.FindDeep(BaseDialog.ContentName)!);
        dialog.FightButton = UiKit.Button(content.Node, "FightButton", "FIGHT", ButtonStyle.Primary, 220, 64);
        // Anchored to the bottom right corner, so the negative x moves it inward, on the opposite
        // side from the reward well.
        dialog
            .FightButton.GetComponent<RectTransform>()!
            .Place(new(1, 0), new(220, 64), new(-Theme.Padding, 26), new(1, 0));
        return root;
    }

    public static Node BuildLater() => Build<TowerStageInfoDialog>(nameof(DialogIndex.TowerStageInfoDialog)).Root;

    /// <summary>
    /// T must be a component with a parameterless constructor, since AddComponent creates it on the
    /// root before any field is wired.
    /// </summary>
    private static (Node Root, T Dialog) Build<T>(string name)
        where T : TowerStageDialog, new()
    {
        var (root, content) = DialogFrame.Build(name, new Vector2(Width, Height), null);
        var dialog = root.AddComponent<T>();
        dialog.TitleText = UiKit.Heading(content.Node, "TitleText", "");
        // Both anchors lie on the top edge, so the vertical insets alone give the height: from 14
        // below the edge to HeadingHeight + 14 below it, exactly HeadingHeight.
        dialog.TitleText.RectTransform.Span(
            new(0, 1),
            new(1, 1),
            new(Theme.Padding + 6, -DialogFrame.HeadingHeight - 14, 90, 14)
        );
        dialog.RequirementText = UiKit.Body(content.Node, "RequirementText", "", Theme.BodySize);
        dialog.RequirementText.RectTransform.Span(
            new(0, 1),
            new(1, 1),
            new(Theme.Padding + 8, -DialogFrame.HeadingHeight - 52, Theme.Padding, DialogFrame.HeadingHeight + 20)
        );
        dialog.RequirementText.Color = Theme.MutedText;
        dialog.RequirementText.Style = Theme.BodyStyle with { Alignment = new Alignment(0f, 0.5f) };

        Enemies(content, dialog);
        Reward(content, dialog);

        var close = UiKit.CloseButton(content.Node);
        close.OnClick.AddListener(dialog.OnBack);
        dialog.BackButton = close;
        return (root, dialog);
    }

    /// <summary>Five pedestals in a well, each with both skeletons ready for whichever the enemy is built on.</summary>
    private static void Enemies(RectTransform content, TowerStageDialog dialog)
    {
        var well = UiKit.Inset(content.Node, "Enemies");
        // The bottom inset of 112 clears the reward well, which starts at 22 and is 72 high, so
        // ends at 94.
        well.RectTransform.Span(new(0, 0), new(1, 1), new(Theme.Padding, 112, Theme.Padding, 122));
        int slots = TowerStageDialog.ShownEnemies;
        // Grouped by rig, not by slot: enemy k on rig r is at k + r * slots. With five slots,
        // enemy 2 has its skeletons at 2 and 7.
        dialog.EnemyImage = new UiSkeleton[slots * 2];
        dialog.EnemySlots = new Node[slots];
        for (int k = 0; k < slots; k++)
        {
            // Centres the row on the well: with five slots, k = 0 gives -240, k = 2 gives 0 and k
            // = 4 gives 240.
            float x = (k - (slots - 1) / 2f) * SlotWidth;
            var glow = UiKit.Rect(well.Node, "Slot" + k).Place(new(0.5f, 0), new(112, 30), new(x, 20));
            var glowImage = glow.Node.AddComponent<Image>();
            glowImage.Sprite = UiKit.Art("stage_glow");
            glowImage.RaycastTarget = false;
            dialog.EnemySlots[k] = glow.Node;
            // The cap of 2 matches the array's size; with fewer rig paths the remaining entries
            // stay null.
            for (int rig = 0; rig < FighterRigs.Paths.Length && rig < 2; rig++)
            {
                // Both rigs of a slot share this spot, 20 + 2.05 * 34 = 89.7 above the well's
                // bottom, so only one should be visible at a time.
                var at = UiKit
                    .Rect(well.Node, $"EnemyImage{k + rig * slots}")
                    .Place(new(0.5f, 0), new(10, 10), new(x, 20 + 2.05f * EnemyScale));
                var enemy = at.Node.AddComponent<UiSkeleton>();
                enemy.Initialize(FighterRigs.Paths[rig]);
                enemy.RigScale = EnemyScale;
                enemy.Flip = true;
                enemy.SetAnimation(0, AnimationIndex.IDLE, loop: true);
                dialog.EnemyImage[k + rig * slots] = enemy;
            }
        }
    }

    /// <summary>The reward well: the text, then the diamond, the coin or the fighter's portrait after it.</summary>
    private static void Reward(RectTransform content, TowerStageDialog dialog)
    {
        var well = UiKit.Inset(content.Node, "Reward");
        well.RectTransform.Place(new(0, 0), new(340, 72), new(Theme.Padding, 22), new(0, 0));
        dialog.RewardText = UiKit.Body(well.Node, "RewardText", "", Theme.LabelSize);
        // The right inset of BeforeIcon keeps the text clear of the icon at the well's right end.
        dialog.RewardText.RectTransform.Span(Vector2.Zero, Vector2.One, new(20, 2, TowerStageDialog.BeforeIcon, 2));
        dialog.RewardText.Bold = true;
        dialog.RewardText.Wrap = false;
        dialog.RewardText.Style = Theme.OutlinedLabelStyle with { Alignment = new Alignment(1f, 0.5f) };
        dialog.DiamondRewardImage = Icon(well.Node, "DiamondRewardImage", UiKit.Icon("diamond"), 48);
        dialog.CoinRewardImage = Icon(well.Node, "CoinRewardImage", UiKit.Icon("coin"), 48);
        // The sprite depends on which fighter is the prize, so it has to be set when the stage is
        // shown.
        dialog.FighterRewardImage = Icon(well.Node, "FighterRewardImage", null, 64);
        // A prize fighter's name stands between the words and its portrait.
        var name = UiKit.Body(well.Node, "FighterRewardName", "", Theme.LabelSize);
        // Ends at the same BeforeIcon inset as the reward text, so a name takes up the last
        // NameWidth of that text's area.
        name.RectTransform.Place(
            new(1, 0.5f),
            new(TowerStageDialog.NameWidth, 56),
            new(-TowerStageDialog.BeforeIcon, 0),
            new(1, 0.5f)
        );
        name.Bold = true;
        name.Wrap = false;
        name.Color = Theme.Gold;
        name.Style = Theme.OutlinedLabelStyle with { Alignment = new Alignment(1f, 0.5f) };
        dialog.FighterRewardName = name;
    }

    private static Image Icon(Node well, string name, UiSprite? sprite, float size)
    {
        // Every icon is pinned 20 in from the right edge and centred vertically, so the three
        // overlap and are meant as alternatives. A size of 64 reaches 84 in from the edge.
        var rect = UiKit.Rect(well, name).Place(new(1, 0.5f), new(size, size), new(-20, 0), new(1, 0.5f));
        var image = rect.Node.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }
}
