namespace Vantrel.Game.Core.Audio;

/// <summary>The menu and announcer sounds.</summary>
public enum MenuSoundIndex
{
    None = -1,
    BACK = 0,
    FIGHT = 1,
    READY = 2,
    KO = 3,
    CLICK = 4,
    CHOOSE = 5,
    YOU_WIN = 6,
    YOU_LOSE = 7,
    DANGER = 8,
}
