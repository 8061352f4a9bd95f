using System.Numerics;
using KorrinFramework;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Battle.Arena;

namespace Vantrel.Game.Fighters;

/// <summary>
/// Moves the fighter by what its states ask, kept inside the arena and, for attacks, short of the opponent's body;
/// once a frame it works out where the body touches the arena's bounds.
/// </summary>
public sealed class FighterMoveController2D : Component
{
    /// <summary>A body this close to a bound touches it.</summary>
    public const float checkMapValue = 2.0f;

    public const float DashDistance = 20f;

    public MapInfo? mapInfo;

    /// <summary>The layers of the opponent's body, where attack moves stop.</summary>
    public LayerMask EnemyMask;

    /// <summary>The body size the contact flags use; it should match the body collider.</summary>
    public Vector2 colliderSize;

    public BoxCollider2D? bodyBoxCollider;
    public Node? shadowObj;
    public Node? _mTrans;
    public readonly CharacterCollisionState2D collisionState = new();
    public Vector2 velocity;

    public bool isGrounded => collisionState.below;

    public bool becameGroundedThisFrame => collisionState.becameGroundedThisFrame;

    public bool wasGroundedLastFrame => collisionState.wasGroundedLastFrame;

    public bool hitWall => collisionState.left || collisionState.right;

    public bool hitSky => collisionState.above;

    private Vector3 Root => (_mTrans ?? Node).Position;

    private Vector2 BodyHalf => (bodyBoxCollider?.Size ?? Vector2.Zero) * 0.5f;

    protected override void Awake()
    {
        _mTrans = Node;
        mapInfo = App.Scenes.FindWithTag(MapInfo.Tag)?.GetComponent<MapInfo>();
        var body = Node.Find("BODY");
        bodyBoxCollider = body?.GetComponent<BoxCollider2D>();
        shadowObj = body?.Find("SHADOW");
    }

    protected override void Update()
    {
        if (Time.TimeScale <= 0f)
            return;
        var flags = collisionState;
        flags.wasGroundedLastFrame = flags.below;
        flags.reset();
        if (mapInfo != null)
        {
            var h = colliderSize * 0.5f;
            var p = Root;
            flags.below = p.Y - h.Y - mapInfo.ground < checkMapValue;
            flags.above = mapInfo.sky - (p.Y + h.Y) < checkMapValue;
            flags.left = p.X - h.X - mapInfo.left < checkMapValue;
            flags.right = mapInfo.right - (p.X + h.X) < checkMapValue;
        }
        flags.becameGroundedThisFrame = flags.below && !flags.wasGroundedLastFrame;
        if (shadowObj != null)
        {
            shadowObj.SetActive(flags.below);
            shadowObj.Right = Vector3.UnitX;
        }
    }

    /// <summary>Moves by <paramref name="deltaMovement"/>, kept inside the arena.</summary>
    public void move(Vector2 deltaMovement) => Translate(Clamp(deltaMovement));

    /// <summary>An attack move: kept inside the arena and stopped a half-width short of the opponent's body.</summary>
    public void moveATK(Vector2 deltaMovement)
    {
        var d = Clamp(deltaMovement);
        float length = d.Length();
        if (length > 0f)
        {
            float w = BodyHalf.X;
            var p = Root;
            var origin = new Vector2(p.X, p.Y);
            if (PhysicsWorld.Of(App).Raycast(origin, d, length + w, EnemyMask, out PhysicsHit hit))
            {
                float r = Vector2.Distance(origin, hit.Point);
                d = r > w ? d * ((r - w) / length) : Vector2.Zero;
            }
        }
        Translate(d);
    }

    /// <summary>A random offset of length 20 for the teleport attack; the caller adds the opponent's position.</summary>
    public Vector2 CalDashPosition(Vector2 opPos)
    {
        var random = App.Random;
        var offset = new Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f));
        offset = offset.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(offset);
        return offset * DashDistance;
    }

    private Vector2 Clamp(Vector2 d)
    {
        if (mapInfo == null)
            return d;
        var p = Root;
        var half = BodyHalf;
        if (d.X > 0f && mapInfo.right < p.X + half.X + d.X)
            d.X = mapInfo.right - (p.X + half.X);
        else if (d.X < 0f && mapInfo.left > p.X - half.X + d.X)
            d.X = mapInfo.left - (p.X - half.X);
        if (d.Y > 0f && mapInfo.sky < p.Y + half.Y + d.Y)
            d.Y = mapInfo.sky - (p.Y + half.Y);
        else if (d.Y < 0f && mapInfo.ground > p.Y - half.Y + d.Y)
            d.Y = mapInfo.ground - (p.Y - half.Y);
        return d;
    }

    private void Translate(Vector2 d)
    {
        (_mTrans ?? Node).Translate(new Vector3(d.X, d.Y, 0f));
        float frame = Time.DeltaTime;
        if (frame > 0f)
            velocity = d / frame;
    }

    /// <summary>Where the body touches the arena's bounds this frame.</summary>
    public sealed class CharacterCollisionState2D
    {
        public bool right;
        public bool left;
        public bool above;
        public bool below;
        public bool becameGroundedThisFrame;
        public bool wasGroundedLastFrame;

        public void reset() => right = left = above = below = becameGroundedThisFrame = false;

        public bool hasCollision() => below || right || left || above;
    }
}
