/*
 * Plays one real fight by keys and taps to check that a pause silences the fighters and that
 * closing a dialog over it doesn't end it. The charge key is held from start to end, so a looping
 * sound is there to be paused and later resumed. SoundsPlaying gives the evidence at each stage,
 * read through In, which hands the lookup to the playthrough.
 */
using Vantrel.Engine.Input;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Battle;

/// <summary>The pause menu over a running fight, and the help dialog opened from it.</summary>
public sealed class PauseMenuTests
{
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
        // Esc acts on what lies on top: this press closes the help dialog only, and the time scale
        // stays 0 below. It takes another press, with no dialog left, to resume the fight.
        game.Press(Key.Escape);
        game.Step(10);
        Assert.Equal(DialogIndex.None, In(game, () => DialogManager.I.GetCurrentDialog()));
        Assert.Empty(SoundsPlaying(game));
        Assert.Equal(0f, In(game, () => game.App.Time.TimeScale));

        // Resumed with the charge still held, its loop goes on.
        game.Press(Key.Escape);
        // Space was never released, so the loop is expected back right after the resume, with no
        // new key press.
        Assert.Contains(("player", SoundIndex.KI_CHARGE_LOOP), SoundsPlaying(game));
        game.Release(Key.Space);
    }
}
