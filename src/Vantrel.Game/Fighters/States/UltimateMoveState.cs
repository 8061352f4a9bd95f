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
public abstract class UltimateMoveState<TParent>(TParent parent, UltimateSide side, bool showsPushButton)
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

    public BaseSkill? superSkill;

    /// <summary>What this side does its own way.</summary>
    public UltimateSide Side { get; } = side;

    /// <summary>The reports and the clash; a clash holds the move until the other beam has left play.</summary>
    protected BeamClash Clash { get; } = new(parent, side, showsPushButton);

    /// <summary>The beam clash has begun and still holds.</summary>
    public bool hitUltimateMove => Clash.hitUltimateMove;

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
        Clash.Begin(stateData.endTime);
        isSpawnProjectile = false;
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
        Clash.Frame(superSkill, stateData.pushSpeed, _runStateTime, stateData.endTime);
        _runStateTime += DeltaTime;
    }

    /// <summary>The teleport-attack window of the wind-up; each side keeps it and tells of it in its own way.</summary>
    protected abstract void UpdateChargeWindow();

    /// <summary>The launch with its shake and the end of the cut-in, in this side's order.</summary>
    protected abstract void Launch();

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

    public override void ReloadState(ReloadStateParam? reloadData) => Clash.Report(reloadData);

    public override void CheckNextState()
    {
        if (Clash.TimedOut(_runStateTime) && _parent.idleState != null)
            _parent.ChangeState(_parent.idleState);
    }

    /// <summary>What both sides do on exit: the window shut, every effect and the skill back to the pool.</summary>
    protected void ClearMove()
    {
        _parent.canBeDashAtk = false;
        Clash.End();
        var spam = _parent.effectSpam;
        spam?.DespawnPrefabs(auraFxSpawn);
        auraFxSpawn.Clear();
        spam?.DespawnPrefabs(prepareFxSpawn);
        prepareFxSpawn.Clear();
    }
}
