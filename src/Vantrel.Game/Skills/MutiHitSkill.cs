using Vantrel.Game.Fighters;

namespace Vantrel.Game.Skills;

/// <summary>A counter's flourish: it plays its start clip where it is put, and never scans, hits or reports.</summary>
public sealed class MutiHitSkill : ExplosionSkill
{
    public string skeletonAnimationNameStart = "start";

    public override void StartSkill(BaseCharacter owner_)
    {
        base.StartSkill(owner_);
        PlayClip(skeletonAnimationNameStart);
        SkillLook.Restart(Node);
        SkillSoundCue.PlayOn(Node);
        CheckAngel();
    }
}
