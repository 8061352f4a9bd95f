namespace Vantrel.Game.Fighters.States;

/// <summary>An event for the current state; made by its sender for one delivery.</summary>
public class ReloadStateParam;

/// <summary>What became of the attacker's melee hit.</summary>
public sealed class AtkReloadParam(bool isHitOP_, bool isHitBlock_) : ReloadStateParam
{
    /// <summary>The hit reached the opponent unguarded.</summary>
    public readonly bool isHitOP = isHitOP_;

    /// <summary>The opponent guarded it.</summary>
    public readonly bool isHitBlock = isHitBlock_;
}

/// <summary>A skill's report to its caster: finished (true, false, false), clash begun (false, true, false), clash lost (true, true, true).</summary>
public sealed class SuperSkillReloadParam(bool isEndSkill_, bool isHitSuperSkill_, bool isLosehitFight_)
    : ReloadStateParam
{
    public readonly bool isEndSkill = isEndSkill_;
    public readonly bool isHitSuperSkill = isHitSuperSkill_;
    public readonly bool isLosehitFight = isLosehitFight_;

    public static SuperSkillReloadParam SkillFinished() => new(true, false, false);

    public static SuperSkillReloadParam ClashBegun() => new(false, true, false);

    public static SuperSkillReloadParam ClashLost() => new(true, true, true);
}

/// <summary>Declared for grabs; no move sends it.</summary>
public sealed class GrabReloadParam(bool isGrab_, bool isGrabAtk_) : ReloadStateParam
{
    public readonly bool isGrab = isGrab_;
    public readonly bool isGrabAtk = isGrabAtk_;
}
