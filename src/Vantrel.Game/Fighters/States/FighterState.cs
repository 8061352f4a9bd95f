namespace Vantrel.Game.Fighters.States;

/// <summary>
/// The shared half of a pair of twin states: the work both fighters do lives in a generic base derived from this,
/// and the player's and the computer's classes hold only what differs (input against the computer's decisions).
/// </summary>
public abstract class FighterState<TParent>(TParent parent, StateID id) : BasicState(id)
    where TParent : BaseCharacter
{
    protected readonly TParent _parent = parent;

    /// <summary>The fighter's data at its current power level.</summary>
    protected CharacterInfo PowerData => _parent.currentPowerData;

    /// <summary>Scaled seconds of this frame; 0 while the battle is paused.</summary>
    protected float DeltaTime => _parent.Time.DeltaTime;
}
