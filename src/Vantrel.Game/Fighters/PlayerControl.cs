using Vantrel.Engine.Input;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Profile;

namespace Vantrel.Game.Fighters;

/// <summary>The player's fighter, driven by the touch controls.</summary>
public sealed class PlayerControl : BaseCharacter
{
    /// <summary>This frame's reading of the controls; the player's states read only this.</summary>
    public InputManager inputCtr = null!;

    public override bool isPlayer => true;

    protected override void Awake() => inputCtr = new InputManager(TouchControls.Of(App));

    protected override void SampleInput() => inputCtr.UpdateInput();

    // The computer's decisions hear of every change the player makes, with the state current at that moment.
    protected override void OnStateChanged() => _oppenent?.AlertAI(currentState.ID);

    public override void OnGetDame(int dame)
    {
        if (Feedback.OnTutorial)
            return;
        bool hell = DataManager.I.saveData.gameDifficult == GameDifficult.HELL;
        HP -= DamageRules.ToPlayer(dame, hell, GameManager.I.IsTutorialMatch);
    }

    public override void OnDead()
    {
        if (isDead)
            return;
        _oppenent?.OnWin();
        if (deadState != null)
            ChangeState(deadState);
        base.OnDead();
    }
}
