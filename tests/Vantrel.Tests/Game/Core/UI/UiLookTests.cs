/*
 * Opens the sample menu and each dialog at three window shapes, saves a picture of each and
 * measures the layout of what is on top. The theory runs once per shape and loops over Screens,
 * with a new game for every screen so that no dialog stays open under the next. CheckTopScreen
 * works in canvas units, not pixels: it moves text and button boxes into world space with ToWorld
 * and compares them through Inside and Overlap. These allow half a unit of slack, so rounding does
 * not fail a test.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.UI;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Core.UI;

/// <summary>Paints the menus and dialogs at the three window shapes, to look at, and checks that nothing is clipped.</summary>
public sealed class UiLookTests
{
    /// <summary>
    /// The height is 720 throughout, so only the width tells the shapes apart. The first value is a
    /// label for file names and messages.
    /// </summary>
    public static readonly TheoryData<string, int, int> Shapes = new()
    {
        { "16x9", 1280, 720 },
        { "4x3", 960, 720 },
        { "21x9", 1680, 720 },
    };

    /// <summary>
    /// Each action runs inside the app's scope with the sample menu already pushed, which is why
    /// the first entry has nothing to do. The name goes into the picture's file name, so it must be
    /// unique.
    /// </summary>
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
            // Lets the resized window and the newly opened screen go through a few frames before
            // they are painted and measured.
            game.Step(3);
            var picture = Picture.Of(game.App);
            // Saved before the checks, so a failing screen still leaves a picture to look at.
            picture.SavePng(Path.Combine(AppContext.BaseDirectory, "looks", "screens", $"{name}-{shape}.png"));
            // A screen that painted little more than a flat background has few colours; over 200
            // means text, shading and panels arrived.
            Assert.True(picture.DistinctColours() > 200, $"{name} at {shape} looks blank");
            game.In(() => CheckTopScreen(game.App, $"{name} at {shape}"));
        }
    }

    /// <summary>
    /// On the screen on top (the current dialog, else the top menu): no text under 14 units, none running out of its
    /// box or off the screen, no two overlapping, and no button under 44 units either way.
    /// </summary>
    private static void CheckTopScreen(App app, string what)
    {
        // A dialog covers the menu, so the menu beneath is not measured while one is open.
        Node top = DialogManager.CurrentDialog()?.Node ?? CanvasManager.TopMostMenu()!.Node;
        var screen = new UiRect(0, 0, app.Screen.CanvasWidth, ScreenInfo.CanvasHeight);
        var inks = new List<(string Name, UiRect Ink)>();
        foreach (var node in top.Descendants().Where(node => node.ActiveInHierarchy))
        {
            // Empty texts are skipped, as they have no ink to check and Min throws on a sequence
            // without elements.
            if (node.GetComponent<Text>() is { Content.Length: > 0 } text)
            {
                var layout = text.Layout();
                var rect = text.RectTransform.Rect;
                // The layout's scale counts towards the size: a run of 20 drawn at scale 0.6 is 12
                // units high and fails.
                float smallest = layout.Lines.SelectMany(line => line.Runs).Min(run => run.Run.Size) * layout.Scale;
                Assert.True(smallest >= Text.SmallestSize - 0.01f, $"{what}: {node.Path} is {smallest} units high");
                Assert.True(
                    layout.Width <= rect.Width + 0.5f && layout.Height <= rect.Height + 0.5f,
                    $"{what}: {node.Path} is clipped"
                );
                var align = text.Alignment;
                // The ink box is smaller than the text's own rect, and the alignment shares out
                // the spare room: text 80 wide in a box of 200 with align.X 0.5 starts 60 in.
                // Comparing whole rects would report overlaps where only empty margins meet.
                var ink = new UiRect(
                    rect.X + (rect.Width - layout.Width) * align.X,
                    rect.Y + (rect.Height - layout.Height) * align.Y,
                    layout.Width,
                    layout.Height
                );
                var world = ToWorld(node, ink);
                Assert.True(Inside(world, screen), $"{what}: {node.Path} runs off the screen");
                inks.Add((node.Path, world));
            }
            if (node.GetComponent<Button>() != null)
            {
                // Scale inherited from parents counts too: a button 50 units high under a scale of
                // 0.8 is 40 high and fails.
                var size = RectTransform.Of(node).Size * new Vector2(node.LossyScale.X, node.LossyScale.Y);
                Assert.True(size.X >= 44 && size.Y >= 44, $"{what}: {node.Path} is {size}");
                Assert.True(
                    Inside(ToWorld(node, RectTransform.Of(node).Rect), screen),
                    $"{what}: {node.Path} runs off the screen"
                );
            }
        }
        // Pairs can be compared only once all inks are collected. Starting j after i takes each
        // pair once and never a text against itself.
        for (int i = 0; i < inks.Count; i++)
        {
            for (int j = i + 1; j < inks.Count; j++)
                Assert.False(Overlap(inks[i].Ink, inks[j].Ink), $"{what}: {inks[i].Name} overlaps {inks[j].Name}");
        }
    }

    /// <summary>
    /// Two opposite corners describe the box only while the node is moved or scaled; a rotated node
    /// would need all four.
    /// </summary>
    private static UiRect ToWorld(Node node, UiRect rect)
    {
        var min = Vector3.Transform(new Vector3(rect.Min, 0), node.WorldMatrix);
        var max = Vector3.Transform(new Vector3(rect.Max, 0), node.WorldMatrix);
        return UiRect.FromMinMax(new(min.X, min.Y), new(max.X, max.Y));
    }

    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.X >= outer.X - 0.5f
        && inner.Y >= outer.Y - 0.5f
        && inner.XMax <= outer.XMax + 0.5f
        && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// Boxes must share more than half a unit on both axes. Spans of 0 to 100 and 99.6 to 200 pass
    /// as merely touching, because 99.6 is not below 99.5.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;
}
