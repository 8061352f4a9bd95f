using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Skeletons;

namespace Vantrel.Tests.Fixtures;

/// <summary>The small test fighter: a rig of fourteen slots drawn from the parts beside it.</summary>
internal static class FixtureRig
{
    public const string Path = "Fixtures/Rig/fighter.json";

    /// <summary>Rig units to world units, as for the game's fighters.</summary>
    public const float Scale = 15f;

    public static SkeletonAnimation Make(App app, string name = "fighter", Vector3? position = null)
    {
        var node = new Node(name) { LocalPosition = position ?? Vector3.Zero, LocalScale = new(Scale, Scale, 1f) };
        var animation = node.AddComponent<SkeletonAnimation>();
        animation.Initialize(SkeletonLibrary.Load(app, Path));
        return animation;
    }
}
