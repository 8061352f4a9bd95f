using Vantrel.Engine.Input;
using Vantrel.Playtest;

namespace Vantrel.Workbench.Balance;

/// <summary>
/// A player's hands on the keyboard: the keys it wants held this frame are pressed or let go against the ones it
/// held last frame, and a tap is down and up within the frame.
/// </summary>
public sealed class BotKeys(Playthrough game)
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _wanted = [];

    public void Want(Key key) => _wanted.Add(key);

    public void Tap(Key key)
    {
        if (_held.Contains(key))
        {
            game.Release(key);
            _held.Remove(key);
        }
        game.Hold(key);
        game.Release(key);
    }

    /// <summary>Holds the keys wanted since the last call and lets go of the others.</summary>
    public void Apply()
    {
        foreach (var key in _held.Except(_wanted).ToList())
        {
            game.Release(key);
            _held.Remove(key);
        }
        foreach (var key in _wanted)
        {
            if (_held.Add(key))
                game.Hold(key);
        }
        _wanted.Clear();
    }

    public void ReleaseAll()
    {
        foreach (var key in _held)
            game.Release(key);
        _held.Clear();
        _wanted.Clear();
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
}
