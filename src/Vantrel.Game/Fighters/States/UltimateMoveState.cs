using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Skills;

namespace Vantrel.Game.Fighters.States;

/// <summary>
/// The plain ultimate move: a wind-up with its effects, during which a teleport attack can still interrupt it, the
/// launch of one skill (as a rule a beam), and the beam clash, in which each side pushes its beam until one loses.
/// The skill's reports end it; so does its own time, once no clash holds it.
/// </summary>
public abstract class UltimateMoveState<TParent>(TParent parent)
    : FighterState<TParent>(parent, StateID.UltimateMoveStateID)
    where TParent : BaseCharacter
{
    public UltimateMoveData stateData = new();

    /// <summary>Prepare effects, returned at the launch.</summary>
    public readonly List<Node> prepareFxSpawn = [];

    /// <summary>Aura effects and the launched skill, returned when the state ends.</summary>
    public readonly List<Node> auraFxSpawn = [];

    public bool isSpawnProjectile;
    public int spawnPrepareFxIndex;
    public int spawnAuraFxIndex;
    public Vector3 atkDirection;

    /// <summary>The beam clash has begun and still holds.</summary>
    public bool hitUltimateMove;

    public BaseSkill? superSkill;

    /// <summary>
    /// The state times out once its time passes this: <c>endTime</c> from entry, or <c>endTime</c> after a clash is
    /// over, so that a winner whose beam then finds nobody is not left standing in its pose.
    /// </summary>
    public float timeOutAt;

    public override void LoadData()
    {
        stateData = PowerData.ultimateMoveData;
        var spam = _parent.effectSpam;
        if (spam == null)
            return;
        foreach (var fx in stateData.prepareFx)
            AddPrefab(spam, fx, 5);
        foreach (var fx in stateData.auraFx)
            AddPrefab(spam, fx, 5);
        AddPrefab(spam, stateData.projectile, 1);
    }

    private static void AddPrefab(FighterEffectSpam spam, Projectile item, int limit)
    {
        if (!string.IsNullOrEmpty(item.prefab))
            spam.AddNewPrefab(item.prefab, 1, limit);
    }

    public override bool CanEnterState() => _parent.KI >= stateData.kiCost;

    /// <summary>What both sides do on entry after their own Ki and facing.</summary>
    protected void BeginMove(Vector3 direction)
    {
        Play(AnimationIndex.eAnimationIndex.ULTIMATE_SKILL, stateData.animationName);
        atkDirection = direction;
        _runStateTime = 0f;
        timeOutAt = stateData.endTime;
        isSpawnProjectile = false;
        hitUltimateMove = false;
        superSkill = null;
        spawnPrepareFxIndex = 0;
        spawnAuraFxIndex = 0;
    }

    protected void Play(AnimationIndex.eAnimationIndex clip, string custom) => _parent.animator?.Play(clip, custom);

    protected IBattleFeedback Feedback => _parent.Feedback;

    public override void ExcuseState()
    {
        UpdateChargeWindow();
        for (int i = spawnPrepareFxIndex; i < stateData.prepareFx.Length; i++)
        {
            if (stateData.prepareFx[i].timeCreate >= _runStateTime)
                break;
            SpawnPrepareEffect(i);
            spawnPrepareFxIndex++;
        }
        for (int i = spawnAuraFxIndex; i < stateData.auraFx.Length; i++)
        {
            if (stateData.auraFx[i].timeCreate >= _runStateTime)
                break;
            SpawnAuraEffect(i);
            spawnAuraFxIndex++;
        }
        if (!isSpawnProjectile && _runStateTime > stateData.projectile.timeCreate)
        {
            Launch();
            isSpawnProjectile = true;
        }
        if (hitUltimateMove)
        {
            if (superSkill is { IsClashing: true })
                Push();
            else
                EndClash();
        }
        _runStateTime += DeltaTime;
    }

    /// <summary>The teleport-attack window of the wind-up; each side keeps it and tells of it in its own way.</summary>
    protected abstract void UpdateChargeWindow();

    /// <summary>The launch with its shake and the end of the cut-in, in this side's order.</summary>
    protected abstract void Launch();

    /// <summary>This side's pushes in a clash.</summary>
    protected abstract void Push();

    /// <summary>The opposing beam has left play: the button goes, and the move has its own time again.</summary>
    private void EndClash()
    {
        hitUltimateMove = false;
        timeOutAt = _runStateTime + stateData.endTime;
        OnClashOver();
    }

    protected virtual void OnClashOver() { }

    public void SpawnPrepareEffect(int index) => SpawnEffect(stateData.prepareFx[index], prepareFxSpawn);

    public void SpawnAuraEffect(int index) => SpawnEffect(stateData.auraFx[index], auraFxSpawn);

    private void SpawnEffect(ParticleEffect item, List<Node> keep)
    {
        var node = _parent.SpawnMoveObject(item, atkDirection, startSkill: false);
        if (node != null && !item.isAutoDestroy)
            keep.Add(node);
    }

    public void SpawnProjectile()
    {
        Sound(SoundIndex.FINAL_SKILL_LAUNCH);
        var node = _parent.SpawnMoveObject(stateData.projectile, atkDirection, startSkill: true);
        superSkill = node?.GetComponent<BaseSkill>();
        if (superSkill is KiBlast)
            superSkill.SetHitData(Fighters.HitDataIndexName.ULTIMATE_MOVE_0, 1f);
        if (node != null && !stateData.projectile.isAutoDestroy)
            auraFxSpawn.Add(node);
        if (prepareFxSpawn.Count > 0)
        {
            _parent.effectSpam?.DespawnPrefabs(prepareFxSpawn);
            prepareFxSpawn.Clear();
        }
    }

    /// <summary>Tested in this order: clash lost, skill finished, clash begun; anything else is ignored.</summary>
    public override void ReloadState(ReloadStateParam? reloadData)
    {
        if (reloadData is not SuperSkillReloadParam report)
            return;
        if (report.isLosehitFight)
        {
            OnClashLost();
            var lose = _parent.GetHitData(Fighters.HitDataIndexName.ULTIMATE_MOVE_LOSE);
            if (lose != null)
                _parent.OnGetHit(lose, Vector3.Zero);
        }
        else if (report.isEndSkill)
        {
            if (_parent.idleState != null)
                _parent.ChangeState(_parent.idleState);
        }
        else if (report.isHitSuperSkill)
        {
            hitUltimateMove = true;
            OnClashBegun();
        }
    }

    protected virtual void OnClashBegun() { }

    protected virtual void OnClashLost() { }

    /// <summary>No clash holds the move and its time is over.</summary>
    protected bool TimedOut => !hitUltimateMove && _runStateTime > timeOutAt;

    public override void CheckNextState()
    {
        if (TimedOut && _parent.idleState != null)
            _parent.ChangeState(_parent.idleState);
    }

    /// <summary>What both sides do on exit: the window shut, every effect and the skill back to the pool.</summary>
    protected void ClearMove()
    {
        _parent.canBeDashAtk = false;
        hitUltimateMove = false;
        var spam = _parent.effectSpam;
        spam?.DespawnPrefabs(auraFxSpawn);
        auraFxSpawn.Clear();
        spam?.DespawnPrefabs(prepareFxSpawn);
        prepareFxSpawn.Clear();
    }
}
