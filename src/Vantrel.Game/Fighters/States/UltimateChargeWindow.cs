namespace Vantrel.Game.Fighters.States;

/// <summary>The wind-up's window, in which the fighter may be teleport-attacked; the opponent hears when it opens.</summary>
public static class UltimateChargeWindow
{
    public static void Update(BaseCharacter fighter, float runTime, float chargeEnergyTime)
    {
        if (runTime < chargeEnergyTime)
        {
            if (!fighter.canBeDashAtk)
            {
                fighter.canBeDashAtk = true;
                fighter._oppenent?.AlertUltimateMove();
            }
        }
        else
            fighter.canBeDashAtk = false;
    }
}
