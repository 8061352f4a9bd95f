using System.Globalization;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta.Tower;

/// <summary>
/// One floor of the ladder: its stage number, the first enemy standing in its alcove, the cleared mark, and a button
/// that fights the current stage (FIGHT) or tells of a later one (INFO). The floor above the last stage is the roof.
/// </summary>
public sealed class TowerStageUI : BaseUIComp
{
    public const string StageFormat = "STAGE {0}";
    public const string TopText = "COMMING SOON!";
    public const string FightLabel = "FIGHT";
    public const string InfoLabel = "INFO";

    public UiSkeleton[] EnemyImage = [];
    public Button FightButton = null!;
    public Text StageText = null!;
    public Node ClearedImage = null!;

    /// <summary>The floor's stone wall and the roof that takes its place above the last stage.</summary>
    public Node Floor = null!;
    public Node Roof = null!;

    /// <summary>The plate the stage number is written on; on the roof it carries the word that nothing is above.</summary>
    public RectTransform Plaque = null!;

    /// <summary>The warm light in the alcove of the stage being climbed.</summary>
    public Node CurrentGlow = null!;

    /// <summary>A later stage's button: the same action, drawn as the secondary one and labelled INFO.</summary>
    public Button InfoButton = null!;

    public int mStageIndex = -1;

    /// <summary>Binds the buttons once the layout has wired them (floors are made after their menu has woken).</summary>
    public void Bind()
    {
        FightButton.OnClick.AddListener(OnFightButton);
        InfoButton.OnClick.AddListener(OnFightButton);
    }

    public void UpdateUI(int stageIndex)
    {
        mStageIndex = stageIndex;
        var tower = TowerManager.I;
        int max = tower.MaxStage;
        int current = tower.CurrentTower;
        Node.SetActive(stageIndex >= 0 && stageIndex <= max);
        if (!Node.ActiveSelf)
            return;

        bool fightable = current <= stageIndex && stageIndex < max;
        bool isCurrent = stageIndex == current && fightable;
        // The current stage's button reads FIGHT in gold, a later one's INFO: one action, two faces.
        FightButton.Node.SetActive(isCurrent);
        InfoButton.Node.SetActive(fightable && !isCurrent);
        FightButton.Interactable = fightable;
        InfoButton.Interactable = fightable;

        bool top = stageIndex == max;
        Floor.SetActive(!top);
        Roof.SetActive(top);
        var rect = GetComponent<RectTransform>()!;
        rect.SizeDelta = new(
            TowerModeMainMenuLayout.FloorWidth,
            top ? TowerModeMainMenuLayout.RoofHeight : TowerModeMainMenuLayout.FloorHeight
        );
        if (top)
            Plaque.Place(new(0.5f, 0), new(250, 48), new(0, 2), new(0.5f, 0));
        else
            Plaque.Place(new(0, 0), new(128, 48), new(30, 52), new(0, 0));
        CurrentGlow.SetActive(isCurrent);
        StageText.Content = top ? TopText : string.Format(CultureInfo.InvariantCulture, StageFormat, stageIndex + 1);
        bool cleared = stageIndex < current;
        ClearedImage.SetActive(cleared);

        var enemies = tower.GetStage(stageIndex)?.Enemies;
        var record =
            !cleared && enemies is { Count: > 0 } ? ConfigDataManager.configFighter!.GetRecord(enemies[0]) : null;
        if (record == null)
            GameManager.SetSkeletonGraphic(EnemyImage, -1, "");
        else
            GameManager.SetSkeletonGraphic(EnemyImage, record.skeleton_data_index, record.skin_name);
    }

    private void OnFightButton()
    {
        var tower = TowerManager.I;
        if (mStageIndex == tower.CurrentTower)
            DialogManager.Show(DialogIndex.TowerCurrentStageInfoDialog);
        else if (mStageIndex > tower.CurrentTower && mStageIndex < tower.MaxStage)
            DialogManager.Show(
                DialogIndex.TowerStageInfoDialog,
                new TowerStageInfoDialogParams { StageIndex = mStageIndex }
            );
    }
}
