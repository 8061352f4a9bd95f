/*
 * Builds the main menu's node tree in code and hands its parts to the MainMenu component. Build
 * adds that component first, then makes each part and stores it in the menu's matching field; the
 * menu's own Awake and Preload attach the click effects later, so nothing here reacts to a tap
 * yet. Private helpers make the repeated shapes: mode buttons on a grid, dock buttons with
 * captions, badges and one standing figure for each fighter rig. Balances builds the currency bar
 * as a separate piece under whatever parent it is given.
 */
using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Engine.UI.Typesetting;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Fighters;

namespace Vantrel.Game.Meta;

/// <summary>
/// The cover: the sky of floating ruins, the drawn logo, the fighter chosen last standing large on the left, the
/// balances and help at the top, the big PLAY and the direct mode entries on the right, and the meta game's icons
/// along the bottom.
/// </summary>
public static class MainMenuLayout
{
    private const float FighterScale = 74f;
    /// <summary>
    /// A fraction of the parent's width, while FighterScale and FeetY are fixed numbers, so the
    /// figure moves sideways with the window's shape but keeps its height above the bottom.
    /// </summary>
    private const float FighterAnchorX = 0.245f;
    /// <summary>
    /// Two columns and the gap of 16 make 2 * 200 + 16 = 416, the width of the mode block, of PLAY
    /// and of TRAINING.
    /// </summary>
    private const float ModeButtonWidth = 200f;
    private const float ChipWidth = 130f;

    /// <summary>Height of the fighter's feet above the screen's bottom, clear of the dock of icons.</summary>
    private const float FeetY = 112f;

