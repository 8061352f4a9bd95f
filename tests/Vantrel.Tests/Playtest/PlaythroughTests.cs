/*
 * Tests the playtest driver on an app with one small scene: taps, restarts, errors in the log and
 * keys. Each test begins with Start, which builds a Playthrough from Configure, loads scene 0 and
 * steps once before handing it over. Direct work on scenes and nodes is wrapped in App.Enter. The
 * count stored under Taps links the button's listeners to the assertions and has to survive
 * Restart.
 */
using Vantrel.Engine;
using Vantrel.Engine.Input;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Playtest;

namespace Vantrel.Tests.Playtest;

public sealed class PlaythroughTests
{
    private const string Taps = "taps";

    /// <summary>A scene with a counter button, half covered by a shade after the first tap.</summary>
    private static void Configure(App app) =>
        app.Scenes.Define(
            new SceneDefinition(
                0,
                "Sample",
                _ =>
                {
                    var canvas = Canvas.Create("Canvas");
                    var rect = RectTransform
                        .Create("CountButton", canvas.Node)
                        .Place(new(0.5f, 0.5f), new(200, 80), default);
                    Graphic.Add<Image>(rect.Node);
                    var button = rect.Node.AddComponent<Button>();
                    var prefs = app.Platform.Preferences;
                    button.OnClick.AddListener(() =>
                    {
                        prefs.SetInt(Taps, prefs.GetInt(Taps) + 1);
                        prefs.Save();
                    });
                    // Created after the button on the same canvas, so it lies on top. Its colour
                    // is clear, yet it still has to catch taps for the test below.
                    var shade = RectTransform.Create("Shade", canvas.Node).Stretch();
                    Graphic.Add<Image>(shade.Node).Color = Vantrel.Engine.Graphics.Color.Clear;
                    shade.Node.SetActive(false);
                    // Relies on running after the counting listener: the first tap stores 1 and
                    // leaves the shade off, the second stores 2 and turns it on.
                    button.OnClick.AddListener(() => shade.Node.SetActive(prefs.GetInt(Taps) >= 2));
                }
            )
        );

    private static Playthrough Start()
    {
        var play = Playthrough.New(Configure);
        using (play.App.Enter())
            play.App.Scenes.LoadAsync(0);
        play.Step();
        return play;
    }

    [Fact]
    public void A_tap_goes_through_real_hit_testing_and_a_restart_keeps_what_was_saved()
    {
        using var play = Start();
        play.Tap("CountButton");
        play.Tap("CountButton");
        Assert.Equal(2, play.App.Platform.Preferences.GetInt(Taps));

        // The shade now covers the button, so the driver refuses to tap through it, as a finger could not.
        var covered = Assert.Throws<PlaytestException>(() => play.Tap("CountButton"));
        Assert.Contains("Shade", covered.Message);

        // The restarted app has no scene loaded by Start, so scene 0 is loaded and stepped again
        // before the saved count is read.
        play.Restart();
        using (play.App.Enter())
            play.App.Scenes.LoadAsync(0);
        play.Step();
        Assert.Equal(2, play.App.Platform.Preferences.GetInt(Taps));
    }

    private sealed class Faulty : Component
    {
        /// <summary>
        /// Throws on each update, so a single faulty node yields an error for each frame stepped.
        /// </summary>
        protected internal override void Update() => throw new InvalidOperationException("stuck");
    }

    [Fact]
    public void An_unexpected_error_in_the_log_fails_the_play_unless_it_was_expected()
    {
        using var play = Start();
        using (play.App.Enter())
            new Node("Broken").AddComponent<Faulty>();
        Assert.Throws<PlaytestException>(() => play.Step(2));

        using var again = Start();
        using (again.App.Enter())
            new Node("Broken").AddComponent<Faulty>();
        // Two expectations are registered, one for each of the two frames stepped below.
        again.ExpectError("stuck");
        again.ExpectError("stuck");
        again.Step(2);
    }

    [Fact]
    public void A_held_key_and_a_press_shorter_than_a_frame_reach_the_game()
    {
        using var play = Start();
        play.Hold(Key.L);
        play.Step();
        Assert.True(play.App.Input.IsHeld(Key.L));
        play.Release(Key.L);
        play.Press(Key.J);
        // No Step comes after Press, so these assertions rest on Release and Press themselves
        // having brought both changes to the game's input.
        Assert.True(play.App.Input.WasPressed(Key.J));
        Assert.False(play.App.Input.IsHeld(Key.L));
    }
}
