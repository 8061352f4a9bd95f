using KorrinFramework;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Save;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta;
using Vantrel.Game.Meta.Tournament;
using Vantrel.Game.Meta.Tower;

namespace Vantrel.Game.Battle;

/// <summary>
/// The battle context: mode, difficulty, both fighters, arena, AI level, boosters and the menu to open when the
/// main scene loads again. Also the start-up step that registers the save blocks, loads the save file, starts the
/// managers and preloads the menus.
/// </summary>
public sealed class GameManager : SingletonMono<GameManager>
{
    /// <summary>Where menu templates live.</summary>
    public const string MenuFolder = "Prefabs/UI/";

    /// <summary>The menus made ahead at start-up, in this order, and left closed in the menu cache.</summary>
    public static readonly string[] PreloadedMenus =
    [
        "MainMenu",
        "CasinoMenu",
        "CollectionMenu",
        "CurrencyOfferMenu",
        "SelectModeMenu",
        "SelectFighterMenu",
        "TournamentMainMenu",
        "SettingMenu",
        "PrepareFightMenu",
        "EmptyMenu",
        "PauseMenu",
        "TournamentRewardMenu",
        "RewardMenu",
        "ContinueMenu",
        "TowerModeMainMenu",
        "TowerRewardMenu",
    ];

    public int player;
    public int npc;
    public int map;
    public int currentHP;
    public bool isWin;
    public bool isPrefectWin;
    public int totalBonus;
    public GameMode gameMode = GameMode.ARCADE;
    public GameDifficult gameDifficult = GameDifficult.EASY;
    public string defaultMenu = "";

    /// <summary>The power booster: the player's hits on the computer's fighter deal 1.3 times as much.</summary>
    public bool BoostPower;
    public bool BoostHp;
    public bool BoostKi;
    public bool HavePlayGame;
    public bool IsTutorialMatch;
    public bool NeedShowRating;
    public bool HaveViewAdsTrial;
    public int enemyAILv;
    public List<int> arcadeLastEnemy = [];

    protected override void Awake()
    {
        base.Awake();
        arcadeLastEnemy = [];
        App.Scenes.SceneLoaded += OnLevelFinishedLoading;
    }

    protected override void OnDestroy()
    {
        App.Scenes.SceneLoaded -= OnLevelFinishedLoading;
        base.OnDestroy();
    }

    /// <summary>The start-up step: the boot's continuation first, then blocks, save file, managers and menus.</summary>
    public void Init(Action callback)
    {
        defaultMenu = "";
        callback();
        GameDataManager.I.RegisterSaveData();
        GiftCodeManager.I.RegisterSaveData();
        NoelGiftManager.I.RegisterSaveData();
        DailyRewardManager.I.RegisterSaveData();
        TournamentManager.I.RegisterSaveData();
        TowerManager.I.RegisterSaveData();
        SaveGameManager.I.Load(true, true);
        NoelGiftManager.I.Init();
        AdsManager.I.Init();
        TournamentManager.I.Init();
        TowerManager.I.Init();
        DailyRewardManager.I.Init();
        CanvasManager.Init(MenuFolder, "", PreloadedMenus);
    }

    /// <summary>The key of a game-mode table row.</summary>
    public int GetModeID(int difficult, int modeIndex) => modeIndex + difficult * 6;

    public int GetEnemyAILevel() => enemyAILv;

    public void RandomMap() => map = App.Random.Range(0, ConfigDataManager.configBattleMap!.records.Count);

    /// <summary>The fighter rows, in table order, that the player owns.</summary>
    public List<int> GetUnlockedFighter()
    {
        var rows = ConfigDataManager.configFighter!.records;
        var owned = new List<int>();
        for (int i = 0; i < rows.Count; i++)
        {
            if (DataManager.I.IsUnlockCharacter(rows[i].name))
                owned.Add(i);
        }
        return owned;
    }

    /// <summary>The opponents a survival run has: the fifth one's defeat ends it.</summary>
    public const int SurvivalBeatenBeforeLast = 4;

    /// <summary>The trial video's type in the analytics of watched videos.</summary>
    public const string TrialAdsType = "TRAIL";

    /// <summary>Enters a battle with the context as the menus left it, through the versus intro.</summary>
    public void OnPlay()
    {
        HaveViewAdsTrial = false;
        RandomMap();
        if (IsRandomSlot(player))
            player = DrawUnlocked(except: npc);
        DataManager.I.saveData.lastHeroChoose = player;
        if (IsRandomSlot(npc))
            npc = DrawUnlocked(except: player);
        UseTrialIfLocked();
        switch (gameMode)
        {
            case GameMode.ARCADE:
            case GameMode.SURVIVAL:
                RandomNewEnemy();
                break;
            case GameMode.VERSUS:
                RandomEnemyAI();
                break;
            case GameMode.TOURNAMENT:
                PrepareTournamentEnemy();
                break;
            case GameMode.TOWER:
                PrepareTowerEnemy();
                break;
        }
        DataManager.I.SaveGameData();
        GlobalGUI.I.loadUIView.StartLoadView(() =>
        {
            CanvasManager.PopAllLayer(eUILayer.Menu);
            CanvasManager.Push(PrepareFightMenu.Identifier, null);
        });
    }

    private static int FighterCount => ConfigDataManager.configFighter!.records.Count;

