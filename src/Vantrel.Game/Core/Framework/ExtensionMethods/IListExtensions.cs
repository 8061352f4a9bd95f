/*
 * Reorders a list in place or takes one item at a random index below its count; the shuffle leaves
 * an empty list alone, while both picks throw.
 */
using Vantrel.Engine;

namespace KorrinFramework.ExtensionMethods;

/// <summary>Random picks from lists, drawn from the game's random source so a seed replays them.</summary>
public static class IListExtensions
{
    public static void Shuffle<T>(this IList<T> list)
    {
        var random = App.Current.Random;
        int n = list.Count;
        while (n > 1)
        {
            // Drawn before n drops, so an item may stay put: with n = 4, k is 0 to 3, then slot 3
            // is settled.
            int k = random.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    public static T RandomItem<T>(this IList<T> list)
    {
        if (list.Count == 0)
            throw new IndexOutOfRangeException("Cannot select a random item from an empty list");
        return list[App.Current.Random.Range(0, list.Count)];
    }

    public static T RemoveRandom<T>(this IList<T> list)
    {
        // Checked before the draw, so a failed call uses up no random number.
        if (list.Count == 0)
            throw new IndexOutOfRangeException("Cannot remove a random item from an empty list");
        int index = App.Current.Random.Range(0, list.Count);
        // Read before the removal, after which this index no longer holds the item.
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }
}
