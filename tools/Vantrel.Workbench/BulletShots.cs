using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Fighters;
using Vantrel.Game.Skills;
using Vantrel.Playtest;

namespace Vantrel.Workbench;

/// <summary>
/// The skills that fly from the hands: the Ki blast, the counter blast, the ultimate blasts, the waiting orb, the
/// beam, the one-hit bullets, the power orb and the finger beam. For every template of them, cast both ways round by
/// the move that casts it in a fight, a strip of six moments of its life in reading order (launch, flight, contact,
/// the hit landed, the move over, ten seconds on) with the hit area its scan queries outlined in magenta; and for
/// one colour of each kind a debug still of the contact at full size.
/// </summary>
public static class BulletShots
{
    private const float Gap = 180f;
    private const float HalfHeight = 95f;

    /// <summary>Frames the hit itself is given to show its spark before the picture.</summary>
    private const int SparkFrames = 3;

    /// <summary>Long enough for the slowest of these skills to reach the opponent and end.</summary>
    private const float LifeSeconds = 6f;

    /// <summary>Nothing of a skill may be left in play this long after its hit.</summary>
    private const float AfterSeconds = 10f;

    private const int Columns = 3;

    /// <summary>The kinds these strips show; the other kinds have strips of their own families.</summary>
    private static readonly Type[] Kinds =
    [
        typeof(KiBlast),
        typeof(CounterKi),
        typeof(TavoSkill),
        typeof(Brasq),
        typeof(OneHitSkill),
        typeof(SkillBulletChaseEnemy),
        typeof(SkillBulletFollowEnemy),
        typeof(PowerOrb),
        typeof(FingerBeam),
    ];

    public static IEnumerable<Shot> All()
    {
        var debugged = new HashSet<string>();
        foreach (var path in Templates())
        {
            string name = path[(path.LastIndexOf('/') + 1)..];
            string kind = name[..name.LastIndexOf('_')];
            bool debug = debugged.Add(kind);
            foreach (bool right in new[] { true, false })
            {
                string facing = right ? "right" : "left";
                yield return new Shot("skills", $"{name}_{facing}_strip", game => Strip(game, path, right));
                if (debug)
                    yield return new Shot("skills", $"{name}_{facing}_debug", game => Debug(game, path, right));
            }
        }
    }

    /// <summary>Every registered skill template of the kinds above, by path.</summary>
    public static IReadOnlyList<string> Templates()
    {
        using var game = ShotCatalog.NewGame();
        using var scope = game.App.Enter();
        var resources = game.App.Resources;
        var paths = new List<string>();
        foreach (
            var path in resources
                .TemplatePaths.Where(p => p.StartsWith(SkillTemplates.PathPrefix, StringComparison.Ordinal))
                .Order(StringComparer.Ordinal)
        )
        {
            var node = resources.Instantiate(path);
            if (node.GetComponent<BaseSkill>() is { } skill && Kinds.Contains(skill.GetType()))
                paths.Add(path);
            node.DestroyImmediate();
        }
        return paths;
    }

    private sealed record Cast(FightStage Fight, BaseCharacter Caster, BaseCharacter Victim, BaseSkill Skill, int Hp);

    /// <summary>
    /// The two fighters framed, the computer still, and the skill cast by the move that casts it in a fight: the Ki
    /// blast by the Ki move, every other by the plain ultimate, which takes back what it kept when it ends.
    /// </summary>
    private static Cast Launch(Playthrough game, string path, bool right)
    {
        var fight = FightStage.On(game, gap: Gap);
        var (caster, victim) = right
            ? ((BaseCharacter)fight.Player, (BaseCharacter)fight.Npc)
            : (fight.Npc, fight.Player);
        fight.Ai.Enabled = false;
        var centre = (caster.Node.Position + victim.Node.Position) / 2f;
        fight.Stage.Look(new Vector2(centre.X, centre.Y + 10f), HalfHeight);
        int hp = victim.HP;
        using (game.App.Enter())
        {
            if (path.StartsWith(SkillTemplates.KiBlastPath(""), StringComparison.Ordinal))
            {
                caster.currentPowerData.normalMoveData.projectile.prefab = path;
                caster.normalMoveState!.LoadData();
                caster.KI = caster.maxKI / 2f;
                caster.ChangeState(caster.normalMoveState);
            }
            else
            {
                var move = caster.currentPowerData.ultimateMoveData;
                move.endTime = MathF.Max(move.endTime, move.projectile.timeCreate + LifeSeconds / 2f);
                UltimateCast.Start(
                    caster,
                    path,
                    move.animationName,
                    move.projectile.timeCreate,
                    move.projectile.offset
                );
            }
        }
        BaseSkill? skill = null;
        fight.Game.StepUntil(() => (skill = Launched(game.App, caster, path)) != null, LifeSeconds, "the launch");
        HitAreaOutline.On(game.App, skill!);
        return new Cast(fight, caster, victim, skill!, hp);
    }

    /// <summary>The caster's skill of that template now in play.</summary>
    private static BaseSkill? Launched(App app, BaseCharacter caster, string path)
    {
        string name = path[(path.LastIndexOf('/') + 1)..];
        using var scope = app.Enter();
        return app
            .Scenes.AllNodes()
            .Where(n => n.Name == name && n.ActiveInHierarchy)
            .Select(n => n.GetComponent<BaseSkill>())
            .FirstOrDefault(s => s != null && s.owner == caster && s.targetMask.value != 0);
    }

