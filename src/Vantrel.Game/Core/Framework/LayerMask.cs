namespace KorrinFramework;

/// <summary>A set of layers as bits, the form the physics queries take; converts to and from its int.</summary>
public readonly record struct LayerMask(int value)
{
    public static implicit operator int(LayerMask mask) => mask.value;

    public static implicit operator LayerMask(int value) => new(value);
}
