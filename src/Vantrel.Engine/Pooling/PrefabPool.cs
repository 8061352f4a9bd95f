using System.Numerics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.Pooling;

/// <summary>The instances of one template inside a <see cref="SpawnPool"/>: those handed out and those put away.</summary>
public sealed class PrefabPool
{
    internal readonly List<Node> Spawned = [];
    internal readonly Stack<Node> Idle = new();

    internal PrefabPool(string name, Func<Node> factory, int preloadAmount)
    {
        Name = name;
        Factory = factory;
        PreloadAmount = preloadAmount;
    }

    /// <summary>The template's object name, by which the pool knows it.</summary>
    public string Name { get; }

    public int PreloadAmount { get; }

    public int SpawnedCount => Spawned.Count;

    public int DespawnedCount => Idle.Count;

    internal Func<Node> Factory { get; }

    /// <summary>Where a spawn without a place puts the object: where the template puts it.</summary>
    internal Vector3 TemplatePosition { get; set; }

    internal Quaternion TemplateRotation { get; set; } = Quaternion.Identity;

    internal bool HasTemplatePlace { get; set; }
}
