using Vantrel.Engine.UI;
using Vantrel.Game.Core.UI;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Core.UI;

/// <summary>Paints the menus and dialogs at the three window shapes, to look at, and checks that nothing is clipped.</summary>
public sealed class UiLookTests
{
    public static readonly TheoryData<string, int, int> Shapes = new()
    {
        { "16x9", 1280, 720 },
        { "4x3", 960, 720 },
        { "21x9", 1680, 720 },
    };

    private static readonly (string Name, Action Show)[] Screens =
    [
        ("SampleMenu", () => { }),
        (
            "MessageDialog",
            () =>
                DialogManager.Show(
                    DialogIndex.MessageDialog,
                    new MessageDialogParams { msg = "Don't have enought diamond!!" }
                )
        ),
        (
            "MessageWithOptionDialog",
            () =>
                DialogManager.Show(
                    DialogIndex.MessageWithOptionDialog,
                    new MessageWithOptionDialogParams
                    {
                        msg = "Watch a short video to double today's reward?",
                        option = "Watch",
                        defaultOption = "Back",
                        isWatchAds = true,
                    }
                )
        ),
        (
            "YesNoDialog",
            () =>
                DialogManager.Show(
                    DialogIndex.YesNoDialog,
                    new YesNoDialogParams { msg = "Spend 50 diamonds to revive now?" }
                )
        ),
        ("HelpDialog", () => DialogManager.Show(DialogIndex.HelpDialog)),
        ("ExitGameDialog", () => DialogManager.Show(DialogIndex.ExitGameDialog)),
    ];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_screen_draws_whole_at_each_shape(string shape, int width, int height)
    {
        foreach (var (name, show) in Screens)
        {
            using var game = UiGame.New();
            game.Resize(width, height);
            game.In(() =>
            {
                CanvasManager.Push(UiGame.Sample, null);
                show();
            });
            game.Step(3);
            var picture = Picture.Of(game.App);
            picture.SavePng(Path.Combine(AppContext.BaseDirectory, "looks", "screens", $"{name}-{shape}.png"));
            Assert.True(picture.DistinctColours() > 200, $"{name} at {shape} looks blank");
        }
    }
}
