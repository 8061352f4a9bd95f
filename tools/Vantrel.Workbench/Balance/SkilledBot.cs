using Vantrel.Engine.Input;
using Vantrel.Game.Fighters.States;

namespace Vantrel.Workbench.Balance;

/// <summary>
/// The player who knows the whole pad: guards and counters the opponent's strikes, teleports into a stunned or
/// charging opponent, charges when there is room, transforms, and fires its ultimate at an open opponent. It sees
/// the fight a quarter of a second late, as a quick human does, and decides on that.
/// </summary>
public sealed class SkilledBot(int seed) : IFightBot
{
    /// <summary>Frames between what happens and what it reacts to: a quarter of a second.</summary>
    public const int ReactionFrames = 8;

    private readonly Queue<FightView> _seen = new();
    private readonly Random _random = new(seed);

    // A short sequence of its own presses in progress, frame by frame.
    private Plan _plan;
    private int _planFrame;
    private int _guardUntil = -1;
    private int _lastCounter = -1000;

    private enum Plan
    {
        None,
        Counter,
        Ultimate,
        Transform,
        Strong,
    }

    public void Act(FightView now, BotKeys keys)
    {
        _seen.Enqueue(now);
        var seen = _seen.Peek();
        if (_seen.Count > ReactionFrames)
            _seen.Dequeue();
        var me = seen.Me;
        var them = seen.Them;
        float distance = seen.Distance;
        var toThem = seen.ToThem;

        if (Continue(now.Frame, keys))
            return;

        // Its own ultimate: taps win a beam clash.
        if (me.State == StateID.UltimateMoveStateID)
        {
            if (now.Frame % 2 == 0)
                keys.Tap(Key.Enter);
            return;
        }

        // The opponent's ultimate: break its wind-up with a teleport strike, else guard until it is over.
        if (them.State == StateID.UltimateMoveStateID)
        {
            if (them.DashAttackable && me.Ki >= me.DashCost && me.State != StateID.DashStateID)
                keys.Tap(Key.I);
            else
                Guard(now.Frame, 6, keys);
            return;
        }

        bool threatened =
            (them.IsStriking && distance < 140f) || (them.State == StateID.NormalMoveStateID && distance < 500f);
        if (threatened && !me.InCombo)
        {
            // A counter answers a combo in reach; anything else is guarded.
            bool counter =
                them.InCombo
                && distance < 90f
                && now.Frame - _lastCounter > 45
                && me.State != StateID.BlockStateID
                && _random.Next(100) < 55;
            if (counter)
            {
                _lastCounter = now.Frame;
                Start(Plan.Counter, now.Frame, keys);
            }
            else
                Guard(now.Frame, 6, keys);
            return;
        }
        if (now.Frame < _guardUntil)
        {
            keys.Want(Key.L);
            return;
        }

        // A stunned opponent takes a teleport strike after the combo.
        if (them.IsStunned && them.DashAttackable && me.Ki >= me.DashCost + 20f && distance < 160f)
        {
            if (me.State != StateID.DashStateID)
                keys.Tap(Key.I);
            return;
        }

        bool roomy = distance > 170f;
        if (roomy && me.Ki >= me.MaxKi && !me.TopLevel && them.State != StateID.DashStateID)
        {
            Start(Plan.Transform, now.Frame, keys);
            return;
        }
        bool open = !them.Guarding && them.State is not (StateID.DashStateID or StateID.CounterStateID);
        if (me.UltimateReady && open && distance > 110f && (them.IsStunned || distance > 200f))
        {
            Start(Plan.Ultimate, now.Frame, keys);
            return;
        }
        if (roomy && me.Ki < 65f && them.State != StateID.DashStateID)
        {
            // Charging: Ki flows while the button is held.
            keys.Want(Key.Space);
            return;
        }
        if (distance > 110f && distance < 200f && _random.Next(100) < 3)
        {
            Start(Plan.Strong, now.Frame, keys);
            return;
        }
        if (distance > MasherBot.Reach)
            keys.Steer(toThem.X, toThem.Y);
        if (distance < 90f && now.Frame % 3 == 0)
            keys.Tap(Key.J);
    }

    private void Guard(int frame, int frames, BotKeys keys)
    {
        _guardUntil = Math.Max(_guardUntil, frame + frames);
        keys.Want(Key.L);
    }

    private void Start(Plan plan, int frame, BotKeys keys)
    {
        _plan = plan;
        _planFrame = frame;
        Continue(frame, keys);
    }

    /// <summary>Presses the keys of the plan under way for this frame; false when no plan is under way.</summary>
    private bool Continue(int frame, BotKeys keys)
    {
        int t = frame - _planFrame;
        switch (_plan)
        {
            // Charge stance, then guard: the counter.
            case Plan.Counter when t < 3:
                keys.Want(Key.Space);
                if (t == 1)
                    keys.Tap(Key.L);
                return true;
            // Charge stance, then Ki: the ultimate.
            case Plan.Ultimate when t < 4:
                keys.Want(Key.Space);
                if (t == 2)
                    keys.Tap(Key.K);
                return true;
            // Charge stance at full Ki: the power-up and its wind-up.
            case Plan.Transform when t < 45:
                keys.Want(Key.Space);
                return true;
            // Charge stance, then attack: the strong dash strike.
            case Plan.Strong when t < 3:
                keys.Want(Key.Space);
                if (t == 1)
                    keys.Tap(Key.J);
                return true;
            default:
                _plan = Plan.None;
                return false;
        }
    }
}
