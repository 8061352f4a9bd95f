using Vantrel.Engine.Input;
using Vantrel.Game.Fighters.States;

namespace Vantrel.Workbench.Balance;

/// <summary>
/// The player who knows the whole pad: guards and counters the opponent's strikes, teleports into a stunned or
/// charging opponent, charges when there is room, transforms, and fires its ultimate at an open opponent. It sees
/// the fight a quarter of a second late, as a quick human does, and decides on that. With machine hands its walking
/// follows the fighters as they stand and it strikes every third frame in reach; with a person's hands
/// (<paramref name="human"/>) it walks by the same late picture and strikes in the rhythm of its combo, a press every
/// quarter of a second or so.
/// </summary>
public sealed class SkilledBot(int seed, bool human = false) : IFightBot
{
    /// <summary>The most keys a person's hands press in any one second.</summary>
    public const int MaxPressesPerSecond = 6;

    /// <summary>
    /// A person's hands press attack again this many frames after the combo's step would take it, a beat they have
    /// learnt for their fighter.
    /// </summary>
    public const int RhythmSlackMin = 1,
        RhythmSlackMax = 2;

    private readonly LateEyes _eyes = new();
    private readonly Random _random = new(seed);
    private int _nextStrike;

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

    /// <summary>
    /// How long a guard is held once a threat is seen: a machine's flick, or half a second for a person, who
    /// knows the strikes it sees began a quarter of a second ago and more may follow.
    /// </summary>
    private int GuardFrames => human ? HumanGuardFrames : 6;

    public const int HumanGuardFrames = 15;

    public void Act(FightView now, BotKeys keys)
    {
        var seen = _eyes.See(now);
        var me = seen.Me;
        var them = seen.Them;
        float distance = seen.Distance;
        // Machine hands walk by the fighters as they stand; a person's walk by what they have seen.
        float gap = human ? distance : now.Distance;
        var toward = human ? seen.ToThem : now.ToThem;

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
                Guard(now.Frame, GuardFrames, keys);
            return;
        }

        // Strikes in reach are guarded; a combo in reach is sometimes countered instead. A counter stance is not a
        // threat: it is answered from afar or waited out.
        bool striking = them.InCombo || them.State is StateID.SuperMoveStateID or StateID.DashStateID;
        bool threatened =
            (striking && distance < 140f)
            || (them.State == StateID.CounterStateID && distance < 100f)
            || (them.State == StateID.NormalMoveStateID && distance < 120f);
        if (threatened && !me.InCombo)
        {
            bool counter = them.InCombo && distance < 90f && now.Frame - _lastCounter > 30 && _random.Next(100) < 70;
            if (counter)
            {
                _lastCounter = now.Frame;
                Start(Plan.Counter, now.Frame, keys);
                return;
            }
            // A combo already under way is out-struck rather than waited out.
            if (!(them.InCombo && distance < 70f))
            {
                Guard(now.Frame, GuardFrames, keys);
                return;
            }
        }
        if (now.Frame < _guardUntil)
        {
            keys.Want(Key.L);
            return;
        }
        if (them.State == StateID.CounterStateID && distance < 200f)
        {
            // Striking into a counter stance is what it waits for; the strong dash strike cannot be countered.
            if (distance < 150f)
                Start(Plan.Strong, now.Frame, keys);
            return;
        }

        // A stunned opponent takes a teleport strike after the combo.
        if (them.IsStunned && them.DashAttackable && me.Ki >= me.DashCost + 20f && distance < 160f)
        {
            if (me.State != StateID.DashStateID)
                keys.Tap(Key.I);
            return;
        }

        bool busy = them.IsStriking || them.IsStunned && distance < 60f;
        if (me.Ki >= me.MaxKi && !me.TopLevel && !busy && (distance > 220f || distance > 130f && them.IsStunned))
        {
            Start(Plan.Transform, now.Frame, keys);
            return;
        }
        bool open = !them.Guarding && them.State is not (StateID.DashStateID or StateID.CounterStateID);
        bool sitting = them.State is StateID.ChargeEnergyStateID || them.State == StateID.HitHardStateID;
        if (me.UltimateReady && open && (sitting && distance > 60f || distance > 160f))
        {
            Start(Plan.Ultimate, now.Frame, keys);
            return;
        }
        if (distance > 200f && me.Ki < 65f && !busy)
        {
            // Charging: Ki flows while the button is held.
            keys.Want(Key.Space);
            return;
        }
        // An opponent free to act is opened with the strong dash strike, which no counter catches; one that is
        // reeling takes the combo.
        if (!them.IsStunned && distance > 50f && distance < 140f && _random.Next(100) < 5)
        {
            Start(Plan.Strong, now.Frame, keys);
            return;
        }
        if (gap > MasherBot.Reach)
            keys.Steer(toward.X, toward.Y);
        if (gap >= 90f)
            return;
        if (!human)
        {
            if (now.Frame % 3 == 0)
                keys.Tap(Key.J);
        }
        else if (now.Frame >= _nextStrike && keys.Tap(Key.J))
            _nextStrike =
                now.Frame
                + HumanTiming.FramesAtOrAfter(me.ComboBeat * 1000.0)
                + _random.Next(RhythmSlackMin, RhythmSlackMax + 1);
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
            // Out of any guard into the charge stance, then guard: the counter.
            case Plan.Counter when t < 4:
                keys.Want(Key.Space);
                if (t == 2)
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
