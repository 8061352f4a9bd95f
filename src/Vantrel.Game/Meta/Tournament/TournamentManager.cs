using System.Globalization;
using KorrinFramework;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Meta.Tournament;

/// <summary>The knockout tournament. So far only what a battle asks of it, as a new player's empty bracket answers.</summary>
public sealed class TournamentManager : Singleton<TournamentManager>
{
    /// <summary>The round after the final: the bracket is closed, with the player champion or out.</summary>
    public const int ClosedRound = 4;

    public const string LoseEvent = "TOURNAMENT_LOSE";

    /// <summary>The round the player is in, 0 for the first, <see cref="ClosedRound"/> once it is over.</summary>
    public int Round { get; private set; }

    /// <summary>The fighter row of the coming opponent; with no bracket drawn yet, the first row.</summary>
    public int GetEnemyIndex() => 0;

    /// <summary>The difficulty whose AI rows the coming opponent uses.</summary>
    public int GetAILevel() => (int)GameDifficult.EASY;

    /// <summary>The player's match is over: a win goes on to the next round, a defeat (or leaving) closes the bracket.</summary>
    public void PlayerEndGame(bool isWin)
    {
        if (Round >= ClosedRound)
            return;
        if (isWin)
        {
            Round++;
            return;
        }
        TrackingManager.I.TrackEvent(LoseEvent, "Round", Round.ToString(CultureInfo.InvariantCulture));
        Round = ClosedRound;
    }
}
