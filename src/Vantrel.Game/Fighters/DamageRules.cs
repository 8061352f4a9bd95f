namespace Vantrel.Game.Fighters;

/// <summary>
/// The damage modifiers of each side, in single precision: factors truncate toward zero, except the power booster,
/// which rounds to the nearest with halves to the even neighbour.
/// </summary>
public static class DamageRules
{
    public const float HellFactor = 1.2f;
    public const float TutorialMatchFactor = 0.5f;
    public const float PowerBoostFactor = 1.3f;

    /// <summary>Each fighter the player owns adds a hundredth to its damage in the tower.</summary>
    public const float TowerBonusPerCent = 100f;

    /// <summary>A hit of <paramref name="dame"/> on the player's fighter.</summary>
    public static int ToPlayer(int dame, bool hell, bool tutorialMatch)
    {
        int d = dame;
        if (hell)
            d = (int)(float)(d * HellFactor);
        if (tutorialMatch)
            d = (int)(float)(d * TutorialMatchFactor);
        return d;
    }

    /// <summary>A hit of <paramref name="dame"/> on the computer's fighter.</summary>
    public static int ToComputer(int dame, bool boostPower, bool tower, int ownedFighters)
    {
        float scaled = (float)(dame * (boostPower ? PowerBoostFactor : 1f));
        int d = (int)MathF.Round(scaled, MidpointRounding.ToEven);
        if (tower)
            d += (int)(float)((d * ownedFighters) / TowerBonusPerCent);
        return d;
    }
}
