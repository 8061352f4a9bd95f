/*
 * Plays a fight up to the second press of a combo, points the camera between the fighters and
 * checks that the rendered picture is neither nearly plain nor showing the arena's gap colour at
 * its centre.
 */
using System.Numerics;
using Vantrel.Engine.Input;
using Vantrel.Game.Fighters.States;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Fighters;

public sealed class FightPictureTests
{
    /// <summary>A still of both fighters in the arena mid-combo; saved where VANTREL_SHOTS points, for a look.</summary>
    [Fact]
    public void Both_fighters_are_drawn_in_the_arena_mid_combo()
    {
        using var fight = FightStage.Open(gap: 44f);
        fight.Game.Press(Key.J);
        // The second press waits until the first strike has run 0.3 seconds; the cast throws if
        // the player is in any other state.
        fight.Game.StepUntil(() => ((PlayerAtkComboState)fight.Player.currentState).runStateTime > 0.3f, 2f);
        fight.Game.Press(Key.J);
        fight.Step(4);
        var mid = (fight.Player.Node.Position + fight.Npc.Node.Position) / 2f;
        fight.Stage.Look(new Vector2(mid.X, mid.Y + 40f), 130f);
        var picture = Picture.Of(fight.App);
        if (Environment.GetEnvironmentVariable("VANTREL_SHOTS") is { Length: > 0 } folder)
            picture.SavePng(Path.Combine(folder, "fight_mid_combo.png"));
        Assert.True(picture.DistinctColours() > 200);
        Assert.NotEqual(ArenaStage.Gap, picture.PixelAt(picture.Width / 2, picture.Height / 2));
    }
}
