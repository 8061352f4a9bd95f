using System.Numerics;
using Vantrel.Engine.Input;

namespace Vantrel.Game.Fighters;

/// <summary>The player's reading of the touch controls, taken once a frame before any state runs.</summary>
public sealed class InputManager(TouchControls controls)
{
    /// <summary>A direction shorter than this is no direction.</summary>
    public const float DeadLength = 0.00001f;

    public float moveX;
    public float moveY;
    public bool attack;
    public bool charge;
    public bool blockPress;
    public bool blockHold;
    public bool ki;
    public bool teleport;
    public bool screenTab;

    /// <summary>Nothing held, nothing pressed.</summary>
    public void Release()
    {
        moveX = moveY = 0f;
        attack = charge = blockPress = blockHold = ki = teleport = screenTab = false;
    }

    public void UpdateInput()
    {
        // Any push is a full one: the fighter goes at full speed in whatever direction is pushed.
        var move = new Vector2(controls.GetAxis(TouchControls.Horizontal), controls.GetAxis(TouchControls.Vertical));
        move = move.Length() < DeadLength ? Vector2.Zero : Vector2.Normalize(move);
        moveX = move.X;
        moveY = move.Y;
        attack = controls.GetButtonDown(TouchControls.Attack);
        ki = controls.GetButtonDown(TouchControls.Ki);
        teleport = controls.GetButtonDown(TouchControls.Teleport);
        blockPress = controls.GetButtonDown(TouchControls.Block);
        screenTab = controls.GetButtonDown(TouchControls.ScreenTap);
        blockHold = controls.GetButton(TouchControls.Block);
        charge = controls.GetButton(TouchControls.Charge);
    }
}
