/*
 * Pictures a handful of menus and dialogs once for each window shape, so that layout faults at
 * narrow or wide sizes can be seen. Make wraps an arrangement so that the window is resized before
 * anything boots. Open reaches a menu by its button, and Show raises a dialog over a main menu the
 * caller has already reached.
 */
using Vantrel.Engine;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.UI;
using Vantrel.Playtest;
using Vantrel.Playtest.Fakes;

namespace Vantrel.Workbench;

/// <summary>The settings, the store with its offer, and the welcome and milestone dialogs, at three shapes.</summary>
public static class SettingsShots
{
    public static IEnumerable<Shot> All()
    {
        foreach (var (shape, width, height) in Shot.Shapes)
        {
            // The shape goes into the file name because the folder is shared; without it the three
            // sizes would overwrite one another.
            yield return Make($"SettingMenu_{shape}", width, height, g => Open(g, "SettingButton"));
            yield return Make(
                $"SettingMenu_off_{shape}",
                width,
                height,
                g =>
                {
                    Open(g, "SettingButton");
                    // Each toggle is tapped once, so the picture shows the opposite of what a new
                    // player starts with.
                    g.Tap("MusicToggle");
                    g.Tap("VibrateToggle");
                    g.Step(5);
                }
            );
            yield return Make($"CurrencyOfferMenu_{shape}", width, height, g => Open(g, "StoreButton"));
            yield return Make(
                $"CurrencyOfferMenu_offer_{shape}",
                width,
                height,
                g =>
                {
                    Open(g, "StoreButton");
                    g.Tap("DiamondOfferButton");
                    g.Step(15);
                }
            );
            yield return Make(
                $"DailyLoginDialog_{shape}",
                width,
                height,
                g =>
                {
                    ScreenShots.ToMainMenu(g);
                    Show(g, DialogIndex.DailyLoginDialog);
                }
            );
            yield return Make(
                $"AchievementDialog_{shape}",
                width,
                height,
                g =>
                {
                    ScreenShots.ToMainMenu(g);
                    // The count is set before the dialog opens so that the dialog can show it.
                    // This scope is closed again before Show enters its own.
                    using (g.App.Enter())
                        DataManager.I.saveData.gotaAdsWatched = 12;
                    Show(g, DialogIndex.AchievementDialog);
                }
            );
        }
    }

    /// <summary>
    /// Sized resizes at the start of the arrangement, after the command has applied its own size,
    /// so the `--size` option has no effect on these shots.
    /// </summary>
    private static Shot Make(string name, int width, int height, Action<Playthrough> arrange) =>
        new("screens", name, Shot.Sized(width, height, arrange));

    private static void Open(Playthrough game, string button)
    {
        // The fake video player has to be registered before ToMainMenu, which boots the game, so
        // that the boot already finds it.
        game.App.Platform.With<Vantrel.Game.Core.Services.IRewardedVideoPlayer>(new FakeRewardedVideoPlayer());
        ScreenShots.ToMainMenu(game);
        game.Tap(button);
        game.Step(15);
    }

    private static void Show(Playthrough game, DialogIndex index)
    {
        using (game.App.Enter())
            DialogManager.Show(index);
        game.Step(15);
    }
}
