using System.Numerics;
using KorrinFramework;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Fighters;

/// <summary>
/// The melee attack hitbox. Armed (activated) by an attack clip's "Hit" event, it tests for the opponent's body each
/// frame and, on the first touch, tells its fighter and disarms: one arming, one hit at most.
/// </summary>
public sealed class CheckAtkCollider : Component
{
    private readonly List<PhysicsHit> _hits = [];

    public BaseCharacter? parent;
    public BoxCollider2D? collider;

    /// <summary>The layers this hitbox hits: the opponent's body.</summary>
    public LayerMask opMask;

    public Node? _trans;
    public bool isChecked;

    protected override void Awake()
    {
        parent = Node.GetComponentInParent<BaseCharacter>();
        collider = GetComponent<BoxCollider2D>();
        _trans = Node;
    }

    protected override void OnEnable() => isChecked = false;

    protected override void Update()
    {
        if (isChecked || collider == null || Time.TimeScale <= 0f)
            return;
        var node = _trans ?? Node;
        var centre = new Vector2(node.Position.X, node.Position.Y);
        // The declared size, unscaled, turned with the object: the box the animation shows.
        if (PhysicsWorld.Of(App).OverlapBox(centre, collider.Size, node.EulerAngles.Z, opMask, _hits) == 0)
            return;
        var point = _hits[0].Point;
        parent?.hitOpponent(new Vector3(point.X, point.Y, 0f));
        isChecked = true;
        Node.SetActive(false);
    }
}
