/*
 * Drives real battles with the platform's haptics replaced by a recording fake and compares the
 * calls it collected with an exact expected list. Both tests boot a new player into a running
 * fight and install the fake only then, so nothing from booting is in the list. The fight is
 * steered by direct hit and state calls inside game.Do, not by keys.
 */
using Vantrel.Engine.Platform;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Fighters;
using Vantrel.Playtest;
using Vantrel.Playtest.Fakes;

namespace Vantrel.Tests.Game.Battle;

/// <summary>In a real battle the fight's haptic calls reach the platform's motor, and only while vibration is on.</summary>
public sealed class HapticsTests
{
    [Theory]
    [InlineData(true, new[] { "pulse" })]
    [InlineData(false, new string[0])]
    public void A_hit_on_the_player_pulses_once_a_hit_on_the_computer_never(bool vibrationOn, string[] expected)
    {
        using var game = GameFlow.NewPlayer();
        game.Boot().UntilFighting().WithoutTutorial();
        var haptics = new FakeHaptics();
        game.App.Platform.With<IHaptics>(haptics);
        game.Do(() =>
        {
            DataManager.I.isVibrateOn = vibrationOn;
            var (player, npc) = (GameFlow.Battle!.playerP1, GameFlow.Battle!.npcP2!);
            var row = npc.GetHitData(HitDataIndexName.ATK_COMBO_1)!;
            Assert.NotEqual(HitDirection.None, row.hitDirection);
            // The computer is struck first and the player second, so with vibration on the single
            // expected pulse shows that just one of these two hits reaches the motor.
            npc.OnGetHit(player.GetHitData(HitDataIndexName.ATK_COMBO_1)!, npc.Node.Position);
            player.OnGetHit(row, player.Node.Position);
        });
        Assert.Equal(expected, haptics.Calls);
    }

    [Fact]
    public void The_player_ultimate_vibrates_until_it_ends_and_losing_focus_stops_every_vibration()
    {
        using var game = GameFlow.NewPlayer();
        game.Boot().UntilFighting().WithoutTutorial();
        var haptics = new FakeHaptics();
        game.App.Platform.With<IHaptics>(haptics);
        game.Do(() =>
        {
            var player = GameFlow.Battle!.playerP1;
            player.KI = player.maxKI;
            player.ChangeState(player.ultimateMoveState!);
            // Leaving the ultimate accounts for the first cancel and the loss of focus below for
            // the second, which is why the list expects two.
            player.ChangeState(player.idleState!);
        });
        game.App.SetFocused(false);
        Assert.Equal(["vibrate 10000 ms at 1", "cancel", "cancel"], haptics.Calls);
    }
}
