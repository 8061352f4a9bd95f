/*
 * Holds one bone's local pose as plain values, built from a bone's setup data or by blending two
 * poses part by part.
 */
namespace Vantrel.Engine.Skeletons;

/// <summary>A bone's local pose: position, turn in degrees, and scale.</summary>
public struct BonePose(float x, float y, float rotation, float scaleX, float scaleY)
{
    public float X = x,
        Y = y,
        Rotation = rotation,
        ScaleX = scaleX,
        ScaleY = scaleY;

    public static BonePose Setup(BoneData bone) => new(bone.X, bone.Y, bone.Rotation, bone.ScaleX, bone.ScaleY);

    /// <summary>
    /// Rotation blends as a plain number, not the shorter way round: 350 to 10 at 0.5 gives 180.
    /// </summary>
    public static BonePose Lerp(in BonePose a, in BonePose b, float t) =>
        new(
            a.X + (b.X - a.X) * t,
            a.Y + (b.Y - a.Y) * t,
            a.Rotation + (b.Rotation - a.Rotation) * t,
            a.ScaleX + (b.ScaleX - a.ScaleX) * t,
            a.ScaleY + (b.ScaleY - a.ScaleY) * t
        );
}
