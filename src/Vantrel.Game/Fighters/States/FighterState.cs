using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Fighters.States;

/// <summary>
/// The shared half of a pair of twin states: the work both fighters do lives in a generic base derived from this,
/// and the player's and the computer's classes hold only what differs (input against the computer's decisions).
/// </summary>
public abstract class FighterState<TParent>(TParent parent, StateID id) : BasicState(id)
    where TParent : BaseCharacter
{
    protected readonly TParent _parent = parent;

    /// <summary>Seconds since the state was entered, grown at the end of its frame's work.</summary>
    protected float _runStateTime;

    public float runStateTime => _runStateTime;

    /// <summary>The fighter's data at its current power level.</summary>
    protected CharacterInfo PowerData => _parent.currentPowerData;

    /// <summary>Scaled seconds of this frame; 0 while the battle is paused.</summary>
    protected float DeltaTime => _parent.Time.DeltaTime;

    protected FighterMoveController2D? Mover => _parent.moveHandler;

    protected void Play(AnimationIndex.eAnimationIndex clip) => _parent.PlayAnimation(clip);

    protected void Sound(SoundIndex sound) => _parent.PlaySound(sound);

    /// <summary>Linear interpolation with its factor held to [0, 1].</summary>
    protected static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
