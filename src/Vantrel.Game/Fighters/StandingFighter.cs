using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Fighters;

/// <summary>A fighter shown large on a screen: idling on a glowing disc, its feet at a point of its parent.</summary>
public static class StandingFighter
{
    /// <summary>Half a fighter's height in rig units: the rig's root sits this far above the feet.</summary>
    public const float RootAboveFeet = 2.05f;

    /// <summary>The glowing disc a shown fighter stands on, centred on the feet.</summary>
    public static Image Stage(Node parent, string name, Vector2 anchor, Vector2 feet, Vector2 size)
    {
        var rect = UiKit.Rect(parent, name).Place(anchor, size, feet, new(0.5f, 0.5f));
        var glow = rect.Node.AddComponent<Image>();
        glow.Sprite = UiKit.Art("stage_glow");
        glow.RaycastTarget = false;
        return glow;
    }

    /// <summary>A fighter of a rig, idling, drawn at <paramref name="scale"/> with its feet at the point.</summary>
    public static UiSkeleton Make(
        Node parent,
        string name,
        Vector2 anchor,
        Vector2 feet,
        float scale,
        string rig,
        string? skin = null,
        Vector2? pivot = null
    )
    {
        var rect = UiKit
            .Rect(parent, name)
            .Place(anchor, new(10, 10), feet + new Vector2(0, RootAboveFeet * scale), pivot);
        var fighter = rect.Node.AddComponent<UiSkeleton>();
        fighter.Initialize(rig, skin);
        fighter.RigScale = scale;
        fighter.SetAnimation(0, AnimationIndex.IDLE, loop: true);
        return fighter;
    }
}
