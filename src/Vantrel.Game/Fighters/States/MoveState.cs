/*
 * Turns the direction supplied by a derived class into movement, facing, clips and ground effects.
 * Each frame ExcuseState eases the velocity toward its target, moves through the mover and takes
 * back the velocity the mover reports, then turns the fighter before UpdateAnimation judges
 * forward and back by its facing. The forward and back effects share one countdown, timeSpamFX,
 * which runs only in UpdateAnimation.
 */
using System.Numerics;

namespace Vantrel.Game.Fighters.States;

/// <summary>Walking and flying: a smoothed velocity toward the asked direction, kept inside the arena.</summary>
public abstract class MoveState<TParent>(TParent parent) : FighterState<TParent>(parent, StateID.MoveStateID)
    where TParent : BaseCharacter
{
    /// <summary>Steering up or down toward the opponent goes this much faster.</summary>
    public const float TowardOpponentBoost = 50f;
    public const float MoveFxInterval = 0.1f;
    public const float SmokeFxInterval = 0.2f;

    public Vector2 _velocity;
    public float smoothedMovementFactor = 20f;
    public Vector2 moveSpeed = new(150f, 100f);
    public float timeSpamFX;

    /// <summary>The asked direction: the player's axes or the decisions' choice.</summary>
    protected abstract Vector2 Direction { get; }

    public override void LoadData() => moveSpeed = PowerData.moveSpd;

    public override void ExcuseState()
    {
        var dir = Direction;
        float dt = DeltaTime;
        // Closes a share of the gap each frame: at 0.02 s the factor is 0.4, so from rest toward
        // 150 the speed goes 60, then 96. From 0.05 s up, Lerp's clamp makes it reach the target
        // at once.
        _velocity.X = Lerp(_velocity.X, dir.X * moveSpeed.X, dt * smoothedMovementFactor);
        float toOpponent = _parent.GetOpDirection().Y;
        // With a vertical speed of 100, full upward input toward a higher opponent aims for 150,
        // away from a lower one for 100.
        bool steersToward = toOpponent != 0f && dir.Y != 0f && MathF.Sign(toOpponent) == MathF.Sign(dir.Y);
        float target = dir.Y * (steersToward ? moveSpeed.Y + TowardOpponentBoost : moveSpeed.Y);
        _velocity.Y = Lerp(_velocity.Y, target, dt * smoothedMovementFactor);
        if (Mover != null)
        {
            Mover.move(_velocity * dt);
            // A blocked axis starts again from the speed the arena allowed.
            _velocity = Mover.velocity;
        }
        _parent.UpdateFacingEnemy();
        UpdateAnimation(dir);
    }

    public void UpdateAnimation(Vector2 dir)
    {
        float x = dir.X,
            y = dir.Y;
        // Equal axes count as horizontal. With no direction neither branch runs, and the current
        // clip stays.
        if (MathF.Abs(x) >= MathF.Abs(y) && x != 0f)
        {
            bool forward = _parent.isFacingRight ? x > 0f : x < 0f;
            if (forward)
            {
                Play(AnimationIndex.eAnimationIndex.MOVE_FORWARD);
                SpawmMoveForwardFX(x < 0f);
            }
            else
            {
                Play(AnimationIndex.eAnimationIndex.MOVE_BACK);
                SpawmMoveBackFX();
            }
        }
        else if (MathF.Abs(y) > MathF.Abs(x))
        {
            if (y > 0f)
                Play(AnimationIndex.eAnimationIndex.MOVE_UP);
            else
                Play(
                    _parent.IsGrounded ? AnimationIndex.eAnimationIndex.IDLE : AnimationIndex.eAnimationIndex.MOVE_DOWN
                );
        }
        if (Mover?.becameGroundedThisFrame == true)
            _parent.effectSpam?.SpawnJumpFX();
        // Counts down after the spawn checks, which need a value below zero. A fresh state starts
        // at 0, so its first moving frame spawns nothing. At 0.04 s a frame, an interval of 0.1
        // lets the next effect out three frames after the last.
        if (timeSpamFX >= 0f)
            timeSpamFX -= DeltaTime;
    }

    public void SpawmMoveForwardFX(bool isFlip)
    {
        if (!_parent.IsGrounded || timeSpamFX >= 0f)
            return;
        _parent.effectSpam?.SpawnMoveFX(isFlip);
        timeSpamFX = MoveFxInterval;
    }

    public void SpawmMoveBackFX()
    {
        if (!_parent.IsGrounded || timeSpamFX >= 0f)
            return;
        _parent.effectSpam?.SpawnSmokeFX();
        timeSpamFX = SmokeFxInterval;
    }
}
