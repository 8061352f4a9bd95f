using System.Globalization;
using System.Text.Json;
using KorrinFramework;
using Vantrel.Engine;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Save;
using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Meta.Tournament;

/// <summary>
/// The sixteen-fighter knockout: the player takes the last slot, fifteen opponents are drawn from the fighter table,
/// and four rounds of 8, 4, 2 and 1 matches follow. The player fights its own pair; every other pair of a round is
/// decided by rule once the player wins. The bracket survives restarts in the "tournament" save block.
/// </summary>
public sealed class TournamentManager : Singleton<TournamentManager>, ISaveData
{
    public const string SAVE_NAME = "tournament";

    public const int sNumFighter = 16;

    /// <summary>The round after the final: the bracket is closed, with the player champion or out.</summary>
    public const int ClosedRound = 4;

    public const string LoseEvent = AnalyticsEvents.TOURNAMENT_LOSE;
    public const string WinEvent = AnalyticsEvents.TOURNAMENT_WIN;

    /// <summary>Where each round's results start in the result list: 8, 4, 2 and 1 matches.</summary>
    private static readonly int[] RoundOffset = [0, 8, 12, 14, 15];

    /// <summary>The opponent's AI difficulty by [tournament difficulty, round], rounds past the final as the final.</summary>
    public static readonly GameDifficult[,] sIALevel =
    {
        { GameDifficult.EASY, GameDifficult.EASY, GameDifficult.MEDIUM, GameDifficult.MEDIUM },
        { GameDifficult.MEDIUM, GameDifficult.MEDIUM, GameDifficult.HARD, GameDifficult.HARD },
        { GameDifficult.HARD, GameDifficult.HARD, GameDifficult.HELL, GameDifficult.HELL },
        { GameDifficult.HELL, GameDifficult.HELL, GameDifficult.HELL, GameDifficult.HELL },
    };

    /// <summary>The champion reward by difficulty and first-win flag: coins at EASY and MEDIUM, diamonds above.</summary>
    public static readonly int[,] sReward =
    {
        { 25, 5 },
        { 50, 8 },
        { 50, 5 },
        { 100, 10 },
    };

    /// <summary>
    /// The seventeen strongest of the table: in a match decided by rule one of them always beats anyone else, and two
    /// of them (or two others) toss a coin.
    /// </summary>
    public static readonly string[] sTopFighter =
    [
        "dynamo",
        "vesper",
        "halcyon",
        "nyx",
        "basalt",
        "solenne",
        "ravel",
        "blue",
        "hood",
        "ice",
        "white_bear",
        "gantry",
        "fortuna",
        "warden",
        "zenith",
        "zarvok",
        "yule",
    ];

    /// <summary>The fighter that a HELL champion wins.</summary>
    public static string sFighterRewardName = "zarvok";

    /// <summary>The "tournament" save block.</summary>
    public sealed class SaveGameData
    {
        /// <summary>The bracket in slot order, the player's fighter last; none while no tournament runs.</summary>
        public string?[]? FighterListIndex;

        /// <summary>The decided matches in bracket order, round by round: 1 the pair's first fighter advanced, 0 the second.</summary>
        public List<int>? ResultList;

        public int Round;

        /// <summary>One flag a difficulty; the reward lookup reads them, and nothing sets them.</summary>
        public List<bool>? IsFirstWinMode;

        public GameDifficult CurrentDifficult;

        /// <summary>
        /// The player's fighter is down in the bracket's match and no revive has followed: should the game close
        /// now, the match counts as lost at the next start instead of being played again.
        /// </summary>
        public bool PendingDefeat;
    }

    private static readonly JsonSerializerOptions RecordJson = new() { IncludeFields = true };

    public SaveGameData mSaveGameData = new() { IsFirstWinMode = [false, false, false, false] };

    public void RegisterSaveData() => SaveGameManager.I.RegisterMandatoryData(SAVE_NAME, this);

    public object GetData() => mSaveGameData;

