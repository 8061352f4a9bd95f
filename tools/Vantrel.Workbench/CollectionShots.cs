/*
 * Yields shots of the fighter collection and of what opens over it. Collection does the shared
 * work: it reaches the main menu, fills the profile, opens the screen and scrolls the list. Dialog
 * and the shortfall shot start from that state and then open their own window by a direct call.
 */
using Vantrel.Engine.UI;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta;
using Vantrel.Playtest;

namespace Vantrel.Workbench;

/// <summary>The collection and the unlock dialog, reached by taps from the main menu, scrolled to its start, middle and end.</summary>
public static class CollectionShots
{
    public static IEnumerable<Shot> All()
    {
        // The second value is the normalized scroll position, from 0 at the start of the list to 1
        // at its end.
        foreach (var (part, at) in new[] { ("", 0f), ("Middle", 0.42f), ("End", 1f) })
            yield return new Shot("screens", "CollectionMenu" + part, game => Collection(game, at));
        foreach (var (part, fighter) in new[] { ("", 9), ("Diamonds", 11), ("Ads", 17) })
            yield return new Shot("screens", "BuyFighterDialog" + part, game => Dialog(game, fighter));
        yield return new Shot(
            "screens",
            "CollectionMenuShortfall",
            game =>
            {
                Collection(game, 0f);
                In(game, () => FighterUnlocks.ShowShortfall(FighterUnlocks.Records[9]));
                game.Step(15);
            }
        );
    }

    /// <summary>A player a few fights in: some coins and diamonds, two videos towards Hood; the list scrolled so far.</summary>
    private static void Collection(Playthrough game, float scrolled = 0f)
    {
        ScreenShots.ToMainMenu(game);
        // The profile is filled before the screen is opened, so the collection is built with these
        // amounts.
        In(
            game,
            () =>
            {
                DataManager.I.AddQuelt(240);
                DataManager.I.AddDiamond(35);
                DataManager.I.saveData.hoodAdsWatched = 2;
            }
        );
        game.Tap("CollectionButton");
        game.Step(5);
        // The scroll is set after five frames, when the screen's list can be found; without a
        // ScrollView in the scenes this line throws.
        In(game, () => game.App.Scenes.FindFirst<ScrollView>()!.Normalized = new(scrolled, 0));
        game.Step(10);
    }

    private static void Dialog(Playthrough game, int fighter)
    {
        Collection(game);
        In(
            game,
            () =>
                DialogManager.Show(DialogIndex.BuyFighterDialog, new BuyFighterDialogParams { FighterIndex = fighter })
        );
        game.Step(15);
    }

    /// <summary>
    /// Runs the action inside the app's scope and leaves the scope as soon as it returns, so the
    /// frames that follow are stepped outside it.
    /// </summary>
    private static void In(Playthrough game, Action act)
    {
        using var scope = game.App.Enter();
        act();
    }
}
