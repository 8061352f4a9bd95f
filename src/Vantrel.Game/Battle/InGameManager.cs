using System.Collections;
using System.Numerics;
using KorrinFramework;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Pooling;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Timing;
using Vantrel.Game.Battle.Arena;
using Vantrel.Game.Battle.CameraRig;
using Vantrel.Game.Battle.Hud;
using Vantrel.Game.Battle.Tutorial;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Save;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.Effects;
using Vantrel.Game.Meta.Tournament;
using Vantrel.Game.Meta.Tower;

namespace Vantrel.Game.Battle;

/// <summary>
/// Runs one battle: makes the effect pool, the arena and both fighters, plays the fight-start sequence, revives the
/// player, brings in survival's and the tower's next opponents, and owns the battle's end: it decides whether a KO
/// brings the next opponent or ends the battle, and starts the result lettering and the end shots. What the fight
/// tells the battle (<see cref="IBattleFeedback"/>) arrives here and goes on to the HUD, the tutorial, the haptics
/// and the camera, which only frames and shakes.
/// </summary>
public sealed class InGameManager : SingletonMono<InGameManager>, IBattleFeedback
{
    /// <summary>Revives allowed in one battle.</summary>
    public const int sMaxReborn = 3;

    public const string EffectPoolObject = "InGameEffectPool";

    /// <summary>How high above the beaten opponent the next one appears, to fall in.</summary>
    public const float DropInHeight = 30f;

    public MapInfo currentMap = null!;
    public BaseCharacter? npcP2;
    public BaseCharacter playerP1 = null!;
    public bool isMute;
    public int RebornCounter;

    /// <summary>Whether the fighters stand paused (their sounds too) under a dialog.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>
    /// A KO has decided the battle; until a revive no other KO decides it again. The one flag of the battle's end:
    /// the HUD's end shots and result choice run only from the moment it is set.
    /// </summary>
    public bool IsDecided { get; private set; }

    /// <summary>Whether the fight-start sequence is still running.</summary>
    public bool IsStarting { get; private set; }

    private Routine? _startRoutine;

    /// <summary>The battle that is running, looked up without making one: null outside a battle.</summary>
    public static InGameManager? Running =>
        IsInstanceValid() ? I : Vantrel.Engine.App.Current.Scenes.FindFirst<InGameManager>();

    protected override void Awake()
    {
        base.Awake();
        var pool = PoolManager.Create(EffectPoolObject);
        pool.Node.LocalPosition = Vector3.Zero;
        pool.Node.LocalScale = Vector3.One;
        pool.Node.Tag = EffectPoolObject;
        isMute = !SoundSwitches.IsSoundOn;
        BattleFeedback.Set(App, this);
    }

    protected override void OnDestroy()
    {
        BattleFeedback.Set(App, null);
        base.OnDestroy();
    }

