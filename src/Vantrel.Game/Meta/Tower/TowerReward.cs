namespace Vantrel.Game.Meta.Tower;

/// <summary>What a tower stage pays: diamonds when above 0, else coins when above 0, else the fighter.</summary>
public sealed class TowerReward
{
    public int Diamond;
    public int Coin;
    public string Fighter = "";
}
