/*
 * Checks the damage arithmetic in two stages: the DamageRules functions run alone against tables
 * of numbers, then the same rules are reached through OnGetDame on the two fighters of a Duel. In
 * the second stage difficulty, match kind, game mode and boost come from the shared managers. The
 * Duel initialises DataManager while it is built, so it has to exist before the profile is
 * changed.
 */
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Fighters;

namespace Vantrel.Tests.Game.Fighters;

public sealed class DamageRulesTests
{
    /// <summary>
    /// The hell factor 1.2 comes first and the tutorial half second, each cut toward zero: 15
    /// halves to 7.5 and gives 7, while 1 becomes 1.2, then 1, then 0.5, then 0.
    /// </summary>
    [Theory]
    [InlineData(15, false, false, 15)]
    [InlineData(15, true, false, 18)]
    [InlineData(15, false, true, 7)]
    [InlineData(15, true, true, 9)] // truncate(truncate(15 × 1.2) × 0.5)
    [InlineData(1, true, true, 0)]
    [InlineData(-10, true, false, -12)] // toward zero, and no floor
    public void Hits_on_the_player_scale_and_truncate(int dame, bool hell, bool tutorialMatch, int expected) =>
        Assert.Equal(expected, DamageRules.ToPlayer(dame, hell, tutorialMatch));

    /// <summary>
    /// The boost of 1.3 rounds halves to even, but the tower's share is truncated: 20 with 7 owned
    /// adds 140 / 100, which is 1.
    /// </summary>
    [Theory]
    [InlineData(20, false, false, 0, 20)]
    [InlineData(20, true, false, 0, 26)]
    [InlineData(5, true, false, 0, 6)] // 6.5 goes to the even neighbour
    [InlineData(15, true, false, 0, 20)] // 19.5 too
    [InlineData(20, true, true, 7, 27)] // 26 + truncate(182 / 100)
    [InlineData(20, false, true, 7, 21)]
    [InlineData(45, false, true, 30, 58)] // 45 + truncate(13.5)
    public void Hits_on_the_computer_boost_round_and_grow_in_the_tower(
        int dame,
        bool boost,
        bool tower,
        int owned,
        int expected
    ) => Assert.Equal(expected, DamageRules.ToComputer(dame, boost, tower, owned));

    [Fact]
    public void The_fighters_read_the_profile_the_battle_and_the_tutorial()
    {
        using var duel = new Duel();
        DataManager.I.saveData.gameDifficult = GameDifficult.HELL;
        GameManager.I.IsTutorialMatch = true;
        GameManager.I.gameMode = GameMode.TOWER;
        GameManager.I.BoostPower = true;
        // Seven entries in the unlocked list: the count of owned fighters.
        foreach (var name in new[] { "kestrel", "brannoc", "sable", "juniper", "cinder", "marlo", "tamsin" })
            DataManager.I.saveData.UnlockNewCharacter(name);
        Assert.Equal(7, DataManager.I.GetNumUnlockedCharacter());

        duel.Player.OnGetDame(15);
        duel.Npc.OnGetDame(20);
        Assert.Equal(1000 - 9, duel.Player.HP);
        Assert.Equal(1000 - 27, duel.Npc.HP); // 20 × 1.3 = 26, then 26 + truncate(182 / 100)

        // This flag makes both hits of 100 vanish, unlike IsTutorialMatch above, which only halves
        // what the player takes.
        duel.Feedback.Tutorial = true;
        duel.Player.OnGetDame(100);
        duel.Npc.OnGetDame(100);
        Assert.Equal((991, 973), (duel.Player.HP, duel.Npc.HP));
    }
}
