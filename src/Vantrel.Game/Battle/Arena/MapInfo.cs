using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Battle.Arena;

/// <summary>
/// An arena's bounds and spawn points, on its root (tagged <see cref="Tag"/>): fighters' bodies stay inside
/// [<see cref="left"/>, <see cref="right"/>] × [<see cref="ground"/>, <see cref="sky"/>] and the camera frames the same
/// box with margins.
/// </summary>
public sealed class MapInfo : Component
{
    public const string Tag = "MAP";

    /// <summary>Smallest x a fighter's body may reach.</summary>
    public float left;

    /// <summary>Largest x.</summary>
    public float right;

    /// <summary>Largest y.</summary>
    public float sky;

    /// <summary>Smallest y: the floor.</summary>
    public float ground;

    /// <summary>Where the computer's fighter is placed at the start.</summary>
    public Node? p2SpawmPoint;

    /// <summary>Where the player's fighter is placed at the start.</summary>
    public Node? p1SpawmPoint;
}
