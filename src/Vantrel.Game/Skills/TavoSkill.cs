using System.Collections;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Timing;
using Vantrel.Game.Fighters;

namespace Vantrel.Game.Skills;

/// <summary>
/// An animated blast of the ultimate moves: still through its start clip, then it flies through everything but
/// fighters and blasts. With <see cref="isTavo"/> it stops on a fighter and hits only once its end clip is over.
/// A burst's shot flies through fighters too. Without a skeleton it never flies.
/// </summary>
public sealed class TavoSkill : BlastSkill
{
    public string StartAnimationName = "start";
    public string LoopAnimationName = "loop";
    public string EndAnimationName = "end";
    public bool isTavo;

    public bool mIsMove;

    protected override bool IsFlying => mIsMove;

    public override void StartSkill(BaseCharacter owner_)
    {
        base.StartSkill(owner_);
        IsS3Skill = false;
        mIsMove = false;
        hitData = RowOf(HitDataIndexName.ULTIMATE_MOVE_0);
        if (Skeleton != null)
            StartRoutine(StartSkill());
        CheckAngel();
    }

    /// <summary>The start clip once, then flight with the loop clip.</summary>
    private IEnumerator StartSkill()
    {
        yield return Wait.Seconds(PlayClip(StartAnimationName));
        mIsMove = true;
        PlayClip(LoopAnimationName, loop: true);
    }

    protected override void CheckHit(PhysicsHit hit)
    {
        if (hit.Node.Tag == KiBlastTag)
        {
            if (BreaksBlast(hit))
                ReturnToPool();
            return;
        }
        if (hit.Node.GetComponent<HitboxArea>() is not { parent: { } fighter } || IsS3Skill)
            return;
        if (isTavo)
        {
            StartRoutine(HitTavo(fighter));
            return;
        }
        mIsMove = false;
        if (hitData != null)
            fighter.OnGetHit(hitData, Node.Position);
        ReturnToPool();
    }

    /// <summary>Stops on the fighter, plays the end clip, and only then hits: its life waits for the clip.</summary>
    private IEnumerator HitTavo(BaseCharacter fighter)
    {
        mIsMove = false;
        HoldLife();
        yield return Wait.Seconds(PlayClip(EndAnimationName));
        if (hitData != null)
            fighter.OnGetHit(hitData, Node.Position);
        ReturnToPool();
    }
}
