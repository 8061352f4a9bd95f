/*
 * Checks the on-screen battle controls against a running fight at several window sizes. One test
 * sets the two fighters a given distance apart, lets the game run on, and tests each control's
 * rectangle against both fighters; the other inspects each control's size, icon and key. The
 * PixelBox overloads bring canvas rectangles and world positions into the same window pixels, so
 * Overlap can compare them. Measuring needs the app's entered scope, since one overload reads
 * App.Current.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Input;
using Vantrel.Engine.UI;
using Vantrel.Game.Fighters;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Battle;

/// <summary>The touch controls over a real fight: where they are drawn against where the fighters are.</summary>
public sealed class TouchControlsLayoutTests
{
    /// <summary>The controls a finger works, as the tutorial names them.</summary>
    private static readonly string[] Controls =
    [
        VirtualJoystick.StickName,
        "ATK-Button",
        "BLOCK-Button",
        "KI-Button",
        "CHARGE-Button",
        "TELEPORT-Button",
    ];

    /// <summary>What is drawn of a fighter around its root: wider than its body box, for the arms and the scarf.</summary>
    private static readonly Vector2 DrawnHalfSize = new(22f, 33f);

    /// <summary>
    /// The view name goes into the failure message; the width, height and gap are what change the
    /// test.
    /// </summary>
    public static TheoryData<int, int, string, float> Views =>
        new()
        {
            // window, view, gap between the fighters
            { 1280, 720, "opening", 160f },
            { 960, 720, "opening", 160f },
            { 1680, 720, "opening", 160f },
            { 1280, 720, "toe to toe", 40f },
            { 960, 720, "toe to toe", 40f },
            { 1280, 720, "zoomed out", 230f },
            { 960, 720, "zoomed out", 230f },
            { 1680, 720, "zoomed out", 230f },
        };

    [Theory]
    [MemberData(nameof(Views))]
    public void No_control_covers_either_fighter_standing_in_the_common_views(
        int width,
        int height,
        string view,
        float gap
    )
    {
        using var game = GameFlow.NewPlayer();
        game.Resize(width, height);
        game.Boot().UntilFighting().WithoutTutorial();
        using (game.App.Enter())
        {
            // The pair keeps its midpoint and its heights: a gap of 160 puts the fighters 80 to
            // either side of mid.
            var battle = GameFlow.Battle!;
            float mid = (battle.playerP1.Node.Position.X + battle.npcP2!.Node.Position.X) / 2f;
            battle.playerP1.Node.Position = battle.playerP1.Node.Position with { X = mid - gap / 2f };
            battle.npcP2.Node.Position = battle.npcP2.Node.Position with { X = mid + gap / 2f };
        }
        // Sixty frames pass before anything is measured, so a camera that follows the fighters can
        // settle on the new gap.
        game.Step(60);
        using var scope = game.App.Enter();
        var screen = game.App.Screen;
        var camera = Camera.Main!;
        // The query is lazy, so each control's pass projects the fighters again; no frame runs in
        // between, so the boxes stay the same.
        var fighters = new[] { GameFlow.Battle!.playerP1, GameFlow.Battle!.npcP2! }.Select(f =>
            PixelBox(camera, screen, f)
        );
        foreach (string name in Controls)
        {
            var control = UiQuery.Find(game.App, name)!;
            var box = PixelBox(control);
            foreach (var fighter in fighters)
                Assert.False(
                    Overlap(box, fighter),
                    $"{view} at {width}x{height}: {name} {box} covers a fighter at {fighter}"
                );
        }
    }

    [Fact]
    public void Every_control_is_at_least_44_units_across_and_shows_its_own_icon_and_key()
    {
        using var game = GameFlow.NewPlayer().Boot().UntilFighting().WithoutTutorial();
        using var scope = game.App.Enter();
        var icons = new HashSet<UiSprite>();
        foreach (string name in Controls)
        {
            var control = UiQuery.Find(game.App, name)!;
            var size = RectTransform.Of(control).Rect.Size;
            Assert.True(size.X >= 44f && size.Y >= 44f, $"{name} is {size}");
            var icon = control.FindDeep("Icon")!.GetComponent<Image>()!;
            // Add returns false for a sprite already in the set, so two controls sharing an icon
            // fail here too.
            Assert.True(icon.Sprite != null && icons.Add(icon.Sprite), $"{name} has no icon of its own");
            var key = control.FindDeep("Key")!.GetComponent<Text>()!;
            Assert.False(string.IsNullOrEmpty(key.Content));
            Assert.True(key.FontSize >= 14f);
            Assert.Null(control.FindDeep("Label"));
        }
    }

    private static (Vector2 Min, Vector2 Max) PixelBox(Vantrel.Engine.Scenes.Node control)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        RectTransform.Of(control).GetWorldCorners(corners);
        var screen = App.Current.Screen;
        // Corners 0 and 2 are taken as a diagonal; Min and Max then order them whichever way the
        // pixel axes run.
        var a = screen.CanvasToPixel(corners[0]);
        var b = screen.CanvasToPixel(corners[2]);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static (Vector2 Min, Vector2 Max) PixelBox(Camera camera, ScreenInfo screen, BaseCharacter fighter)
    {
        var root = fighter.Node.Position;
        // The box is 44 by 66 world units around the root: a fighter at X 80 reaches from 58 to
        // 102 before projection.
        var a = camera.WorldToPixel(root - new Vector3(DrawnHalfSize, 0f), screen);
        var b = camera.WorldToPixel(root + new Vector3(DrawnHalfSize, 0f), screen);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that merely touch, one ending at 100 where the other
    /// begins, do not overlap.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
