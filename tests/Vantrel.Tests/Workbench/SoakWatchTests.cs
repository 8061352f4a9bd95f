/*
 * Runs the soak's watch and its snapshot of owned things against a real game brought to the main
 * menu. Watched pairs a game with a watch and collects the findings, and its Frames method calls
 * the watch after each step. The tests then cause one kind of trouble at a time and check that it
 * is reported, after first checking that the untroubled case is not.
 */
using Vantrel.Engine;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Profile;
using Vantrel.Playtest;
using Vantrel.Workbench.Soak;

namespace Vantrel.Tests.Workbench;

/// <summary>The soak's watch on a real game: what it must report, and what it must let pass.</summary>
public sealed class SoakWatchTests
{
    private sealed class Watched : IDisposable
    {
        public readonly Playthrough Game = GameFlow.NewPlayer().Boot().UntilMainMenu();
        public readonly List<(FindingKind Kind, string What)> Findings = [];
        public readonly SoakWatch Watch;

        public Watched() => Watch = new SoakWatch((kind, what) => Findings.Add((kind, what)), _ => { }, new());

        public void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                Game.Step();
                // Goes through Game.Do, as the watch's other calls that look at the game do, so
                // that it runs inside the game's context.
                Game.Do(Watch.AfterFrame);
            }
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void A_minute_at_the_main_menu_is_no_stall_but_a_minute_behind_a_curtain_that_stays_is()
    {
        using var watched = new Watched();
        // Thirty frames beyond the stall limit, so the limit has surely been passed when the
        // findings are read.
        watched.Frames(SoakWatch.StallFrames + 30);
        Assert.Empty(watched.Findings);

        // Nothing in the test lifts the curtain again, so it stays for the whole wait.
        watched.Game.Do(() => GlobalGUI.I.loadMainMenu.Cover());
        watched.Frames(SoakWatch.StallFrames + 30);
        Assert.Contains(watched.Findings, f => f.Kind == FindingKind.Stall && f.What.Contains("menu curtain stays"));
        Assert.True(watched.Watch.WantsRestart);
    }

    [Fact]
    public void Objects_that_outlive_a_battle_are_reported_once_the_main_menu_stands_calm_again()
    {
        using var watched = new Watched();
        void AfterABattle()
        {
            // No battle is fought: a null battle tells the watch that one is over, and the 60
            // frames give it time to look at the menu.
            watched.Game.Do(() => watched.Watch.BattleChanged(null));
            watched.Frames(60);
        }

        AfterABattle();
        AfterABattle();
        Assert.Empty(watched.Findings);

        watched.Game.Do(() => new Node("Leftover").KeepAcrossScenes());
        AfterABattle();
        // Single also fails if the same leftover is reported more than once.
        var finding = Assert.Single(watched.Findings);
        Assert.Equal(FindingKind.Invariant, finding.Kind);
        Assert.Contains("after a battle", finding.What);
    }

    [Fact]
    public void Coins_kept_only_in_memory_are_lost_over_a_restart_and_saved_ones_are_not()
    {
        using var game = GameFlow.NewPlayer().Boot().UntilMainMenu();
        OwnedSnapshot RestartAndRead(OwnedSnapshot before)
        {
            game.Restart();
            game.Boot();
            // The stores may still be loading after Boot, so the snapshot waits until they report
            // themselves loaded.
            game.StepUntil(() => OwnedSnapshot.IsLoaded(), 40, "the stores read");
            var after = game.Read(() => OwnedSnapshot.Take())!;
            return after;
        }

        game.Do(() => DataManager.I.AddQuelt(50));
        var saved = game.Read(() => OwnedSnapshot.Take())!;
        Assert.Empty(saved.LostIn(RestartAndRead(saved)));

        // Writes the field directly instead of going through AddQuelt, so the change exists in
        // memory alone.
        game.Do(() => DataManager.I.saveData.quelt += 100);
        var unsaved = game.Read(() => OwnedSnapshot.Take())!;
        // Just the last 100 go missing: with 150 coins before the restart, 50 remain, including
        // those AddQuelt saved.
        Assert.Equal([$"coins {unsaved.Coins} → {unsaved.Coins - 100}"], unsaved.LostIn(RestartAndRead(unsaved)));
    }
}
