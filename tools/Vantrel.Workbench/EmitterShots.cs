using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.Effects;
using Vantrel.Game.Skills;
using Vantrel.Playtest;
using Vantrel.Playtest.Fakes;

namespace Vantrel.Workbench;

/// <summary>
/// A strip for each emitter and explosion template: four moments of one cast, cast from the left (top row) and from
/// the right (bottom row), with both fighters, over ink. In the top row a thin cyan outline marks each circle's hit area.
/// </summary>
public static class EmitterShots
{
    private const string Arena = "cliff_temple";
    private const float CellWidth = 380f,
        RowHeight = 220f,
        Gap = 200f,
        Margin = 60f;

    /// <summary>Where a move puts an emitter: at the caster's hands, as the ultimate's offset does.</summary>
    private static readonly Vector3 HandOffset = new(32f, 10f, 0f);

    /// <summary>The ages, in seconds after the launch, of the strip's four columns for each kind.</summary>
    private static float[] Ages(string template) =>
        template switch
        {
            _ when template.Contains(nameof(SkillExplosionCircleOneHit)) => [0.35f, 0.68f, 0.8f, 1.0f],
            _ when template.Contains(nameof(SkillExplosionCircle)) => [0.1f, 0.3f, 0.6f, 1.0f],
            _ when template.Contains(nameof(MutiHitSkill)) => [0.05f, 0.17f, 0.32f, 0.5f],
            _ when template.Contains("_Stream_") => [0.3f, 0.6f, 0.9f, 1.5f],
            _ when template.Contains("_Single_") => [0.3f, 0.5f, 0.7f, 0.9f],
            _ => [0.35f, 0.8f, 1.2f, 1.6f],
        };

    public static IEnumerable<Shot> All()
    {
        string[] paths;
        using (var game = Playthrough.New(_ => { }))
        using (game.App.Enter())
            paths = [.. EmitterTemplates.Paths(EffectTemplates.Recipes(game.App.Resources))];
        foreach (var path in paths)
        {
            string name = path[(path.LastIndexOf('/') + 1)..];
            yield return new Shot("skills", name, game => Strip(game, path, Ages(path), overArena: false));
            // One moment in the arena as a fight frames it, to judge the look against the backdrop.
            yield return new Shot(
                "skills",
                name + "_in_fight",
                game => Strip(game, path, [Ages(path)[2]], overArena: true)
            );
        }
    }

    private static void Strip(Playthrough game, string template, float[] ages, bool overArena)
    {
        if (!overArena)
            game.Resize(2520, 1080);
        var stage = ArenaStage.Open(game.App, Arena);
        using var scope = game.App.Enter();
        if (!overArena)
        {
            // Over ink, as the effect sheets are, so that the strip shows no edge of the arena.
            stage.Map.Node.SetActive(false);
            stage.Camera.Background = Color.FromHex("#10142B");
        }
        var pool = stage.EffectPool();
        DataManager.I.Init(null);
        BattleFeedback.Set(game.App, new RecordingBattle());
        int rows = overArena ? 1 : 2;
        float ground = stage.Map.p1SpawmPoint!.Position.Y;
        float lift = FighterTemplates.BodySize.Y / 2f;
        var casts = new List<(int Frame, BaseCharacter Caster, BaseCharacter Victim, bool Marked)>();
        int layer = 14;
        for (int row = 0; row < rows; row++)
        {
            bool fromLeft = row == 0;
            float y = ground + lift + (rows - 1 - row) * RowHeight;
            for (int col = 0; col < ages.Length; col++)
            {
                float x = (col - (ages.Length - 1) / 2f) * CellWidth;
                float side = fromLeft ? -1f : 1f;
                var caster = Make<PlayerControl>(
                    game.App,
                    FighterTemplates.PlayerPath,
                    "kestrel",
                    new(x + side * Gap / 2, y, 0)
                );
                var victim = Make<NpcControl>(
                    game.App,
                    FighterTemplates.AiPath,
                    "brannoc",
                    new(x - side * Gap / 2, y, 0)
                );
                // Each pair on layers of its own, so a cast meets only its own victim.
                Pair(caster, victim, layer, layer + 1);
                layer += 2;
                int frame = Frames(ages[^1]) - Frames(ages[col]);
                casts.Add((frame, caster, victim, row == 0 && !overArena));
            }
        }
        if (overArena)
        {
            // As the fight's camera frames two fighters 200 apart.
            stage.Look(
                ArenaStage.Framed(stage.Map, new Vector2(0f, ground + 100f), 130f, game.App.Screen.Aspect),
                130f
            );
        }
        else
        {
            // Wide enough for the four cells, centred on the two rows.
            float half = (ages.Length * CellWidth + Margin) / 2f / game.App.Screen.Aspect;
            stage.Look(new Vector2(0f, ground + lift + RowHeight / 2f), half);
        }
        // The oldest cast starts first; the picture is taken when each has lived its age.
        for (int frame = 0; frame < Frames(ages[^1]); frame++)
        {
            foreach (var cast in casts.Where(c => c.Frame == frame))
                Cast(game.App, cast.Caster, cast.Victim, template, cast.Marked);
            game.Step();
        }
    }

    private static int Frames(float seconds) => (int)MathF.Round(seconds * 30f);

    private static void Pair(BaseCharacter caster, BaseCharacter victim, int casterLayer, int victimLayer)
    {
        caster.bodyTrans!.Layer = casterLayer;
        victim.bodyTrans!.Layer = victimLayer;
        caster.opMask = PhysicsWorld.MaskOf(victimLayer);
        victim.opMask = PhysicsWorld.MaskOf(casterLayer);
        caster._oppenent = victim;
        victim._oppenent = caster;
        caster.StartFight();
        victim.StartFight();
    }

    /// <summary>As the ultimate launches: the caster in its pose, the skill placed, aimed and started.</summary>
    private static void Cast(App app, BaseCharacter caster, BaseCharacter victim, string template, bool marked)
    {
        caster.ForceFacingEnemy();
        caster.animator?.Play(AnimationIndex.eAnimationIndex.ULTIMATE_SKILL, "Skill_Ultimate_1");
        var node = caster.effectSpam!.SpawnPrefab(template)!;
        var toward = Vector3.Normalize(victim.Node.Position - caster.Node.Position);
        node.Position = template.Contains(nameof(SkillFireBulletManager))
            ? caster.CalculatorSpawnPosition(HandOffset)
            : victim.Node.Position - 30f * toward;
        node.Right = toward;
        node.GetComponent<BaseSkill>()!.StartSkill(caster);
        // The upper row marks the hit area; the lower one shows the art alone.
        if (marked && node.GetComponent<CircleCollider2D>() != null && node.GetComponent<MutiHitSkill>() == null)
            HitAreaOutline.On(app, node.GetComponent<BaseSkill>()!, Color.FromHex("#3DDCFF").WithAlpha(0.6f));
    }

    private static T Make<T>(App app, string template, string fighter, Vector3 at)
        where T : BaseCharacter
    {
        var node = app.Resources.Instantiate(template);
        node.Position = at;
        if (node.GetComponent<Vantrel.Game.Fighters.AI.AIControl>() is { } ai)
        {
            ai.DestroyImmediate();
            node.AddComponent<ScriptedFighterAI>();
        }
        var row = app
            .Resources.LoadJson<ConfigFighter>("DataTable/ConfigFighter.json")
            .records.First(r => r.name == fighter);
        var character = node.GetComponent<T>()!;
        character.InitFighter(CharacterInfoLoader.LoadLevels(app, row), row);
        return character;
    }
}
