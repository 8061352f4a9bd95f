using System.Globalization;
using System.Text.Json;
using KorrinFramework;
using Vantrel.Engine;
using Vantrel.Game.Core.Save;
using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Core.Profile;

/// <summary>
/// The "game_data" save block: whether a battle was ever started, the cut-scene switch, the daily fighter trial, the
/// video count and the analytics funnel step. It also sends the events that carry the common player parameters.
/// </summary>
public sealed class GameDataManager : Singleton<GameDataManager>, ISaveData
{
    public const string SAVE_NAME = "game_data";

    private static readonly JsonSerializerOptions RecordJson = new() { IncludeFields = true };

    public SaveData mSaveData = new();
    public bool mNeedUpdateTrailCount;

    /// <summary>The block as stored; the names of its fields are the JSON names.</summary>
    public sealed class SaveData
    {
        public int LastPlayDay = -1;
        public int PlayDay;
        public int AdsCount;
        public bool ShowControlTutorial;
        public bool ShowControlPopup;
        public bool IsCutsceneOn;
        public int TrialTimeRemain = 1;
        public int TrackingStep = -1;
    }

    // ----- the save block -----

    public void RegisterSaveData() => SaveGameManager.I.RegisterMandatoryData(SAVE_NAME, this);

    public object GetData() => mSaveData;

    /// <summary>Reads the block (empty text: the defaults); a new UTC day of the year brings back one trial.</summary>
    public void SetData(string data)
    {
        mSaveData = data == "" ? new SaveData() : JsonSerializer.Deserialize<SaveData>(data, RecordJson) ?? new();
        int today = App.Current.Platform.Clock.GetUtcNow().DayOfYear;
        if (mSaveData.LastPlayDay != today)
        {
            mSaveData.LastPlayDay = today;
            mSaveData.TrialTimeRemain = 1;
            mNeedUpdateTrailCount = true;
        }
    }

    private static void SaveBlocks() => SaveGameManager.I.Save(true, true);

    // ----- flags -----

    public bool ShowControlTutorial => mSaveData.ShowControlTutorial;

    /// <summary>Saved at once, so that the switch survives quitting.</summary>
    public bool IsCutsceneOn
    {
        get => mSaveData.IsCutsceneOn;
        set
        {
            mSaveData.IsCutsceneOn = value;
            SaveBlocks();
        }
    }

    public bool ShowControlPopup
    {
        get => mSaveData.ShowControlPopup;
        set => mSaveData.ShowControlPopup = value;
    }

    // ----- the daily fighter trial -----

    public bool IsTrialAvailable() => mSaveData.TrialTimeRemain > 0;

    public void UseTrial(string name)
    {
        mSaveData.TrialTimeRemain--;
        SaveBlocks();
        TrackingManager.I.TrackEvent(AnalyticsEvents.USE_TRIAL, AnalyticsEvents.Hero, name);
    }

    public void GainTrial(int num) => mSaveData.TrialTimeRemain = Math.Max(mSaveData.TrialTimeRemain, 0) + num;

    /// <summary>Tops up today's trials to the remote count, once on a new day.</summary>
    public void RemoteConfigDone()
    {
        if (mNeedUpdateTrailCount)
            GainTrial((int)RemoteConfigManager.I.GetLongValue(RemoteConfigManager.sTrailPerDayKey) - 1);
    }

    // ----- analytics -----

    public void WatchAds(string adsType)
    {
        var parameters = CommonParameters();
        parameters[AnalyticsEvents.Ads_Type] = adsType;
        TrackingManager.I.TrackEvent(AnalyticsEvents.WATCH_ADS, parameters);
        mSaveData.AdsCount++;
        SaveBlocks();
    }

    public void TrackingWhenStartInGame(string mode)
    {
        var parameters = CommonParameters();
        parameters[AnalyticsEvents.Mode] = mode;
        TrackingManager.I.TrackEvent(AnalyticsEvents.START_GAME, parameters);
    }

    public void TrackingUseBooster(string booster, string mode)
    {
        var parameters = CommonParameters();
        parameters[AnalyticsEvents.Booster] = booster;
        parameters[AnalyticsEvents.Mode] = mode;
        TrackingManager.I.TrackEvent(AnalyticsEvents.USE_BOOSTER, parameters);
    }

    /// <summary>Reports a funnel step only when it passes the highest one reported, so each goes out once.</summary>
    public void TrackingStep(int step)
    {
        if (step <= mSaveData.TrackingStep)
            return;
        mSaveData.TrackingStep = step;
        TrackingManager.I.TrackEvent(
            AnalyticsEvents.TRACKING_STEP,
            AnalyticsEvents.Step,
            step.ToString(CultureInfo.InvariantCulture)
        );
        SaveBlocks();
    }

    private Dictionary<string, object> CommonParameters() =>
        new()
        {
            [AnalyticsEvents.User_Playing_Time] = mSaveData.PlayDay,
            [AnalyticsEvents.User_Collection] = DataManager.I.GetNumUnlockedCharacter(),
        };
}
