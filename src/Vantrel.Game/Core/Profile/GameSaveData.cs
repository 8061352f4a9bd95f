using System.Text.Json.Serialization;
using KorrinFramework;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Config;

namespace Vantrel.Game.Core.Profile;

/// <summary>
/// The player profile: currencies, unlocked fighters, boosters, video counters, daily state and choices. Stored as
/// JSON text in the preferences by <see cref="DataManager"/>.
/// </summary>
public sealed class GameSaveData
{
    private List<string> _unlockCharacter = [];
    private Dictionary<int, DailyTaskData> _dailyTask = [];
    private int _lastHeroChoose;

    /// <summary>The storage of <see cref="playedDay"/>, also written under its own name.</summary>
    [JsonInclude]
    public int playedDay_;

    [JsonPropertyName("cv")]
    public int codeVersion { get; set; }

    /// <summary>Unlocked fighters by table name; entries may repeat. Null in stored text reads as empty.</summary>
    public List<string> unlockCharacter
    {
        get => _unlockCharacter;
        set => _unlockCharacter = value ?? [];
    }

    public int quelt { get; set; }

    public int diamond { get; set; }

    public bool buffgold { get; set; }

    public int dayLogin { get; set; }

    public int playedDay
    {
        get => playedDay_;
        set => playedDay_ = value;
    }

    public int ratingCounter { get; set; }

    public int rewardVideoView { get; set; }

    public bool doubleDailyTaskReward { get; set; }

    public bool refreshDailyTaskReward { get; set; }

    public int dailyDiamondRemain { get; set; }

    public int blueAdsWatched { get; set; }
    public int happyAdsWatched { get; set; }
    public int iceAdsWatched { get; set; }
    public int maruAdsWatched { get; set; }
    public int kaishiAdsWatched { get; set; }
    public int pharanAdsWatched { get; set; }
    public int takeshiAdsWatched { get; set; }
    public int hoodAdsWatched { get; set; }
    public int godenAdsWatched { get; set; }
    public int whiteBearAdsWatched { get; set; }
    public int superFireAdsWatched { get; set; }
    public int rockyAdsWatched { get; set; }

    /// <summary>Also the total of rewarded videos, which unlocks the fighters priced in videos.</summary>
    public int gotaAdsWatched { get; set; }

    public int boostPower { get; set; }
    public int boostHp { get; set; }
    public int boostKi { get; set; }

    /// <summary>Daily-task progress by task id. Null in stored text reads as empty.</summary>
    [JsonPropertyName("dt")]
    public Dictionary<int, DailyTaskData> dailyTask
    {
        get => _dailyTask;
        set => _dailyTask = value ?? [];
    }

    public GameDifficult gameDifficult { get; set; } = GameDifficult.EASY;

    /// <summary>The last chosen fighter's index; 0 when the stored one is not a fighter of the table.</summary>
    public int lastHeroChoose
    {
        get => ConfigDataManager.configFighter?.RowIndex(_lastHeroChoose) ?? 0;
        set => _lastHeroChoose = value;
    }

    /// <summary>Local time of the last daily reset.</summary>
    public DateTime lastLogin { get; set; } = DateTime.MinValue;

    /// <summary>Local time of the last free lucky spin.</summary>
    public DateTime lastFreeCasino { get; set; } = DateTimeHelper.GetTimeNow().AddYears(-1);

    /// <summary>The defaults of a new profile: the fighters free in the soft currency, in table order.</summary>
    public void InitData()
    {
        quelt = 0;
        diamond = 0;
        rewardVideoView = 0;
        lastHeroChoose = 0;
        playedDay = 0;
        lastFreeCasino = DateTimeHelper.GetTimeNow().AddYears(-1);
        unlockCharacter = [];
        foreach (var fighter in Fighters())
        {
            if (fighter.price_type == CurrencyType.QUELT && fighter.unlock_price == 0)
                unlockCharacter.Add(fighter.name);
        }
    }

    /// <summary>Appends the fighter; no fighter is ever listed twice.</summary>
    public void UnlockNewCharacter(string name)
    {
        if (!unlockCharacter.Contains(name))
            unlockCharacter.Add(name);
    }

    public int GetNumUnlockedCharacter() => unlockCharacter.Count;

    internal static IReadOnlyList<ConfigFighterRecord> Fighters() =>
        ConfigDataManager.configFighter?.records ?? (IReadOnlyList<ConfigFighterRecord>)[];
}
