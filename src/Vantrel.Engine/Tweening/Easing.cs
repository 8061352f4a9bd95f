namespace Vantrel.Engine.Tweening;

/// <summary>Evaluates an <see cref="Ease"/>: 0 at the start, 1 at the end, possibly beyond in between.</summary>
public static class Easing
{
    private const int KindsPerFamily = 3;
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float BounceStrength = 7.5625f;
    private const float BounceSpan = 2.75f;
    private const float ExpoFloor = 1f / 1024f;

    public static float Evaluate(Ease ease, float t)
    {
        if (ease == Ease.Linear)
            return t;
        int index = (int)ease - 1;
        int family = index / KindsPerFamily;
        return (index % KindsPerFamily) switch
        {
            0 => In(family, t),
            1 => 1f - In(family, 1f - t),
            _ => t < 0.5f ? In(family, 2f * t) * 0.5f : 1f - In(family, 2f - 2f * t) * 0.5f,
        };
    }

    /// <summary>The "in" curve of a family; "out" and "in-out" are its mirror and its two halves.</summary>
    private static float In(int family, float t) =>
        family switch
        {
            0 => 1f - MathF.Cos(t * MathF.PI * 0.5f),
            1 => t * t,
            2 => t * t * t,
            3 => t * t * t * t,
            4 => t * t * t * t * t,
            // Lowered and stretched by its value at 0, so that the curve meets both ends and a tween on it ends
            // where it slowed to rest instead of jumping its last thousandth.
            5 => t <= 0f ? 0f : (MathF.Pow(2f, 10f * t - 10f) - ExpoFloor) / (1f - ExpoFloor),
            6 => 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t)),
            7 => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
            8 => t <= 0f ? 0f
            : t >= 1f ? 1f
            : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod),
            _ => 1f - OutBounce(1f - t),
        };

    private static float OutBounce(float t)
    {
        if (t < 1f / BounceSpan)
            return BounceStrength * t * t;
        if (t < 2f / BounceSpan)
        {
            t -= 1.5f / BounceSpan;
            return BounceStrength * t * t + 0.75f;
        }
        if (t < 2.5f / BounceSpan)
        {
            t -= 2.25f / BounceSpan;
            return BounceStrength * t * t + 0.9375f;
        }
        t -= 2.625f / BounceSpan;
        return BounceStrength * t * t + 0.984375f;
    }
}
