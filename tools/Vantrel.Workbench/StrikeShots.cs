using System.Numerics;
using Vantrel.Engine;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.Effects;
using Vantrel.Game.Fighters.States;
using Vantrel.Game.Skills;
using Vantrel.Playtest;
using Vantrel.Playtest.Fakes;

namespace Vantrel.Workbench;

/// <summary>
/// A strip for each rush and teleport strike, facing right and facing left: three duels side by side in the arena,
/// each caught at a later moment of the same ultimate move, left to right, with the strike's hit area outlined.
/// </summary>
public static class StrikeShots
{
    private const string Arena = "cliff_temple";
    private const int Width = 2100,
        Height = 900;

    /// <summary>World units between the duels, and between the two fighters of one.</summary>
    private const float Spacing = 260f,
        Gap = 110f;

    private const float HalfHeight = 170f;

    /// <summary>How far above the floor a caster in the air starts.</summary>
    private const float AirLift = 70f;

    /// <summary>The move launches its strike this long after it starts.</summary>
    private const float LaunchAt = 1.2f;

    /// <summary>The moments of each strike kind, in seconds after its launch.</summary>
    private static float[] Moments(string template) =>
        template.Contains(nameof(SkillDask)) ? [0.12f, 0.35f, 0.68f]
        : template.Contains(StrikeTemplates.GrowingMode) ? [0.22f, 0.55f, 1.1f]
        : [0.15f, 0.55f, 1.0f];

    public static IEnumerable<Shot> All()
    {
        string[] paths;
        using (var game = ShotCatalog.NewGame())
        using (game.App.Enter())
            paths = [.. StrikeTemplates.Paths(EffectTemplates.Recipes(game.App.Resources))];
        foreach (var template in paths)
        {
            string name = template[(template.LastIndexOf('/') + 1)..];
            var moments = Moments(template);
            yield return new Shot(
                "skills",
                $"{name}_right",
                Shot.Sized(Width, Height, g => Strip(g, template, moments, false))
            );
            yield return new Shot(
                "skills",
                $"{name}_left",
                Shot.Sized(Width, Height, g => Strip(g, template, moments, true))
            );
            yield return new Shot(
                "skills",
                $"{name}_air_left",
                Shot.Sized(Width, Height, g => Strip(g, template, moments, true, AirLift))
            );
        }
    }

    private static void Strip(Playthrough game, string template, float[] moments, bool faceLeft, float lift = 0f)
    {
        var app = game.App;
        var stage = ArenaStage.Open(app, Arena);
        stage.EffectPool();
        var casters = new List<BaseCharacter>();
        float floor;
        using (app.Enter())
        {
            DataManager.I.Init(null);
            BattleFeedback.Set(app, new RecordingBattle());
            floor = stage.Map.p1SpawmPoint!.Position.Y + FighterTemplates.BodySize.Y / 2f;
            for (int i = 0; i < moments.Length; i++)
            {
                float centre = (i - (moments.Length - 1) / 2f) * Spacing;
                float casterX = centre + (faceLeft ? Gap : -Gap) / 2f;
                float victimX = centre + (faceLeft ? -Gap : Gap) / 2f;
                var caster = Make<PlayerControl>(
                    app,
                    FighterTemplates.PlayerPath,
                    "kestrel",
                    new(casterX, floor + lift, 0)
                );
                var victim = Make<NpcControl>(app, FighterTemplates.AiPath, "brannoc", new(victimX, floor, 0));
                caster._oppenent = victim;
                victim._oppenent = caster;
                caster.StartFight();
                victim.StartFight();
                var move = ((PlayerUltimateMoveState)caster.ultimateMoveState!).stateData;
                move.projectile = new Projectile
                {
                    prefab = template,
                    timeCreate = LaunchAt,
                    offset = new(24, 4, 0),
                };
                move.animationName = template.Contains(nameof(SkillDask)) ? "Teleport" : "Skill_Ultimate_3";
                casters.Add(caster);
            }
        }
        game.Step(2);
        stage.Look(new Vector2(0f, floor + 60f), HalfHeight);
        // The latest moment starts first, so that on the last frame each duel shows its own.
        int last = (int)MathF.Round((LaunchAt + moments.Max()) * 30f);
        var starts = moments.Select(m => last - (int)MathF.Round((LaunchAt + m) * 30f)).ToArray();
        var outlined = new HashSet<BaseSkill>();
        for (int frame = 0; frame <= last; frame++)
        {
            for (int i = 0; i < casters.Count; i++)
            {
                if (starts[i] != frame)
                    continue;
                using var scope = app.Enter();
                casters[i].KI = 70f;
                casters[i].ChangeState(casters[i].ultimateMoveState!);
            }
            if (frame < last)
                game.Step();
            foreach (var caster in casters)
            {
                // Each strike's hit area is outlined from the frame it is launched.
                if (((PlayerUltimateMoveState)caster.ultimateMoveState!).superSkill is { } skill && outlined.Add(skill))
                    HitAreaOutline.On(app, skill);
            }
        }
    }

    private static T Make<T>(App app, string template, string fighter, Vector3 at)
        where T : BaseCharacter
    {
        var node = app.Resources.Instantiate(template);
        node.Position = at;
        // Nobody decides for the computer's side: it only stands and takes the strike.
        node.GetComponent<Vantrel.Game.Fighters.AI.AIControl>()?.DestroyImmediate();
        var row = app
            .Resources.LoadJson<ConfigFighter>("DataTable/ConfigFighter.json")
            .records.First(r => r.name == fighter);
        var character = node.GetComponent<T>()!;
        character.InitFighter(CharacterInfoLoader.LoadLevels(app, row), row);
        return character;
    }
}
