using System.Numerics;
using Vantrel.Game.Fighters.AI;

namespace Vantrel.Game.Fighters.States;

/// <summary>Walks where the decisions point; its velocity stays from its last walk.</summary>
public sealed class NPCMoveState(NpcControl parent) : MoveState<NpcControl>(parent), INpcMoveState
{
    public Vector2 moveDirection { get; set; }

    protected override Vector2 Direction => moveDirection;

    public override void CheckNextState() => _parent.aiControl?.MoveStateThinking();
}
