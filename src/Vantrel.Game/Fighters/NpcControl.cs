using Vantrel.Game.Battle;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Fighters.AI;
using Vantrel.Game.Fighters.States;

namespace Vantrel.Game.Fighters;

/// <summary>The computer's fighter, driven by its decisions.</summary>
public sealed class NpcControl : BaseCharacter
{
    /// <summary>Its decisions; the computer's states call their thinking.</summary>
    public AIControl? aiControl;

    public override bool isPlayer => false;

    public override void AlertAI(StateID stateID) => aiControl?.Alert(stateID);

    public override void AlertUltimateMove() => aiControl?.AlertUltimateMove();

    // An alert is seen by the thinking of exactly one computer frame.
    protected override void AfterStateFrame() => aiControl?.ResetAlertData();

    public override void OnGetDame(int dame)
    {
        if (Feedback.OnTutorial)
            return;
        var battle = GameManager.I;
        bool tower = battle.gameMode == GameMode.TOWER;
        int owned = tower ? DataManager.I.GetNumUnlockedCharacter() : 0;
        HP -= DamageRules.ToComputer(dame, battle.BoostPower, tower, owned);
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
