using System.Collections;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Timing;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Save;

namespace Vantrel.Game.Battle;

/// <summary>
/// Until the fighters take the stage, the battle scene marks the first battle as started (as every battle's start
/// does), lifts its curtain and goes back to the main scene, so that no start ends behind a curtain.
/// </summary>
public sealed class BattlePassThrough : Component
{
    private const float CurtainDelay = 0.8f;

    protected override void Start() => StartRoutine(PassThrough());

    private IEnumerator PassThrough()
    {
        GameDataManager.I.mSaveData.ShowControlTutorial = true;
        SaveGameManager.I.Save(true, true);
        yield return Wait.Seconds(CurtainDelay);
        GlobalGUI.I.loadBattle.HideLoadBattle();
        yield return Wait.Seconds(LoadingCurtain.FadeSeconds);
        GameManager.I.IsTutorialMatch = false;
        GameManager.I.ClearToMenu();
        GlobalGUI.I.loadMainMenu.ShowBackground(SceneIndex.MainScene);
    }
}
