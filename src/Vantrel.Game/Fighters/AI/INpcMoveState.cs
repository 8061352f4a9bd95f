using System.Numerics;

namespace Vantrel.Game.Fighters.AI;

/// <summary>The computer's walk or flight, steered by its decisions.</summary>
public interface INpcMoveState
{
    Vector2 moveDirection { get; set; }
}
