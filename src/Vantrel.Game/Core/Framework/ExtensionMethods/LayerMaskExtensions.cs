namespace KorrinFramework.ExtensionMethods;

public static class LayerMaskExtensions
{
    private const int LayerBits = 31;

    /// <summary>The mask of the single layer whose number the mask holds.</summary>
    public static int GetRaycastValue(this LayerMask layerMask) => 1 << (layerMask.value & LayerBits);
}