    /// <summary>The random fighter slot sits before the first row and after the last.</summary>
    private static bool IsRandomSlot(int row) => row == -1 || row == FighterCount;

    private int DrawUnlocked(int except)
    {
        var owned = GetUnlockedFighter();
        owned.Remove(except);
        return owned[App.Random.Range(0, owned.Count)];
    }

    private void UseTrialIfLocked()
    {
        var row = ConfigDataManager.configFighter!.Row(player);
        if (DataManager.I.IsUnlockCharacter(row.name))
            return;
        GameDataManager.I.UseTrial(row.name);
        GameDataManager.I.WatchAds(TrialAdsType);
    }

    /// <summary>A new opponent among those that can be met, other than the player and this run's beaten ones.</summary>
    private void RandomNewEnemy()
    {
        var rows = ConfigDataManager.configFighter!.records;
        var candidates = new List<int>();
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].price_type != CurrencyType.COMMING_SOON && i != player && !arcadeLastEnemy.Contains(i))
                candidates.Add(i);
        }
        int n = Math.Clamp(App.Random.Range(0, candidates.Count), 0, candidates.Count - 1);
        npc = candidates[n];
        RandomEnemyAI();
    }

    private void RandomEnemyAI() => enemyAILv = DrawAiRow((int)gameDifficult);

    private int DrawAiRow(int difficult)
    {
        var rows = ConfigDataManager.configAI!.GetAiLevel(difficult);
        return rows[App.Random.Range(0, rows.Count)].id;
    }

    private void PrepareTournamentEnemy()
    {
        npc = TournamentManager.I.GetEnemyIndex();
        enemyAILv = DrawAiRow(TournamentManager.I.GetAILevel());
    }

    private void PrepareTowerEnemy()
    {
        var tower = TowerManager.I;
        npc = tower.GetEnemyIndex();
        enemyAILv = DrawAiRow((int)tower.GetCurrentDifficult(tower.CurrentStage));
    }

    /// <summary>Whether the opponent now fighting is survival's fifth and last.</summary>
    public bool CheckEndSurvivalMode() => arcadeLastEnemy.Count == SurvivalBeatenBeforeLast;

    /// <summary>Survival's next opponent: the beaten one is remembered, a new one drawn as for arcade.</summary>
    public void NextEnemy()
    {
        arcadeLastEnemy.Add(npc);
        RandomNewEnemy();
    }

    /// <summary>The tower stage's next enemy; the AI row stays as the battle's start chose it.</summary>
    public void NextTowerEnemy() => npc = TowerManager.I.GetEnemyIndex();

    /// <summary>The soft currency this battle pays; survival pays by the opponents beaten in the run.</summary>
    public int GetQueltReward()
    {
        int key = GetModeID((int)gameDifficult, (int)gameMode);
        int reward = ConfigDataManager.configGameMode!.GetRecord(key)?.reward ?? 0;
        if (gameMode != GameMode.SURVIVAL)
            return reward;
        int beaten = arcadeLastEnemy.Count;
        return beaten switch
        {
            0 => 0,
            1 => reward / 2,
            _ => reward * (2 * beaten - 2),
        };
    }

    /// <summary>A replay against a new opponent and AI row, in a new arena.</summary>
    public void ResetNewMatch()
    {
        ResetForReplay();
        RandomNewEnemy();
        RandomMap();
    }

    /// <summary>A replay of the same fight: fighters, arena and AI row kept.</summary>
    public void ResetVernusMatch() => ResetForReplay();

    private void ResetForReplay()
    {
        currentHP = 0;
        arcadeLastEnemy.Clear();
        defaultMenu = PrepareFightMenu.Identifier;
    }

    /// <summary>Back to the tournament screen; the run's beaten opponents and bonus are kept.</summary>
    public void ClearToTournament()
    {
        currentHP = 0;
        defaultMenu = "TournamentMainMenu";
    }

    public void ClearToMenu() => Clear("MainMenu");

    public void ClearToTowerMenu() => Clear("TowerModeMainMenu");

    public void ClearToMainMenu() => Clear("");

    private void Clear(string menu)
    {
        currentHP = 0;
        arcadeLastEnemy.Clear();
        totalBonus = 0;
        defaultMenu = menu;
    }

    /// <summary>Shows only the portrait of that skeleton, in that skin and its setup pose.</summary>
    public static void SetSkeletonGraphic(IReadOnlyList<UiSkeleton> graphicImages, int skeletonIndex, string skinName)
    {
        for (int i = 0; i < graphicImages.Count; i++)
        {
            var image = graphicImages[i];
            bool shown = i == skeletonIndex;
            image.Node.SetActive(shown);
            if (!shown || !image.IsInitialized)
                continue;
            image.SetSkin(skinName);
            image.Skeleton.SetToSetupPose();
        }
    }

    /// <summary>When the main scene has loaded: close what the battle left open, open the right menus, lift the curtain.</summary>
    public void OnLevelFinishedLoading(Scene scene)
    {
        if (scene.Index != SceneIndex.MainScene)
            return;
        CanvasManager.PopAllLayer(eUILayer.Menu);
        if (defaultMenu != "PrepareFightMenu")
            CanvasManager.Push("MainMenu", null);
        if (defaultMenu.Length > 1 && defaultMenu != "MainMenu")
            CanvasManager.Push(defaultMenu, null);
        GlobalGUI.I.loadMainMenu.HideBackground();
    }
}
