using KorrinFramework;
using Vantrel.Game.Battle;

namespace Vantrel.Game.Meta.Tower;

/// <summary>The tower of stages. So far only what a battle and the mode menu ask of it, as a new player's first stage answers.</summary>
public sealed class TowerManager : Singleton<TowerManager>
{
    /// <summary>The mode menu's notice on the tower button has been seen.</summary>
    public bool ShowedNotify { get; set; }

    /// <summary>A stage's reward; the table of stages comes with the tower itself, so for now every stage pays nothing.</summary>
    public TowerReward GetReward(int stage) => new();

    /// <summary>The stage being climbed; a new player stands at the first.</summary>
    public int CurrentStage => 0;

    /// <summary>The fighter row of the stage's current enemy.</summary>
    public int GetEnemyIndex() => 0;

    public int GetCurrentDifficult(int stage) => (int)GameDifficult.EASY;

    /// <summary>Whether the stage has no enemy left after the current one.</summary>
    public bool CheckEndBattle() => true;
}
