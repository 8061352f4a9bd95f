/*
 * Builds the pause screen's node tree and hands the buttons and switches to the PauseMenu on its
 * root. Those fields must be filled before PauseMenu.Preload runs, since it attaches the listeners
 * to them.
 */
using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle.Results;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Battle;

/// <summary>The pause screen: a panel over the shaded, stopped fight, with resume first and leaving last.</summary>
public static class PauseMenuLayout
{
    public static Node Build()
    {
        var (root, panel) = ResultLayout.Frame(PauseMenu.Identifier, new Vector2(560, 380));
        var menu = root.AddComponent<PauseMenu>();
        var title = UiKit.Heading(panel.Node, "Title", "PAUSED", Theme.HeadingSize);
        // Insets run left, bottom, right, top: the title lies 18 to 76 units below the panel's
        // upper edge and stops 90 short of its right side.
        title.RectTransform.Span(new(0, 1), new(1, 1), new(Theme.Padding + 6, -76, 90, 18));
        menu.CloseButton = UiKit.CloseButton(panel.Node);

        // Row offsets count up from the panel's bottom, so 214, 112 and 30 put the switches above
        // resume and resume above leave.
        var switches = ResultLayout.Row(panel, "Switches", 214f);
        menu.SoundToggle = Switch(switches, "SoundToggle", "sound");
        menu.MusicToggle = Switch(switches, "MusicToggle", "music");
        menu.VibrateToggle = Switch(switches, "VibrateToggle", "vibrate");
        menu.HelpButton = UiKit.IconButton(switches, "HelpButton", "help");

        var resume = ResultLayout.Row(panel, "Resume", 112f);
        menu.ResumeButton = ResultLayout.IconLabelButton(
            resume,
            "ResumeButton",
            "RESUME",
            "resume",
            ButtonStyle.Primary,
            300
        );
        var leave = ResultLayout.Row(panel, "Leave", 30f);
        // Only a starting label: PauseMenu.Init rewrites the button's Label child at each opening,
        // by game mode.
        menu.ExitButton = UiKit.Button(leave, "ExitButton", PauseMenu.ExitLabel, ButtonStyle.Danger, 300);
        return root;
    }

    /// <summary>An icon button that crosses its icon out while off.</summary>
    private static ToggleButton Switch(Node parent, string name, string icon)
    {
        var button = UiKit.IconButton(parent, name, icon);
        // Hung under the icon so that it is placed relative to it.
        var off = UiKit.Picture(button.Node.Find("Icon")!, "Off", "off", Theme.IconButtonSize * 0.62f);
        var toggle = button.Node.AddComponent<ToggleButton>();
        toggle.OffImage = off.Node;
        return toggle;
    }
}
