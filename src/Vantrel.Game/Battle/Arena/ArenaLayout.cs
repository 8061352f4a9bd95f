using System.Text.Json.Serialization;

namespace Vantrel.Game.Battle.Arena;

/// <summary>An arena as a designer tunes it: its bounds, spawn points and backdrop layers, back to front.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ArenaLayout
{
    public float left;
    public float right;
    public float sky;
    public float ground;
    public float[] p1Spawn = [0, 0];
    public float[] p2Spawn = [0, 0];
    public ArenaLayer[] layers = [];
}

/// <summary>One picture of the backdrop: where it rests, its size and pivot, and how much it follows the camera.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ArenaLayer
{
    public string name = "";
    public string art = "";
    public float[] size = [1, 1];
    public float[] position = [0, 0];
    public float[] pivot = [0.5f, 0.5f];

    /// <summary>0 stays with the world, 1 travels with the camera.</summary>
    public float[] factor = [0, 0];

    /// <summary>
    /// Soft art (a sky, distant haze) is rasterised coarser than the camera's widest framing shows it and is drawn
    /// magnified, the more so as the camera closes in: its blurs and gradients look the same from a quarter of the
    /// memory. Only a layer that follows the camera can be soft.
    /// </summary>
    public bool soft;
}
