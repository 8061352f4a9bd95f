using System.Collections;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Timing;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;

namespace Vantrel.Game.Core.Boot;

/// <summary>
/// Chains the start-up: tables, profile, battle context with the save file and the menus; then, after a short wait,
/// opens the main scene behind its curtain, or on the very first start plays the opening match.
/// </summary>
public sealed class BootGameManager : Component
{
    /// <summary>Seconds the boot lingers before it leaves the boot scene.</summary>
    public const float BootWait = 0.5f;

    // The engine always steps at 30 frames a second and its tweens log their own errors, so nothing to set here.
    protected override void Start() => StartRoutine(Begin());

    private IEnumerator Begin()
    {
        // A frame first, so that the launch shows its curtain before the tables, the save and the menus are made.
        yield return null;
        ConfigDataManager.I.StartRoutine(ConfigDataManager.I.ProgressLoadConfig(EndInitConfig));
    }

    private void EndInitConfig() => DataManager.I.Init(OnInitDataDone);

    private void OnInitDataDone()
    {
        GameManager.I.Init(OnGameDataDone);
        ReadMainMenuArt();
    }

    /// <summary>
    /// Reads the main menu's art on a worker while the boot waits and its curtain fades, rather than in the frame
    /// that first draws the menu.
    /// </summary>
    private void ReadMainMenuArt()
    {
        if (
            UI.CanvasManager.UICached.TryGetValue(Meta.MainMenu.Identifier, out var cached)
            && cached.TryPeek(out var menu)
        )
            _ = ArtCache.For(App).ReadAsync(((Meta.MainMenu)menu).ArtShown());
    }

    private void OnGameDataDone() => StartRoutine(InitGame());

    private IEnumerator InitGame()
    {
        yield return Wait.Seconds(BootWait);
        if (GameDataManager.I.ShowControlTutorial)
        {
            GlobalGUI.I.loadMainMenu.ShowBackground(SceneIndex.MainScene);
            yield break;
        }
        var context = GameManager.I;
        context.gameMode = GameMode.VERSUS;
        DataManager.I.saveData.gameDifficult = GameDifficult.EASY;
        context.IsTutorialMatch = true;
        context.player = 0;
        context.npc = 1;
        // The battle's curtain takes over the cover before the launch's own goes, so no frame shows the bare window.
        GlobalGUI.I.loadBattle.Cover();
        GlobalGUI.I.loadMainMenu.Node.SetActive(false);
        GlobalGUI.I.loadBattle.EnterBattle(() => UI.CanvasManager.Push("EmptyMenu", null));
    }
}
