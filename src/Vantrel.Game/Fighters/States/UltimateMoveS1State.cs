using System.Numerics;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Skills;

namespace Vantrel.Game.Fighters.States;

/// <summary>
/// The aimed shot: one projectile placed at once and aimed at where the opponent stands, started once the wind-up is
/// over. It reports like the plain move's skill, and a clash holds it as it holds the plain move.
/// </summary>
public abstract class UltimateMoveS1State<TParent>(TParent parent, UltimateSide side)
    : UltimateVariantState<TParent, UltimateMoveS1Data>(parent, side)
    where TParent : BaseCharacter
{
    /// <summary>The projectile object exists.</summary>
    public bool isSpawnProjectile;

    /// <summary>The projectile has been started.</summary>
    public bool mIsStartSkill;

    public BaseSkill? superSkill;

    private readonly BeamClash _clash = new(parent, side, showsButton: true);

    /// <summary>A clash is on.</summary>
    public bool hitUltimateMove => _clash.hitUltimateMove;

    public override void LoadData() => stateData = PowerData.ultimateMoveS1Data;

    protected override void Reset()
    {
        isSpawnProjectile = false;
        mIsStartSkill = false;
        superSkill = null;
        _clash.Begin(stateData.endTime);
    }

    protected override void Frame()
    {
        if (!isSpawnProjectile)
            SpawnAimed();
        if (!mIsStartSkill && _runStateTime > stateData.projectile.timeCreate)
        {
            Feedback.EndSkillCutscene();
            StartPending();
        }
        _clash.Frame(superSkill, stateData.pushSpeed, _runStateTime, stateData.endTime);
    }

    private void SpawnAimed()
    {
        Sound(SoundIndex.FINAL_SKILL_LAUNCH);
        var at = _parent.CalculatorSpawnPosition(stateData.projectile.offset);
        var toward = _parent._oppenent is { } opponent ? opponent.Node.Position - at : atkDirection;
        var direction = toward.LengthSquared() > 0f ? Vector3.Normalize(toward) : atkDirection;
        superSkill = SpawnShot(at, direction)?.GetComponent<BaseSkill>();
        isSpawnProjectile = true;
        Feedback.ShakeNormalWithFlash();
    }

    private void StartPending()
    {
        mIsStartSkill = true;
        superSkill?.StartSkill(_parent);
    }

    public override void ReloadState(ReloadStateParam? reloadData) => _clash.Report(reloadData);

    protected override bool IsOver => _clash.TimedOut(_runStateTime);

    /// <summary>Interrupted before its time, the shot still goes, from where it was placed.</summary>
    protected override void Leave()
    {
        if (isSpawnProjectile && !mIsStartSkill)
            StartPending();
        _clash.End();
    }
}