    public void SetData(string data)
    {
        mSaveGameData = string.IsNullOrEmpty(data)
            ? new SaveGameData()
            : JsonSerializer.Deserialize<SaveGameData>(data, RecordJson) ?? new SaveGameData();
        mSaveGameData.IsFirstWinMode ??= [];
        while (mSaveGameData.IsFirstWinMode.Count < 4)
            mSaveGameData.IsFirstWinMode.Add(false);
    }

    /// <summary>A match the player was down in when the game closed is the defeat it was about to be.</summary>
    public void Init()
    {
        if (mSaveGameData.PendingDefeat)
            PlayerEndGame(false);
    }

    /// <summary>The player's fighter is down in a match of the bracket; until a revive, leaving is a defeat.</summary>
    public void PlayerDown()
    {
        if (GameManager.I.gameMode != GameMode.TOURNAMENT || !IsOnTournament() || Round >= ClosedRound)
            return;
        mSaveGameData.PendingDefeat = true;
        SaveGameManager.I.Save(true, true);
    }

    /// <summary>A revive puts the player back in the match.</summary>
    public void PlayerRevived()
    {
        if (!mSaveGameData.PendingDefeat)
            return;
        mSaveGameData.PendingDefeat = false;
        SaveGameManager.I.Save(true, true);
    }

    /// <summary>The round the player is in, 0 for the first, <see cref="ClosedRound"/> once it is over.</summary>
    public int Round => mSaveGameData.Round;

    public int GetRound() => Round;

    /// <summary>The difficulty the running bracket was joined at.</summary>
    public GameDifficult CurrentDifficult => mSaveGameData.CurrentDifficult;

    /// <summary>
    /// Whether a bracket is under way that can be played: sixteen fighters of the table, a round from the first to the
    /// closed one, and as many results as the rounds before it decided. A stored bracket that is anything else counts
    /// as none, so that a damaged save offers a new tournament instead of a screen that cannot go on.
    /// </summary>
    public bool IsOnTournament()
    {
        var data = mSaveGameData;
        if (data.FighterListIndex is not { Length: sNumFighter } bracket || data.ResultList is not { } results)
            return false;
        if (data.Round is < 0 or > ClosedRound || data.CurrentDifficult is < GameDifficult.EASY or > GameDifficult.HELL)
            return false;
        int decided = RoundOffset[data.Round];
        if (data.Round < ClosedRound ? results.Count != decided : results.Count < decided)
            return false;
        var table = ConfigDataManager.configFighter;
        return table != null && bracket.All(name => name != null && table.GetRecord(name) != null);
    }

    /// <summary>The bracket is playable and its results are there.</summary>
    public bool IsCorrectData() => IsOnTournament();

    /// <summary>A new bracket around the player's fighter, at the battle's difficulty, in place of any stored one.</summary>
    public void JoinTournament(string characterName)
    {
        var candidates = ConfigDataManager
            .configFighter!.records.Where(r => r.price_type != CurrencyType.COMMING_SOON)
            .Select(r => r.name)
            .ToList();
        candidates.Remove(characterName);
        var bracket = new string?[sNumFighter];
        for (int slot = 0; slot < sNumFighter - 1; slot++)
        {
            int pick = App.Current.Random.Range(0, candidates.Count);
            bracket[slot] = candidates[pick];
            candidates.RemoveAt(pick);
        }
        bracket[sNumFighter - 1] = characterName;
        mSaveGameData.FighterListIndex = bracket;
        mSaveGameData.Round = 0;
        mSaveGameData.ResultList = [];
        mSaveGameData.CurrentDifficult = GameManager.I.gameDifficult;
        SaveGameManager.I.Save(true, true);
    }

    /// <summary>The fighters still in at the start of a round (16, 8, 4, 2 or 1), or none for a round not reached.</summary>
    public List<string>? GetFighterListAtRound(int round)
    {
        if (!IsCorrectData() || round < 0 || round > Round)
            return null;
        var list = mSaveGameData.FighterListIndex!.Select(name => name!).ToList();
        var results = mSaveGameData.ResultList!;
        for (int r = 0; r < round; r++)
        {
            var next = new List<string>(list.Count / 2);
            for (int j = 0; j < list.Count / 2; j++)
                next.Add(results[RoundOffset[r] + j] != 0 ? list[2 * j] : list[2 * j + 1]);
            list = next;
        }
        return list;
    }

