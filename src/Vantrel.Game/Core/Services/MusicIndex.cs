/*
 * Names the music tracks; SoundFiles builds "Music/battle.json" from BATTLE.
 */
namespace Vantrel.Game.Core.Services;

/// <summary>The music tracks.</summary>
public enum MusicIndex
{
    None = -1,
    MAIN = 0,
    ARCADE = 1,
    VERUS = 2,
    PREPARE = 3,
    BATTLE = 4,
}
