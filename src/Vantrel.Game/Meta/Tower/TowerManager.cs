using System.Globalization;
using KorrinFramework;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Meta.Tower;

/// <summary>The tower of stages. So far only what a battle and the mode menu ask of it, as a new player's first stage answers.</summary>
public sealed class TowerManager : Singleton<TowerManager>
{
    /// <summary>The mode menu's notice on the tower button has been seen.</summary>
    public bool ShowedNotify { get; set; }

    /// <summary>A stage's reward; the table of stages comes with the tower itself, so for now every stage pays nothing.</summary>
    public TowerReward GetReward(int stage) => new();

    public const string LoseEvent = "LOSE_TOWER";

    /// <summary>The stage being climbed; a new player stands at the first.</summary>
    public int CurrentStage => 0;

    /// <summary>The same stage under the name the tower's screens use.</summary>
    public int CurrentTower => CurrentStage;

    /// <summary>How many of the stage's enemies this battle has beaten.</summary>
    public int mEnemyBattleIndex;

    /// <summary>The fighter row of the stage's current enemy.</summary>
    public int GetEnemyIndex() => 0;

    public int GetCurrentDifficult(int stage) => (int)GameDifficult.EASY;

    /// <summary>Whether the stage has no enemy left after the current one.</summary>
    public bool CheckEndBattle() => true;

    /// <summary>An enemy of the stage is beaten, or the player lost: the loss is reported and the stage stays.</summary>
    public void DoneBattleEnemy(bool isWin)
    {
        if (isWin)
        {
            mEnemyBattleIndex++;
            return;
        }
        TrackingManager.I.TrackEvent(LoseEvent, "stage", CurrentTower.ToString(CultureInfo.InvariantCulture));
    }
}
