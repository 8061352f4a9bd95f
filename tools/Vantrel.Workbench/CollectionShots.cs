using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta;
using Vantrel.Playtest;

namespace Vantrel.Workbench;

/// <summary>The collection and the unlock dialog, reached by taps from the main menu, at every window shape.</summary>
public static class CollectionShots
{
    public static IEnumerable<Shot> All()
    {
        foreach (var (shape, width, height) in Shot.Shapes)
        {
            yield return new Shot("screens", "CollectionMenu-" + shape, Shot.Sized(width, height, Collection));
            yield return new Shot(
                "screens",
                "CollectionMenuScrolled-" + shape,
                Shot.Sized(
                    width,
                    height,
                    game =>
                    {
                        Collection(game);
                        In(
                            game,
                            () => game.App.Scenes.FindFirst<Vantrel.Engine.UI.ScrollView>()!.Normalized = new(1, 0)
                        );
                        game.Step(5);
                    }
                )
            );
            yield return new Shot("screens", "BuyFighterDialog-" + shape, Shot.Sized(width, height, g => Dialog(g, 9)));
            yield return new Shot(
                "screens",
                "BuyFighterDialogAds-" + shape,
                Shot.Sized(width, height, g => Dialog(g, 17))
            );
        }
    }

    /// <summary>A player a few fights in: some coins and diamonds, a video towards Hood.</summary>
    private static void Collection(Playthrough game)
    {
        ScreenShots.ToMainMenu(game);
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
        game.Step(15);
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

    private static void In(Playthrough game, Action act)
    {
        using var scope = game.App.Enter();
        act();
    }
}
