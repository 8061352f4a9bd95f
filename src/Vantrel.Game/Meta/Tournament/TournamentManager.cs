using System.Globalization;
using KorrinFramework;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Meta.Tournament;

/// <summary>The knockout tournament. So far only what a battle and the mode menu ask of it, as a new player's empty bracket answers.</summary>
public sealed class TournamentManager : Singleton<TournamentManager>
{
    /// <summary>The champion reward by difficulty and first-win flag: coins at EASY and MEDIUM, diamonds above.</summary>
    public static readonly int[,] sReward =
    {
        { 25, 5 },
        { 50, 8 },
        { 50, 5 },
        { 100, 10 },
    };

    /// <summary>The fighter that a HELL champion wins.</summary>
    public static string sFighterRewardName = "zarvok";

    /// <summary>Whether a bracket is under way.</summary>
    public bool IsOnTournament() => false;

    /// <summary>The difficulty the running bracket was joined at.</summary>
    public GameDifficult CurrentDifficult => GameDifficult.EASY;

    /// <summary>The champion's reward at a difficulty. The first-win flags stay unset, so it is always the first column.</summary>
    public int GetDiamondReward(int difficult) => sReward[difficult, 0];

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
