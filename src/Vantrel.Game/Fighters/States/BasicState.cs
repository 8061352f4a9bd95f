namespace Vantrel.Game.Fighters.States;

/// <summary>
/// One state of a fighter's machine. Each frame the controller runs <see cref="ExcuseState"/> and then
/// <see cref="CheckNextState"/>; hits and skills speak to the current state through <see cref="ReloadState"/>.
/// Every callback does nothing unless a state says otherwise.
/// </summary>
public abstract class BasicState(StateID id)
{
    protected StateID _stateID = id;

    public StateID ID => _stateID;

    /// <summary>Binds the state to the records of the fighter's current power level.</summary>
    public virtual void LoadData() { }

    /// <summary>The frame's transition decision.</summary>
    public virtual void CheckNextState() { }

    /// <summary>An event from a hit or a skill; null means "act on your own trigger".</summary>
    public virtual void ReloadState(ReloadStateParam? reloadData) { }

    /// <summary>
    /// The damage rules' own message, sent with no parameter: a hit met this state (guarded, countered, or a new
    /// one in a hit reaction), or the strong dash touched. A skill's report or a melee result is something else.
    /// </summary>
    protected static bool IsOwnTrigger(ReloadStateParam? reloadData) => reloadData is null;

    /// <summary>The frame's work.</summary>
    public virtual void ExcuseState() { }

    public virtual void EnterState() { }

    public virtual void ExitState() { }

    /// <summary>Whether the state may be entered now; callers that care ask before they change.</summary>
    public virtual bool CanEnterState() => true;
}
