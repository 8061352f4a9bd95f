namespace Vantrel.Game.Core.Boot;

/// <summary>The curtain over scene loads between the menus and the battle.</summary>
public sealed class LoadMainMenu : LoadingCurtain
{
    public void ShowBackground(int insceneIndex) => FadeIn(() => StartRoutine(LoadScene(insceneIndex)));

    public void HideBackground() => FadeOut();
}
