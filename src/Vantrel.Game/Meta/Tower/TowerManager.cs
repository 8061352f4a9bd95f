using System.Globalization;
using System.Text.Json;
using KorrinFramework;
using Vantrel.Engine;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Save;
using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Meta.Tower;

/// <summary>
/// The tower of stages, climbed one at a time: the stage table, the player's progress (the save block "tower") and
/// the place in the current battle's list of enemies.
/// </summary>
public sealed class TowerManager : Singleton<TowerManager>, ISaveData
{
    public const string SAVE_NAME = "tower";
    public const string ConfigPath = "Config/TowerConfig.json";

    public const string PlayEvent = AnalyticsEvents.PLAY_TOWER;
    public const string WinEvent = AnalyticsEvents.WIN_TOWER;
    public const string LoseEvent = AnalyticsEvents.LOSE_TOWER;

    /// <summary>The stage parameter: "Stage" on a start, "stage" on a win or a loss, as the reports have it.</summary>
    public const string PlayStageParameter = AnalyticsEvents.PlayStage;
    public const string StageParameter = AnalyticsEvents.TowerStage;

    /// <summary>The "tower" save block.</summary>
    public sealed class SaveGameData
    {
        /// <summary>The first stage not yet cleared; the stage count once all are.</summary>
        public int CurrentTower;

        /// <summary>The mode menu's notice on the tower button has been seen.</summary>
        public bool ShowedNotify;
    }

    private static readonly JsonSerializerOptions RecordJson = new() { IncludeFields = true };

    public SaveGameData mSaveGameData = new();
    public TowerConfig Config = new();

    /// <summary>How many of the stage's enemies this battle has beaten; lives for one battle.</summary>
    public int mEnemyBattleIndex;

    public void RegisterSaveData() => SaveGameManager.I.RegisterMandatoryData(SAVE_NAME, this);

    public object GetData() => mSaveGameData;

    public void SetData(string data)
    {
        mSaveGameData = string.IsNullOrEmpty(data)
            ? new SaveGameData()
            : JsonSerializer.Deserialize<SaveGameData>(data, RecordJson) ?? new();
        ClampStage();
    }

    public void Init()
    {
        Config = App.Current.Resources.LoadJson<TowerConfig>(ConfigPath);
        ClampStage();
    }

    /// <summary>A stored stage outside the table (an edited file, a shorter table) stands on its nearest end.</summary>
    private void ClampStage()
    {
        int top = Config.Record.Count > 0 ? MaxStage : int.MaxValue;
        mSaveGameData.CurrentTower = Math.Clamp(mSaveGameData.CurrentTower, 0, top);
    }

    public int CurrentStage => mSaveGameData.CurrentTower;

    /// <summary>The same stage under the name the tower's screens use.</summary>
    public int CurrentTower => mSaveGameData.CurrentTower;

    public bool ShowedNotify
    {
        get => mSaveGameData.ShowedNotify;
        set => mSaveGameData.ShowedNotify = value;
    }

    public int MaxStage => Config.Record.Count;

    /// <summary>Every stage is cleared: the tower has nothing left to fight.</summary>
    public bool AllCleared => CurrentTower >= MaxStage;

    /// <summary>The stage's row, or null outside the table.</summary>
    public TowerConfigData? GetStage(int stage) => stage >= 0 && stage < MaxStage ? Config.Record[stage] : null;

    /// <summary>A stage's reward; outside the table an empty one.</summary>
    public TowerReward GetReward(int stage) => GetStage(stage)?.Reward ?? new TowerReward();

    /// <summary>A stage's AI difficulty; outside the table the hardest.</summary>
    public GameDifficult GetCurrentDifficult(int stage) => GetStage(stage)?.Difficult ?? GameDifficult.HELL;

    /// <summary>The current stage's battle begins with its first enemy.</summary>
    public void StartFightTower()
    {
        TrackingManager.I.TrackEvent(PlayEvent, PlayStageParameter, Decimal(CurrentTower));
        mEnemyBattleIndex = 0;
    }

    /// <summary>The fighter row of the current enemy; -1 past the stage's list or for a name the table lacks.</summary>
    public int GetEnemyIndex()
    {
        var enemies = GetStage(CurrentTower)?.Enemies;
        if (enemies == null || mEnemyBattleIndex < 0 || mEnemyBattleIndex >= enemies.Count)
            return -1;
        var rows = ConfigDataManager.configFighter!.records;
        return rows.FindIndex(r => r.name == enemies[mEnemyBattleIndex]);
    }

    /// <summary>Whether the current enemy is the stage's last.</summary>
    public bool CheckEndBattle() => mEnemyBattleIndex >= (GetStage(CurrentTower)?.Enemies.Count ?? 0) - 1;

    /// <summary>An enemy of the stage is beaten; or the player lost: the loss is reported and the stage stays.</summary>
    public void DoneBattleEnemy(bool isWin)
    {
        if (isWin)
        {
            mEnemyBattleIndex++;
            return;
        }
        TrackingManager.I.TrackEvent(LoseEvent, StageParameter, Decimal(CurrentTower));
    }

    /// <summary>Pays the current stage's reward, reports the win and moves up a stage; both stores are written.</summary>
    public TowerReward ClaimReward()
    {
        var reward = GetReward(CurrentTower);
        // With every stage cleared there is nothing to pay and no stage to move past.
        if (GetStage(CurrentTower) == null)
            return reward;
        var data = DataManager.I;
        switch (reward.Kind)
        {
            case TowerRewardKind.Diamond:
                data.AddDiamond(reward.Diamond);
                break;
            case TowerRewardKind.Coin:
                data.AddQuelt(reward.Coin);
                break;
            default:
                data.UnlockNewCharacter(CurrencyType.TOWER, 0, reward.Fighter);
                break;
        }
        TrackingManager.I.TrackEvent(WinEvent, StageParameter, Decimal(CurrentTower));
        data.SaveGameData();
        mSaveGameData.CurrentTower++;
        SaveGameManager.I.Save(true, true);
        return reward;
    }

    private static string Decimal(int stage) => stage.ToString(CultureInfo.InvariantCulture);
}
