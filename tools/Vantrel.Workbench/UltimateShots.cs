/*
 * Lists stills of the ultimate moves in a running battle. Battle prepares the fight and returns
 * both fighters; Variant then gives the caster its move, starts it and steps to one of four
 * moments, while Clash sets both fighters' ultimates against each other and lets the player push.
 * Apart from the plain beam, the moves are not taken from the fighter's record: Give writes their
 * data into a power level, which the caster is then raised to. Changes to the game's state are
 * made inside game.App.Enter(), and frames are stepped outside it.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Input;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;
using Vantrel.Game.Skills;
using Vantrel.Playtest;

namespace Vantrel.Workbench;

/// <summary>
/// The ultimate moves in a real battle: for the beam, the aimed shot, the volley and the burst, a strip of four moments (the
/// wind-up in its cut-in, the launch, the flight and the hit), cast by the player rightward and by the computer
/// leftward; and the beam clash, just met and pushed. The beam's own strip, as a skill, is with the other skills'.
/// </summary>
public static class UltimateShots
{
    private const string Folder = "ultimates";
    /// <summary>
    /// Shared by the shot and the charge effect, so that both appear at the same place on the
    /// fighter.
    /// </summary>
    private static readonly Vector3 Hands = new(30f, 8f, 0f);

    /// <summary>The plain ultimate with the fighter's own beam, as its record gives it.</summary>
    private const string Beam = "beam";

    /// <summary>
    /// The index into this list is the moment number that Variant switches on, so the names and the
    /// cases there must keep the same order.
    /// </summary>
    private static readonly string[] Moments = ["1_windup", "2_launch", "3_flight", "4_hit"];

    public static IEnumerable<Shot> All()
    {
        // Four variants, two casters and four moments make 32 shots, before the three of the
        // clash.
        foreach (var variant in new[] { Beam, "S1", "S2", "S3" })
        foreach (bool player in new[] { true, false })
        {
            string who = player ? "player_right" : "npc_left";
            for (int m = 0; m < Moments.Length; m++)
            {
                // A copy for the delegate, which would otherwise see the loop's later values of m.
                int moment = m;
                yield return new Shot(
                    Folder,
                    $"{variant}_{who}_{Moments[m]}",
                    game => Variant(game, variant, player, moment)
                );
            }
        }
        yield return new Shot(Folder, "clash_met", game => Clash(game, pushes: 0));
        yield return new Shot(Folder, "clash_pushed", game => Clash(game, pushes: 5));
        yield return new Shot(Folder, "clash_won", game => Clash(game, pushes: 14));
    }

    /// <summary>
    /// Fills one power level with the data of a custom ultimate. The times must keep their order:
    /// charging ends at 0.8 s, the shot leaves at 1.0 s and the move ends between 2.0 and 2.4 s.
    /// Variant counts its moments from the same 1.0 s, so a new timeCreate has to be changed there
    /// too.
    /// </summary>
    private static void Give(CharacterInfo level, string variant)
    {
        level.ultimateCustom = variant;
        var shot = new Projectile { timeCreate = 1.0f, offset = Hands };
        switch (variant)
        {
            case "S1":
                shot.prefab = UltimateTemplates.TavoPath("Gold");
                level.ultimateMoveS1Data = new UltimateMoveS1Data
                {
                    projectile = shot,
                    endTime = 2.2f,
                    chargeEnergyTime = 0.8f,
                    kiCost = 60f,
                };
                break;
            case "S2":
                shot.prefab = UltimateTemplates.UltimateBlastPath("Violet");
                level.ultimateMoveS2Data = new UltimateMoveS2Data
                {
                    projectile = shot,
                    chargeAuraPrefab = new ParticleEffect { prefab = "Effects/UltimateCharge_Violet", offset = Hands },
                    endTime = 2.4f,
                    chargeEnergyTime = 0.8f,
                    kiCost = 60f,
                    numProjectile = 7,
                    randomPos = true,
                };
                break;
            // Takes S3 and any other name; the beam does not get here, since Variant leaves it
            // out.
            default:
                shot.prefab = UltimateTemplates.UltimateBlastPath("Blue");
                level.ultimateMoveS3Data = new UltimateMoveS3Data
                {
                    projectile = shot,
                    chargeAuraPrefab = new ParticleEffect { prefab = "Effects/UltimateCharge_Blue", offset = Hands },
                    endTime = 2.0f,
                    chargeEnergyTime = 0.8f,
                    kiCost = 60f,
                    numProjectile = 12,
                };
                break;
        }
    }

    /// <summary>A real battle with the cut-in on and the computer's decisions off, so that the still is the move's own.</summary>
    private static (BaseCharacter player, BaseCharacter npc) Battle(Playthrough game)
    {
        game.Boot().UntilFighting().WithoutTutorial();
        using var scope = game.App.Enter();
        GameDataManager.I.IsCutsceneOn = true;
        var battle = GameFlow.Battle!;
        var npc = (NpcControl)battle.npcP2!;
        // Without its control the computer's fighter starts no moves of its own, so it neither
        // disturbs the player's cast nor acts before its own is set off.
        npc.aiControl = null;
        return (battle.playerP1!, npc);
    }

    private static void Variant(Playthrough game, string variant, bool playerCasts, int moment)
    {
        var (player, npc) = Battle(game);
        var caster = playerCasts ? player : npc;
        var victim = caster._oppenent!;
        // The launch time of the custom moves, as Give sets it; the beam replaces it with the time
        // in its own data.
        float launch = 1.0f;
        using (game.App.Enter())
        {
            if (variant == Beam)
                launch = caster.currentPowerData.ultimateMoveData.projectile.timeCreate;
            else
            {
                // The data goes into the level at index 1 before the fighter is raised, so it is
                // in place when that level takes effect. The fighter needs at least two levels for
                // this.
                Give(caster.levelPowerInfo[1], variant);
                caster.PowerUpLevel();
            }
            // Enough for the 60 Ki a custom move costs. The state is entered directly, with no key
            // press, so player and computer cast in the same way.
            caster.KI = 70f;
            caster.ChangeState(caster.ultimateMoveState!);
        }
        // Times count from the change of state above. For a custom move launched at 1.0 s, the
        // wind-up is taken at 0.75 s, the launch at 1.07 s and the flight at 1.14 s, or at 1.55 s
        // for S1.
        switch (moment)
        {
            case 0:
                game.StepSeconds(launch - 0.25f);
                break;
            case 1:
                game.StepSeconds(launch + 0.07f);
                break;
            case 2:
                // The orb swells in place before it flies; the blasts are off at once.
                game.StepSeconds(
                    launch
                        + (
                            variant == "S1" ? 0.55f
                            : variant == Beam ? 0.2f
                            : 0.14f
                        )
                );
                break;
            default:
                // The hit has no fixed time, so it is found by the victim's health falling below
                // what it was at the start of the move. One more frame follows.
                int hp = victim.HP;
                game.StepUntil(() => victim.HP < hp, 4f, "the hit");
                game.Step(1);
                break;
        }
    }

    /// <summary>
    /// Has both fighters cast at nearly the same time and then pushes for the player. With 0 pushes
    /// the loop is skipped and the still shows the beams just met.
    /// </summary>
    private static void Clash(Playthrough game, int pushes)
    {
        var (player, npc) = Battle(game);
        using (game.App.Enter())
        {
            player.KI = 70f;
            npc.KI = 70f;
        }
        // The player's ultimate is started by keys, with K pressed while Space is held, and the
        // computer's by a direct change of state straight after, as it has no control to decide on
        // it.
        game.Hold(Key.Space);
        game.Step();
        game.Press(Key.K);
        game.Release(Key.Space);
        using (game.App.Enter())
            npc.ChangeState(npc.ultimateMoveState!);
        // Both fighters must be in their ultimate state with the flag set. A fighter in any other
        // state fails the pattern, so the wait simply goes on.
        game.StepUntil(
            () =>
                player.currentState is PlayerUltimateMoveState { hitUltimateMove: true }
                && npc.currentState is NPCUltimateMoveState { hitUltimateMove: true },
            4f,
            "the clash"
        );
        game.Step(3);
        for (int i = 0; i < pushes; i++)
        {
            // Two frames after each press keep the presses apart, so that they count as separate
            // ones.
            game.Press(Key.J);
            game.Step(2);
        }
    }
}
