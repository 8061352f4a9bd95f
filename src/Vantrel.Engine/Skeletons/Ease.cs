namespace Vantrel.Engine.Skeletons;

/// <summary>The curve between one key and the next.</summary>
public enum Ease
{
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Stepped,
    In,
    Out,
    InOut,

    /// <summary>Overshoots a little and settles: a strike snapping into its pose.</summary>
    OutBack,
}

public static class EaseCurves
{
    private const float BackOvershoot = 1.70158f;

    /// <summary>The eased share of the way from one key to the next, for a time share 0 to 1.</summary>
    public static float Apply(Ease ease, float t) =>
        ease switch
        {
            Ease.Stepped => 0f,
            Ease.In => t * t,
            Ease.Out => 1f - (1f - t) * (1f - t),
            Ease.InOut => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.OutBack => 1f + (BackOvershoot + 1f) * Cube(t - 1f) + BackOvershoot * Square(t - 1f),
            _ => t,
        };

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;
}
