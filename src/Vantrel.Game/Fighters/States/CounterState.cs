using System.Numerics;
using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Fighters.States;

/// <summary>A guard stance that answers a counterable hit with a strike and its projectiles and effects.</summary>
public abstract class CounterState<TParent>(TParent parent) : FighterState<TParent>(parent, StateID.CounterStateID)
    where TParent : BaseCharacter
{
    public CounterStateData stateData = new();
    public float _counterSpeed;
    public Vector2 _counterDirection;
    public bool counterActive;
    public int spawnProjectileIndex;
    public int spawnFXIndex;

    public override void LoadData()
    {
        stateData = PowerData.counterStateData;
        foreach (var fx in stateData.particleFx)
        {
            if (fx.prefab != null)
                _parent.effectSpam?.AddNewPrefab(fx.prefab, 1, 5);
        }
        foreach (var shot in stateData.projectile)
        {
            if (shot.prefab != null)
                _parent.effectSpam?.AddNewPrefab(shot.prefab, 1, 5);
        }
    }

    public override void EnterState()
    {
        _parent.canCounterAtk = true;
        Play(AnimationIndex.eAnimationIndex.COUNTER_PREPARE);
        _parent.SetGhost(true);
        Sound(SoundIndex.COUNTER);
        _runStateTime = 0f;
        counterActive = false;
        spawnProjectileIndex = spawnFXIndex = 0;
        _counterSpeed = stateData.spd;
        var dir = _parent.GetAtkDirection();
        _counterDirection = new Vector2(dir.X, dir.Y);
    }

    /// <summary>
    /// A hit met the open window: strike (again). The attacker has already taken the counter's row. A late report of
    /// an earlier skill, or a blocked strike of this state's own, is no hit on the window.
    /// </summary>
    public override void ReloadState(ReloadStateParam? reloadData)
    {
        if (!IsOwnTrigger(reloadData))
            return;
        _runStateTime = 0f;
        counterActive = true;
        Play(AnimationIndex.eAnimationIndex.COUNTER);
        _parent.SetGhost(false);
        _parent.ForceFacingEnemy();
    }

    public override void ExcuseState()
    {
        if (counterActive)
        {
            spawnProjectileIndex = SpawnDue(stateData.projectile, spawnProjectileIndex, startSkill: true);
            spawnFXIndex = SpawnDue(stateData.particleFx, spawnFXIndex, startSkill: false);
        }
        else if (_runStateTime < stateData.moveTime)
        {
            Mover?.moveATK(_counterDirection * _counterSpeed * DeltaTime);
            // Once a frame, whatever the frame's length.
            _counterSpeed *= stateData.friction;
        }
        else
            _parent.SetGhost(false);
        _runStateTime += DeltaTime;
    }

    private int SpawnDue(Projectile[] list, int spawned, bool startSkill)
    {
        for (int i = 0; i < list.Length; i++)
        {
            if (list[i].timeCreate < _runStateTime && i >= spawned)
            {
                _parent.SpawnMoveObject(list[i], _parent.GetAtkDirection(), startSkill);
                spawned++;
            }
        }
        return spawned;
    }

    public override void ExitState()
    {
        _parent.canCounterAtk = false;
        _parent.SetGhost(false);
    }

    protected bool StrikeOver => counterActive && _runStateTime > stateData.counterTime;

    protected bool WaitOver => !counterActive && _runStateTime > stateData.endTime;
}
