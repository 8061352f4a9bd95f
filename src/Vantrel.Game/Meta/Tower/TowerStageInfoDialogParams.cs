using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta.Tower;

/// <summary>Which later stage the read-only stage dialog tells of.</summary>
public sealed class TowerStageInfoDialogParams : DialogParams
{
    public int StageIndex;
}
