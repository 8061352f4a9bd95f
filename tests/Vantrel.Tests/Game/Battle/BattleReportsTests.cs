/*
 * Follows the reports of a battle by adding a recording listener to the game's analytics and
 * playing real matches from the main menu or the opening fight. Starts boils the recorded events
 * down to short lines such as "START_GAME ARCADE", so that a test can compare names, parameters
 * and order at once. The daily tasks are checked by reading their counters before and after a
 * battle.
 */
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Playtest;
using Events = Vantrel.Tests.Game.Battle.ResultScreensTests.Events;

namespace Vantrel.Tests.Game.Battle;

/// <summary>What a battle reports, from its start to its result screens: analytics and the daily tasks.</summary>
public sealed class BattleReportsTests
{
    /// <summary>
    /// Events outside these three names are left out by Starts, so other reports between them do
    /// not disturb the comparison.
    /// </summary>
    private static readonly string[] StartEvents = ["TRACKING_STEP", "START_GAME", "PLAY_FIGHTER"];

    /// <summary>The battle-start events in order, each with the one parameter that tells them apart.</summary>
    private static List<string> Starts(Events events) =>
        events
            .Seen.Where(e => StartEvents.Contains(e.Name))
            .Select(e =>
                e.Name
                + " "
                + e.Name switch
                {
                    "TRACKING_STEP" => e.Parameters!["Step"],
                    "START_GAME" => e.Parameters!["Mode"],
                    _ => e.Parameters!["index"],
                }
            )
            .ToList();

    /// <summary>
    /// Gives the id of the top menu, or null while no menu is open, so it can be polled during
    /// scene changes.
    /// </summary>
    private static string? Top(Playthrough game) =>
        game.Read(() => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier);

    [Fact]
    public void Each_battle_start_reports_the_funnel_step_the_mode_and_the_players_fighter()
    {
        using var game = GameFlow.NewPlayer().Boot();
        var events = new Events();
        // The listener joins after the boot but before the first fight, so the opening match's
        // start is recorded in full.
        game.Do(() => TrackingManager.I.Analytics.Add(events));

        // The opening match: versus, fighter 0 against fighter 1, the first step of the funnel.
        game.UntilFighting();
        Assert.Equal(["TRACKING_STEP 1", "START_GAME VERSUS", "PLAY_FIGHTER 0"], Starts(events));
        game.UntilMainMenu();
        // The opening match is over by now, yet it reports neither a win nor a loss; reaching the
        // main menu reports the second step instead.
        Assert.DoesNotContain(events.Seen, e => e.Name.StartsWith("WIN_MODE_") || e.Name.StartsWith("LOSE_MODE_"));
        Assert.Single(events.Seen, e => e.Name == "TRACKING_STEP" && (string)e.Parameters!["Step"] == "2");

        // Any later battle is the third step, once.
        events.Seen.Clear();
        game.IntoFight("ArcadeButton");
        Assert.Equal(["TRACKING_STEP 3", "START_GAME ARCADE", "PLAY_FIGHTER 0"], Starts(events));
        game.KnockOutOpponent();
        game.StepUntil(() => Top(game) == "RewardMenu", 15f, "the reward screen");
        // Twenty steps give the rating dialog time to open over the reward screen; if it does, it
        // has to be dismissed before the claim can be tapped.
        game.Step(20);
        if (game.Read(() => DialogManager.I.GetCurrentDialog()) == DialogIndex.RatingDialog)
            game.Tap("NoButton");
        game.Tap("ClaimButton");
        game.UntilMainMenu();
        // Cleared so that the next list holds only the second arcade battle, which must not report
        // the third step again.
        events.Seen.Clear();
        game.IntoFight("ArcadeButton");
        Assert.Equal(["START_GAME ARCADE", "PLAY_FIGHTER 0"], Starts(events));
    }

    [Theory]
    // Daily tasks: versus 1, arcade 2, survival 3. A lost survival run passes the continue screen, and each counts.
    [InlineData("ArcadeButton", true, 2, 1, "WIN_MODE_ARCADE")]
    [InlineData("VersusButton", true, 1, 1, "WIN_MODE_VERSUS")]
    [InlineData("SurvivalButton", false, 3, 2, "LOSE_MODE_SURVIVAL")]
    public void The_result_screens_count_the_battle_for_its_modes_daily_task_and_report_the_outcome(
        string mode,
        bool win,
        int task,
        int counted,
        string outcome
    )
    {
        using var game = GameFlow.NewPlayer().Boot().UntilMainMenu();
        var events = new Events();
        game.Do(() => TrackingManager.I.Analytics.Add(events));
        // Reads the counters of tasks 1 to 3 into an array, so task id 1 sits at index 0.
        int[] Tasks() =>
            game.Read(() => new[] { 1, 2, 3 }.Select(id => DataManager.I.GetDailyMission(id).number).ToArray());
        // Taken before the fight, because the test compares growth and not absolute counts.
        var before = Tasks();

        game.IntoFight(mode);
        game.Do(() => GameFlow.KnockOut(win ? GameFlow.Battle!.npcP2! : GameFlow.Battle!.playerP1, playerWins: win));
        // A lost run stops at the continue screen first, and giving up there leads on to the
        // reward screen. Both screens count, so task 3 grows by 2.
        if (!win)
        {
            game.StepUntil(() => Top(game) == "ContinueMenu", 15f, "the continue screen");
            game.Step(20);
            game.Tap("GiveUpButton");
        }
        game.StepUntil(() => Top(game) == "RewardMenu", 15f, "the reward screen");

        var after = Tasks();
        // All three tasks are compared, so a battle counted for another mode's task fails as well.
        for (int id = 1; id <= 3; id++)
            Assert.Equal(before[id - 1] + (id == task ? counted : 0), after[id - 1]);
        Assert.Single(events.Seen, e => e.Name == outcome);
    }
}
