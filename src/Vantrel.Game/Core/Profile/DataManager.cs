using KorrinFramework;
using Vantrel.Engine.Platform;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Core.Profile;

/// <summary>
/// Owns the player profile for the launch: loads it at start-up, changes it through its operations and writes it to
/// the preferences after each. Also holds the sound, music and vibration switches, which the preferences keep apart.
/// </summary>
public sealed class DataManager : SingletonMono<DataManager>
{
    public const string SAVE_KEY = "SAVE_GAME_DATA";

    /// <summary>The last profile text that was stored, for when the main one is damaged.</summary>
    public const string BACKUP_KEY = "_" + SAVE_KEY;

    /// <summary>Where a stored profile that does not read is kept, for whoever wants to look at it.</summary>
    public const string DAMAGED_KEY = SAVE_KEY + ".damaged";

    public const string SOUND_KEY = SoundSwitches.SoundKey;
    public const string MUSIC_KEY = SoundSwitches.MusicKey;
    public const string VIBRATE_KEY = SoundSwitches.VibrateKey;

    public const string AdsUnlockMessage = "You have unlocked a new warrior through view Ads!!";

    /// <summary>Texts this short or shorter are no profile.</summary>
    private const int MinProfileLength = 10;

    /// <summary>A price kind that nothing satisfies: such a fighter is always locked.</summary>
    private const CurrencyType NeverUnlocked = (CurrencyType)7;

    public GameSaveData saveData = null!;
    public bool firstLaunch;

    public event Action? EventQueltChanged;
    public event Action? EventDiamondChanged;

    private IPreferenceStore Preferences => App.Platform.Preferences;

    // ----- loading and storing -----

    public void Init(Action? _callback)
    {
        LoadSaveGameData();
        _callback?.Invoke();
    }

    /// <summary>
    /// The stored profile, else (when it does not read) the last good copy, else a new one; then every fighter that
    /// is free and not yet owned is unlocked, in table order.
    /// </summary>
    public void LoadSaveGameData()
    {
        string text = Preferences.GetString(SAVE_KEY);
        GameSaveData? loaded = null;
        if (text.Length > MinProfileLength)
        {
            loaded = TryRead(text, SAVE_KEY);
            if (loaded == null)
            {
                Preferences.SetString(DAMAGED_KEY, text);
                string backup = Preferences.GetString(BACKUP_KEY);
                loaded = backup.Length > MinProfileLength ? TryRead(backup, BACKUP_KEY) : null;
                App.Log.Warning(
                    loaded == null
                        ? $"The stored profile does not read and has no good copy; it is kept as {DAMAGED_KEY} and a new one starts."
                        : $"The stored profile does not read; it is kept as {DAMAGED_KEY} and the last good copy is used."
                );
            }
        }
        if (loaded != null)
        {
            saveData = loaded;
            if (saveData.gotaAdsWatched == 0)
                saveData.gotaAdsWatched = saveData.blueAdsWatched + saveData.happyAdsWatched;
        }
        else
        {
            saveData = new GameSaveData();
            saveData.InitData();
            firstLaunch = true;
        }
        foreach (var fighter in GameSaveData.Fighters())
        {
            if (IsUnlockCharacter(fighter.name))
                continue;
            bool free =
                fighter.price_type == CurrencyType.QUELT && fighter.unlock_price == 0
                || fighter.price_type == CurrencyType.DIAMOND && fighter.unlock_price < 0;
            if (free)
                UnlockNewCharacter(fighter.price_type, 0, fighter.name);
        }
    }

    private GameSaveData? TryRead(string text, string key)
    {
        try
        {
            return ProfileJson.Read(text);
        }
        catch (Exception error)
        {
            // Whatever the stored text holds, a profile that does not read whole is never half used.
            App.Log.Warning($"The profile under {key} does not read: {error.Message}");
            return null;
        }
    }

    /// <summary>Stores the profile and its copy, and flushes the preferences; a text too short to be one is never stored.</summary>
    public void SaveGameData()
    {
        string text = ProfileJson.Write(saveData);
        if (text.Length <= MinProfileLength)
            return;
        Preferences.SetString(SAVE_KEY, text);
        Preferences.SetString(BACKUP_KEY, text);
        if (!Preferences.Save())
            App.Log.Warning("The preferences could not be written; the profile is kept in memory.");
    }

    // ----- currencies -----

    public int quelt => saveData.quelt;