    private static void Strip(Playthrough game, string path, bool right)
    {
        int width = game.App.Screen.PixelWidth,
            height = game.App.Screen.PixelHeight;
        var cast = Launch(game, path, right);
        var (fight, skill) = (cast.Fight, cast.Skill);
        float mid = (cast.Caster.Node.Position.X + cast.Victim.Node.Position.X) / 2f;
        var moments = new List<Picture>();
        // The beams and the thrown blasts are across the gap within a few frames, so they are pictured as they
        // leave; the rest swell in the hands first.
        fight.Step(skill is FingerBeam or Brasq or KiBlast or CounterKi ? 1 : 4);
        moments.Add(Picture.Of(game.App));
        fight.Game.StepUntil(() => Passed(skill, mid, right), LifeSeconds, "the skill halfway");
        moments.Add(Picture.Of(game.App));
        fight.Game.StepUntil(() => Touched(cast), LifeSeconds, "the contact");
        fight.Step(2);
        moments.Add(Picture.Of(game.App));
        fight.Game.StepUntil(() => Landed(skill), LifeSeconds, "the hit");
        fight.Step(SparkFrames);
        moments.Add(Picture.Of(game.App));
        fight.Game.StepUntil(() => cast.Caster.currentState == cast.Caster.idleState, LifeSeconds, "the move's end");
        fight.Step(SparkFrames);
        moments.Add(Picture.Of(game.App));
        fight.Game.StepSeconds(AfterSeconds);
        moments.Add(Picture.Of(game.App));
        ShowSheet(game, moments, width, height);
    }

    private static void Debug(Playthrough game, string path, bool right)
    {
        var cast = Launch(game, path, right);
        cast.Fight.Game.StepUntil(() => Touched(cast), LifeSeconds, "the contact");
        cast.Fight.Step(2);
    }

    private static bool Passed(BaseSkill skill, float x, bool right) =>
        skill switch
        {
            FingerBeam beam => beam.currentDistance > Gap * 0.7f,
            Brasq beam => right == (beam.endPoint.Position.X > x),
            _ => !skill.Node.ActiveInHierarchy || right == (skill.Node.Position.X > x),
        };

    /// <summary>The first contact: the bullets and the waiting orb stop on it; the rest deal their first hit there.</summary>
    private static bool Touched(Cast cast) =>
        cast.Skill switch
        {
            OneHitBullet bullet => !bullet.isOneHit,
            TavoSkill { isTavo: true } orb => !orb.mIsMove || cast.Victim.HP < cast.Hp,
            FingerBeam beam => beam.currentDistance > Gap * 1.1f,
            _ => cast.Victim.HP < cast.Hp,
        };

    /// <summary>The hit that ends the skill: a blast's at once, the others' final one.</summary>
    private static bool Landed(BaseSkill skill) =>
        skill switch
        {
            FingerBeam beam => beam.currentDistance > Gap * 1.6f,
            BlastSkill => !skill.Node.ActiveInHierarchy,
            _ => skill.isEndSkill,
        };

    /// <summary>The pictures at half size, three to a row, in a window resized to the sheet.</summary>
    private static void ShowSheet(Playthrough game, IReadOnlyList<Picture> pictures, int width, int height)
    {
        int half = width / 2,
            rows = (pictures.Count + Columns - 1) / Columns;
        int sheetWidth = Columns * half,
            sheetHeight = rows * (height / 2);
        var pixels = new byte[sheetWidth * sheetHeight * 4];
        for (int n = 0; n < pictures.Count; n++)
        {
            var picture = pictures[n];
            int left = n % Columns * half,
                top = n / Columns * (height / 2);
            for (int y = 0; y < height / 2; y++)
            for (int x = 0; x < half; x++)
            {
                int to = ((top + y) * sheetWidth + left + x) * 4;
                for (int c = 0; c < 4; c++)
                {
                    int sum = 0;
                    for (int dy = 0; dy < 2; dy++)
                    for (int dx = 0; dx < 2; dx++)
                        sum += picture.Rgba[((2 * y + dy) * width + 2 * x + dx) * 4 + c];
                    pixels[to + c] = (byte)(sum / 4);
                }
            }
        }
        // A thin ink line between the panels.
        for (int y = 0; y < sheetHeight; y++)
        for (int x = 0; x < sheetWidth; x++)
        {
            bool seam =
                (x % half <= 1 || x % half >= half - 1) && x > 1 && x < sheetWidth - 2
                || (y % (height / 2) <= 1 || y % (height / 2) >= height / 2 - 1) && y > 1 && y < sheetHeight - 2;
            if (!seam)
                continue;
            int at = (y * sheetWidth + x) * 4;
            (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (16, 20, 43, 255);
        }
        game.Resize(sheetWidth, sheetHeight);
        game.App.Renderer.Add(new SheetPass(new Texture("skill-strip", sheetWidth, sheetHeight, pixels)));
    }

    /// <summary>Draws one finished picture over everything else.</summary>
    private sealed class SheetPass(Texture sheet) : IDrawPass
    {
        public int DrawOrder => int.MaxValue;

        public bool IsVisible => true;

        public void Draw(DrawList list, ScreenInfo screen) =>
            list.AddRect(sheet, BlendMode.Alpha, 0, 0, screen.PixelWidth, screen.PixelHeight, Color.White);
    }
}
