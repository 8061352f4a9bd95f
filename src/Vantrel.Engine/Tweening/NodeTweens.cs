using System.Numerics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.Tweening;

/// <summary>Tweens of a node's transform. Each reads its first value when it starts, after any delay.</summary>
public static class NodeTweens
{
    private const int X = 0;
    private const int Y = 1;
    private const int Z = 2;

    public static Tween TweenMove(this Node node, Vector3 to, float duration) =>
        Start(node, TweenProperty.Position, to, duration);

    public static Tween TweenMoveX(this Node node, float to, float duration) =>
        Axis(node, TweenProperty.PositionAxis, X, to, duration);

    public static Tween TweenMoveY(this Node node, float to, float duration) =>
        Axis(node, TweenProperty.PositionAxis, Y, to, duration);

    public static Tween TweenMoveZ(this Node node, float to, float duration) =>
        Axis(node, TweenProperty.PositionAxis, Z, to, duration);

    public static Tween TweenLocalMove(this Node node, Vector3 to, float duration) =>
        Start(node, TweenProperty.LocalPosition, to, duration);

    public static Tween TweenLocalMoveX(this Node node, float to, float duration) =>
        Axis(node, TweenProperty.LocalPositionAxis, X, to, duration);

    public static Tween TweenLocalMoveY(this Node node, float to, float duration) =>
        Axis(node, TweenProperty.LocalPositionAxis, Y, to, duration);

    public static Tween TweenLocalMoveZ(this Node node, float to, float duration) =>
        Axis(node, TweenProperty.LocalPositionAxis, Z, to, duration);

    /// <summary>Local scale to the same value on all three axes.</summary>
    public static Tween TweenScale(this Node node, float to, float duration) =>
        Start(node, TweenProperty.LocalScale, new Vector3(to), duration);

    public static Tween TweenScale(this Node node, Vector3 to, float duration) =>
        Start(node, TweenProperty.LocalScale, to, duration);

    public static Tween TweenScaleX(this Node node, float to, float duration) =>
        Axis(node, TweenProperty.LocalScaleAxis, X, to, duration);

    public static Tween TweenScaleY(this Node node, float to, float duration) =>
        Axis(node, TweenProperty.LocalScaleAxis, Y, to, duration);

    public static Tween TweenScaleZ(this Node node, float to, float duration) =>
        Axis(node, TweenProperty.LocalScaleAxis, Z, to, duration);

    /// <summary>
    /// World rotation to angles in degrees, turning through every degree between the current angles and these
    /// (so -720 about z spins two whole turns), not the shortest way.
    /// </summary>
    public static Tween TweenRotate(this Node node, Vector3 eulerDegrees, float duration) =>
        Start(node, TweenProperty.Rotation, eulerDegrees, duration);

    public static Tween TweenLocalRotate(this Node node, Vector3 eulerDegrees, float duration) =>
        Start(node, TweenProperty.LocalRotation, eulerDegrees, duration);

    /// <summary>Kills the node's tweens (not those of its children); returns how many.</summary>
    public static int KillTweens(this Node node, bool complete = false) =>
        TweenSystem.Of(node.App).Kill(node, complete);

    private static Tween Start(Node node, TweenProperty property, Vector3 to, float duration) =>
        TweenSystem.Of(node.App).Start(property, node, new Vector4(to, 0f), duration);

    private static Tween Axis(Node node, TweenProperty property, int axis, float to, float duration) =>
        TweenSystem.Of(node.App).Start(property, node, new Vector4(to), duration, axis);
}
