/*
 * Yields pictures of the gift dialogs at each screen shape. Every shot starts from the main menu,
 * opens its dialog inside the app's scope, and steps some frames before the picture is taken.
 * Typed text goes through the input queue and the seasonal gift's state through the game's clock,
 * so those dialogs react as they would in play.
 */
using Vantrel.Engine.Input;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta;
using Vantrel.Playtest;

namespace Vantrel.Workbench;

/// <summary>The gift-code box empty, typed in and answered, and the seasonal gift counting down and ready, at three shapes.</summary>
public static class GiftShots
{
    public static IEnumerable<Shot> All()
    {
        foreach (var (shape, width, height) in Shot.Shapes)
        {
            yield return Make($"GiftCodeDialog_{shape}", width, height, g => GiftCode(g, null));
            yield return Make($"GiftCodeDialog_typed_{shape}", width, height, g => GiftCode(g, "VNT-2026"));
            yield return Make(
                $"GiftCodeDialog_error_{shape}",
                width,
                height,
                g =>
                {
                    // GiftCode has already stepped the typed text in when it returns, so the tap
                    // acts on a filled box; the ten frames after it give the answer time to show.
                    GiftCode(g, "SHORT");
                    g.Tap("UseButton");
                    g.Step(10);
                }
            );
            yield return Make(
                $"GiftCodeDialog_success_{shape}",
                width,
                height,
                g =>
                {
                    ScreenShots.ToMainMenu(g);
                    using (g.App.Enter())
                    {
                        // The success message is built and shown directly, without entering a
                        // code, so the picture depends on no code being accepted.
                        DialogManager.Show(
                            DialogIndex.MessageDialog,
                            new MessageDialogParams
                            {
                                msg =
                                    string.Format(GiftCodeManager.SuccessMessage, 50) + GiftCodeManager.FightersSuffix,
                            }
                        );
                    }
                    g.Step(15);
                }
            );
            yield return Make($"NoelGiftDialog_{shape}", width, height, g => Noel(g, TimeSpan.Zero));
            yield return Make($"NoelGiftDialog_claim_{shape}", width, height, g => Noel(g, TimeSpan.FromDays(2)));
        }
    }

    private static Shot Make(string name, int width, int height, Action<Playthrough> arrange) =>
        new("screens", name, Shot.Sized(width, height, arrange));

    /// <summary>
    /// Null leaves the box empty.
    /// </summary>
    private static void GiftCode(Playthrough game, string? typed)
    {
        ScreenShots.ToMainMenu(game);
        using (game.App.Enter())
            DialogManager.Show(DialogIndex.GiftCodeDialog);
        game.Step(5);
        if (typed != null)
        {
            // Queued only after the dialog has had five frames to open, since the text is meant
            // for its box; the step that follows takes the event in.
            game.App.Input.Queue(new TextEvent(typed));
            game.Step();
        }
        game.Step(10);
    }

    private static void Noel(Playthrough game, TimeSpan later)
    {
        ScreenShots.ToMainMenu(game);
        // The clock moves before the dialog opens, so its first frame already sees the new time. A
        // later of zero gives 3 minutes 17 seconds, and two days gives 2 days, 3 minutes and 17
        // seconds.
        game.Clock.Advance(later + TimeSpan.FromMinutes(3) + TimeSpan.FromSeconds(17));
        using (game.App.Enter())
            DialogManager.Show(DialogIndex.NoelGiftDialog);
        game.Step(15);
    }
}
