namespace Vantrel.Game.Fighters.States;

/// <summary>Guards for as long as the block button is held.</summary>
public sealed class PlayerBlockState(PlayerControl parent) : BlockState<PlayerControl>(parent)
{
    public override void CheckNextState()
    {
        if (!_parent.inputCtr.blockHold)
            _parent.ChangeState(_parent.idleState!);
    }
}
