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
/// The one-hit bullets, the power orb and the finger beam in a fight: for each, cast both ways round, a strip of
/// four moments of its life (launch, flight, contact, the hit landed) in reading order, and a debug still of the
/// contact with the hit area drawn over it.
/// </summary>
public static class BulletShots
{
    private const float Gap = 180f;
    private const float HalfHeight = 95f;

    /// <summary>Frames the hit itself is given to show its spark before the last picture.</summary>
    private const int SparkFrames = 3;

    private static readonly (string Kind, string Colour)[] Skills =
    [
        (BulletTemplates.OneHitBox, "Blue"),
        (BulletTemplates.OneHitCircle, "Gold"),
        (BulletTemplates.Chase, "Violet"),
        (BulletTemplates.Follow, "Red"),
        (BulletTemplates.Orb, "Blue"),
        (BulletTemplates.Finger, "Gold"),
    ];

    public static IEnumerable<Shot> All()
    {
        foreach (var (kind, colour) in Skills)
        foreach (bool right in new[] { true, false })
        {
            string name = $"bullets_{kind}_{(right ? "right" : "left")}";
            yield return new Shot("skills", $"{name}_strip", game => Strip(game, kind, colour, right));
            yield return new Shot("skills", $"{name}_debug", game => Debug(game, kind, colour, right));
        }
    }

    private sealed record Cast(FightStage Fight, BaseCharacter Caster, BaseCharacter Victim, BaseSkill Skill);

    /// <summary>The two fighters framed, the computer still, and the skill launched from the caster's hands.</summary>
    private static Cast Launch(Playthrough game, string kind, string colour, bool right)
    {
        var fight = FightStage.On(game, gap: Gap);
        var (caster, victim) = right
            ? ((BaseCharacter)fight.Player, (BaseCharacter)fight.Npc)
            : (fight.Npc, fight.Player);
        fight.Ai.Enabled = false;
        var centre = (caster.Node.Position + victim.Node.Position) / 2f;
        fight.Stage.Look(new Vector2(centre.X, centre.Y + 10f), HalfHeight);
        using var scope = game.App.Enter();
        var node = caster.effectSpam!.SpawnPrefab(BulletTemplates.PathOf(kind, colour))!;
        var toward = caster.GetOpDirection();
        node.Position = caster.Node.Position + new Vector3(22f * toward.X, 8f, 0f);
        node.Right = toward;
        var skill = node.GetComponent<BaseSkill>()!;
        skill.StartSkill(caster);
        return new Cast(fight, caster, victim, skill);
    }

    private static void Strip(Playthrough game, string kind, string colour, bool right)
    {
        var cast = Launch(game, kind, colour, right);
        var (fight, skill) = (cast.Fight, cast.Skill);
        float mid = (cast.Caster.Node.Position.X + cast.Victim.Node.Position.X) / 2f;
        var moments = new List<Picture>();
        // The needle is across the gap within a few frames, so it is pictured as it leaves the hand.
        fight.Step(skill is FingerBeam ? 0 : 4);
        moments.Add(Picture.Of(game.App));
        fight.Game.StepUntil(() => Passed(skill, mid, right), 4f, "the skill halfway");
        moments.Add(Picture.Of(game.App));
        fight.Game.StepUntil(() => Touched(skill), 4f, "the contact");
        fight.Step(2);
        moments.Add(Picture.Of(game.App));
        fight.Game.StepUntil(() => Landed(skill), 4f, "the hit");
        fight.Step(SparkFrames);
        moments.Add(Picture.Of(game.App));
        ShowSheet(game.App, moments);
    }

    private static void Debug(Playthrough game, string kind, string colour, bool right)
    {
        var cast = Launch(game, kind, colour, right);
        cast.Fight.Game.StepUntil(() => Touched(cast.Skill), 4f, "the contact");
        cast.Fight.Step(2);
        using var scope = game.App.Enter();
        DrawHitArea(cast.Skill, cast.Caster);
    }

    private static bool Landed(BaseSkill skill) =>
        skill switch
        {
            FingerBeam beam => beam.currentDistance > Gap * 1.6f,
            _ => skill.isEndSkill,
        };

