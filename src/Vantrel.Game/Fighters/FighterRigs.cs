namespace Vantrel.Game.Fighters;

/// <summary>The fighters' skeletons by the fighter table's skeleton index: 0 light, 1 heavy. Every skin fits both.</summary>
public static class FighterRigs
{
    public static readonly string[] Paths = ["Rigs/light.json", "Rigs/heavy.json"];

    /// <summary>The black silhouette of the random slot, on skeleton 0.</summary>
    public const string RandomSkin = "22";

    /// <summary>Rig units to world units: a fighter stands about 62 units tall.</summary>
    public const float WorldScale = 15f;

    public static string PathOf(int skeletonIndex) => Paths[Math.Clamp(skeletonIndex, 0, Paths.Length - 1)];
}
