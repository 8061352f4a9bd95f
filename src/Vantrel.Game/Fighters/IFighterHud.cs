namespace Vantrel.Game.Fighters;

/// <summary>A fighter's panel on the battle HUD: what the fighter's HP and Ki tell it.</summary>
public interface IFighterHud
{
    void SetHp(float hp, float maxHp);

    /// <summary>The fighter's Ki and the most it can hold at its level, which the bar fills against.</summary>
    void SetKi(float ki, float maxKi);

    /// <summary>HP has just fallen to 15 % of its maximum or below.</summary>
    void Danger();

    /// <summary>The fighter has risen to this power level (0 for the first).</summary>
    void SetPowerLevel(int level);
}
