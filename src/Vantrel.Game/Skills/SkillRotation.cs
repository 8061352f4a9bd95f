using System.Numerics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Skills;

/// <summary>Turns its object about z, one way while the caster stands left of its opponent and the other way otherwise.</summary>
public sealed class SkillRotation : Component
{
    public SkillFireBulletManager? skillFireBulletManager;

    /// <summary>Degrees a second.</summary>
    public float speedRotation;

    public Vector3 V3ReturnAngle;

    protected override void Update()
    {
        // An emitter handed out and not yet launched turns for nobody.
        if (skillFireBulletManager is not { IsLaunched: true } emitter)
            return;
        var caster = emitter.GetOwner();
        if (caster?.bodyTrans is not { } body || caster._oppenent?.bodyTrans is not { } other || Time.TimeScale <= 0f)
            return;
        float turn = Time.DeltaTime * speedRotation;
        V3ReturnAngle.Z += body.Position.X < other.Position.X ? turn : -turn;
        Node.LocalEulerAngles = V3ReturnAngle;
    }

    /// <summary>Starts again from the caster's body angles.</summary>
    protected override void OnDisable()
    {
        if (skillFireBulletManager?.GetOwner()?.bodyTrans is not { } body)
            return;
        V3ReturnAngle = body.LocalEulerAngles;
        Node.LocalEulerAngles = V3ReturnAngle;
    }
}
