using System.Numerics;

namespace Vantrel.Game.Fighters.States;

/// <summary>Walks where the decisions point; its velocity stays from its last walk.</summary>
public sealed class NPCMoveState(NpcControl parent) : MoveState<NpcControl>(parent)
{
    public Vector2 moveDirection;

    protected override Vector2 Direction => moveDirection;

    public override void CheckNextState() => _parent.aiControl?.MoveStateThinking();
}
