using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Engine.UI.Typesetting;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>The main menu's layout: the illustrated sky, the title and the help button.</summary>
public static class MainMenuLayout
{
    public static Node Build()
    {
        var node = new Node(MainMenu.Identifier);
        RectTransform.Of(node).Stretch();
        var menu = node.AddComponent<MainMenu>();
        UiKit.Backdrop(node);
        var title = UiKit.Heading(node, "Logo", "VANTREL", 96f);
        title.RectTransform.Place(new(0.5f, 0.5f), new(640, 140), new(0, 70));
        title.Style = Theme.HeadingStyle with { Alignment = Alignment.MiddleCenter };
        var help = UiKit.IconButton(node, "HelpButton", "help");
        help.GetComponent<RectTransform>()!
            .Place(new(1, 1), new(Theme.IconButtonSize, Theme.IconButtonSize), new(-48, -48));
        help.OnClick.AddListener(menu.OnHelp);
        return node;
    }
}
