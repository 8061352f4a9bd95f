using Vantrel.Engine.Input;
using Vantrel.Playtest;

namespace Vantrel.Workbench.Balance;

/// <summary>
/// A player's hands on the keyboard: the keys it wants held this frame are pressed or let go against the ones it
/// held last frame. A machine's tap is down and up within the frame. A person's press (<see cref="Human"/>) stays down
/// three or four frames, a held key at least three, and with a cap no more than that many keys go down in any second;
/// a press the cap refuses is not made.
/// </summary>
public sealed class BotKeys
{
    private readonly Playthrough _game;
    private readonly Random? _hands;
    private readonly int _maxPressesPerSecond;
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _wanted = [];
    private readonly Dictionary<Key, int> _downUntil = [];
    private readonly Queue<int> _pressFrames = new();
    private int _frame;

    private BotKeys(Playthrough game, Random? hands, int maxPressesPerSecond)
    {
        _game = game;
        _hands = hands;
        _maxPressesPerSecond = maxPressesPerSecond;
    }

    /// <summary>Hands that press and let go within a frame, as fast as asked.</summary>
    public static BotKeys Machine(Playthrough game) => new(game, null, int.MaxValue);

    /// <summary>A person's hands, their holds drawn from the seed, with at most that many presses a second.</summary>
    public static BotKeys Human(Playthrough game, int seed, int maxPressesPerSecond = int.MaxValue) =>
        new(game, new Random(seed), maxPressesPerSecond);

    /// <summary>Key presses made so far.</summary>
    public int Presses { get; private set; }

    public void Want(Key key) => _wanted.Add(key);

    /// <summary>A single press of the key; false when a person's hands could not make it now.</summary>
    public bool Tap(Key key)
    {
        if (_hands == null)
        {
            if (_held.Remove(key))
                _game.Release(key);
            _game.Hold(key);
            _game.Release(key);
            Presses++;
            return true;
        }
        // A key still within its press cannot be pressed again; one held on beyond it is let go and pressed anew.
        if (_held.Contains(key) && _downUntil.GetValueOrDefault(key) > _frame || !MayPress())
            return false;
        if (_held.Remove(key))
            _game.Release(key);
        Down(key, HumanTiming.HoldFrames(_hands));
        return true;
    }

    /// <summary>Holds the keys wanted since the last call and lets go of the others; a frame of the fight has passed.</summary>
    public void Apply()
    {
        foreach (var key in _held.Except(_wanted).ToList())
        {
            if (_downUntil.GetValueOrDefault(key) > _frame)
                continue;
            _game.Release(key);
            _held.Remove(key);
        }
        foreach (var key in _wanted)
        {
            if (_held.Contains(key))
                continue;
            if (_hands == null)
            {
                _held.Add(key);
                _game.Hold(key);
                Presses++;
            }
            else if (MayPress())
                Down(key, HumanTiming.HoldFramesMin);
        }
        _wanted.Clear();
        _frame++;
    }

    public void ReleaseAll()
    {
        foreach (var key in _held)
            _game.Release(key);
        _held.Clear();
        _wanted.Clear();
        _downUntil.Clear();
    }

    /// <summary>Walks toward a point of the arena: horizontal and vertical keys, each only beyond a dead zone.</summary>
    public void Steer(float dx, float dy, float deadX = 40f, float deadY = 24f)
    {
        if (dx > deadX)
            Want(Key.D);
        else if (dx < -deadX)
            Want(Key.A);
        if (dy > deadY)
            Want(Key.W);
        else if (dy < -deadY)
            Want(Key.S);
    }

    private bool MayPress()
    {
        while (_pressFrames.Count > 0 && _pressFrames.Peek() <= _frame - HumanTiming.FramesPerSecond)
            _pressFrames.Dequeue();
        return _pressFrames.Count < _maxPressesPerSecond;
    }

    private void Down(Key key, int frames)
    {
        _game.Hold(key);
        _held.Add(key);
        _downUntil[key] = _frame + frames;
        _pressFrames.Enqueue(_frame);
        Presses++;
    }
}
