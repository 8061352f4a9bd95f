using KorrinFramework;
using Vantrel.Game.Battle;

namespace Vantrel.Game.Meta.Tournament;

/// <summary>The knockout tournament. So far only what a battle asks of it, as a new player's empty bracket answers.</summary>
public sealed class TournamentManager : Singleton<TournamentManager>
{
    /// <summary>The fighter row of the coming opponent; with no bracket drawn yet, the first row.</summary>
    public int GetEnemyIndex() => 0;

    /// <summary>The difficulty whose AI rows the coming opponent uses.</summary>
    public int GetAILevel() => (int)GameDifficult.EASY;
}
