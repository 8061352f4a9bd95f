/*
 * Checks the battle HUD in two settings: built alone through Hud() and fed hits, HP and Ki by
 * hand, or inside a real fight where it must follow the fighter. In the first setting the tests
 * enter the app's scope for each HUD call and leave it to step time, so what they prove depends on
 * the seconds between calls.
 */
using Vantrel.Engine;
using Vantrel.Game.Battle.Hud;
using Vantrel.Game.Core.Boot;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Battle;

public sealed class HudTests
{
    /// <summary>
    /// The scope entered here closes on return, so callers enter the app again before they call the
    /// HUD. They also take over the playthrough and dispose it.
    /// </summary>
    private static (Playthrough, InGameGUI) Hud()
    {
        var game = Playthrough.New(GameScenes.Configure);
        using var scope = game.App.Enter();
        return (game, InGameGUILayout.Build());
    }

    [Fact]
    public void The_delayed_bar_keeps_the_HP_before_two_hits_until_08_s_after_the_last_then_slides_and_stops_while_paused()
    {
        var (game, gui) = Hud();
        using var _ = game;
        var hub = gui.p1Hub;
        using (game.App.Enter())
            hub.SetHp(800, 1000);
        game.StepSeconds(0.5f);
        using (game.App.Enter())
            hub.SetHp(600, 1000);
        // This is 1.2 s after the first hit but only 0.7 s after the second. The delayed bar still
        // stands at 1, so the second hit must have restarted the 0.8 s wait.
        game.StepSeconds(0.7f);
        Assert.Equal((0.6f, 1f), (hub.IMG_HP.FillAmount, hub.IMG_DELAYHP.FillAmount));
        // Now 1.1 s have passed since the last hit, 0.3 s beyond the wait: the slide has begun,
        // and the range allows it one to ten frames of drop.
        game.StepSeconds(0.4f);
        Assert.InRange(hub.IMG_DELAYHP.FillAmount, 1f - 10 * Hub.DropPerFrame, 1f - Hub.DropPerFrame);

        float held = hub.IMG_DELAYHP.FillAmount;
        game.App.Time.TimeScale = 0f;
        game.Step(30);
        Assert.Equal(held, hub.IMG_DELAYHP.FillAmount);
        game.App.Time.TimeScale = 1f;
        game.StepSeconds(15f);
        Assert.Equal(0.6f, hub.IMG_DELAYHP.FillAmount);

        // HP rising (a revive) brings the delayed bar up with it first.
        using (game.App.Enter())
            hub.SetHp(1000, 1000);
        // Read with no step after the rise, so the delayed bar still has the 0.6 it had slid to.
        Assert.Equal(0.6f, hub.IMG_DELAYHP.FillAmount);
    }

    /// <summary>
    /// The rows don't lie on one line: 2 hits give 1 + 1/6 and 4 give 1 + 3/6, 6 hits stay at 1.5,
    /// and the single hit from 10 to 11 adds 0.2.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 1.1666666f)]
    [InlineData(4, 1.5f)]
    [InlineData(6, 1.5f)]
    [InlineData(10, 1.6f)]
    [InlineData(11, 1.8f)]
    public void A_combo_count_grows_to_its_scale(int hits, float scale) =>
        Assert.Equal(scale, InGameGUI.ComboScale(hits), 0.0001f);

    [Fact]
    public void A_hit_16_s_after_the_last_continues_the_combo_and_one_18_s_after_starts_anew_each_side_on_its_own()
    {
        var (game, gui) = Hud();
        using var _ = game;
        using (game.App.Enter())
            gui.OnP2GetHit();
        game.StepSeconds(1.6f);
        using (game.App.Enter())
        {
            gui.OnP2GetHit();
            gui.OnP1GetHit();
        }
        // A hit taken by one side counts for the other: two on P2 make P1's combo 2, and one on P1
        // makes P2's combo 1.
        Assert.Equal((2, 1), (gui.mHitCounterP1, gui.mHitCounterP2));
        Assert.Equal("2 <size=30>Hits!</size>", gui.ComboTextP1.Content);
        game.StepSeconds(1.8f);
        Assert.False(gui.ComboTextP1.Node.Parent!.ActiveSelf);
        using (game.App.Enter())
            gui.OnP2GetHit();
        Assert.Equal(1, gui.mHitCounterP1);
    }

    [Fact]
    public void Ki_shows_its_whole_per_cent()
    {
        var (game, gui) = Hud();
        using var _ = game;
        using (game.App.Enter())
            gui.p2Hub.SetKi(99.9f, 100f);
        // The fraction is cut off, not rounded: 99.9 of 100 must not read as a full 100%.
        Assert.Equal("99%", gui.p2Hub.TXT_KI.Content);
    }

    [Fact]
    public void The_ki_bar_fills_against_the_fighters_own_maximum_at_every_level()
    {
        using var game = GameFlow.NewPlayer().Boot().UntilFighting().WithoutTutorial();
        using var scope = game.App.Enter();
        var hub = Vantrel.Game.Battle.Hud.InGameGUI.I.p1Hub;
        var player = GameFlow.Battle!.playerP1;
        player.KI = 60;
        Assert.Equal(0.6f, hub.IMG_KI!.FillAmount, 3);
        // Kestrel holds 120 Ki at the second level and 144 at the third.
        player.PowerUpLevel();
        player.KI = 60;
        // Bar and label differ here: 60 of 120 fills half the bar, while the label still reads
        // 60%.
        Assert.Equal((0.5f, "60%"), (hub.IMG_KI.FillAmount, hub.TXT_KI.Content));
        player.PowerUpLevel();
        player.KI = 144;
        Assert.Equal(1f, hub.IMG_KI.FillAmount, 3);
        player.KI = 72;
        Assert.Equal(0.5f, hub.IMG_KI.FillAmount, 3);
    }

    [Fact]
    public void The_level_shown_follows_each_power_up()
    {
        using var game = GameFlow.NewPlayer().Boot().UntilFighting().WithoutTutorial();
        using var scope = game.App.Enter();
        var gui = Vantrel.Game.Battle.Hud.InGameGUI.I;
        var player = GameFlow.Battle!.playerP1;
        Assert.Equal("LV 1", gui.p1Hub.TXT_LEVEL!.Content);
        player.PowerUpLevel();
        player.PowerUpLevel();
        Assert.Equal(("LV 3", "LV 1"), (gui.p1Hub.TXT_LEVEL!.Content, gui.p2Hub.TXT_LEVEL!.Content));
    }
}
