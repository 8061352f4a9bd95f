using KorrinFramework;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Save;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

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
        SaveGameManager.I.Load(true, true);
        AdsManager.I.Init();
        // Menus whose screens the game does not have yet are left out rather than failing at start-up.
        var menus = PreloadedMenus.Where(id => App.Resources.HasTemplate(MenuFolder + id)).ToArray();
        CanvasManager.Init(MenuFolder, "", menus);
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
