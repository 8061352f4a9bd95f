using KorrinFramework;

namespace Vantrel.Game.Battle;

/// <summary>The battle context: the mode, difficulty and boosters of the battle being fought.</summary>
public sealed class GameManager : SingletonMono<GameManager>
{
    public GameMode gameMode = GameMode.ARCADE;
    public GameDifficult gameDifficult = GameDifficult.EASY;

    /// <summary>The power booster: the player's hits on the computer's fighter deal 1.3 times as much.</summary>
    public bool BoostPower;
    public bool BoostHp;
    public bool BoostKi;

    /// <summary>The opening match of the first start, with the control tutorial.</summary>
    public bool IsTutorialMatch;

    /// <summary>The player's HP at its last survival win; 0 whenever a battle starts.</summary>
    public int currentHP;
}