    public int diamond => saveData.diamond;

    public void AddQuelt(int quelt)
    {
        saveData.quelt += quelt;
        SaveGameData();
        EventQueltChanged?.Invoke();
    }

    /// <summary>No balance check: callers test the balance first.</summary>
    public void SpendQuelt(int quelt) => AddQuelt(-quelt);

    public void AddDiamond(int diamond)
    {
        saveData.diamond += diamond;
        SaveGameData();
        EventDiamondChanged?.Invoke();
    }

    public void SpendDiamond(int diamond) => AddDiamond(-diamond);

    // ----- fighters -----

    /// <summary>Pays in the soft currency or diamonds (other kinds pay nothing) and appends the fighter.</summary>
    public void UnlockNewCharacter(CurrencyType type, int price, string name)
    {
        TrackingManager.I.TrackEvent(AnalyticsEvents.UNLOCK_FIGHTER, AnalyticsEvents.Name, name);
        if (type == CurrencyType.QUELT)
            saveData.quelt -= price;
        else if (type == CurrencyType.DIAMOND)
            saveData.diamond -= price;
        saveData.UnlockNewCharacter(name);
        SaveGameData();
    }

    /// <summary>A fighter of the table that the profile owns; a name the table lacks is not unlocked.</summary>
    public bool IsUnlockCharacter(string name)
    {
        var record = ConfigDataManager.configFighter?.GetRecord(name);
        if (record == null || record.price_type == NeverUnlocked)
            return false;
        return saveData.unlockCharacter.Contains(name);
    }

    public int GetNumUnlockedCharacter() => saveData.GetNumUnlockedCharacter();

    // ----- daily state -----

    /// <summary>Resets the day's state once the local date has moved on since the last reset.</summary>
    public void CheckResetNewDay()
    {
        if (saveData.lastLogin.Date == DateTimeHelper.GetTimeNow().Date)
            return;
        ResetDailyTask(true);
        saveData.playedDay++;
        SaveGameData();
    }

    /// <summary>Does not save.</summary>
    public void ResetDailyTask(bool newday)
    {
        if (newday)
            saveData.refreshDailyTaskReward = false;
        saveData.doubleDailyTaskReward = false;
        saveData.rewardVideoView = 0;
        saveData.dailyTask = [];
        saveData.lastLogin = DateTimeHelper.GetTimeNow();
    }

    /// <summary>The task's progress, made empty when it has none yet (not saved).</summary>
    public DailyTaskData GetDailyMission(int taskID)
    {
        if (!saveData.dailyTask.TryGetValue(taskID, out var task))
        {
            task = new DailyTaskData();
            saveData.dailyTask[taskID] = task;
        }
        return task;
    }

    public void UpdateDailyMission(int taskID, int num)
    {
        GetDailyMission(taskID).number += num;
        SaveGameData();
    }

    public void ClaimedDailyMission(int taskID)
    {
        GetDailyMission(taskID).isClaimed = true;
        SaveGameData();
    }

    /// <summary>
    /// Counts one watched video and unlocks every fighter whose video price it reaches, telling the player once.
    /// Saved at once, so that an unlock it announced survives quitting.
    /// </summary>
    public void ViewRewaredAds()
    {
        saveData.rewardVideoView++;
        saveData.gotaAdsWatched++;
        bool told = false;
        foreach (var fighter in GameSaveData.Fighters())
        {
            if (fighter.price_type != CurrencyType.ADS || IsUnlockCharacter(fighter.name))
                continue;
            if (fighter.unlock_price > saveData.gotaAdsWatched)
                continue;
            saveData.UnlockNewCharacter(fighter.name);
            if (!told)
            {
                told = true;
                MessagePresenter.Show(AdsUnlockMessage);
            }
        }
        SaveGameData();
    }

    public void UpdateLoginReward(int day)
    {
        saveData.dayLogin = day;
        SaveGameData();
    }

    // ----- settings: read on every use, so a change shows at once -----

    public bool isSoundOn
    {
        get => SoundSwitches.IsSoundOn;
        set => SoundSwitches.IsSoundOn = value;
    }

    public bool isMusicOn
    {
        get => SoundSwitches.IsMusicOn;
        set => SoundSwitches.IsMusicOn = value;
    }

    public bool isVibrateOn
    {
        get => SoundSwitches.IsVibrateOn;
        set => SoundSwitches.IsVibrateOn = value;
    }
}
