/*
 * Registers renderers as they are enabled, drops them when disabled, and picks what a camera
 * draws. Visible filters the registered renderers by liveness and layer mask into the caller's
 * list, then sorts that list, leaving registration order untouched.
 */
namespace Vantrel.Engine.Graphics;

/// <summary>The live renderers and cameras of an app.</summary>
internal sealed class RendererSet
{
    private readonly List<Renderer> _renderers = [];
    private readonly List<Camera> _cameras = [];

    public static RendererSet Of(App app) => app.Statics.Get<RendererSet>();

    public IReadOnlyList<Renderer> Renderers => _renderers;

    public IReadOnlyList<Camera> Cameras => _cameras;

    public void Add(Renderer renderer) => _renderers.Add(renderer);

    public void Remove(Renderer renderer) => _renderers.Remove(renderer);

    public void Add(Camera camera) => _cameras.Add(camera);

    public void Remove(Camera camera) => _cameras.Remove(camera);

    /// <summary>Fills <paramref name="into"/> with what a camera sees, in drawing order.</summary>
    public void Visible(int cullingMask, List<Renderer> into)
    {
        into.Clear();
        foreach (var renderer in _renderers)
        {
            int layer = renderer.Node.Layer;
            // C# takes an int shift count modulo 32, so without the range test layer 32 would
            // match the bit of layer 0.
            if (renderer.IsLive && layer is >= 0 and < 32 && (cullingMask & (1 << layer)) != 0)
                into.Add(renderer);
        }
        into.Sort(DrawOrder);
    }

    private static int DrawOrder(Renderer a, Renderer b)
    {
        int byLayer = a.SortingLayer.CompareTo(b.SortingLayer);
        if (byLayer != 0)
            return byLayer;
        int byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        // List.Sort is unstable, so creation index settles ties that could otherwise change order
        // between calls.
        return byOrder != 0 ? byOrder : a.CreationIndex.CompareTo(b.CreationIndex);
    }
}