    public static Node Build()
    {
        var node = new Node(MainMenu.Identifier);
        RectTransform.Of(node).Stretch();
        var menu = node.AddComponent<MainMenu>();
        UiKit.Backdrop(node);

        // The logo takes two fifths of the width, so that at 4:3 it still ends short of the balances.
        var logo = UiKit.Rect(node, "Logo").Span(new(0, 1), new(0.4f, 1), new(20, -118, 0, 14));
        var logoImage = logo.Node.AddComponent<Image>();
        logoImage.Sprite = UiKit.Art("word_logo");
        logoImage.PreserveAspect = true;
        // The logo is only drawn; as a raycast target it could take taps meant for something else.
        logoImage.RaycastTarget = false;

        menu.LastFighterImages = Fighters(node);

        var help = UiKit.IconButton(node, "HelpButton", "help");
        help.GetComponent<RectTransform>()!
            .Place(new(1, 1), new(Theme.IconButtonSize * 1.3f, Theme.IconButtonSize), new(-20, -16), new(1, 1));
        menu.HelpButton = help;
        // Counted from the right edge: the help button's margin of 20, its width of 1.3 icon
        // sizes, then one spacing. A change to the help button's width or margin must be repeated
        // here, or the two overlap or drift apart.
        Balances(node, new Vector2(-20 - Theme.IconButtonSize * 1.3f - Theme.Spacing, -22));

        var side = UiKit
            .Rect(node, "Modes")
            .Place(new(1, 0.5f), new(ModeButtonWidth * 2 + 16, 300), new(-24, -6), new(1, 0.5f));
        menu.StartGameButton = UiKit.Button(
            side.Node,
            "StartGameButton",
            "PLAY",
            ButtonStyle.Primary,
            ModeButtonWidth * 2 + 16,
            76
        );
        menu.StartGameButton.GetComponent<RectTransform>()!
            .Place(new(0.5f, 1), new(ModeButtonWidth * 2 + 16, 76), Vector2.Zero, new(0.5f, 1));
        menu.ArcadeButton = ModeButton(side.Node, "ArcadeButton", "ARCADE", "mode_arcade", 0, 0);
        menu.VersusButton = ModeButton(side.Node, "VersusButton", "VERSUS", "mode_versus", 1, 0);
        menu.SurvivalButton = ModeButton(side.Node, "SurvivalButton", "SURVIVAL", "mode_survival", 0, 1);
        menu.TournamentButton = ModeButton(side.Node, "TournamentButton", "TOURNEY", "mode_tournament", 1, 1);
        // Cell (0, 2) is only a starting point: the next two statements widen the button to both
        // columns and centre it. Its y of -96 - 2 * 72 = -240 repeats ModeButton's formula for row
        // 2 and must change along with it.
        menu.TrainingButton = ModeButton(side.Node, "TrainingButton", "TRAINING", "mode_training", 0, 2);
        menu.TrainingButton.GetComponent<RectTransform>()!.SizeDelta = new(
            ModeButtonWidth * 2 + 16,
            Theme.ButtonHeight
        );
        menu.TrainingButton.GetComponent<RectTransform>()!.AnchoredPosition = new(0, -96 - 2 * 72);

        // The dock's top edge lies at 26 + 78 = 104, just below FeetY at 112; a taller or higher
        // dock would reach the fighter's feet.
        var dock = UiKit.Rect(node, "Dock").Place(new(0, 0), new(6 * 86, 78), new(20, 26), new(0, 0));
        var dockLayout = dock.Node.AddComponent<LinearLayout>();
        dockLayout.Vertical = false;
        dockLayout.Spacing = 14f;
        dockLayout.ChildAlignment = new Alignment(0f, 0.5f);
        menu.CollectionButton = DockButton(dock.Node, "CollectionButton", "collection", "FIGHTERS");
        menu.StoreButton = DockButton(dock.Node, "StoreButton", "store", "STORE");
        menu.CasinoButton = DockButton(dock.Node, "CasinoButton", "spin", MainMenu.SpinLabel);
        menu.CasinoNotify = Badge(menu.CasinoButton.Node, "CasinoNotify");
        // Found by the name that DockButton gives its caption, so the two strings must stay equal.
        // This label and CasinoText share one place under the icon; MainMenu hides the label
        // whenever the other text is not empty.
        menu.CasinoLabel = menu.CasinoButton.Node.Find("Caption")!.GetComponent<Text>();
        // The countdown takes the caption's place while it runs.
        menu.CasinoText = Caption(menu.CasinoButton.Node, "CasinoText", "");
        menu.CasinoText.Color = Theme.Gold;
        menu.DailyTaskButton = DockButton(dock.Node, "DailyTaskButton", "tasks", "TASKS");
        menu.DailyTaskNotify = Badge(menu.DailyTaskButton.Node, "DailyTaskNotify");
        // Off until MainMenu checks the daily tasks, which it does each time it is initialised or
        // becomes the top menu.
        menu.DailyTaskNotify.SetActive(false);
        menu.SettingButton = DockButton(dock.Node, "SettingButton", "settings", "SETTINGS");
        // The panel gets the number of configured daily missions, or 0 when no mission config is
        // loaded.
        menu.DailyTaskPanel = DailyTaskPanelLayout.Build(
            node,
            Core.Config.ConfigDataManager.configDailyMission?.records.Count ?? 0
        );
        return node;
    }

    /// <summary>The balance bar: both chips open the store.</summary>
    public static CurrencyBar Balances(Node parent, Vector2 topRightOffset)
    {
        var row = UiKit
            .Rect(parent, "CurrencyBar")
            .Place(new(1, 1), new(2 * ChipWidth + Theme.Spacing, 44), topRightOffset, new(1, 1));
        var layout = row.Node.AddComponent<LinearLayout>();
        layout.Vertical = false;
        layout.Spacing = Theme.Spacing;
        layout.ChildAlignment = new Alignment(1f, 0.5f);
        // Both chips start at 0; the real balances are written when CurrencyBar is enabled.
        var quelt = UiKit.CurrencyChip(row.Node, "QueltBar", false, 0, ChipWidth);
        var diamond = UiKit.CurrencyChip(row.Node, "DiamondBar", true, 0, ChipWidth);
        var bar = row.Node.AddComponent<CurrencyBar>();
        bar.QueltText = quelt;
        bar.DiamondText = diamond;
        // CurrencyChip returns the text inside the chip, so the button goes on the text's parent
        // and the whole chip takes the tap. CurrencyBar's Awake uses both buttons, so they must be
        // set before it runs.
        bar.QueltBar = quelt.Node.Parent!.AddComponent<Button>();
        bar.DiamondBar = diamond.Node.Parent!.AddComponent<Button>();
        return bar;
    }

