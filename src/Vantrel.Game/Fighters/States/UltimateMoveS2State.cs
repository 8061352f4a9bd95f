using Vantrel.Game.Core.Services;
using Vantrel.Game.Skills;

namespace Vantrel.Game.Fighters.States;

/// <summary>
/// The volley: <c>numProjectile</c> shots spread evenly from <c>timeCreate</c> to <c>endTime</c>, each along the line to
/// the opponent as it was at entry, scattered in height when <c>randomPos</c> is set. The first report of any shot
/// cuts it short.
/// </summary>
public abstract class UltimateMoveS2State<TParent>(TParent parent, UltimateSide side)
    : UltimateVariantState<TParent, UltimateMoveS2Data>(parent, side)
    where TParent : BaseCharacter
{
    /// <summary>A scattered shot's height offset is the template's times a number from this range.</summary>
    public const float ScatterLow = -1f,
        ScatterHigh = 2f;

    /// <summary>Shots fired.</summary>
    public int mNumSpawnedProjectile;

    /// <summary>Seconds between shots.</summary>
    public float mDeltaTime;

    public override void LoadData() => stateData = PowerData.ultimateMoveS2Data;

    public override void EnterState()
    {
        base.EnterState();
        SpawnChargeAura(stateData.chargeAuraPrefab);
    }

    protected override void Reset()
    {
        mNumSpawnedProjectile = 0;
        // A volley of one fires its shot at the start time.
        mDeltaTime =
            stateData.numProjectile > 1
                ? (stateData.endTime - stateData.projectile.timeCreate) / (stateData.numProjectile - 1)
                : 0f;
    }

    /// <summary>When shot <paramref name="k"/> is due, in seconds from entry.</summary>
    public float DueTime(int k) => stateData.projectile.timeCreate + k * mDeltaTime;

    protected override void Frame()
    {
        // At most one shot a frame: shots that fall behind follow on the next frames.
        if (mNumSpawnedProjectile < stateData.numProjectile && _runStateTime > DueTime(mNumSpawnedProjectile))
            Fire();
    }

    private void Fire()
    {
        if (mNumSpawnedProjectile == 0)
        {
            Feedback.EndSkillCutscene();
            VolleyOpened();
        }
        Sound(SoundIndex.FINAL_SKILL_LAUNCH);
        var offset = stateData.projectile.offset;
        if (stateData.randomPos)
            offset.Y *= _parent.App.Random.Range(ScatterLow, ScatterHigh);
        var skill = SpawnShot(_parent.CalculatorSpawnPosition(offset), atkDirection)?.GetComponent<BaseSkill>();
        if (skill != null)
        {
            skill.StartSkill(_parent);
            skill.SetHitData(HitDataIndexName.ULTIMATE_MOVE_0, 1f / stateData.numProjectile);
        }
        Feedback.ShakeShort();
        mNumSpawnedProjectile++;
    }

    /// <summary>The volley's first shot is out: what this side adds to it.</summary>
    protected virtual void VolleyOpened() { }

    /// <summary>Over once its time has passed with every shot out, the one due at the end time included.</summary>
    protected override bool IsOver =>
        _runStateTime > stateData.endTime && mNumSpawnedProjectile >= stateData.numProjectile;
}
