using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.UI;

namespace Vantrel.Playtest;

/// <summary>The common ways through the game, for tests and the workbench.</summary>
public static class GameFlow
{
    /// <summary>A new player on an empty data folder, with the game's own scenes and templates.</summary>
    public static Playthrough NewPlayer() => Playthrough.New(GameScenes.Configure);

    /// <summary>Launches the game as the window does: the boot scene, built after one frame.</summary>
    public static Playthrough Boot(this Playthrough play)
    {
        using (play.App.Enter())
            play.App.Scenes.LoadAsync(SceneIndex.BootScene);
        play.Step();
        return play;
    }

    /// <summary>Plays on until the main menu is on top and its curtain has lifted.</summary>
    public static Playthrough UntilMainMenu(this Playthrough play, float seconds = 20f)
    {
        play.StepUntil(
            () =>
                CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier == "MainMenu"
                && !GlobalGUI.I.loadMainMenu.Node.ActiveSelf,
            seconds,
            "the main menu"
        );
        return play;
    }
}
