namespace Vantrel.Game.Meta.Tower;

/// <summary>What a tower stage pays: diamonds when above 0, else coins when above 0, else the fighter.</summary>
public sealed class TowerReward
{
    public int Diamond;
    public int Coin;
    public string Fighter = "";

    public TowerRewardKind Kind =>
        Diamond > 0 ? TowerRewardKind.Diamond
        : Coin > 0 ? TowerRewardKind.Coin
        : TowerRewardKind.Fighter;
}

/// <summary>The one kind of reward a stage pays.</summary>
public enum TowerRewardKind
{
    Diamond,
    Coin,
    Fighter,
}
