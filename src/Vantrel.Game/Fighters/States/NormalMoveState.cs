/*
 * Runs a blast on one clock: Throw starts the clip and zeroes the time, then ExcuseState spawns
 * the flash and the projectile as each one's timeCreate passes. Subclasses supply the aim and
 * decide in CheckNextState what follows the throw. LoadData has to run first, since the cost and
 * both spawn times come from the record it fetches.
 */
using System.Numerics;
using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Fighters.States;

/// <summary>The Ki blast: pays Ki, throws with alternate hands, then a muzzle flash and one projectile.</summary>
public abstract class NormalMoveState<TParent>(TParent parent)
    : FighterState<TParent>(parent, StateID.NormalMoveStateID)
    where TParent : BaseCharacter
{
    public bool isLeftHand;
    public NormalMoveData stateData = new();
    public bool isSpawnParticle;
    public bool isSpawnProjectile;

    public override void LoadData()
    {
        stateData = PowerData.normalMoveData;
        if (stateData.projectile.prefab != null)
            _parent.effectSpam?.AddNewPrefab(stateData.projectile.prefab, 5, 10);
        if (stateData.particleFx.prefab != null)
            _parent.effectSpam?.AddNewPrefab(stateData.particleFx.prefab, 3, 10);
    }

    /// <summary>
    /// Ki equal to the cost is enough. EnterState does not test again, so callers ask here first.
    /// </summary>
    public override bool CanEnterState() => _parent.KI >= stateData.kiCost;

    public override void EnterState()
    {
        // The tutorial's blasts are free.
        if (!_parent.Feedback.OnTutorial)
            _parent.KI -= stateData.kiCost;
        Throw();
    }

    protected void Throw()
    {
        _parent.ForceFacingEnemy();
        Sound(SoundIndex.NORMAL_SKILL);
        Play(
            isLeftHand ? AnimationIndex.eAnimationIndex.NORMAL_SKILL_0 : AnimationIndex.eAnimationIndex.NORMAL_SKILL_1
        );
        _runStateTime = 0f;
        // Cleared together with the clock, so a repeated throw without a new entry spawns its own
        // flash and projectile.
        isSpawnParticle = isSpawnProjectile = false;
    }

    /// <summary>The time grows first here, before the spawn tests.</summary>
    public override void ExcuseState()
    {
        _runStateTime += DeltaTime;
        if (_runStateTime > stateData.particleFx.timeCreate && !isSpawnParticle)
        {
            SpawnParticleFX();
            isSpawnParticle = true;
        }
        if (_runStateTime > stateData.projectile.timeCreate && !isSpawnProjectile)
        {
            SpawnProjectile();
            isSpawnProjectile = true;
        }
    }

    public void SpawnParticleFX() => _parent.SpawnMoveObject(stateData.particleFx, SkillDirection, startSkill: false);

    public void SpawnProjectile() => _parent.SpawnMoveObject(stateData.projectile, SkillDirection, startSkill: true);

    /// <summary>The unit vector to the opponent.</summary>
    protected abstract Vector3 SkillDirection { get; }

    /// <summary>
    /// Swaps on each exit, even an interrupted one: after a throw with false (NORMAL_SKILL_1), the
    /// next entry plays NORMAL_SKILL_0.
    /// </summary>
    public override void ExitState() => isLeftHand = !isLeftHand;
}
