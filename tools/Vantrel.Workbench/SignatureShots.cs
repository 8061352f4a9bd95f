/*
 * Makes two pictures per fighter, reading the fighters from the game's own configuration so that a
 * new record gets its pictures without a change here. Cast sets the fighter against a copy of
 * itself, raises both alike, gives the caster what the move costs and switches it into the
 * ultimate state. From there it steps either for a fixed time after the launch or until the
 * opponent loses HP.
 */
using System.Numerics;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;
using Vantrel.Playtest;

namespace Vantrel.Workbench;

/// <summary>
/// Each fighter's signature: its top level's ultimate cast by the player on an equal opponent in the arena, caught
/// as the move lets its skill go and as the first hit lands.
/// </summary>
public static class SignatureShots
{
    private const float Gap = 160f;
    private const float HalfHeight = 110f;

    /// <summary>Seconds after the skill leaves the hands at which the launch is caught.</summary>
    private const float AfterLaunch = 0.2f;

    public static IEnumerable<Shot> All()
    {
        string[] names;
        // This game exists only to read the roster. The names are copied into an array before it
        // is disposed, so it is not held open while the shots are made.
        using (var game = Playthrough.New(_ => { }))
        using (game.App.Enter())
            names =
            [
                .. game
                    .App.Resources.LoadJson<ConfigFighter>(ConfigDataManager.FighterPath + ".json")
                    .records.Select(r => r.name),
            ];
        foreach (string name in names)
        {
            yield return new Shot("signatures", $"{name}_1_launch", game => Cast(game, name, hit: false));
            yield return new Shot("signatures", $"{name}_2_hit", game => Cast(game, name, hit: true));
        }
    }

    private static void Cast(Playthrough game, string name, bool hit)
    {
        var fight = FightStage.On(game, player: name, npc: name, gap: Gap);
        // The opponent's AI is turned off so that it does not act during the cast.
        fight.Ai.Enabled = false;
        var (caster, victim) = (fight.Player, fight.Npc);
        var centre = (caster.Node.Position + victim.Node.Position) / 2f;
        // The view is centred midway between the two and raised by 30: fighters at x 100 and 260
        // put the centre at x 180.
        fight.Stage.Look(new Vector2(centre.X, centre.Y + 30f), HalfHeight);
        float launch;
        using (game.App.Enter())
        {
            foreach (var fighter in new BaseCharacter[] { caster, victim })
            {
                fighter.PowerUpLevel();
                fighter.PowerUpLevel();
            }
            // A null state also ends in the throw, so the null-forgiving use of ultimateMoveState
            // below holds.
            UltimateMoveBaseData move = caster.ultimateMoveState switch
            {
                PlayerUltimateMoveS1State s1 => s1.stateData,
                PlayerUltimateMoveS2State s2 => s2.stateData,
                PlayerUltimateMoveS3State s3 => s3.stateData,
                PlayerUltimateMoveState plain => plain.stateData,
                _ => throw new InvalidOperationException($"{name} has no ultimate move"),
            };
            launch = move.projectile.timeCreate;
            // The caster gets exactly the move's cost before the state is entered, so the cast
            // does not depend on charging up first.
            caster.KI = move.kiCost;
            caster.ChangeState(caster.ultimateMoveState!);
        }
        if (!hit)
        {
            // A move whose timeCreate is 0.5 is pictured 0.7 seconds after the cast.
            game.StepSeconds(launch + AfterLaunch);
            return;
        }
        // Read before any frame is stepped, so the first drop below it is the first hit.
        int hp = victim.HP;
        game.StepUntil(() => victim.HP < hp, 6f, $"{name}'s first hit");
        game.Step(2);
    }
}
