using System.Numerics;

namespace KorrinFramework.ExtensionMethods;

public static class QuaternionExtensions
{
    /// <summary>True when no component is NaN or infinite.</summary>
    public static bool IsValid(this Quaternion quaternion) =>
        float.IsFinite(quaternion.X)
        && float.IsFinite(quaternion.Y)
        && float.IsFinite(quaternion.Z)
        && float.IsFinite(quaternion.W);
}
