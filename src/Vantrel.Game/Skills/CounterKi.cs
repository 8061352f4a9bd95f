using Vantrel.Engine.Physics;
using Vantrel.Game.Fighters;

namespace Vantrel.Game.Skills;

/// <summary>The counter's blast: it destroys any blast it meets, its caster's own included, and ends at any contact.</summary>
public sealed class CounterKi : BlastSkill
{
    public CounterKi() => lifeTime = 5f;

    public override void StartSkill(BaseCharacter owner_)
    {
        base.StartSkill(owner_);
        hitData = RowOf(HitDataIndexName.COUNTER_ATK);
    }

    public override void GetDestroy() => ReturnToPool();

    protected override void CheckHit(PhysicsHit hit)
    {
        if (hit.Node.Tag == KiBlastTag)
            SkillOn(hit.Node)?.GetDestroy();
        else if (hit.Node.GetComponent<HitboxArea>() is { parent: { } fighter } && hitData != null)
            fighter.OnGetHit(hitData, Node.Position);
        ReturnToPool();
    }
}
