namespace Vantrel.Game.Fighters;

/// <summary>A fighter's panel on the battle HUD: what the fighter's HP and Ki tell it.</summary>
public interface IFighterHud
{
    void SetHp(float hp, float maxHp);

    void SetKi(float ki);

    /// <summary>HP has just fallen to 15 % of its maximum or below.</summary>
    void Danger();

    /// <summary>The fighter has risen to this power level (0 for the first).</summary>
    void SetPowerLevel(int level);
}
