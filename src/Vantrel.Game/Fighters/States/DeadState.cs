using System.Numerics;
using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Fighters.States;

/// <summary>The KO: killed in the air the body is thrown back and falls; on the floor it lies and says so.</summary>
public abstract class DeadState<TParent>(TParent parent) : FighterState<TParent>(parent, StateID.NullStateID)
    where TParent : BaseCharacter
{
    public const float ThrowSpeed = 500f;

    public float gravity = 900f;

    /// <summary>Horizontal slowing, units per second squared.</summary>
    public float friction = 300f;

    public Vector2 _velocity;

    public override void EnterState()
    {
        if (_parent.IsGrounded)
        {
            Land();
            return;
        }
        _parent.SetGhost(true);
        Play(AnimationIndex.eAnimationIndex.FALL);
        // Every fall starts from rest, also a second one after a revive.
        _velocity = new Vector2(_parent.isFacingRight ? -ThrowSpeed : ThrowSpeed, 0f);
    }

    public override void ExcuseState()
    {
        var mover = Mover;
        if (mover == null)
            return;
        if (mover.becameGroundedThisFrame)
        {
            _parent.SetGhost(false);
            Land();
        }
        if (mover.isGrounded)
            return;
        float dt = DeltaTime;
        _velocity.Y -= gravity * dt;
        float slow = friction * dt;
        _velocity.X = _velocity.X > 0f ? MathF.Max(0f, _velocity.X - slow) : MathF.Min(0f, _velocity.X + slow);
        mover.move(_velocity * dt);
        _velocity = mover.velocity;
    }

    private void Land()
    {
        Play(AnimationIndex.eAnimationIndex.DEAD);
        _parent.effectSpam?.SpawnGroundSmashFX();
        _parent.UpdateFacingEnemy();
        Sound(SoundIndex.GROUND_SMASH);
        _parent.Feedback.DeadLanded();
    }
}
