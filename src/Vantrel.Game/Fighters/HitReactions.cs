using System.Numerics;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Fighters.States;

namespace Vantrel.Game.Fighters;

/// <summary>
/// What a melee hit or a skill's row does to both fighters: the attacker's side (spark, the combo told it landed or
/// was blocked, the strong dash's contact) and the victim's (guard, counter window, damage through
/// <see cref="DamageRules"/>, the hit reaction, and what the battle hears of it).
/// </summary>
public static class HitReactions
{
    /// <summary>How far from the contact point, toward the victim, a melee spark appears.</summary>
    public const float SparkDistance = 10f;

    /// <summary>The attacker's attack hitbox touched its opponent at <paramref name="position"/>.</summary>
    public static void Deal(BaseCharacter attacker, Vector3 position)
    {
        var opponent = attacker._oppenent;
        if (opponent == null)
            return;
        // A super move passes through an opponent busy with its own combo.
        if (
            attacker.superMoveState != null
            && attacker.currentState == attacker.superMoveState
            && opponent.IsInComboStep
        )
            return;
        var hit = attacker.GetHitData(attacker.currentHitDataIndex);
        if (hit == null)
            return;
        bool countered = opponent.canCounterAtk && opponent.IsCountering && hit.canCounter;
        if (!countered)
        {
            if (!opponent.IsGuarding || hit.canBreakBlock)
            {
                if (hit.hitFx != null)
                    attacker.effectSpam?.SpawnEffect(hit.hitFx, position + SparkDistance * attacker.GetOpDirection());
                if (attacker.IsInComboStep)
                    attacker.currentState.ReloadState(new AtkReloadParam(true, false));
            }
            else
            {
                bool inCombo = attacker.IsInComboStep;
                attacker.currentState.ReloadState(new AtkReloadParam(false, true));
                if (inCombo)
                {
                    attacker.effectSpam?.SpawnBlockFX(position);
                    attacker.PlaySound(SoundIndex.HIT_3);
                }
            }
        }
        if (attacker.currentHitDataIndex == HitDataIndexName.SUPER_ATK_PUSH)
            attacker.currentState.ReloadState(null);
        opponent.OnGetHit(hit, position);
    }

    /// <summary>The victim receives a row of its opponent's (or its own counter's) hit table.</summary>
    public static void Take(BaseCharacter victim, HitData hit, Vector3 position)
    {
        var feedback = victim.Feedback;
        victim.PlaySound(hit.hitSound);
        if (victim.isPlayer && feedback.OnTutorial && victim.IsGuarding)
            feedback.SetBlockSuccess();
        switch (hit.hitType)
        {
            case HitType.Normal:
                Normal(victim, hit, position);
                break;
            case HitType.Hard:
                Hard(victim, hit, position);
                break;
            default:
                Broken(victim, hit);
                break;
        }
        if (hit.hitDirection != HitDirection.None)
        {
            feedback.ShakeShort();
            if (victim.isPlayer && SoundSwitches.IsVibrateOn)
                feedback.LightImpact();
        }
        if (!victim.IsGuarding)
            feedback.CountHit(victim.isPlayer);
    }

    public static void Normal(BaseCharacter victim, HitData hit, Vector3 position) =>
        Guardable(victim, hit, position, victim.hitNormalState);

    public static void Hard(BaseCharacter victim, HitData hit, Vector3 position) =>
        Guardable(victim, hit, position, victim.hitHardState);

    /// <summary>A broken hit passes the guard and the counter window.</summary>
    public static void Broken(BaseCharacter victim, HitData hit) => TakeDamage(victim, hit, victim.hitNormalState);

    private static void Guardable(BaseCharacter victim, HitData hit, Vector3 position, BasicState? reaction)
    {
        if (victim.IsGuarding)
        {
            victim.currentState.ReloadState(null);
            return;
        }
        if (victim.canCounterAtk && victim.IsCountering && hit.canCounter)
        {
            Counter(victim, hit, position);
            return;
        }
        var feedback = victim.Feedback;
        if (
            !victim.isPlayer
            && hit.hitType == HitType.Hard
            && feedback.OnTutorial
            && victim.currentState != reaction
            && !victim.isDead
        )
            feedback.SetCounterSuccess();
        TakeDamage(victim, hit, reaction);
    }

    /// <summary>The counter window caught a hit: the attacker takes the victim's COUNTER row, the victim nothing.</summary>
    private static void Counter(BaseCharacter victim, HitData hit, Vector3 position)
    {
        var counter = victim.GetHitData(HitDataIndexName.COUNTER);
        if (counter != null)
            victim._oppenent?.OnGetHit(counter, Vector3.Zero);
        victim.currentState.ReloadState(null);
        if (hit.hitType != HitType.Normal)
            return;
        if (victim.isPlayer && victim.Feedback.OnTutorial)
            victim.Feedback.SetCounterSuccess();
        if (counter?.hitFx != null)
            victim.effectSpam?.SpawnEffect(counter.hitFx, position + victim.GetOpDirection());
    }

    private static void TakeDamage(BaseCharacter victim, HitData hit, BasicState? reaction)
    {
        bool wasReacting = reaction != null && victim.currentState == reaction;
        victim.OnGetDame(hit.dame);
        if (reaction is IHitState hitState)
            hitState.hitData = hit;
        if (victim.isDead || reaction == null)
            return;
        if (wasReacting)
            reaction.ReloadState(null);
        else
            victim.ChangeState(reaction);
    }
}
