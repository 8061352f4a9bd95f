using System.Numerics;

namespace Vantrel.Game.Fighters.States;

/// <summary>The teleport attack: vanish, reappear 20 units off the opponent in a random direction, and strike.</summary>
public abstract class DashState<TParent>(TParent parent) : FighterState<TParent>(parent, StateID.DashStateID)
    where TParent : BaseCharacter
{
    public DashStateData stateData = new();
    public bool isAtk;

    public override void LoadData() => stateData = PowerData.dashStateData;

    /// <summary>Only on an opponent open to it, and with the Ki to pay.</summary>
    public override bool CanEnterState() =>
        _parent._oppenent is { canBeDashAtk: true } && _parent.KI >= stateData.kiCost;

    public override void EnterState() => Begin();

    /// <summary>Starts the teleport (again), paying its cost each time.</summary>
    protected void Begin()
    {
        Play(AnimationIndex.eAnimationIndex.TELEPORT);
        isAtk = false;
        _runStateTime = 0f;
        Sound(Core.Services.SoundIndex.TELEPORT);
        _parent.KI -= stateData.kiCost;
    }

    public override void ExcuseState()
    {
        if (!isAtk && _runStateTime > stateData.waitTime && _parent._oppenent is { } opponent)
            Strike(opponent);
        _runStateTime += DeltaTime;
    }

    private void Strike(BaseCharacter opponent)
    {
        var op = opponent.Node.Position;
        var offset = Mover?.CalDashPosition(new Vector2(op.X, op.Y)) ?? Vector2.Zero;
        // Set directly, not through the mover: the arena's clamp does not apply to a teleport.
        _parent.Node.Position = new Vector3(op.X + offset.X, op.Y + offset.Y, op.Z);
        _parent.UpdateFacingEnemy();
        if (MathF.Abs(offset.X) > MathF.Abs(offset.Y))
            Play(
                offset.X > 0f
                    ? AnimationIndex.eAnimationIndex.TELEPORT_ATK_BACK
                    : AnimationIndex.eAnimationIndex.TELEPORT_ATK_FORWARD
            );
        else
            Play(
                offset.Y > 0f
                    ? AnimationIndex.eAnimationIndex.TELEPORT_ATK_DOWN
                    : AnimationIndex.eAnimationIndex.TELEPORT_ATK_UP
            );
        isAtk = true;
    }
}
