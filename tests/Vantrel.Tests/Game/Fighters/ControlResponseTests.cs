using System.Numerics;
using Vantrel.Engine.Input;
using Vantrel.Engine.UI;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Fighters;

/// <summary>Every control, by finger and by key, changes the standing fighter's state in the very next step.</summary>
public sealed class ControlResponseTests
{
    private static readonly (string Control, Key Key, StateID State)[] Table =
    [
        // the control on screen, its key, the state one step after a press
        (VirtualJoystick.StickName, Key.D, StateID.MoveStateID),
        ("ATK-Button", Key.J, StateID.AtkComboStateID),
        ("KI-Button", Key.K, StateID.NormalMoveStateID),
        ("BLOCK-Button", Key.L, StateID.BlockStateID),
        ("CHARGE-Button", Key.Space, StateID.ChargeEnergyStateID),
        ("TELEPORT-Button", Key.I, StateID.DashStateID),
    ];

    public static TheoryData<string, Key, StateID, bool> Presses()
    {
        var data = new TheoryData<string, Key, StateID, bool>();
        foreach (var (control, key, state) in Table)
        {
            data.Add(control, key, state, true);
            data.Add(control, key, state, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_by_finger_or_key_changes_the_state_in_the_next_step(
        string control,
        Key key,
        StateID state,
        bool byFinger
    )
    {
        using var game = Standing();
        BaseCharacter player;
        using (game.App.Enter())
            player = GameFlow.Battle!.playerP1;
        if (!byFinger)
            game.Press(key);
        else if (control == VirtualJoystick.StickName)
        {
            // A finger comes down on the resting stick (its region takes the touch) and pushes it right within a frame.
            Vector2 at;
            using (game.App.Enter())
                at = UiQuery.CenterPixel(game.App, UiQuery.Find(game.App, control)!);
            game.App.Input.Queue(new PointerEvent(1, PointerPhase.Down, at));
            game.App.Input.Queue(new PointerEvent(1, PointerPhase.Move, at + new Vector2(80, 0)));
            game.Step();
        }
        else
            game.Tap(control);
        Assert.Equal(state, player.stateID);
    }

    /// <summary>A fight under way with the player standing, Ki to spare, and the opponent open to a teleport.</summary>
    private static Playthrough Standing()
    {
        var game = GameFlow.NewPlayer().Boot().UntilFighting().WithoutTutorial();
        game.StepUntil(() => !Panel().IsShowing && Panel().Node.ActiveInHierarchy, 5f, "the controls");
        using (game.App.Enter())
        {
            var battle = GameFlow.Battle!;
            battle.playerP1.KI = battle.playerP1.maxKI;
            battle.npcP2!.canBeDashAtk = true;
            Assert.Equal(StateID.IdleStateID, battle.playerP1.stateID);
        }
        return game;
    }

    private static TouchControlPanel Panel() => Vantrel.Engine.App.Current.Scenes.FindFirst<TouchControlPanel>()!;
}
