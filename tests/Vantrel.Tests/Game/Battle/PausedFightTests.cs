/*
 * Checks that a paused fight neither lands hits nor makes fighter sounds, and that both pick up
 * where they stopped. The first test uses a prepared fight stage and sets the time scale itself;
 * the others boot a whole game and pause it with the on-screen button or with Esc. Each one waits
 * for the attack or the sound to be active before it pauses, since otherwise there would be
 * nothing to hold back.
 */
using Vantrel.Engine.Input;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Battle;

/// <summary>A paused fight stands still: no hit lands and the fighters fall silent until it goes on.</summary>
public sealed class PausedFightTests
{
    [Fact]
    public void An_armed_attack_lands_nothing_while_time_stands_still_and_lands_once_it_runs_again()
    {
        using var fight = FightStage.Open(gap: 40f);
        var (p, n) = (fight.Player, fight.Npc);
        // The active flag of this node tells the test whether the attack is armed: it turns on
        // with the hit event and off once the hit has landed.
        var hitbox = p.Node.FindDeep(SkeletonAnimator.AttackColliderName)!;
        int hp = n.HP;
        fight.Game.Press(Key.J);
        Assert.IsType<PlayerAtkComboState>(p.currentState);
        fight.Game.StepUntil(() => hitbox.ActiveSelf, 1f, "the hit event");

        fight.Game.Do(() => fight.App.Time.TimeScale = 0f);
        fight.Step(10);
        // Ten steps at time scale 0 leave the HP untouched and the hitbox still armed, so the hit
        // is held back and not lost.
        Assert.Equal((hp, true), (n.HP, hitbox.ActiveSelf));

        fight.Game.Do(() => fight.App.Time.TimeScale = 1f);
        // One step of running time is enough for the held hit to land, cost 20 HP and disarm the
        // hitbox.
        fight.Step();
        Assert.Equal((hp - 20, false), (n.HP, hitbox.ActiveSelf)); // kestrel's first hit
    }

    [Fact]
    public void The_pause_menu_pauses_the_charging_fighters_sound_and_going_on_resumes_it()
    {
        using var game = GameFlow.NewPlayer().Boot().UntilFighting().WithoutTutorial();
        var player = game.Read(() => GameFlow.Battle!.playerP1);
        // Single demands exactly one charge-loop entry. Its source is kept, so the checks before,
        // during and after the pause all look at the same sound.
        var loop = game.Read(() =>
            player.audioHandle!.sounds.Single(s => s.soundData.soundIndex == SoundIndex.KI_CHARGE_LOOP).source!
        );
        game.Hold(Key.Space);
        game.StepUntil(() => loop.IsPlaying, 2f, "the charge loop");

        game.Tap("PauseButton");
        game.Step(3);
        Assert.True(game.Read(() => InGameManager.I.IsPaused));
        Assert.False(game.Read(() => loop.IsPlaying));

        game.Tap("ResumeButton");
        game.Step(3);
        Assert.True(game.Read(() => loop.IsPlaying));
        game.Release(Key.Space);
    }

    private static T In<T>(Playthrough game, Func<T> read) => game.Read(read);

    /// <summary>Each fighter sound that plays now, by whose it is.</summary>
    private static (string Fighter, SoundIndex Sound)[] SoundsPlaying(Playthrough game) =>
        In(
            game,
            () =>
            {
                var battle = GameFlow.Battle!;
                return new[] { ("player", battle.playerP1), ("computer", battle.npcP2!) }
                    .SelectMany(side =>
                        side.Item2.audioHandle!.sounds.Where(sound => sound.source is { IsPlaying: true })
                            .Select(sound => (side.Item1, sound.soundData.soundIndex))
                    )
                    .ToArray();
            }
        );

    [Fact]
    public void The_pause_holds_the_fighters_sounds_and_help_closed_over_it_leaves_them_held_until_resume()
    {
        using var game = GameFlow.NewPlayer().Boot().UntilFighting().WithoutTutorial();
        // Space stays down through the pause, the help dialog and the resume, so the fighter still
        // has a charge to go on with at the end.
        game.Hold(Key.Space);
        game.StepUntil(
            () => SoundsPlaying(game).Contains(("player", SoundIndex.KI_CHARGE_LOOP)),
            3f,
            "the charge loop"
        );

        game.Press(Key.Escape);
        Assert.Equal(PauseMenu.Identifier, In(game, () => CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier));
        Assert.Empty(SoundsPlaying(game));
        game.Tap("HelpButton");
        game.Step(10);
        Assert.Equal(DialogIndex.HelpDialog, In(game, () => DialogManager.I.GetCurrentDialog()));
        // With the help dialog on top, this Esc closes the dialog and leaves the pause alone: the
        // sounds stay silent and time stays at 0 until Esc is pressed again.
        game.Press(Key.Escape);
        game.Step(10);
        Assert.Equal(DialogIndex.None, In(game, () => DialogManager.I.GetCurrentDialog()));
        Assert.Empty(SoundsPlaying(game));
        Assert.Equal(0f, In(game, () => game.App.Time.TimeScale));

        // Resumed with the charge still held, its loop goes on.
        game.Press(Key.Escape);
        Assert.Contains(("player", SoundIndex.KI_CHARGE_LOOP), SoundsPlaying(game));
        game.Release(Key.Space);
    }
}
