using Vantrel.Game.Battle;
using Vantrel.Game.Core.Profile;

namespace Vantrel.Game.Fighters;

/// <summary>The computer's fighter, driven by its decisions.</summary>
public sealed class NpcControl : BaseCharacter
{
    public override bool isPlayer => false;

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
