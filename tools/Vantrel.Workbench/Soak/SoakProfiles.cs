using System.Text.Json;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Save;
using Vantrel.Game.Meta;
using Vantrel.Game.Meta.Tournament;
using Vantrel.Game.Meta.Tower;

namespace Vantrel.Workbench.Soak;

/// <summary>Profiles of players who have been at it for a while, written through the game's own stores.</summary>
public static class SoakProfiles
{
    /// <summary>
    /// Many coins and diamonds, most fighters, boosters, a tournament at some round and the tower some way up; a few
    /// fighters stay locked so that buying one can still happen.
    /// </summary>
    public static void Stock(Random random)
    {
        var profile = DataManager.I.saveData;
        profile.quelt = random.Next(2_000, 400_000);
        profile.diamond = random.Next(50, 20_000);
        profile.boostPower = random.Next(0, 6);
        profile.boostHp = random.Next(0, 6);
        profile.boostKi = random.Next(0, 6);
        profile.ratingCounter = random.Next(0, 14);
        profile.rewardVideoView = random.Next(0, 21);
        profile.gotaAdsWatched = random.Next(0, 40);
        profile.gameDifficult = (Vantrel.Game.Battle.GameDifficult)random.Next(0, 4);
        var fighters = ConfigDataManager.configFighter!.records;
        foreach (var fighter in fighters)
        {
            if (!DataManager.I.IsUnlockCharacter(fighter.name) && random.NextDouble() < 0.75)
                profile.UnlockNewCharacter(fighter.name);
        }
        DataManager.I.SaveGameData();

        var tower = TowerManager.I;
        tower.mSaveGameData.CurrentTower = random.Next(0, tower.MaxStage + 1);
        tower.mSaveGameData.ShowedNotify = random.NextDouble() < 0.5;

        if (random.NextDouble() < 0.7)
        {
            var owned = fighters.Where(f => DataManager.I.IsUnlockCharacter(f.name)).ToList();
            TournamentManager.I.JoinTournament(owned[random.Next(owned.Count)].name);
            int wins = random.Next(0, TournamentManager.ClosedRound + 1);
            for (int i = 0; i < wins; i++)
                TournamentManager.I.PlayerEndGame(true);
        }
        SaveGameManager.I.Save(true, true);
    }
}

/// <summary>What a player owns, to compare before and after a restart.</summary>
public sealed record OwnedSnapshot(
    int Coins,
    int Diamonds,
    int BoostPower,
    int BoostHp,
    int BoostKi,
    IReadOnlySet<string> Fighters,
    int TowerStage,
    string Tournament,
    bool TournamentDefeatPending,
    int GiftCodesUsed,
    int DailyRewardDay
)
{
    /// <summary>Whether the game has read its stores since it started.</summary>
    public static bool IsLoaded() =>
        DataManager.IsInstanceValid()
        && DataManager.I.saveData != null
        && Vantrel.Game.Core.UI.CanvasManager.OpenedUIStack.Count > 0
        && Vantrel.Game.Core.UI.CanvasManager.UICached.Count > 0;

    public static OwnedSnapshot? Take()
    {
        if (!IsLoaded())
            return null;
        var profile = DataManager.I.saveData;
        return new OwnedSnapshot(
            profile.quelt,
            profile.diamond,
            profile.boostPower,
            profile.boostHp,
            profile.boostKi,
            profile.unlockCharacter.ToHashSet(),
            TowerManager.I.CurrentTower,
            JsonSerializer.Serialize(
                TournamentManager.I.mSaveGameData,
                new JsonSerializerOptions { IncludeFields = true }
            ),
            TournamentManager.I.mSaveGameData.PendingDefeat,
            GiftCodeManager.IsInstanceValid() ? GiftCodeManager.I.mSaveData.UsedGiftCode.Count : 0,
            DailyRewardManager.I.mData.ClaimedDay
        );
    }

    /// <summary>Each thing that is smaller or gone in the later snapshot.</summary>
    public IEnumerable<string> LostIn(OwnedSnapshot after)
    {
        if (after.Coins < Coins)
            yield return $"coins {Coins} → {after.Coins}";
        if (after.Diamonds < Diamonds)
            yield return $"diamonds {Diamonds} → {after.Diamonds}";
        if (after.BoostPower < BoostPower || after.BoostHp < BoostHp || after.BoostKi < BoostKi)
            yield return $"boosters {BoostPower}/{BoostHp}/{BoostKi} → {after.BoostPower}/{after.BoostHp}/{after.BoostKi}";
        var gone = Fighters.Except(after.Fighters).ToArray();
        if (gone.Length > 0)
            yield return "fighters " + string.Join(", ", gone);
        if (after.TowerStage < TowerStage)
            yield return $"tower stage {TowerStage} → {after.TowerStage}";
        // A match the player was down in when the game closed counts as lost at the next start: that is no loss.
        if (after.Tournament != Tournament && !TournamentDefeatPending)
            yield return $"the tournament {Tournament} → {after.Tournament}";
        if (after.GiftCodesUsed < GiftCodesUsed)
            yield return $"used gift codes {GiftCodesUsed} → {after.GiftCodesUsed}";
        if (after.DailyRewardDay < DailyRewardDay)
            yield return $"daily reward day {DailyRewardDay} → {after.DailyRewardDay}";
    }
}
