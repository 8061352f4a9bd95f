using System.Numerics;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Skills;

namespace Vantrel.Game.Fighters.States;

/// <summary>
/// The burst: a ring of <c>numProjectile</c> shots all around the fighter, the first on the line to the opponent, fired
/// together once the wind-up is over. However many of its Ki blasts touch the opponent, at most two deal damage.
/// </summary>
public abstract class UltimateMoveS3State<TParent>(TParent parent, UltimateSide side)
    : UltimateVariantState<TParent, UltimateMoveS3Data>(parent, side)
    where TParent : BaseCharacter
{
    /// <summary>How far from the fighter's anchor point each shot of the ring starts.</summary>
    public const float RingRadius = 5f;

    /// <summary>The ring has been fired.</summary>
    public bool isSpawnProjectile;

    public override void LoadData() => stateData = PowerData.ultimateMoveS3Data;

    public override void EnterState()
    {
        base.EnterState();
        SpawnChargeAura(stateData.chargeAuraPrefab);
    }

    protected override void Reset() => isSpawnProjectile = false;

    protected override void Frame()
    {
        if (!isSpawnProjectile && _runStateTime > stateData.projectile.timeCreate)
            FireRing();
    }

    private void FireRing()
    {
        isSpawnProjectile = true;
        Sound(SoundIndex.FINAL_SKILL_LAUNCH);
        _parent.S3UltimateHitCounter = 0;
        int count = stateData.numProjectile;
        // Standing on the opponent, the ring starts along the facing instead.
        var first = atkDirection.LengthSquared() > 0f ? atkDirection : FacingDirection;
        var centre = _parent.CalculatorSpawnPosition(Vector3.Zero);
        for (int i = 0; i < count; i++)
        {
            float angle = i * MathF.Tau / count;
            var direction = Vector3.Normalize(Vector3.Transform(first, Matrix4x4.CreateRotationZ(angle)));
            var skill = SpawnShot(centre + direction * RingRadius, direction)?.GetComponent<BaseSkill>();
            if (skill == null)
                continue;
            skill.StartSkill(_parent);
            skill.SetHitData(HitDataIndexName.ULTIMATE_MOVE_0, 1f / count);
            skill.IsS3Skill = true;
        }
        Feedback.EndSkillCutscene();
        RingFired();
    }

    /// <summary>The ring is out: this side's shake.</summary>
    protected abstract void RingFired();

    private Vector3 FacingDirection =>
        _parent.bodyTrans is { } body && body.LocalScale.X < 0f ? -Vector3.UnitX : Vector3.UnitX;

    protected override bool IsOver => _runStateTime > stateData.endTime;

    protected override void Leave() => _parent.S3UltimateHitCounter = 0;
}