    /// <summary>Four pictures, each at half size, two to a row, drawn over the whole window.</summary>
    private static void ShowSheet(App app, IReadOnlyList<Picture> pictures)
    {
        int width = pictures[0].Width,
            height = pictures[0].Height;
        var pixels = new byte[width * height * 4];
        for (int n = 0; n < pictures.Count; n++)
        {
            var picture = pictures[n];
            int left = n % 2 * (width / 2),
                top = n / 2 * (height / 2);
            for (int y = 0; y < height / 2; y++)
            for (int x = 0; x < width / 2; x++)
            {
                int to = ((top + y) * width + left + x) * 4;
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
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            if (Math.Abs(x - width / 2) > 1 && Math.Abs(y - height / 2) > 1)
                continue;
            int at = (y * width + x) * 4;
            (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (16, 20, 43, 255);
        }
        app.Renderer.Add(new SheetPass(new Texture("bullet-strip", width, height, pixels)));
    }

    /// <summary>Draws one finished picture over everything else.</summary>
    private sealed class SheetPass(Texture sheet) : IDrawPass
    {
        public int DrawOrder => int.MaxValue;

        public bool IsVisible => true;

        public void Draw(DrawList list, ScreenInfo screen) =>
            list.AddRect(sheet, BlendMode.Alpha, 0, 0, screen.PixelWidth, screen.PixelHeight, Color.White);
    }

    private static bool Passed(BaseSkill skill, float x, bool right) =>
        skill is FingerBeam beam ? beam.currentDistance > Gap * 0.7f : right == (skill.Node.Position.X > x);

    private static bool Touched(BaseSkill skill) =>
        skill switch
        {
            OneHitBullet bullet => !bullet.isOneHit,
            PowerOrb orb => orb.hitTime >= 2,
            FingerBeam beam => beam.currentDistance > Gap * 1.1f,
            _ => true,
        };

    /// <summary>The area the skill's scan queries, outlined in magenta over everything.</summary>
    private static void DrawHitArea(BaseSkill skill, BaseCharacter caster)
    {
        var node = skill.Node;
        var centre = new Vector2(node.Position.X, node.Position.Y);
        switch (skill)
        {
            case OneHitSkill { isCircleCollider: false } box:
                Box(centre, new Vector2(box.V3size.X, box.V3size.Y), caster.bodyTrans?.EulerAngles.Z ?? 0f);
                break;
            case OneHitBullet bullet:
                Circle(centre, bullet.radius);
                break;
            case PowerOrb orb:
                Box(centre, orb.mCollider?.Size ?? Vector2.Zero, node.EulerAngles.Z);
                break;
            case FingerBeam beam:
                var a = beam.startPoint.Position;
                var b = beam.endPoint.Position;
                var mid = (a + b) / 2f;
                Box(new Vector2(mid.X, mid.Y), new Vector2(Vector3.Distance(a, b), BulletTemplates.FingerHeight), 0f);
                break;
        }
    }

    private static readonly Color Outline = Color.FromHex("#FF2BD6");

    private static void Box(Vector2 centre, Vector2 size, float degrees)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
        var h = size / 2f;
        Vector2[] corners = [new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y)];
        for (int i = 0; i < 4; i++)
            Line(centre + Vector2.Transform(corners[i], turn), centre + Vector2.Transform(corners[(i + 1) % 4], turn));
    }

    private static void Circle(Vector2 centre, float radius)
    {
        const int Segments = 32;
        for (int i = 0; i < Segments; i++)
        {
            float a0 = MathF.Tau * i / Segments,
                a1 = MathF.Tau * (i + 1) / Segments;
            Line(
                centre + radius * new Vector2(MathF.Cos(a0), MathF.Sin(a0)),
                centre + radius * new Vector2(MathF.Cos(a1), MathF.Sin(a1))
            );
        }
    }

    private static void Line(Vector2 from, Vector2 to)
    {
        var along = to - from;
        var line = new Node("HitArea")
        {
            LocalPosition = new Vector3((from + to) / 2f, 0f),
            LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(along.Y, along.X) * 180f / MathF.PI),
        };
        var renderer = line.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.FromTexture(
            ArtCache.For(App.Current).White,
            along.Length() + 0.8f,
            0.8f,
            new(0.5f, 0.5f)
        );
        renderer.Color = Outline;
        renderer.SortingLayer = 100;
    }
}