    // A vibration must not run on while the player is in another window.
    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
            App.Platform.Get<IHaptics>()?.CancelAll();
    }

    protected override void Start()
    {
        InitBattle();
        var data = GameDataManager.I;
        bool seen = data.mSaveData.ShowControlTutorial;
        data.TrackingStep(seen ? 3 : 1);
        if (!seen)
        {
            data.mSaveData.ShowControlTutorial = true;
            SaveGameManager.I.Save(true, true);
        }
        RunStartFight();
        var battle = GameManager.I;
        data.TrackingWhenStartInGame(battle.gameMode.ToString());
        TrackingManager.I.TrackEvent(
            AnalyticsEvents.PLAY_FIGHTER,
            AnalyticsEvents.Index,
            battle.player.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
    }

    public void InitBattle()
    {
        var arena = App.Resources.Instantiate(ArenaPath(GameManager.I.map));
        arena.Position = Vector3.Zero;
        currentMap = arena.GetComponent<MapInfo>()!;
        CreatePlayer();
        CreateNPC();
        Link();
        CameraFxHandle.I.SetP(playerP1.Node, npcP2!.Node);
    }

    private static string ArenaPath(int row)
    {
        var rows = ConfigDataManager.configBattleMap!.records;
        return ArenaTemplates.PathOf(rows[row < rows.Count ? row : 0].prefab);
    }

    private void Link()
    {
        playerP1._oppenent = npcP2;
        npcP2!._oppenent = playerP1;
    }

    public void CreatePlayer() =>
        playerP1 = CreateFighter(
            GameConfig.PLAYER_PREFAB_PATH,
            GameManager.I.player,
            InGameGUI.I.p1Hub,
            currentMap.p1SpawmPoint
        );

    public void CreateNPC() =>
        npcP2 = CreateFighter(
            GameConfig.NPC_PREFAB_PATH,
            GameManager.I.npc,
            InGameGUI.I.p2Hub,
            currentMap.p2SpawmPoint
        );

    private BaseCharacter CreateFighter(string template, int index, Hub hub, Node? spawn)
    {
        var row = ConfigDataManager.configFighter!.Row(index);
        var levels = row.GetLevelData().Select(LoadLevel).ToArray();
        var fighter = App.Resources.Instantiate(template).GetComponent<BaseCharacter>()!;
        // The fighter's own build takes its HUD panel and shows its level there.
        hub.SetAvatar(row.name);
        fighter.InitFighter(levels, row);
        StandAtSpawn(fighter, spawn);
        return fighter;
    }

    /// <summary>Stands the fighter on its spawn point, at rest and facing its opponent.</summary>
    private static void StandAtSpawn(BaseCharacter fighter, Node? spawn)
    {
        if (spawn == null)
            return;
        fighter.Node.Position = FighterTemplates.StandingOn(spawn.Position);
        if (fighter.moveHandler != null)
            fighter.moveHandler.velocity = Vector2.Zero;
        fighter.UpdateFacingEnemy();
    }

    // A level whose record is missing is left empty, as the fighter's data lists it.
    private CharacterInfo LoadLevel(string name) =>
        File.Exists(App.Resources.FullPath(CharacterInfoLoader.PathOf(name)))
            ? CharacterInfoLoader.Load(App, name)
            : null!;

    // ----- the fight-start sequence -----

    /// <summary>
    /// The fight's effect art, rasterised on a worker at the camera's scale while the intro plays, once the levels'
    /// art is ready: what room the art cache has left goes to the transformations first.
    /// </summary>
    private void WarmEffects(Task levels)
    {
        if (Engine.Graphics.Camera.Main is not { } camera)
            return;
        var effects = new List<string>(EffectWarmth.FightEffects);
        if (playerP1.effectSpam?.UltraFXPrefab != null || npcP2?.effectSpam?.UltraFXPrefab != null)
            effects.Add("UltraFX");
        var layers = EffectWarmth.Layers(EffectTemplates.Recipes(App.Resources), effects);
        var art = Engine.Graphics.ArtCache.For(App);
        float pixelsPerUnit = camera.PixelsPerUnit(App.Screen);
        _ = levels.ContinueWith(_ => EffectWarmth.WarmAsync(art, layers, pixelsPerUnit), TaskScheduler.Default);
    }

    private void RunStartFight()
    {
        _startRoutine?.Stop();
        _startRoutine = StartRoutine(StartFight());
    }

    /// <summary>READY, the intro poses and auras, FIGHT, then both fighters are released.</summary>
    public IEnumerator StartFight()
    {
        IsStarting = true;
        GameManager.I.HavePlayGame = true;
        yield return Wait.Seconds(0.8f);
        AudioManager.I.PlayMusic(MusicIndex.BATTLE);
        GlobalGUI.I.loadBattle.HideLoadBattle();
        yield return Wait.Until(() => DialogManager.I.GetCurrentDialog() != DialogIndex.HelpDialog);
        BothPlay(AnimationIndex.eAnimationIndex.PREPARE);
        yield return Wait.Seconds(0.5f);
        // Drawn by now at their size in this arena: the levels a transformation reaches get ready meanwhile.
        var levels = Task.WhenAll(playerP1.WarmLaterLevels(), npcP2?.WarmLaterLevels() ?? Task.CompletedTask);
        WarmEffects(levels);
        yield return Wait.Until(() =>
            CanvasManager
                .GetTopMenu(eUILayer.Menu)
                ?.Node.Name.StartsWith(EmptyMenu.Identifier, StringComparison.Ordinal) == true
        );
        yield return Wait.Seconds(0.5f);
        var hud = InGameGUI.I;
        hud.ReadyFX();
        yield return Wait.Seconds(0.3f);
        BothPlay(AnimationIndex.eAnimationIndex.INTRO);
        yield return Wait.Seconds(0.2f);
        BothAura(true);
        yield return Wait.Seconds(0.8f);
        BothAura(false);
        yield return Wait.Seconds(0.5f);
        hud.FightFX();
        yield return Wait.Seconds(0.8f);
        hud.menuBtn.SetActive(true);
        var tutorial = TutorialManager.I;
        if (GameManager.I.IsTutorialMatch && playerP1 is PlayerControl player && npcP2 is NpcControl npc)
        {
            tutorial.SetupTutorial(player, npc);
            tutorial.StartTutorialMove();
        }
        else
            tutorial.OnTutorial = false;
        playerP1.StartFight();
        npcP2?.StartFight();
        IsStarting = false;
    }

    private void BothPlay(AnimationIndex.eAnimationIndex clip)
    {
        playerP1.PlayAnimation(clip);
        npcP2?.PlayAnimation(clip);
    }

    private void BothAura(bool show)
    {
        foreach (var fighter in new[] { playerP1, npcP2 })
        {
            if (fighter?.effectSpam == null)
                continue;
            var level = fighter.levelPowerInfo.Length > 0 ? fighter.currentPowerData : null;
            fighter.effectSpam.ShowAura(show, false, level?.kiColor ?? Engine.Graphics.Color.White);
        }
    }

    // ----- revive, next opponents, the end -----

    /// <summary>Revives the player with a share of its maximum HP and runs the fight-start sequence again.</summary>
    public void Reborn(float hp)
    {
        RebornCounter++;
        IsDecided = false;
        TournamentManager.I.PlayerRevived();
        playerP1.Reborn(hp);
        // A fair start: neither fighter stays where the KO left them, inside or under the other.
        StandAtSpawn(playerP1, currentMap.p1SpawmPoint);
        if (npcP2 != null)
            StandAtSpawn(npcP2, currentMap.p2SpawmPoint);
        InGameGUI.I.HideAll();
        CameraFxHandle.I.ResetShow();
        RunStartFight();
    }

    public void CreateNewNpcEnemy()
    {
        GameManager.I.NextEnemy();
        StartRoutine(SpawmNewNpc());
    }

    public void CreateNewTowerEnemy()
    {
        GameManager.I.NextTowerEnemy();
        StartRoutine(SpawmNewNpc());
    }

    /// <summary>The chosen next opponent drops in above the beaten one, which vanishes a second later.</summary>
    public IEnumerator SpawmNewNpc()
    {
        yield return Wait.NextFrame;
        var old = npcP2;
        CreateNPC();
        var fresh = npcP2!;
        if (old != null)
            fresh.Node.Position = old.Node.Position + new Vector3(0f, DropInHeight, 0f);
        Link();
        yield return Wait.NextFrame;
        yield return Wait.Seconds(1f);
        old?.Node.DestroyImmediate();
        fresh.PlaySound(SoundIndex.TELEPORT);
        fresh.PlayAnimation(AnimationIndex.eAnimationIndex.SHOW_UP);
        yield return Wait.Seconds(3f);
        fresh.StartFight();
        CameraFxHandle.I.SetP(playerP1.Node, fresh.Node);
    }

    /// <summary>
    /// The deciding KO starts the result lettering and the end of the battle. Only the first KO decides: a blast
    /// still in flight that fells the winner afterwards starts no second result.
    /// </summary>
    public void BattleEnd(bool isWin)
    {
        if (IsDecided)
            return;
        IsDecided = true;
        GameManager.I.isWin = isWin;
        if (!isWin)
            TournamentManager.I.PlayerDown();
        var hud = InGameGUI.I;
        if (isWin)
            hud.WinFX();
        else
            hud.LoseFX();
        hud.ActEndFight(isWin);
    }

    /// <summary>After the control tutorial: READY, the intro poses, FIGHT, and the fight goes on.</summary>
    public void OnDoneTutorial() => StartRoutine(DoneTutorial());

    private IEnumerator DoneTutorial()
    {
        var hud = InGameGUI.I;
        hud.ReadyFX();
        yield return Wait.Seconds(0.3f);
        BothPlay(AnimationIndex.eAnimationIndex.INTRO);
        yield return Wait.Seconds(1.2f);
        hud.FightFX();
        yield return Wait.Seconds(0.8f);
        hud.menuBtn.SetActive(true);
        playerP1.StartFight();
        npcP2?.StartFight();
    }

    public void OnPause()
    {
        IsPaused = true;
        playerP1?.OnPause();
        npcP2?.OnPause();
    }

    public void OnResume()
    {
        IsPaused = false;
        playerP1?.OnResume();
        npcP2?.OnResume();
    }

    /// <summary>Closes the scene curtain and goes back to the main scene.</summary>
    public void ChangeScene() => GlobalGUI.I.loadMainMenu.ShowBackground(SceneIndex.MainScene);

    // ----- what the fight tells the battle -----

    /// <summary>The computer's fighter is down: survival and a tower stage with enemies left bring the next.</summary>
    public bool NextEnemyComes()
    {
        var context = GameManager.I;
        if (context.gameMode == GameMode.SURVIVAL && !context.CheckEndSurvivalMode())
        {
            InGameGUI.I.ActShowNewEnemy();
            return true;
        }
        if (context.gameMode == GameMode.TOWER && !TowerManager.I.CheckEndBattle())
        {
            // The stage moves on to its next enemy before the drop-in asks who that is.
            TowerManager.I.DoneBattleEnemy(true);
            InGameGUI.I.ActShowNewTowerEnemy();
            return true;
        }
        return false;
    }

    void IBattleFeedback.BattleEnd(bool playerWon) => BattleEnd(playerWon);

    void IBattleFeedback.DeadLanded()
    {
        if (InGameGUI.IsInstanceValid())
            InGameGUI.I.startShowDeadOne = true;
    }

    // The tutorial, while its scene object lives.
    private TutorialManager? Tutorial => _tutorial ??= App.Scenes.FindFirst<TutorialManager>();

    private TutorialManager? _tutorial;

    bool IBattleFeedback.OnTutorial => Tutorial?.OnTutorial ?? false;

    void IBattleFeedback.SetBlockSuccess() => Tutorial?.SetBlockSuccess();

    void IBattleFeedback.SetCounterSuccess() => Tutorial?.SetCounterSuccess();

    void IBattleFeedback.SetTeleportSuccess() => Tutorial?.SetTeleportSuccess();

    void IBattleFeedback.SetPlaySuperKI() => Tutorial?.SetPlaySuperKI();

    // The HUD.
    IFighterHud? IBattleFeedback.HudOf(bool player) =>
        InGameGUI.IsInstanceValid() || App.Scenes.FindFirst<InGameGUI>() != null
            ? (player ? InGameGUI.I.p1Hub : InGameGUI.I.p2Hub)
            : null;

    void IBattleFeedback.ShowPushButton(bool isShow)
    {
        if (InGameGUI.IsInstanceValid() && InGameGUI.I.pushBtn is { IsDestroyed: false } button)
            button.SetActive(isShow);
    }

    void IBattleFeedback.CountHit(bool playerWasHit)
    {
        if (!InGameGUI.IsInstanceValid())
            return;
        if (playerWasHit)
            InGameGUI.I.OnP1GetHit();
        else
            InGameGUI.I.OnP2GetHit();
    }

    // The platform's motor, if it has one.
    private IHaptics? Haptics => App.Platform.Get<IHaptics>();

    void IBattleFeedback.LightImpact() => Haptics?.LightImpact();

    void IBattleFeedback.Vibrate(int milliseconds, float amplitude) => Haptics?.Vibrate(milliseconds, amplitude);

    void IBattleFeedback.CancelVibration() => Haptics?.CancelAll();

    // The camera, which frames and shakes.
    private static CameraFxHandle? Camera => CameraFxHandle.IsInstanceValid() ? CameraFxHandle.I : null;

    void IBattleFeedback.ShakeShort() => Camera?.ShakeShort();

    void IBattleFeedback.ShakeNormalWithFlash()
    {
        Camera?.ShakeNormalWithFlash();
        if (SoundSwitches.IsVibrateOn)
            Haptics?.LightImpact();
    }

    void IBattleFeedback.StartSkillCutscene(Node fighter) => Camera?.StartSkillCutscene(fighter);

    void IBattleFeedback.EndSkillCutscene() => Camera?.EndSkillCutscene();

    void IBattleFeedback.StartDeadFX(Node fighter) => Camera?.StartDeadFX(fighter);
}
