/*
 * Plays brackets of sixteen fighters from joining to champion, elimination or abandonment, and
 * checks screens, stored state, payments and events. The nested Run fixture owns the playthrough
 * and turns the steps into calls that depend on each other: Join ends on the bracket screen, Fight
 * starts from there, and WinMatch returns there. The player sits in the last slot of each round,
 * and a result of 1 sends the first fighter of a pair on, 0 the second. Some tests skip the taps
 * and call TournamentManager directly, to set up pairings or stored text that play would not reach
 * reliably.
 */
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta;
using Vantrel.Game.Meta.Tournament;
using Vantrel.Playtest;
using Vantrel.Tests.Game.Battle;

namespace Vantrel.Tests.Game.Meta;

/// <summary>The knockout tournament, joined and played by taps from the main menu, across restarts.</summary>
public sealed class TournamentTests
{
    /// <summary>
    /// Recreates its event recorder on a restart, so counts in Events cover the time since the last
    /// start. A test that needs an event from before a restart has to check it first.
    /// </summary>
    private sealed class Run : IDisposable
    {
        public Playthrough Game { get; } = GameFlow.NewPlayer();
        public ResultScreensTests.Events Events { get; private set; } = new();

        public Run()
        {
            Game.Boot().UntilMainMenu();
            Listen();
            Game.Step(10);
        }

        /// <summary>Quits and starts again on the same folder, back at the main menu.</summary>
        public void Restart()
        {
            Game.Restart();
            Game.Boot().UntilMainMenu();
            Events = new();
            Listen();
            Game.Step(10);
        }

        /// <summary>
        /// Runs once the main menu is up, after the start and again after a restart; events sent
        /// during the boot are not recorded.
        /// </summary>
        private void Listen()
        {
            using var scope = Game.App.Enter();
            TrackingManager.I.Analytics.Add(Events);
        }

        /// <summary>
        /// Everything read from the game's managers goes through this scope. It may be nested, as
        /// when a read inside it asks for Bracket or Manager.
        /// </summary>
        public T In<T>(Func<T> read)
        {
            using var scope = Game.App.Enter();
            return read();
        }

        public void In(Action act)
        {
            using var scope = Game.App.Enter();
            act();
        }

        /// <summary>
        /// Null when no menu is open, where Bracket would hand back null or throw on a different
        /// menu.
        /// </summary>
        public string? Top => In(() => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier);

