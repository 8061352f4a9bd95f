using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Meta;

/// <summary>Keeps an icon's horizontal place in step with the window's shape.</summary>
public sealed class MenuIcon : Component
{
    protected override void Start()
    {
        var position = Node.LocalPosition;
        Node.LocalPosition = position with { X = App.Screen.Aspect * 125f };
    }
}
