/*
 * Drives whole launches of the game through a Playthrough and checks where the player ends up.
 * Launch boots a new player, or one passed in so that a restart keeps its progress, and the tests
 * then step frames until a scene or menu is reached. Game state lives behind static instances tied
 * to the current app, so reads between steps go through In, or through a scope entered by hand.
 * The cases cover a first and a later start, the help dialog, and the art read ahead for the main
 * menu.
 */
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Core.Boot;

public sealed class BootTests
{
    private static Playthrough Launch(Playthrough? on = null) => (on ?? GameFlow.NewPlayer()).Boot();

    /// <summary>
    /// Enters the app only for the one read, so the scope is closed again before the test steps
    /// further. Conditions given to StepUntil read the static instances directly, without this
    /// helper.
    /// </summary>
    private static T In<T>(Playthrough play, Func<T> read)
    {
        using var scope = play.App.Enter();
        return read();
    }

    [Fact]
    public void The_first_start_enters_the_opening_match_and_a_later_start_opens_the_main_menu_behind_its_curtain()
    {
        using var play = Launch();
        play.StepUntil(() => App.Current.Scenes.Active.Index == SceneIndex.Battle, 5f, "the opening match");
        Assert.True(play.App.Time.Time >= BootGameManager.BootWait);
        Assert.Equal(
            (GameMode.VERSUS, 0, 1),
            In(play, () => (GameManager.I.gameMode, GameManager.I.player, GameManager.I.npc))
        );
        Assert.Equal("EmptyMenu", In(play, () => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier));
        // Start-up made one instance of each of the sixteen menus: cached, or open (the empty menu).
        Assert.Equal(16, GameManager.PreloadedMenus.Length);
        Assert.All(
            GameManager.PreloadedMenus,
            id =>
                Assert.Equal(
                    1,
                    In(
                        play,
                        () =>
                            CanvasManager.UICached[id].Count
                            + CanvasManager.OpenedUIStack.Sum(layer => layer.Count(menu => menu.UIIdentifier == id))
                    )
                )
        );

        // Winning the opening match leads to the main menu alone.
        play.UntilMainMenu();

        // The order matters: the opening match has been won by now, so the same player booted
        // again must skip it. A new Playthrough here would enter the match a second time.
        play.Restart();
        Launch(play);
        var seen = new List<string>();
        play.StepUntil(
            () =>
            {
                // Sampled as a side effect of the wait condition, and only while the curtain is
                // active, so text left on a hidden curtain is not collected. Reaching the scene is
                // not enough to stop: the curtain must be gone too.
                var curtain = GlobalGUI.I.loadMainMenu;
                if (curtain.Node.ActiveSelf)
                    seen.Add(curtain.progressTx.Content);
                return App.Current.Scenes.Active.Index == SceneIndex.MainScene && !curtain.Node.ActiveSelf;
            },
            10f,
            "the main menu on a later start"
        );
        // Every counter shown is a percent from 0 to 100.
        Assert.All(
            seen,
            text =>
            {
                var shown = System.Text.RegularExpressions.Regex.Match(text, @"^Loading\.\.\. (\d+)%$");
                Assert.True(shown.Success, text);
                Assert.InRange(int.Parse(shown.Groups[1].Value), 0, 100);
            }
        );
        // Indexing the first entry also fails the test if the curtain was never seen, a case the
        // check over the whole list would let pass.
        Assert.Equal("Loading... 0%", seen[0]);
        Assert.Contains("Loading... 100%", seen);
        Assert.Equal("MainMenu", In(play, () => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier));
        Assert.True(In(play, () => GameDataManager.I.ShowControlTutorial));
    }

    [Fact]
    public void The_help_opens_from_the_main_menu_and_closes_with_escape()
    {
        using var play = Launch().UntilMainMenu();
        play.Tap("HelpButton");
        play.Step(2);
        Assert.Equal(DialogIndex.HelpDialog, In(play, () => DialogManager.I.GetCurrentDialog()));
        play.Press(Vantrel.Engine.Input.Key.Escape);
        play.Step(2);
        Assert.Equal(DialogIndex.None, In(play, () => DialogManager.I.GetCurrentDialog()));
    }

    [Fact]
    public void The_art_the_boot_reads_ahead_is_the_art_the_main_menu_draws()
    {
        using var play = Launch().UntilMainMenu(claimDailyReward: false);
        using var scope = play.App.Enter();
        var menu = (MainMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!;
        var ahead = menu.ArtShown();
        // Gathers what is really on show: SVG paths of images in active nodes, with sprites
        // lacking a path dropped, plus the skin parts of the fighter on display.
        var drawn = menu
            .Node.GetComponentsInChildren<Image>()
            .Select(image => image.Sprite?.SvgPath)
            .OfType<string>()
            .Concat(menu.LastFighter.Skeleton.Skin!.Images.Select(part => part.Image))
            .ToHashSet();
        // An empty set is a subset of anything, so without this the next check could pass with
        // nothing drawn.
        Assert.NotEmpty(drawn);
        // The superset comes first: art read ahead may exceed what is drawn, but nothing drawn may
        // be missing from it.
        Assert.Subset(ahead, drawn);
        // A part the menu keeps hidden is not read for nothing.
        var hidden = menu
            .Node.GetComponentsInChildren<Image>(includeInactive: true)
            .Where(image => !image.Node.ActiveInHierarchy && image.Sprite?.SvgPath != null)
            .Select(image => image.Sprite!.SvgPath!)
            .Where(path => !drawn.Contains(path))
            .ToList();
        // Paths that a visible image shares were already filtered out of the hidden list, since
        // those are rightly read ahead.
        Assert.DoesNotContain(hidden, ahead.Contains);
    }
}
