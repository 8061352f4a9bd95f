/*
 * Picks one of three courses on entry: wind up to charge, idle when Ki is full at the top level,
 * or pay for a transformation and wind up from that. ExcuseState then counts waitTime down, lets
 * Activate switch the auras, and adds Ki each frame until the maximum, after which the fighter
 * only keeps facing the opponent. ExitState clears both auras, since the state can be left in any
 * phase.
 */
using Vantrel.Engine.Graphics;
using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Fighters.States;

/// <summary>
/// Gathers Ki after a wind-up; with full Ki below the top level it first transforms the fighter to the next level.
/// </summary>
public abstract class ChargeEnergyState<TParent>(TParent parent)
    : FighterState<TParent>(parent, StateID.ChargeEnergyStateID)
    where TParent : BaseCharacter
{
    /// <summary>What a transformation costs.</summary>
    public const float TransformKiCost = 50f;

    public bool isActiveCharge;

    /// <summary>Wind-up left; goes on counting below zero until the charge is active.</summary>
    public float waitTime;

    /// <summary>Nothing is left to charge in this visit.</summary>
    public bool isMaxKi;

    public override void EnterState()
    {
        isMaxKi = false;
        if (_parent.KI < PowerData.maxKI)
        {
            Play(AnimationIndex.eAnimationIndex.CHARGE);
            waitTime = PowerData.chargeEnergyData.waitTime;
            isActiveCharge = false;
        }
        else if (_parent.isMaxPowerLevel)
        {
            // With this set, ExcuseState skips the whole charge branch, so waitTime and
            // isActiveCharge may keep values from an earlier visit.
            isMaxKi = true;
            Play(AnimationIndex.eAnimationIndex.IDLE);
        }
        else
        {
            _parent.KI -= TransformKiCost;
            // Must come before the lines below: PowerData is looked up on each use, so the aura
            // colour and the wait are read from the level just reached.
            _parent.PowerUpLevel();
            _parent.effectSpam?.ShowAuraTranform(true, PowerData.kiColor);
            Play(AnimationIndex.eAnimationIndex.TRANSFORM);
            Sound(SoundIndex.TRANSFORM);
            waitTime = PowerData.chargeEnergyData.tranformTime;
            isActiveCharge = false;
        }
    }

    public override void ExcuseState()
    {
        if (!isMaxKi)
        {
            if (!isActiveCharge)
            {
                // Tested before the subtraction and strictly below zero: a wait of 0.5 at 0.25 a
                // frame leaves 0.25, 0 and -0.25, and the fourth frame activates. Ki starts to
                // grow on the frame after that.
                if (waitTime < 0f)
                    Activate();
                waitTime -= DeltaTime;
            }
            else if (_parent.KI < PowerData.maxKI)
                _parent.KI += DeltaTime * PowerData.chargeEnergyData.recoverySpd;
            else
            {
                // Latched for the visit: if Ki drops later, charging does not resume until the
                // state is entered again.
                isMaxKi = true;
                _parent.effectSpam?.ShowAura(false, true, Color.White);
                Play(AnimationIndex.eAnimationIndex.IDLE);
            }
        }
        _parent.UpdateFacingEnemy();
    }

    private void Activate()
    {
        isActiveCharge = true;
        _parent.Feedback.ShakeShort();
        Play(AnimationIndex.eAnimationIndex.CHARGE);
        _parent.effectSpam?.ShowAuraTranform(false, Color.White);
        _parent.effectSpam?.ShowAura(true, _parent.IsGrounded, PowerData.kiColor);
    }

    public override void ExitState()
    {
        _parent.effectSpam?.ShowAuraTranform(false, Color.White);
        _parent.effectSpam?.ShowAura(false, true, Color.White);
    }
}
