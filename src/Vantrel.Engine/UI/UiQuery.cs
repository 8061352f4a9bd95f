using System.Numerics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.UI;

/// <summary>What a player (or the test driver) can see and reach on the canvases.</summary>
public static class UiQuery
{
    /// <summary>The first active node of that name on a live canvas, topmost canvas first, or null.</summary>
    public static Node? Find(App app, string name) => FindAll(app, name).FirstOrDefault();

    /// <summary>
    /// The node of that name that a press at its middle would reach — the one a player sees when two screens both
    /// have one — else the first of that name, else null.
    /// </summary>
    public static Node? FindReachable(App app, string name)
    {
        Node? first = null;
        foreach (var node in FindAll(app, name))
        {
            first ??= node;
            if (Reaches(app, node, CenterPixel(app, node)))
                return node;
        }
        return first;
    }

    /// <summary>Every active node of that name on the live canvases, topmost canvas first, in tree order.</summary>
    public static IEnumerable<Node> FindAll(App app, string name)
    {
        var canvases = UiSystem
            .Of(app)
            .Canvases.Where(canvas => canvas.IsLive)
            .OrderByDescending(canvas => canvas.DrawOrder)
            .ToArray();
        foreach (var canvas in canvases)
        {
            if (canvas.Node.Name == name)
                yield return canvas.Node;
            foreach (var node in canvas.Node.Descendants())
            {
                if (node.Name == name && node.ActiveInHierarchy)
                    yield return node;
            }
        }
    }

    /// <summary>The centre of the node's rectangle in window pixels.</summary>
    public static Vector2 CenterPixel(App app, Node node) =>
        app.Screen.CanvasToPixel(RectTransform.Of(node).WorldCenter);

    /// <summary>The node that a press at this pixel would reach: the topmost raycast target, or null.</summary>
    public static Node? HitAt(App app, Vector2 pixel) => UiSystem.Of(app).Raycast(pixel)?.Node;

    /// <summary>Whether a press at this pixel lands on the node or on something inside it.</summary>
    public static bool Reaches(App app, Node node, Vector2 pixel)
    {
        for (var at = HitAt(app, pixel); at != null; at = at.Parent)
        {
            if (at == node)
                return true;
        }
        return false;
    }

    /// <summary>Whether a press at the node's own centre reaches it (nothing covers it).</summary>
    public static bool IsReachable(App app, Node node) =>
        node.ActiveInHierarchy && Reaches(app, node, CenterPixel(app, node));
}
