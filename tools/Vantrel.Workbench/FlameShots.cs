/*
 * Makes pictures of every fire skill in each of its colours: one strip of its clips and two casts
 * in a real fight. All first opens a short-lived game to learn the colours, then yields shots
 * whose work waits until a game is passed in. Strip spawns copies at staggered frames so that each
 * reaches its wanted age on the same final frame. InFight starts the cast, steps until the victim
 * has lost health twice, and has HitAreaOutline draw the skill's query if it is still in play.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Skeletons;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.Effects;
using Vantrel.Game.Fighters.States;
using Vantrel.Game.Skills;
using Vantrel.Playtest;

namespace Vantrel.Workbench;

/// <summary>
/// The fire skills: a strip of each through its clips, aimed right above and left below, and a still of each cast
/// in a fight both ways round, with its hit area outlined where it scans.
/// </summary>
public static class FlameShots
{
    /// <summary>
    /// Width of one strip cell in world units; both the spacing of the copies and the camera's
    /// reach come from it.
    /// </summary>
    private const float Cell = 150f;

    /// <summary>Ages in frames at which each clip is shown in a strip.</summary>
    private static readonly int[] Ages = [2, 6, 12];

    /// <summary>Ink, so that the outline shows over white-hot fire.</summary>
    private static readonly Color Outline = Color.FromHex("#10142B").WithAlpha(0.9f);

    /// <summary>
    /// The colours are copied to arrays so that the game can be closed before the first shot is
    /// yielded; otherwise it would stay open while the caller works through the shots.
    /// </summary>
    public static IEnumerable<Shot> All()
    {
        string[][] colours;
        using (var game = ShotCatalog.NewGame())
        using (game.App.Enter())
        {
            var recipes = EffectTemplates.Recipes(game.App.Resources);
            colours = [.. FlameTemplates.All.Select(skill => FlameTemplates.Colours(skill, recipes).ToArray())];
        }
        for (int i = 0; i < FlameTemplates.All.Count; i++)
        {
            var skill = FlameTemplates.All[i];
            foreach (string colour in colours[i])
            {
                // Declared inside the loop, so each deferred shot captures its own path and name.
                string path = skill.PathOf(colour),
                    name = $"flame_{skill.Name}_{colour}";
                yield return new Shot("skills", $"{name}_strip", game => Strip(game, skill, path));
                yield return new Shot("skills", $"{name}_right", game => InFight(game, skill, path, byPlayer: true));
                yield return new Shot("skills", $"{name}_left", game => InFight(game, skill, path, byPlayer: false));
            }
        }
    }

    /// <summary>Never launched, each copy only plays its clips: its looks as they grow, flicker and fade.</summary>
    private static void Strip(Playthrough game, FlameSkill skill, string path)
    {
        game.Resize(1680, 720);
        var stage = ArenaStage.Open(game.App, FightStage.Arena);
        var pool = stage.EffectPool();
        float floor = stage.Map.p1SpawmPoint!.Position.Y;
        List<(string Clip, int Age)> cells;
        using (game.App.Enter())
        {
            // This copy only serves to read the clip names and lengths; it is destroyed before any
            // frame runs, so it never shows in the picture.
            var probe = game.App.Resources.Instantiate(path);
            var rig = probe.GetComponentInChildren<SkeletonAnimation>(true)!.State.Data;
            cells = [];
            foreach (var look in probe.Find(FlameTemplates.SkeletonName)!.Children)
            {
                // A held look is no clip row of its own; it is found again below through the look
                // it belongs to.
                if (look.Name.EndsWith(ClipLooks.HeldSuffix, StringComparison.Ordinal))
                    continue;
                var clip = rig.FindClip(look.Name)!;
                // Clip length in frames at 30 a second, so 0.4 seconds is 12 frames.
                int length = (int)MathF.Round(clip.Duration * 30f);
                bool held = probe.Find(FlameTemplates.SkeletonName)!.Find(look.Name + ClipLooks.HeldSuffix) != null;
                foreach (int age in Ages)
                    cells.Add((look.Name, Math.Min(age * length / 12, length - 1)));
                // One more cell six frames past the clip's end, where the held look can be seen.
                if (held)
                    cells.Add((look.Name, length + 6));
            }
            probe.DestroyImmediate();
        }
        // Skills that rise from the floor stand on it; the others fly at chest height.
        bool grounded = skill == FlameTemplates.GroundStrike || skill == FlameTemplates.Placed;
        float width = cells.Count * Cell;
        var centre = new Vector2(0f, floor + 95f);
        // The half height follows from the strip's width plus a margin of 10 each side, with 120
        // as the least. Four cells are 600 wide, so 310 * 720 / 1680 gives about 133; three would
        // need about 101 and get 120.
        stage.Look(centre, MathF.Max(120f, (width / 2f + 10f) * 720f / 1680f));
        int oldest = cells.Max(c => c.Age);
        var spawns = new List<(int Frame, string Clip, Vector3 At, bool Left)>();
        for (int row = 0; row < 2; row++)
        {
            for (int i = 0; i < cells.Count; i++)
            {
                float x = -width / 2f + (i + 0.5f) * Cell;
                float y = grounded ? floor + (row == 0 ? 120f : 0f) : floor + (row == 0 ? 150f : 40f);
                // The older a copy must look, the earlier it starts: with ages 2, 6 and 11 the
                // oldest is 11, and the copies start at frames 9, 5 and 0.
                spawns.Add((oldest - cells[i].Age, cells[i].Clip, new Vector3(x, y, 0f), row == 1));
            }
        }
        for (int frame = 0; frame <= oldest; frame++)
        {
            using (game.App.Enter())
            {
                foreach (var spawn in spawns.Where(s => s.Frame == frame))
                {
                    var node = pool.Spawn(path, spawn.At, Quaternion.Identity);
                    if (spawn.Left)
                        node.EulerAngles = new Vector3(0f, -180f, 0f);
                    // The clip is chosen here by hand, since a copy that is never launched has
                    // nothing else to start it.
                    node.GetComponentInChildren<SkeletonAnimation>(true)!.SetAnimation(0, spawn.Clip, false);
                }
            }
            // No step follows the last frame, so a copy spawned at frame f has been stepped
            // exactly oldest - f times, which is its age.
            if (frame < oldest)
                game.Step();
        }
    }

    /// <summary>The player casts rightward, the computer leftward; the picture is taken just after the second hit.</summary>
    private static void InFight(Playthrough game, FlameSkill skill, string path, bool byPlayer)
    {
        game.Resize(1280, 720);
        var fight = FightStage.On(game, gap: 160f);
        BaseCharacter caster = byPlayer ? fight.Player : fight.Npc;
        BaseCharacter victim = byPlayer ? fight.Npc : fight.Player;
        using (game.App.Enter())
        {
            // The push is replaced before the cast starts, so that it is in place by the time the
            // skill hits.
            foreach (var row in caster.currentPowerData.hitDataList)
            {
                if (row.index is HitDataIndexName.ULTIMATE_MOVE_1 or HitDataIndexName.ULTIMATE_MOVE_2)
                    row.pushForce = FlameTemplates.HoldingPush;
            }
            UltimateCast.Start(caster, path, skill.CasterClip, skill.LaunchAt, skill.Offset);
        }
        int hp = victim.HP,
            hits = 0;
        // Counts frames in which health fell, so two hits within one frame count once. The limit
        // of 120 frames ends the wait when a skill lands fewer than two, and the picture is then
        // taken as things stand.
        for (int frame = 0; frame < 120 && hits < 2; frame++)
        {
            game.Step();
            if (victim.HP < hp)
                hits++;
            hp = victim.HP;
        }
        game.Step(2);
        // The skill can be reached only while its caster is still in the ultimate state; after
        // that the result is null and no outline is drawn.
        BaseSkill? launched = caster.currentState switch
        {
            PlayerUltimateMoveState p => p.superSkill,
            NPCUltimateMoveState n => n.superSkill,
            _ => null,
        };
        if (launched != null && launched.Node.ActiveInHierarchy)
            HitAreaOutline.On(game.App, launched, Outline);
        // The camera is aimed last, at the middle of where both fighters have ended up.
        var mid = (caster.Node.Position + victim.Node.Position) / 2f;
        fight.Stage.Look(new Vector2(mid.X, mid.Y + 20f), 100f);
    }
}