        /// <summary>
        /// Fetched from the top of the menu layer at the moment of the call. A match leaves the
        /// main menu and comes back, so tests read it again after one instead of keeping the old
        /// screen.
        /// </summary>
        public TournamentMainMenu Bracket => In(() => (TournamentMainMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!);

        public TournamentManager Manager => In(() => TournamentManager.I);

        public int Quelt => In(() => DataManager.I.quelt);

        public int Diamonds => In(() => DataManager.I.diamond);

        /// <summary>The main menu's tournament button, then the mode menu at a difficulty, on to the next screen.</summary>
        public void ToModeMenu(GameDifficult difficult = GameDifficult.EASY)
        {
            // The mode menu must be up before the loop below casts the top menu to it.
            Game.Tap("TournamentButton");
            Game.Step(5);
            // Taps until the wanted difficulty comes round, and taps nothing if the menu already
            // stands on it. With a bracket running, callers ask for that bracket's difficulty,
            // because a change would open the warning dialog over the menu.
            while (In(() => ((SelectModeMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!).mCurrentDifficult) != difficult)
                Game.Tap("DifficultyButton");
        }

        /// <summary>A new bracket by taps: mode menu, difficulty, Continue, the fighter menu's Fight.</summary>
        public void Join(GameDifficult difficult = GameDifficult.EASY)
        {
            // Expects no running bracket: with one, Continue skips the fighter menu and the first
            // assertion fails.
            ToModeMenu(difficult);
            Game.Tap("ContinueButton");
            Game.Step(5);
            Assert.Equal(SelectFighterMenu.Identifier, Top);
            Game.Tap("FightButton");
            Game.Step(5);
            Assert.Equal(TournamentMainMenu.Identifier, Top);
        }

        /// <summary>The bracket's Fight, into the battle until both fighters are released.</summary>
        public void Fight()
        {
            // The fighter menu and the bracket both have a FightButton, so this has to start with
            // the bracket on top.
            Game.Tap("FightButton");
            Game.UntilFighting();
            Assert.Equal(GameMode.TOURNAMENT, In(() => GameManager.I.gameMode));
        }

        /// <summary>
        /// Fights the next match and wins it: the bracket opens again over the main menu. Whether it asked for a
        /// rating is answered; later is a fine answer.
        /// </summary>
        public bool WinMatch()
        {
            Fight();
            Game.KnockOutOpponent();
            Game.UntilMenu(TournamentMainMenu.Identifier);
            Game.Step(5);
            // An open rating dialog is answered here so that the caller's next tap reaches the
            // bracket. The returned value lets a test tell the win that asked from one that did
            // not.
            bool asked = In(() => DialogManager.CurrentDialog() is RatingDialog);
            if (asked)
                Game.Tap("NoButton");
            return asked;
        }

        /// <summary>
        /// Knocks the player out and waits for the first real menu; no menu and the empty battle
        /// menu both count as still waiting. Which screen comes depends on the revives left, so the
        /// caller checks it.
        /// </summary>
        public void LoseMatch()
        {
            In(() => GameFlow.KnockOut(GameFlow.Battle!.playerP1, playerWins: false));
            Game.StepUntil(
                () => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier is not (null or EmptyMenu.Identifier),
                10f,
                "a result screen"
            );
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Reads the fighter table, so call it through In.
    /// </summary>
    private static List<string> Names() => ConfigDataManager.configFighter!.records.Select(r => r.name).ToList();

    /// <summary>The cells of a round in the order of its list (the screen fills each round from its last cell).</summary>
    private static List<TournamentFighterUI> Cells(TournamentMainMenu menu, int round) =>
        menu.Rounds[round].Reverse().ToList();

    [Fact]
    public void A_joined_bracket_is_won_through_four_rounds_across_a_restart_and_the_champion_is_paid_once()
    {
        // Two wins, a restart and two more wins take the bracket from 16 fighters to 8, 4, 2 and
        // 1.
        using var run = new Run();
        run.Join(GameDifficult.EASY);
        var bracket = run.Bracket;
        string player = run.In(() => run.Manager.GetPlayerFighterName());
        var drawn = run.In(() => run.Manager.GetFighterListAtRound(0)!);
        var rows = run.In(() => ConfigDataManager.configFighter!.records);
        // Sixteen different names, with the player last. Later steps find fighters by name, which
        // works because no name occurs twice.
        Assert.Equal(16, drawn.Distinct().Count());
        Assert.Equal(player, drawn[^1]);
        Assert.DoesNotContain(drawn, n => rows.First(r => r.name == n).price_type == CurrencyType.COMMING_SOON);
        // A round not yet reached has no list at all, rather than an empty one.
        Assert.Null(run.In(() => run.Manager.GetFighterListAtRound(1)));
        // Fresh: sixteen fighters, no one out, question marks further on, fight and back both offered.
        Assert.Equal(drawn, run.In(() => Cells(bracket, 0).Select(c => c.FighterName).ToList()));
        Assert.True(run.In(() => bracket.Rounds.SelectMany(r => r).All(c => !c.IsLost)));
        Assert.True(run.In(() => bracket.Rounds.Skip(1).SelectMany(r => r).All(c => c.FighterName == "")));
        Assert.True(run.In(() => Cells(bracket, 0)[15].IsPlayer && bracket.BackButton!.Node.ActiveSelf));
        Assert.Equal(TournamentMainMenu.ActionLook.Fight, run.In(() => bracket.Look));

        // The first win asks for a rating on the bracket, as the reward screen would.
        Assert.True(run.WinMatch());
        Assert.Equal(1, run.In(() => DataManager.I.saveData.ratingCounter));
        // Copied with ToList so that the later matches cannot change what is compared here.
        var results = run.In(() => run.Manager.mSaveGameData.ResultList!.ToList());
        var round1 = run.In(() => run.Manager.GetFighterListAtRound(1)!);
        Assert.Equal(8, results.Count);
        // The player is the second fighter of the last pair, so a win is stored as 0. Eight
        // results stand for the eight matches of the first round.
        Assert.Equal(0, results[^1]);
        Assert.Equal((8, player), (round1.Count, round1[^1]));
        // The losers of the first round are greyed in their column and the winners fill the next.
        bracket = run.Bracket;
        // Expects a grey cell exactly where a drawn name is missing from the next round, in slot
        // order.
        Assert.Equal(
            drawn.Select(n => !round1.Contains(n)),
            run.In(() => Cells(bracket, 0).Select(c => c.IsLost).ToList())
        );
        Assert.Equal(round1, run.In(() => Cells(bracket, 1).Select(c => c.FighterName).ToList()));

        // The second win must not ask for a rating again.
        Assert.False(run.WinMatch());
        run.Restart();
        // The restart keeps the bracket: the mode menu goes straight back to it at its difficulty.
        run.ToModeMenu();
        run.Game.Tap("ContinueButton");
        run.Game.Step(5);
        Assert.Equal(TournamentMainMenu.Identifier, run.Top);
        // Rounds count from zero, so two wins make the stored round 2.
        Assert.Equal((2, GameDifficult.EASY), run.In(() => (run.Manager.Round, run.Manager.CurrentDifficult)));
        Assert.Equal(round1, run.In(() => run.Manager.GetFighterListAtRound(1)));

        run.WinMatch();
        run.WinMatch();
        bracket = run.Bracket;
        Assert.Equal(TournamentMainMenu.ActionLook.Champion, run.In(() => bracket.Look));
        // Index 4 is the list after the final and holds the champion alone.
        Assert.Equal([player], run.In(() => run.Manager.GetFighterListAtRound(4)));
        Assert.Equal(player, run.In(() => bracket.FighterRound4[0].FighterName));
        Assert.False(run.In(() => bracket.BackButton!.Node.ActiveSelf));

        // Read after the last match, so the difference below is the claim and nothing a match may
        // have paid.
        int coins = run.Quelt;
        run.Game.Tap("ClaimButton");
        Assert.Equal(
            string.Format(TournamentMainMenu.CoinMessage, 25),
            run.In(() => ((MessageDialog)DialogManager.CurrentDialog()!).msg.Content)
        );
        Assert.Equal(coins + 25, run.Quelt);
        // Paid and the bracket removed in one step: quitting before the message's OK pays nothing more.
        Assert.False(run.In(() => run.Manager.IsOnTournament()));
        // Nothing marks a first win, so the next champion is paid the same.
        Assert.Equal([false, false, false, false], run.In(() => run.Manager.mSaveGameData.IsFirstWinMode!.ToList()));
        // The recorder was replaced by the restart in mid-bracket; the claim came after that, so
        // its single event is here.
        var won = Assert.Single(run.Events.Seen, e => e.Name == TournamentManager.WinEvent);
        Assert.Equal("EASY", won.Parameters!["Difficult"]);
        Assert.DoesNotContain(run.Events.Seen, e => e.Name == TournamentManager.LoseEvent);
        // A restart with the message still open: the coins must be there once and the bracket
        // gone.
        run.Restart();
        Assert.Equal(coins + 25, run.Quelt);
        Assert.False(run.In(() => run.Manager.IsOnTournament()));
        run.ToModeMenu();
        run.Game.Tap("ContinueButton");
        run.Game.Step(5);
        Assert.Equal(SelectFighterMenu.Identifier, run.Top);
        Assert.DoesNotContain(run.Events.Seen, e => e.Name.StartsWith("TOURNAMENT_", StringComparison.Ordinal));
    }

    [Fact]
    public void Joining_with_the_random_cell_draws_the_bracket_around_an_owned_fighter()
    {
        using var run = new Run();
        run.ToModeMenu();
        run.Game.Tap("ContinueButton");
        run.Game.Step(5);
        // The random cell is found by its flag and touched at its centre, since it is picked from
        // the list of cells and not by a button name.
        var pixel = run.In(() =>
        {
            var menu = (SelectFighterMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!;
            return UiQuery.CenterPixel(run.Game.App, menu.mCharacterUIList.Single(c => c.IsRandom).Node);
        });
        run.Game.Touch(pixel);
        Assert.True(
            run.In(() => ((SelectFighterMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!).mCurrentFighterUI!.IsRandom)
        );
        run.Game.Tap("FightButton");
        run.Game.Step(5);
        Assert.Equal(TournamentMainMenu.Identifier, run.Top);
        // The random choice has been turned into a real fighter by now. That fighter must be
        // unlocked, stand in the player's slot and be absent from the other fifteen.
        string player = run.In(() => run.Manager.GetPlayerFighterName());
        Assert.True(run.In(() => DataManager.I.IsUnlockCharacter(player)));
        Assert.Equal(player, run.In(() => Cells(run.Bracket, 0)[15].FighterName));
        Assert.True(run.In(() => Cells(run.Bracket, 0)[15].IsPlayer));
        Assert.DoesNotContain(player, run.In(() => run.Manager.GetFighterListAtRound(0)!.SkipLast(1)));
    }

    /// <summary>
    /// The last column is both the expected payment and the source of the expected screen text.
    /// EASY is missing because the full run above checks its 25 coins.
    /// </summary>
    public static TheoryData<GameDifficult, bool, string> Champions =>
        new()
        {
            { GameDifficult.MEDIUM, false, "coins 50" },
            { GameDifficult.HARD, false, "diamonds 50" },
            { GameDifficult.HELL, false, "zarvok" },
            { GameDifficult.HELL, true, "diamonds 100" },
        };

    [Theory]
    [MemberData(nameof(Champions))]
    public void A_champion_is_paid_by_the_bracket_difficulty_and_at_hell_gets_zarvok_while_locked(
        GameDifficult difficult,
        bool ownsZarvok,
        string paid
    )
    {
        using var run = new Run();
        // Unlocked before joining, so the bracket already shows the diamonds that replace the
        // fighter as a reward.
        if (ownsZarvok)
            run.In(() => DataManager.I.UnlockNewCharacter(CurrencyType.ADS, 0, TournamentManager.sFighterRewardName));
        run.Join(difficult);
        var bracket = run.Bracket;
        bool fighterShown = run.In(() => bracket.FighterReward.ActiveSelf);
        Assert.Equal(paid == "zarvok", fighterShown);
        // Coins and diamonds are told in one line, their icon in the gap it leaves.
        var shown = run.In(() =>
            new[] { bracket.CoinRewardText, bracket.DiamondRewardText }
                .Where(t => t.Node.ActiveInHierarchy)
                .Select(t => t.Content)
                .ToList()
        );
        // "coins 50" is split at the space and gives "Champion Reward:       x50". When the
        // fighter is the reward, neither text may be visible.
        Assert.Equal(fighterShown ? [] : ["Champion Reward:       x" + paid.Split(' ')[1]], shown);
        for (int round = 0; round < 4; round++)
            run.WinMatch();
        // Balances before the claim, so that the switch below sees what the claim added.
        var (coins, diamonds) = (run.Quelt, run.Diamonds);
        run.Game.Tap("ClaimButton");
        string message = run.In(() => ((MessageDialog)DialogManager.CurrentDialog()!).msg.Content);
        // Turns the change in balances into the wording of the data. Nothing added means the
        // fighter if it is now unlocked; coins and diamonds together give a tuple text that
        // matches no row.
        string got = (run.Quelt - coins, run.Diamonds - diamonds) switch
        {
            (0, 0) => run.In(() => DataManager.I.IsUnlockCharacter(TournamentManager.sFighterRewardName))
                ? "zarvok"
                : "nothing",
            (var c, 0) => $"coins {c}",
            (0, var d) => $"diamonds {d}",
            var other => other.ToString(),
        };
        Assert.Equal(paid, got);
        if (paid == "zarvok")
            Assert.Equal(TournamentMainMenu.RewardFighterMessage, message);
        run.Game.Tap("OkButton");
        run.Game.Step(5);
        Assert.Equal(SelectModeMenu.Identifier, run.Top);
        Assert.Equal(
            difficult.ToString(),
            Assert.Single(run.Events.Seen, e => e.Name == TournamentManager.WinEvent).Parameters!["Difficult"]
        );
    }

    /// <summary>
    /// The ways a fought match ends without a win. Lost and GivenUp pass through the bracket's
    /// result screen, while Left returns to the bracket directly.
    /// </summary>
    public enum Ending
    {
        /// <summary>All revives used: the defeat screen at once.</summary>
        Lost,

        /// <summary>The continue screen's give-up.</summary>
        GivenUp,

        /// <summary>The pause menu's exit.</summary>
        Left,
    }

    [Theory]
    [InlineData(Ending.Lost)]
    [InlineData(Ending.GivenUp)]
    [InlineData(Ending.Left)]
    public void A_lost_given_up_or_left_round_closes_the_bracket_with_the_opponent_through(Ending ending)
    {
        using var run = new Run();
        run.Join();
        // One win first, so the loss falls in the second round and the bracket has both played and
        // unplayed matches to close.
        run.WinMatch();
        var round1 = run.In(() => run.Manager.GetFighterListAtRound(1)!);
        run.Fight();
        switch (ending)
        {
            case Ending.Lost:
                run.Game.FallWithNoReviveLeft();
                run.Game.StepUntil(
                    () => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier == TournamentRewardMenu.Identifier,
                    10f,
                    "the bracket's result"
                );
                break;
            case Ending.GivenUp:
                // With a revive left the first screen is the continue offer, and giving up there
                // leads to the bracket's result.
                run.LoseMatch();
                run.Game.Tap("GiveUpButton");
                break;
            case Ending.Left:
                run.Game.Tap("PauseButton");
                run.Game.Tap("ExitButton");
                break;
        }
        if (ending != Ending.Left)
        {
            Assert.Equal(TournamentRewardMenu.Identifier, run.Top);
            run.Game.Tap("MainMenuButton");
        }
        run.Game.UntilMenu(TournamentMainMenu.Identifier);
        // One event for the lost match, with the round counted from zero: "1" is the second round.
        var lost = Assert.Single(run.Events.Seen, e => e.Name == TournamentManager.LoseEvent);
        Assert.Equal("1", lost.Parameters!["Round"]);

        var bracket = run.Bracket;
        string player = round1[^1];
        Assert.Equal(TournamentMainMenu.ActionLook.Eliminated, run.In(() => bracket.Look));
        Assert.Equal(TournamentManager.ClosedRound, run.In(() => run.Manager.Round));
        // Every match still to play went to its first fighter: the player's opponent among them.
        var round2 = run.In(() => run.Manager.GetFighterListAtRound(2)!);
        // The first fighters of the four pairs are slots 0, 2, 4 and 6. The player is in slot 7,
        // so slot 6 is the opponent who goes through.
        Assert.Equal(Enumerable.Range(0, 4).Select(j => round1[2 * j]), round2);
        // First fighters keep winning in the later rounds too, so slot 0 ends as the champion.
        Assert.Equal([round2[0]], run.In(() => run.Manager.GetFighterListAtRound(4)));
        Assert.True(run.In(() => Cells(bracket, 1)[7].IsLost && Cells(bracket, 1)[7].IsPlayer));
        Assert.Equal(round2[0], run.In(() => bracket.FighterRound4[0].FighterName));
        Assert.False(run.In(() => bracket.BackButton!.Node.ActiveSelf));

        run.Game.Tap("LeaveButton");
        run.Game.Step(5);
        Assert.Equal(SelectModeMenu.Identifier, run.Top);
        Assert.False(run.In(() => run.Manager.IsOnTournament()));
        // Leaving sends a second lose event on top of the one for the match itself.
        Assert.Equal(2, run.Events.Seen.Count(e => e.Name == TournamentManager.LoseEvent));
        Assert.DoesNotContain(run.Events.Seen, e => e.Name == TournamentManager.WinEvent);
    }

    [Fact]
    public void Decided_matches_go_to_a_top_fighter_over_anyone_else_and_to_a_coin_between_equals()
    {
        // Works on the manager directly: fighting cannot choose the pairings, and twelve trials
        // give the coin between equals room to land on both sides.
        using var run = new Run();
        var top = TournamentManager.sTopFighter;
        var ordinary = run.In(() => Names()).Where(n => !top.Contains(n)).ToList();
        var seen = new HashSet<(int Pair, int Result)>();
        for (int trial = 0; trial < 12; trial++)
        {
            run.In(() =>
            {
                var manager = TournamentManager.I;
                // Starts a fresh bracket in each trial. The player is ordinary[0] in the last
                // slot, so it takes no part in the four pairs that are replaced.
                manager.JoinTournament(ordinary[0]);
                // Pairs: top against ordinary, ordinary against top, two tops, two ordinary, the rest as drawn.
                manager.mSaveGameData.FighterListIndex =
                [
                    top[0],
                    ordinary[1],
                    ordinary[2],
                    top[1],
                    top[2],
                    top[3],
                    ordinary[3],
                    ordinary[4],
                    .. manager.mSaveGameData.FighterListIndex![8..],
                ];
                // Decides the whole round in one call. Results 0 to 3 belong to the four arranged
                // pairs; the other four are ignored.
                manager.PlayerEndGame(true);
                var results = manager.mSaveGameData.ResultList!;
                for (int pair = 0; pair < 4; pair++)
                    seen.Add((pair, results[pair]));
            });
        }
        // In pair 0 the top fighter stands first, so 1 is the sole result allowed; in pair 1 it
        // stands second, so the result must be 0. The equal pairs 2 and 3 must have shown both.
        Assert.Contains((0, 1), seen);
        Assert.DoesNotContain((0, 0), seen);
        Assert.Contains((1, 0), seen);
        Assert.DoesNotContain((1, 1), seen);
        Assert.True(seen.Contains((2, 0)) && seen.Contains((2, 1)) && seen.Contains((3, 0)) && seen.Contains((3, 1)));
        Assert.Equal(17, top.Length);
        // The rule goes by name, so a top fighter or the reward fighter missing from the table
        // would silently drop out of it.
        Assert.All(top, name => Assert.Contains(name, run.In(() => Names())));
        Assert.Contains(TournamentManager.sFighterRewardName, run.In(() => Names()));
    }

    /// <summary>
    /// N stands for fifteen quoted names, and R8, R12 and R15 for that many results of 1. A bracket
    /// in round 0, 1, 2, 3 or 4 needs 0, 8, 12, 14 or 15 results, 4 being the closed one. Round 5
    /// comes with fifteen results, so that the round number alone is wrong.
    /// </summary>
    public static TheoryData<string, string> Unplayable =>
        new()
        {
            { "a name the table lacks", """{"FighterListIndex":[N,"nobody"],"ResultList":[],"Round":0}""" },
            { "a missing name", """{"FighterListIndex":[N,null],"ResultList":[],"Round":0}""" },
            { "fifteen fighters", """{"FighterListIndex":[N],"ResultList":[],"Round":0}""" },
            { "no results", """{"FighterListIndex":[N,"kestrel"],"Round":0}""" },
            { "a round past the closed one", """{"FighterListIndex":[N,"kestrel"],"ResultList":[R15],"Round":5}""" },
            { "a round below the first", """{"FighterListIndex":[N,"kestrel"],"ResultList":[],"Round":-1}""" },
            { "too few results", """{"FighterListIndex":[N,"kestrel"],"ResultList":[R8],"Round":2}""" },
            { "too many results", """{"FighterListIndex":[N,"kestrel"],"ResultList":[R12],"Round":1}""" },
            { "closed with too few", """{"FighterListIndex":[N,"kestrel"],"ResultList":[R12],"Round":4}""" },
            {
                "an unknown difficulty",
                """{"FighterListIndex":[N,"kestrel"],"ResultList":[],"Round":0,"CurrentDifficult":7}"""
            },
        };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void A_stored_bracket_that_cannot_be_played_counts_as_none_and_the_mode_menu_offers_a_new_one(
        string what,
        string stored
    )
    {
        using var run = new Run();
        // Fifteen names from the table, quoted for the JSON; the sixteenth is written out in the
        // rows that have one.
        var fifteen = run.In(() => Names()).Skip(1).Take(15).Select(n => $"\"{n}\"");
        // The ordinal replacement hits the capital N alone, so "nobody" and null keep their
        // letters.
        string text = stored
            .Replace("N", string.Join(",", fifteen), StringComparison.Ordinal)
            .Replace("R15", string.Join(",", Enumerable.Repeat(1, 15)), StringComparison.Ordinal)
            .Replace("R12", string.Join(",", Enumerable.Repeat(1, 12)), StringComparison.Ordinal)
            .Replace("R8", string.Join(",", Enumerable.Repeat(1, 8)), StringComparison.Ordinal);
        run.In(() => run.Manager.SetData(text));
        // The row's description is the failure message. A rejected bracket also has no first-round
        // list.
        Assert.False(run.In(() => run.Manager.IsOnTournament()), what);
        Assert.Null(run.In(() => run.Manager.GetFighterListAtRound(0)));
        run.ToModeMenu();
        run.Game.Tap("ContinueButton");
        run.Game.Step(5);
        Assert.Equal(SelectFighterMenu.Identifier, run.Top);

        // The same text with a playable bracket is a running tournament.
        string playable =
            $$"""{"FighterListIndex":[{{string.Join(",", fifteen)}},"kestrel"],"ResultList":[],"Round":0}""";
        // Same names and layout with a valid sixteenth fighter, which shows that the rejections
        // come from the defect in each row and not from the text's form.
        run.In(() => run.Manager.SetData(playable));
        Assert.True(run.In(() => run.Manager.IsOnTournament()));
        // The text holds no IsFirstWinMode, so loading has to supply the list with its four
        // entries.
        Assert.Equal(4, run.In(() => run.Manager.mSaveGameData.IsFirstWinMode!.Count));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Changing_the_difficulty_of_a_running_bracket_warns_at_hell_with_zarvok_locked_too(bool keep)
    {
        using var run = new Run();
        run.Join(GameDifficult.EASY);
        // Back leaves the screen but keeps the bracket running, which is what makes the mode menu
        // warn.
        run.Game.Tap("BackButton");
        run.Game.Step(5);
        Assert.Equal(SelectModeMenu.Identifier, run.Top);
        var menu = run.In(() => (SelectModeMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!);
        // Another difficulty warns; No brings the bracket's back.
        run.Game.Tap("DifficultyButton");
        // The warning names the difficulty of the running bracket, not the one just tapped.
        Assert.Equal(
            string.Format(SelectModeMenu.DifficultyWarning, "EASY"),
            run.In(() => ((MessageWithOptionDialog)DialogManager.CurrentDialog()!).msg.Content)
        );
        run.Game.Tap("BackButton");
        run.Game.Step(3);
        Assert.Equal(GameDifficult.EASY, run.In(() => menu.mCurrentDifficult));
        Assert.Null(run.In(() => DialogManager.CurrentDialog()));

        // HELL with the champion fighter locked shows that fighter as the reward, and warns as well.
        run.In(() => menu.mCurrentDifficult = GameDifficult.HARD);
        // The menu was put on HARD by code, so a single tap reaches HELL without passing the
        // warnings in between.
        run.Game.Tap("DifficultyButton");
        Assert.Equal(GameDifficult.HELL, run.In(() => menu.mCurrentDifficult));
        Assert.True(run.In(() => menu.FighterReward.Node.ActiveSelf));
        Assert.Equal(
            string.Format(SelectModeMenu.DifficultyWarning, "EASY"),
            run.In(() => ((MessageWithOptionDialog)DialogManager.CurrentDialog()!).msg.Content)
        );

        // The dialog's Back keeps the bracket and its EASY; its option button gives the bracket
        // up, which sends one lose event and leaves the menu on HELL.
        run.Game.Tap(keep ? "BackButton" : "OptionButton");
        run.Game.Step(3);
        Assert.Equal(keep, run.In(() => run.Manager.IsOnTournament()));
        Assert.Equal(keep ? GameDifficult.EASY : GameDifficult.HELL, run.In(() => menu.mCurrentDifficult));
        Assert.Equal(keep ? 0 : 1, run.Events.Seen.Count(e => e.Name == TournamentManager.LoseEvent));
        run.Game.Tap("ContinueButton");
        run.Game.Step(5);
        // Continue shows the outcome: back into the kept bracket, or on to choosing a fighter for
        // a new one.
        Assert.Equal(keep ? TournamentMainMenu.Identifier : SelectFighterMenu.Identifier, run.Top);
    }
}