    public bool IsPlayerAlive() => GetFighterListAtRound(Round)?.Contains(GetPlayerFighterName()) ?? false;

    /// <summary>Closed with the player the last one in.</summary>
    public bool IsChampion() => Round == ClosedRound && IsPlayerAlive();

    public string GetPlayerFighterName() => mSaveGameData.FighterListIndex?[sNumFighter - 1] ?? "";

    public int GetPlayerFighterIndex() => RowOf(GetPlayerFighterName());

    /// <summary>The fighter row of the player's coming opponent: the one before it in the round's list.</summary>
    public int GetEnemyIndex()
    {
        var list = GetFighterListAtRound(Round);
        return list is { Count: >= 2 } ? RowOf(list[^2]) : -1;
    }

    /// <summary>The difficulty whose AI rows the coming opponent uses.</summary>
    public int GetAILevel() =>
        (int)sIALevel[(int)GameManager.I.gameDifficult, Math.Min(Round, sIALevel.GetLength(1) - 1)];

    /// <summary>The champion's reward at a difficulty, by its first-win flag.</summary>
    public int GetDiamondReward(int difficult)
    {
        var flags = mSaveGameData.IsFirstWinMode;
        bool firstWin = flags != null && difficult < flags.Count && flags[difficult];
        return sReward[difficult, firstWin ? 1 : 0];
    }

    /// <summary>A battle of the bracket has started; the bracket has nothing to note.</summary>
    public void PlayerStartNewGame() { }

    /// <summary>The player's match is over: a win decides the round's other matches and goes on; a defeat, or leaving, closes the bracket.</summary>
    public void PlayerEndGame(bool isWin)
    {
        bool pending = mSaveGameData.PendingDefeat;
        mSaveGameData.PendingDefeat = false;
        if (!IsOnTournament() || Round >= ClosedRound)
        {
            if (pending)
                SaveGameManager.I.Save(true, true);
            return;
        }
        var results = mSaveGameData.ResultList!;
        if (isWin)
        {
            var list = GetFighterListAtRound(Round)!;
            for (int j = 0; j < list.Count / 2 - 1; j++)
                results.Add(DecideMatch(list[2 * j], list[2 * j + 1]));
            mSaveGameData.Round++;
            results.Add(0);
        }
        else
        {
            TrackingManager.I.TrackEvent(
                LoseEvent,
                AnalyticsEvents.Round,
                Round.ToString(CultureInfo.InvariantCulture)
            );
            // The first fighter of every match still to play goes through, the player's opponent with them.
            results.AddRange(Enumerable.Repeat(1, RoundOffset[ClosedRound] - results.Count));
            mSaveGameData.Round = ClosedRound;
            results.Add(1);
        }
        SaveGameManager.I.Save(true, true);
    }

    /// <summary>
    /// Removes the bracket. A champion's leaving is reported as the win it is, with the difficulty; anyone else's as a
    /// lost tournament, with the round. With no bracket there is nothing to leave and nothing is reported.
    /// </summary>
    public void Surrender()
    {
        if (mSaveGameData.FighterListIndex == null)
            return;
        if (IsChampion())
            TrackingManager.I.TrackEvent(WinEvent, AnalyticsEvents.Difficult, CurrentDifficult.ToString());
        else
            TrackingManager.I.TrackEvent(
                LoseEvent,
                AnalyticsEvents.Round,
                Round.ToString(CultureInfo.InvariantCulture)
            );
        mSaveGameData.FighterListIndex = null;
        SaveGameManager.I.Save(true, true);
    }

    private static int DecideMatch(string first, string second)
    {
        bool firstTop = sTopFighter.Contains(first);
        bool secondTop = sTopFighter.Contains(second);
        if (firstTop != secondTop)
            return firstTop ? 1 : 0;
        return App.Current.Random.Range(0, 2);
    }

    private static int RowOf(string name) =>
        ConfigDataManager.configFighter!.records.FindIndex(record => record.name == name);
}
