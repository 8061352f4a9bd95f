using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Battle.Arena;

/// <summary>An arena's bounds and spawn points, on its root (tagged "MAP").</summary>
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

    public Node? p2SpawmPoint;
    public Node? p1SpawmPoint;
}
