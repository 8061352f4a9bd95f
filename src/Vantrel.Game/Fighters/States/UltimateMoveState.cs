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
    : UltimateMoveBase<TParent, UltimateMoveData>(parent, side)
    where TParent : BaseCharacter
{
    /// <summary>Prepare effects, returned at the launch.</summary>
    public readonly List<Node> prepareFxSpawn = [];

    /// <summary>Aura effects and the launched skill, returned when the state ends.</summary>
    public readonly List<Node> auraFxSpawn = [];

    public bool isSpawnProjectile;
    public int spawnPrepareFxIndex;
    public int spawnAuraFxIndex;

    public BaseSkill? superSkill;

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

    protected override void Reset()
    {
        Clash.Begin(stateData.endTime);
        isSpawnProjectile = false;
        superSkill = null;
        spawnPrepareFxIndex = 0;
        spawnAuraFxIndex = 0;
    }

    protected override void Frame()
    {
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
    }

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

    protected override bool IsOver => Clash.TimedOut(_runStateTime);

    /// <summary>No clash outlives the move, and every effect and the skill go back to the pool.</summary>
    protected override void Leave()
    {
        Clash.End();
        var spam = _parent.effectSpam;
        spam?.DespawnPrefabs(auraFxSpawn);
        auraFxSpawn.Clear();
        spam?.DespawnPrefabs(prepareFxSpawn);
        prepareFxSpawn.Clear();
    }
}
