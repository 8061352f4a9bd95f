using Vantrel.Engine;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Fighters;
using Vantrel.Game.Meta;
using Vantrel.Game.Meta.Tower;
using Vantrel.Playtest;
using static Vantrel.Tests.Game.Battle.ResultScreensTests;

namespace Vantrel.Tests.Game.Meta;

/// <summary>A player at the main menu with the tower climbed to a stage, and the ways up it by taps.</summary>
public sealed class TowerPlay : IDisposable
{
    public const string Collection = TowerCurrentStageInfoDialog.CollectionMenu;

    public Playthrough Game { get; }
    public Events Events { get; } = new();

    /// <param name="stage">The stage the tower stands at.</param>
    /// <param name="owned">Fighters owned; by default the stage's requirement.</param>
    public TowerPlay(int stage = 0, int? owned = null)
    {
        Game = Playthrough.New(GameScenes.Configure);
        Game.Boot().UntilMainMenu();
        In(() =>
        {
            TrackingManager.I.Analytics.Add(Events);
            Climb(stage, owned);
        });
        Game.Step(10);
    }

    /// <summary>Puts the tower at a stage and owns fighters, in table order, up to a count; saves both stores.</summary>
    public static void Climb(int stage, int? owned = null)
    {
        var tower = TowerManager.I;
        tower.mSaveGameData.CurrentTower = stage;
        int wanted = owned ?? tower.GetStage(Math.Min(stage, tower.MaxStage - 1))!.NumFighterRequire;
        foreach (var record in ConfigDataManager.configFighter!.records)
        {
            if (DataManager.I.GetNumUnlockedCharacter() >= wanted)
                break;
            if (record.price_type != CurrencyType.TOWER && !DataManager.I.IsUnlockCharacter(record.name))
                DataManager.I.saveData.UnlockNewCharacter(record.name);
        }
        DataManager.I.SaveGameData();
        Vantrel.Game.Core.Save.SaveGameManager.I.Save(true, true);
    }

    public T In<T>(Func<T> read)
    {
        using var scope = Game.App.Enter();
        return read();
    }

    public void In(Action act)
    {
        using var scope = Game.App.Enter();
        act();
    }

    public string? Top => In(() => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier);

    public List<string> MenuStack() =>
        In(() => CanvasManager.OpenedUIStack[(int)eUILayer.Menu].Reverse().Select(m => m.UIIdentifier).ToList());

    public DialogIndex Dialog => In(() => DialogManager.I.GetCurrentDialog());

    public int Stage => In(() => TowerManager.I.CurrentTower);

    public int Quelt => In(() => DataManager.I.quelt);

    public int Diamonds => In(() => DataManager.I.diamond);

    public InGameManager Battle => In(() => GameFlow.Battle!);

    public void UntilMenu(string identifier)
    {
        Game.StepUntil(() => Top == identifier, 15f, identifier);
        Game.Step(10);
    }

    /// <summary>From the main menu by the start button, the tower mode and continue, to the ladder.</summary>
    public TowerModeMainMenu ToLadder()
    {
        Game.ToTowerLadder();
        return In(() => (TowerModeMainMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!);
    }

    /// <summary>From the ladder: the current stage's floor, its dialog's fight button, the fighter menu's fight.</summary>
    public void FightCurrentStage() => Game.IntoTowerStage();

    /// <summary>Knocks the current enemy out and waits for the next to drop in and fight.</summary>
    public void BeatEnemy()
    {
        var enemy = In(() => Battle.npcP2!);
        In(() => GameFlow.KnockOut(enemy, playerWins: true));
        Game.StepUntil(
            () => GameFlow.Battle!.npcP2 is { } fresh && fresh != enemy && fresh.currentState != null,
            15f,
            "the next enemy"
        );
        Game.UntilFighting();
    }

    /// <summary>Knocks the last enemy out and waits for the result screen.</summary>
    public void WinStage()
    {
        In(() => GameFlow.KnockOut(Battle.npcP2!, playerWins: true));
        UntilMenu(TowerRewardMenu.Identifier);
        CloseRatingPrompt();
    }

    private void CloseRatingPrompt()
    {
        if (Dialog == DialogIndex.RatingDialog)
        {
            Game.Tap("NoButton");
            Game.Step(10);
        }
    }

    /// <summary>The player falls with no revive left: the tower's result screen for a lost stage.</summary>
    public void LoseStage()
    {
        Game.FallWithNoReviveLeft();
        UntilMenu(TowerRewardMenu.Identifier);
    }

    public bool Shows(string name) =>
        In(() => CanvasManager.GetTopMenu(eUILayer.Menu)?.Node.FindDeep(name) is { ActiveInHierarchy: true });

    public string FighterName(int row) => In(() => ConfigDataManager.configFighter!.records[row].name);

    public void Dispose() => Game.Dispose();
}
