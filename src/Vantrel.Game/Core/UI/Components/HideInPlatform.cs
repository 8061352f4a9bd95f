using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Core.UI;

/// <summary>Hides its object where it has no place: whenever enabled, with <see cref="HideInAndroid"/> set.</summary>
public sealed class HideInPlatform : Component
{
    public bool HideInAndroid { get; set; }

    /// <summary>Kept from the templates; not consulted.</summary>
    public bool HideInIOS { get; set; }

    protected override void OnEnable()
    {
        if (HideInAndroid)
            Node.SetActive(false);
    }
}
