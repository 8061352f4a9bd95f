/*
 * Ties a menu's identifier to a node factory in the app's resources, under the menu folder's name
 * plus that identifier; RegisterCore passes BuildEmptyMenu as a delegate, so registering by itself
 * builds no node.
 */
using Vantrel.Engine;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Core.UI;

/// <summary>Registers the menu templates of this folder under "Prefabs/UI/" + identifier.</summary>
public static class MenuTemplates
{
    public static void Register(App app, string identifier, Func<Node> factory) =>
        app.Resources.Register(CanvasManager.MenuFolder + identifier, factory);

    public static void RegisterCore(App app) => Register(app, EmptyMenu.Identifier, BuildEmptyMenu);

    private static Node BuildEmptyMenu()
    {
        var node = new Node(EmptyMenu.Identifier);
        RectTransform.Of(node).Stretch();
        node.AddComponent<EmptyMenu>();
        return node;
    }
}
