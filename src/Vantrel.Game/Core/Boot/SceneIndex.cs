namespace Vantrel.Game.Core.Boot;

/// <summary>The game's scenes by number. After start-up only the main and the battle scene are loaded.</summary>
public static class SceneIndex
{
    public const int BootScene = 0;
    public const int EmptyScene = 1;
    public const int MainScene = 2;
    public const int Battle = 3;
}
