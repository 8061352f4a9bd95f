using Vantrel.Game.Core.Boot;

namespace Vantrel.Game.Battle;

/// <summary>The curtain over the battle scene's load; the fight-start sequence lifts it.</summary>
public sealed class LoadBattle : LoadingCurtain
{
    public void EnterBattle(Action? callback) =>
        FadeIn(() =>
        {
            StartRoutine(LoadScene(SceneIndex.Battle));
            callback?.Invoke();
        });

    public void HideLoadBattle() => FadeOut();
}
