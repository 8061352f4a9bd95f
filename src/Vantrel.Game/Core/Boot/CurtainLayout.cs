using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Core.Boot;

/// <summary>Builds the three curtains on a canvas of their own, above every menu and dialog.</summary>
public static class CurtainLayout
{
    /// <summary>Curtains draw over the menus' canvas and its dialogs.</summary>
    public const int DrawOrder = 5000;

    private static readonly Vector2 TitleSize = new(560, 140);

    private const float BarWidth = 520f;
    private const float BarHeight = 22f;

    /// <summary>
    /// The art of the curtain that a launch shows first, at the sizes it is drawn on a screen of this many pixels, so
    /// that a launch can paint it while its window opens.
    /// </summary>
    public static IReadOnlyList<ArtRequest> FirstPictureArt(int pixelWidth, int pixelHeight)
    {
        var screen = new ScreenInfo();
        screen.Resize(pixelWidth, pixelHeight, 1f);
        float scale = screen.CanvasScale;
        return
        [
            new(UiKit.BackdropArt, UiKit.BackdropSize.X * scale, UiKit.BackdropSize.Y * scale),
            new(UiKit.LogoArt, TitleSize.X * scale, TitleSize.Y * scale),
        ];
    }

    public static GlobalGUI Build()
    {
        var canvas = Canvas.Create("GlobalGUI", DrawOrder);
        var gui = canvas.Node.AddComponent<GlobalGUI>();
        gui.loadMainMenu = Loading<LoadMainMenu>(canvas.Node, "LoadMainMenu");
        gui.loadBattle = Loading<LoadBattle>(canvas.Node, "LoadBattle");
        gui.loadUIView = MenuCurtain(canvas.Node);
        gui.DefaultTournamentBGSprite = UiKit.Art("bracket_plate");
        gui.DefaultTournamentBorderSprite = UiKit.Art("bracket_border");
        gui.PlayerTournamentBGSprite = UiKit.Art("bracket_plate_player");
        gui.PlayerTournamentBorderSprite = UiKit.Art("bracket_border_player");
        gui.QuestionSprite = UiKit.Icon("question");
        return gui;
    }

    /// <summary>The illustrated sky with the title, a progress bar and its percent.</summary>
    private static T Loading<T>(Node parent, string name)
        where T : LoadingCurtain, new()
    {
        var root = UiKit.Rect(parent, name).Stretch();
        var group = root.Node.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        UiKit.Shade(root.Node);
        var backdrop = UiKit.Backdrop(root.Node);
        backdrop.Color = backdrop.Color.WithAlpha(0f);

        // The game's drawn logo, as on the main menu.
        UiKit.Logo(root.Node, "Title").RectTransform.Place(new(0.5f, 0.5f), TitleSize, new(0, 60));

        var track = UiKit.Inset(root.Node, "ProgressTrack");
        track.RectTransform.Place(new(0.5f, 0f), new(BarWidth, BarHeight), new(0, 92));
        var fill = UiKit.Rect(track.Node, "ProgressFill").Span(Vector2.Zero, Vector2.One, new(4, 4, 4, 4));
        var bar = fill.Node.AddComponent<Image>();
        bar.Color = Theme.Gold;
        bar.Kind = ImageKind.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        var percent = UiKit.Body(root.Node, "ProgressText", "Loading... 0%", Theme.BodySize);
        percent.RectTransform.Place(new(0.5f, 0f), new(BarWidth, 36), new(0, 124));
        percent.Style = Theme.OutlinedLabelStyle with { Alignment = Alignment.MiddleCenter, Skew = 0f };

        var curtain = root.Node.AddComponent<T>();
        curtain.canv = group;
        curtain.progressTx = percent;
        curtain.ProgressImage = bar;
        curtain.LoadingImage = backdrop;
        root.Node.SetActive(false);
        return curtain;
    }

    /// <summary>The quick ink curtain between two menus.</summary>
    private static LoadUIView MenuCurtain(Node parent)
    {
        var root = UiKit.Rect(parent, "LoadUIView").Stretch();
        var group = root.Node.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var shade = UiKit.Shade(root.Node);
        shade.Color = Theme.Ink;
        var curtain = root.Node.AddComponent<LoadUIView>();
        curtain.canv = group;
        root.Node.SetActive(false);
        return curtain;
    }
}
