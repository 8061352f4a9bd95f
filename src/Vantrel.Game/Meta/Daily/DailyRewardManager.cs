using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using KorrinFramework;
using Vantrel.Engine;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Save;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>One day of the daily-reward calendar.</summary>
public sealed class DailyRewardConfigData
{
    /// <summary>Its place in the calendar, written at load.</summary>
    public int DayIndex;
    public string Icon = "";
    public DailyRewardManager.DailyRewardType Reward;

    /// <summary>Diamonds or coins; not used for a fighter.</summary>
    public int Amount;
}

/// <summary>The calendar of daily rewards, in order.</summary>
public sealed class DailyRewardConfig
{
    public List<DailyRewardConfigData> Record = [];
}

/// <summary>
/// The calendar of daily rewards: on each UTC day the next day of the calendar can be claimed once. The calendar
/// moves by claims, so a missed day loses nothing; once every day is claimed it is over.
/// </summary>
public sealed class DailyRewardManager : Singleton<DailyRewardManager>, ISaveData
{
    public const string SAVE_NAME = "dailyreward";
    public const string ConfigPath = "Config/DailyRewardConfig.json";

    [JsonConverter(typeof(JsonStringEnumConverter<DailyRewardType>))]
    public enum DailyRewardType
    {
        Diamond = 0,
        Gold = 1,
        FighterRewardA = 2,
        FighterRewardB = 3,
        FighterRewardC = 4,
    }

    /// <summary>The "dailyreward" save block.</summary>
    public sealed class DailyRewardSaveData
    {
        public int SAVE_VERSION = 1;

        /// <summary>Days claimed so far: the index of the next day to claim.</summary>
        public int ClaimedDay;

        /// <summary>UTC day of the year of the last claim; -1 unset.</summary>
        public int LastClaimDay = -1;
    }

    /// <summary>The three fighters that the calendar gives, by fighter-table name.</summary>
    public static readonly string[] FighterRewards = ["dawn", "noon", "dusk"];

    private static readonly JsonSerializerOptions RecordJson = new() { IncludeFields = true };

    public DailyRewardSaveData mData = new();
    public DailyRewardConfig Config = new();
    public bool mIsClaiming;

    public void RegisterSaveData() => SaveGameManager.I.RegisterMandatoryData(SAVE_NAME, this);

    public object GetData() => mData;

    public void SetData(string data)
    {
        mData = string.IsNullOrEmpty(data)
            ? new DailyRewardSaveData()
            : JsonSerializer.Deserialize<DailyRewardSaveData>(data, RecordJson) ?? new();
        if (mData.LastClaimDay == -1)
            mData.LastClaimDay = Today;
    }

    public void Init()
    {
        Config = App.Current.Resources.LoadJson<DailyRewardConfig>(ConfigPath);
        for (int i = 0; i < Config.Record.Count; i++)
            Config.Record[i].DayIndex = i;
    }

    /// <summary>Offers the next day when one is left, today has no claim yet and no offer is open.</summary>
    public void CheckReward()
    {
        if (mData.ClaimedDay < Config.Record.Count && Today != mData.LastClaimDay && !mIsClaiming)
            Offer();
    }

    /// <summary>Offers the next day without the date check: the first return from the opening match.</summary>
    public void OpenDailyRewardPopup()
    {
        if (!mIsClaiming)
            Offer();
    }

    public void ClaimReward()
    {
        var day = GetReward();
        if (day == null)
        {
            // The calendar is over: nothing left to pay, and the offer is closed.
            mIsClaiming = false;
            return;
        }
        var data = DataManager.I;
        string message;
        switch (day.Reward)
        {
            case DailyRewardType.Diamond:
                data.AddDiamond(day.Amount);
                message = string.Format(CultureInfo.InvariantCulture, "Your daily reward: {0} Diamond!!", day.Amount);
                break;
            case DailyRewardType.Gold:
                data.AddQuelt(day.Amount);
                message = string.Format(CultureInfo.InvariantCulture, "Your daily reward: {0} Quelt!!", day.Amount);
                break;
            default:
                string name = FighterRewards[day.Reward - DailyRewardType.FighterRewardA];
                data.UnlockNewCharacter(CurrencyType.COMMING_SOON, 0, name);
                message = $"Your daily reward: {DisplayName(name)} joins your team!!";
                break;
        }
        DialogManager.Show(DialogIndex.MessageDialog, new MessageDialogParams { msg = message });
        mData.LastClaimDay = Today;
        mData.ClaimedDay++;
        mIsClaiming = false;
        data.SaveGameData();
        SaveGameManager.I.Save(true, true);
    }

    public bool IsDailyRewardPopupOpen() => mIsClaiming;

    public bool IsFirstTime() => mData.ClaimedDay == 0;

    public int GetClaimedDay() => mData.ClaimedDay;

    /// <summary>The day to claim next; none once the calendar is over.</summary>
    public DailyRewardConfigData? GetReward() =>
        mData.ClaimedDay < Config.Record.Count ? Config.Record[mData.ClaimedDay] : null;

    public bool CanClaimReward() => true;

    /// <summary>A fighter's name as the game shows it.</summary>
    public static string DisplayName(string fighter) =>
        ConfigDataManager.configFighter?.GetRecord(fighter)?.display_name ?? fighter;

    private static int Today => App.Current.Platform.Clock.GetUtcNow().DayOfYear;

    private void Offer()
    {
        mIsClaiming = true;
        DialogManager.Show(DialogIndex.DailyRewardDialog);
    }
}
