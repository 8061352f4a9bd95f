using Vantrel.Engine.Scenes;

namespace KorrinFramework.ExtensionMethods;

public static class ObjectExtensions
{
    /// <summary>Sets the layer of the node and of everything below it.</summary>
    public static void SetLayerRecursively(this Node obj, int layer)
    {
        obj.Layer = layer;
        foreach (var child in obj.Children)
            child.SetLayerRecursively(layer);
    }
}
