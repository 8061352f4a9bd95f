using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.UI;

/// <summary>Fades a subtree as one (alphas multiply down the tree) and can make it inert or let pointers through.</summary>
public sealed class CanvasGroup : Component, IHasAlpha
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False: buttons and fields below take no input (they still stop the pointer).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False: pointers pass through everything below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether every live group from this node up lets its widgets take input.</summary>
    public static bool AllowsInteraction(Node node)
    {
        for (Node? at = node; at != null; at = at.Parent)
        {
            var group = at.GetComponent<CanvasGroup>();
            if (group != null && group.IsLive && !group.Interactable)
                return false;
        }
        return true;
    }
}
