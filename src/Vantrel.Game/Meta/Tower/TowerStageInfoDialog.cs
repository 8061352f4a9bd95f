using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta.Tower;

/// <summary>A later stage of the tower, to read before it can be fought.</summary>
public sealed class TowerStageInfoDialog : TowerStageDialog
{
    public override void Setup(DialogParams? dialogParams) =>
        ShowStage((dialogParams as TowerStageInfoDialogParams)?.StageIndex ?? TowerManager.I.CurrentTower);
}
