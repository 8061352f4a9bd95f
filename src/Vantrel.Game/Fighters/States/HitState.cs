using System.Numerics;

namespace Vantrel.Game.Fighters.States;

/// <summary>What both hit reactions share: the row suffered, a knock-back away from the opponent, and its decay.</summary>
public abstract class HitState<TParent>(TParent parent, StateID id) : FighterState<TParent>(parent, id), IHitState
    where TParent : BaseCharacter
{
    public HitData? hitData { get; set; }

    public Vector2 hitDirection;
    public float _hitSpeed;

    protected HitData Row => hitData ??= new HitData();

    /// <summary>Away from the opponent, and at the row's push.</summary>
    protected void StartKnockBack()
    {
        var toward = _parent.GetOpDirection();
        hitDirection = new Vector2(-toward.X, -toward.Y);
        _runStateTime = 0f;
        _hitSpeed = Row.pushForce;
    }

    /// <summary>One frame of knock-back through the mover, slowing in proportion to its speed.</summary>
    protected void KnockBack()
    {
        float dt = DeltaTime;
        Mover?.move(hitDirection * _hitSpeed * dt);
        _hitSpeed = MathF.Max(0f, _hitSpeed - Row.friction * _hitSpeed * dt);
    }

    protected bool StunOver => _runStateTime > Row.stunTime;
}
