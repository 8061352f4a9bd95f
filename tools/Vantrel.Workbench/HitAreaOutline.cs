/*
 * Draws the region a skill's hit scan covers as a set of thin line sprites. On builds the
 * component, hands it the skill and lays the lines out at once; after that LateUpdate does so
 * again each frame. Shape turns the skill's kind into edges through Box, Between and Circle, and
 * LateUpdate stretches one pooled sprite along each edge and hides the rest. A skill that is
 * inactive or of no listed kind yields no edges, so nothing shows.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Skills;

namespace Vantrel.Workbench;

/// <summary>
/// The area a skill's scan queries, outlined over everything and kept on it every frame; gone while the skill is out
/// of play, so that whatever a picture shows after the skill ends is the game's own.
/// </summary>
public sealed class HitAreaOutline : Component
{
    /// <summary>Magenta, which no skill's art uses.</summary>
    public static readonly Color Magenta = Color.FromHex("#FF2BD6");

    /// <summary>
    /// Sides of a full circle. It also sets the number of line sprites, which is one more than
    /// this.
    /// </summary>
    private const int Segments = 32;
    private const float Thickness = 0.8f;

    private BaseSkill? _skill;
    private readonly List<SpriteRenderer> _lines = [];
    private readonly List<(Vector2 From, Vector2 To)> _shape = [];

    /// <summary>Outlines the skill from this frame on.</summary>
    public static void On(App app, BaseSkill skill, Color? colour = null)
    {
        using var scope = app.Enter();
        var outline = app.Build(() => new Node("HitArea").AddComponent<HitAreaOutline>());
        outline._skill = skill;
        foreach (var line in outline._lines)
            line.Color = colour ?? Magenta;
        // Lays the lines out now, so a caller that takes its picture without another step still
        // gets them in place.
        outline.LateUpdate();
    }

    protected override void Awake()
    {
        // Edges beyond this count would not be drawn, so every shape has to fit in 33: a box needs
        // 4, a circle 32, and a blast 32 with its ray.
        for (int i = 0; i < Segments + 1; i++)
        {
            var renderer = new Node("Line", Node).AddComponent<SpriteRenderer>();
            renderer.SortingLayer = 100;
            _lines.Add(renderer);
        }
    }

    protected override void LateUpdate()
    {
        // The edge list is reused between frames; without clearing, old edges would pile up and be
        // drawn again.
        _shape.Clear();
        if (_skill != null && _skill.Node.ActiveInHierarchy)
            Shape(_skill, _shape);
        var white = ArtCache.For(App).White;
        for (int i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            line.Node.SetActive(i < _shape.Count);
            if (i >= _shape.Count)
                continue;
            var (from, to) = _shape[i];
            var along = to - from;
            // The outline's own node sits at the origin, so these local positions are world
            // positions.
            line.Node.LocalPosition = new Vector3((from + to) / 2f, 0f);
            line.Node.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(along.Y, along.X) * 180f / MathF.PI);
            // The extra thickness lets each line run half of it past both ends, which closes the
            // corners: an edge of 10 is drawn 10.8 long. An edge of no length still shows as a
            // small square.
            line.Sprite = Sprite.FromTexture(white, along.Length() + Thickness, Thickness, new(0.5f, 0.5f));
        }
    }

    /// <summary>The query of each kind, as its scan makes it.</summary>
    private static void Shape(BaseSkill skill, List<(Vector2, Vector2)> shape)
    {
        var node = skill.Node;
        var at = new Vector2(node.Position.X, node.Position.Y);
        // Cases are tried from the top, so the upper one wins where a skill fits two. One that
        // fits none, such as a kind whose flag is off, leaves the list empty.
        switch (skill)
        {
            case OneHitSkill { isCircleCollider: false } box:
                Box(shape, Centre(box), new Vector2(box.V3size.X, box.V3size.Y), BodyAngle(box));
                break;
            case OneHitBullet bullet:
                Circle(shape, Centre(bullet), bullet.radius);
                break;
            case PowerOrb orb:
                // Without a collider the size is zero, and the four edges shrink to a dot at the
                // orb's position.
                Box(shape, at, orb.mCollider?.Size ?? Vector2.Zero, node.EulerAngles.Z);
                break;
            case FingerBeam beam:
                // The angle is fixed at 0, so this box stays level whatever the line between its
                // two points.
                Between(shape, beam.startPoint.Position, beam.endPoint.Position, BulletTemplates.FingerHeight, 0f);
                break;
            case Brasq beam:
                Between(
                    shape,
                    beam.startPoint.Position,
                    beam.endPoint.Position,
                    beam.height,
                    beam.startPoint.EulerAngles.Z
                );
                break;
            case SkillMoveForward strike:
                Between(shape, strike.startPoint.Position, strike.endPoint.Position, strike.height, BodyAngle(strike));
                break;
            // The dash strike scans only once its caster has arrived.
            case SkillDask { isTeleport: true } dask when dask.GetComponent<BoxCollider2D>() is { } box:
                // The bounds already give a world centre and size, so Centre is not needed here.
                var (centre, size) = box.WorldBounds();
                Box(shape, centre, size, BodyAngle(dask));
                break;
            case FireAce ace:
                Between(
                    shape,
                    ace.startPoint.Position,
                    ace.endPoint.Position,
                    ace.height,
                    ace.startPoint.EulerAngles.Z
                );
                break;
            case SkillFireBullet ball:
                Circle(shape, Centre(ball), ball.radius);
                break;
            case SkillSpecial strike when strike.GetComponent<BoxCollider2D>() is { } box:
                Box(shape, Centre(strike), box.Size, BodyAngle(strike));
                break;
            case SkillExplosionCircle explosion:
                Circle(shape, Centre(explosion), explosion.radius);
                break;
            case SkillExplosionCircleOneHit { isScaleCircle: true } burst:
                Circle(shape, Centre(burst), burst.radius);
                break;
            case BlastSkill blast:
                // The ray of one frame's step, and the circle other skills' scans meet.
                var right = new Vector2(node.Right.X, node.Right.Y);
                // At 30 frames a second a speed of 600 gives a ray 20 long.
                shape.Add((at, at + right * blast.moveSpeed / 30f));
                // One side fewer than usual leaves room for the ray. The scale is made positive
                // because a mirrored node would otherwise turn the radius negative.
                if (node.GetComponent<CircleCollider2D>() is { } circle)
                    Circle(shape, at, circle.Radius * MathF.Abs(node.LossyScale.X), Segments - 1);
                break;
        }
    }

    /// <summary>
    /// The collider's offset is carried through the node's transform, so it follows the skill's
    /// turn and scale. A skill without a collider uses its node's position.
    /// </summary>
    private static Vector2 Centre(BaseSkill skill)
    {
        var collider = skill.GetComponent<Collider2D>();
        var at = collider != null ? skill.Node.TransformPoint(new Vector3(collider.Offset, 0f)) : skill.Node.Position;
        return new Vector2(at.X, at.Y);
    }

    /// <summary>The boxes that turn with the caster's body, not with the skill.</summary>
    private static float BodyAngle(BaseSkill skill) => skill.owner?.bodyTrans?.EulerAngles.Z ?? 0f;

    /// <summary>
    /// Length and middle come from the two points, but the turn comes only from the angle passed
    /// in. Points (0, 0) and (30, 40) give a box 50 long centred on (15, 20), lying flat if the
    /// angle is 0.
    /// </summary>
    private static void Between(List<(Vector2, Vector2)> shape, Vector3 a, Vector3 b, float height, float degrees)
    {
        var mid = (a + b) / 2f;
        Box(shape, new Vector2(mid.X, mid.Y), new Vector2(Vector3.Distance(a, b), height), degrees);
    }

    private static void Box(List<(Vector2, Vector2)> shape, Vector2 centre, Vector2 size, float degrees)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
        var h = size / 2f;
        Vector2[] corners = [new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y)];
        // Corners are turned about the origin before the centre is added, so the box turns about
        // its own middle; the remainder by 4 joins the last corner to the first.
        for (int i = 0; i < 4; i++)
            shape.Add(
                (centre + Vector2.Transform(corners[i], turn), centre + Vector2.Transform(corners[(i + 1) % 4], turn))
            );
    }

    /// <summary>
    /// The corners lie on the true circle and the sides cut just inside it: with radius 10 and 32
    /// sides, by about 0.05 at most.
    /// </summary>
    private static void Circle(List<(Vector2, Vector2)> shape, Vector2 centre, float radius, int sides = Segments)
    {
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides,
                a1 = MathF.Tau * (i + 1) / sides;
            shape.Add(
                (
                    centre + radius * new Vector2(MathF.Cos(a0), MathF.Sin(a0)),
                    centre + radius * new Vector2(MathF.Cos(a1), MathF.Sin(a1))
                )
            );
        }
    }
}
