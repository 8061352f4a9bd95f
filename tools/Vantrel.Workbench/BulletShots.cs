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
/// stills (launch, flight, contact), and a debug still of the contact with the hit area drawn over it.
/// </summary>
public static class BulletShots
{
    private const float Gap = 180f;
    private const float HalfHeight = 95f;

    private static readonly (string Kind, string Colour)[] Skills =
    [
        (BulletTemplates.OneHitBox, "Blue"),
        (BulletTemplates.OneHitCircle, "Gold"),
        (BulletTemplates.Chase, "Violet"),
        (BulletTemplates.Follow, "Red"),
        (BulletTemplates.Orb, "Blue"),
        (BulletTemplates.Finger, "Gold"),
    ];

    private enum Moment
    {
        Launch,
        Flight,
        Contact,
    }

    public static IEnumerable<Shot> All()
    {
        foreach (var (kind, colour) in Skills)
        foreach (bool right in new[] { true, false })
        {
            string name = $"bullets_{kind}_{(right ? "right" : "left")}";
            foreach (var moment in Enum.GetValues<Moment>())
                yield return new Shot(
                    "skills",
                    $"{name}_{(int)moment + 1}_{moment.ToString().ToLowerInvariant()}",
                    game => Still(game, kind, colour, right, moment, debug: false)
                );
            yield return new Shot(
                "skills",
                $"{name}_debug",
                game => Still(game, kind, colour, right, Moment.Contact, true)
            );
        }
    }

    private static void Still(Playthrough game, string kind, string colour, bool right, Moment moment, bool debug)
    {
        var fight = FightStage.Open(gap: Gap, on: game);
        var (caster, victim) = right
            ? ((BaseCharacter)fight.Player, (BaseCharacter)fight.Npc)
            : (fight.Npc, fight.Player);
        // The computer stands still for the picture.
        fight.Ai.Enabled = false;
        fight.Step(2);
        BaseSkill skill;
        using (game.App.Enter())
        {
            var node = caster.effectSpam!.SpawnPrefab(BulletTemplates.PathOf(kind, colour))!;
            var toward = caster.GetOpDirection();
            node.Position = caster.Node.Position + new Vector3(22f * toward.X, 8f, 0f);
            node.Right = toward;
            skill = node.GetComponent<BaseSkill>()!;
            skill.StartSkill(caster);
        }
        switch (moment)
        {
            case Moment.Launch:
                fight.Step(4);
                break;
            case Moment.Flight:
                float mid = (caster.Node.Position.X + victim.Node.Position.X) / 2f;
                fight.Game.StepUntil(() => Passed(skill, mid, right), 4f, "the skill halfway");
                break;
            case Moment.Contact:
                fight.Game.StepUntil(() => Touched(skill), 4f, "the contact");
                fight.Step(3);
                break;
        }
        var centre = (caster.Node.Position + victim.Node.Position) / 2f;
        fight.Stage.Look(new Vector2(centre.X, centre.Y + 10f), HalfHeight);
        if (debug)
        {
            using var scope = game.App.Enter();
            DrawHitArea(skill, caster);
        }
    }

    private static bool Passed(BaseSkill skill, float x, bool right) =>
        skill is FingerBeam beam
            ? right == (beam.endPoint.Position.X > x) && MathF.Abs(beam.endPoint.Position.X - x) < 30f
            : right == (skill.Node.Position.X > x);

    private static bool Touched(BaseSkill skill) =>
        skill switch
        {
            OneHitBullet bullet => !bullet.isOneHit,
            PowerOrb orb => orb.hitTime >= 2,
            FingerBeam beam => beam.currentDistance > Gap,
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