    /// <summary>
    /// Makes one figure for each rig path, all at the same spot. MainMenu picks from this array by
    /// a fighter record's skeleton_data_index, so the order of FighterRigs.Paths must agree with
    /// those indexes.
    /// </summary>
    private static UiSkeleton[] Fighters(Node parent)
    {
        // A little left of the quarter, so that a heavy build's raised fist stays clear of the mode buttons at 4:3.
        var anchor = new Vector2(FighterAnchorX, 0);
        StandingFighter.Stage(parent, "FighterStage", anchor, new(0, FeetY), new(360, 60));
        return FighterRigs
            .Paths.Select(
                (rig, i) => StandingFighter.Make(parent, "LastFighter" + i, anchor, new(0, FeetY), FighterScale, rig)
            )
            .ToArray();
    }

    /// <summary>
    /// Places a button by its cell, measured from the block's top centre. Columns 0 and 1 give x =
    /// -0.5 * 216 = -108 and +108, which leaves a gap of 16 between them; rows 0 and 1 give y = -96
    /// and -168. The first 96 clear PLAY's height of 76 and leave 20 below it.
    /// </summary>
    private static Button ModeButton(Node parent, string name, string label, string icon, int column, int row)
    {
        var button = Battle.Results.ResultLayout.IconLabelButton(
            parent,
            name,
            label,
            icon,
            ButtonStyle.Secondary,
            ModeButtonWidth
        );
        button
            .GetComponent<RectTransform>()!
            .Place(
                new(0.5f, 1),
                new(ModeButtonWidth, Theme.ButtonHeight),
                new((column - 0.5f) * (ModeButtonWidth + 16), -96 - row * 72),
                new(0.5f, 1)
            );
        return button;
    }

    /// <summary>A dock button with its name under it, so that a new player need not guess at the icons.</summary>
    private static Button DockButton(Node parent, string name, string icon, string caption)
    {
        var button = UiKit.IconButton(parent, name, icon, ButtonStyle.Secondary, 62f);
        Caption(button.Node, "Caption", caption);
        return button;
    }

    /// <summary>
    /// Hangs the text from the button's bottom edge: its top centre sits 2 below that edge. It is
    /// 100 wide and does not wrap, so a long name or a countdown stays on one line.
    /// </summary>
    private static Text Caption(Node button, string name, string content)
    {
        var text = UiKit.Body(button, name, content, Theme.SmallSize);
        text.RectTransform.Place(new(0.5f, 0), new(100, 20), new(0, -2), new(0.5f, 1));
        text.Bold = true;
        text.Wrap = false;
        text.Style = Theme.OutlinedLabelStyle with { Alignment = Alignment.MiddleCenter };
        return text;
    }

    /// <summary>
    /// Returns the badge's node for the menu to switch on and off. It juts out of the button's top
    /// right corner by 4 and 6, and with raycasts off a tap on it is left to the button.
    /// </summary>
    private static Node Badge(Node button, string name)
    {
        var rect = UiKit.Rect(button, name).Place(new(1, 1), new(26, 26), new(4, 6), new(1, 1));
        var image = rect.Node.AddComponent<Image>();
        image.Sprite = UiKit.Art("badge");
        image.RaycastTarget = false;
        return rect.Node;
    }
}
