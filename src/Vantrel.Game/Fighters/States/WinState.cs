using System.Numerics;

namespace Vantrel.Game.Fighters.States;

/// <summary>The victory pose, after falling to the floor if the fight ended in the air.</summary>
public abstract class WinState<TParent>(TParent parent) : FighterState<TParent>(parent, StateID.NullStateID)
    where TParent : BaseCharacter
{
    public float gravity = 500f;
    public Vector2 _velocity;

    public override void EnterState()
    {
        // Every fall to the victory pose starts from rest, also one after a hit took the winner out of it.
        _velocity = Vector2.Zero;
        RecordOutcome();
        _parent.StopFacingEnemy();
        Play(_parent.IsGrounded ? AnimationIndex.eAnimationIndex.WIN : AnimationIndex.eAnimationIndex.MOVE_DOWN);
    }

    /// <summary>Writes who won into the battle context.</summary>
    protected abstract void RecordOutcome();

    public override void ExcuseState()
    {
        var mover = Mover;
        if (mover == null)
            return;
        if (mover.becameGroundedThisFrame)
            Play(AnimationIndex.eAnimationIndex.WIN);
        if (mover.isGrounded)
            return;
        float dt = DeltaTime;
        _velocity.Y -= gravity * dt;
        mover.move(_velocity * dt);
        _velocity = mover.velocity;
    }
}
