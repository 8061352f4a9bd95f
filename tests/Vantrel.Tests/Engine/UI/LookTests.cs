/*
 * Builds a whole screen by hand on the fixture's canvas, from backdrop to touch controls, then
 * steps the app so that layout and scrolling settle. The result is rendered to a DrawList, painted
 * by Picture and saved as a PNG beside the test binaries. The assertions cover only the batch
 * count and one pixel; the rest is for the eye.
 */
using System.Numerics;
using SkiaSharp;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Input;
using Vantrel.Engine.UI;
using Vantrel.Engine.UI.Typesetting;
using Vantrel.Playtest;

namespace Vantrel.Tests.Engine.UI;

/// <summary>Paints a sample screen of every kind of widget to a picture, to look at.</summary>
public sealed class LookTests
{
    private static readonly Color Ink = Color.FromHex("#10142B");
    private static readonly Color Panel = Color.FromHex("#1E2650");
    /// <summary>
    /// Colours the play button and is also the value the pixel check expects, so both change
    /// together.
    /// </summary>
    private static readonly Color Gold = Color.FromHex("#FFC53D");
    private static readonly Color Cyan = Color.FromHex("#3DDCFF");
    private static readonly Color Red = Color.FromHex("#FF4D5E");
    private static readonly Color Paper = Color.FromHex("#F4F6FF");

    [Fact]
    public void The_sample_screen_draws_every_widget()
    {
        using var ui = new UiFixture();
        // Pixels for each canvas unit. The sample art is made at this scale, and the pixel check
        // converts its position with it.
        float ppu = ui.App.Screen.CanvasScale;
        var root = ui.Canvas.Node;
        var backdrop = Graphic.Add<Image>(RectTransform.Create("Backdrop", root).Stretch().Node);
        backdrop.Color = Ink;

        var heading = Graphic.Add<Text>(
            RectTransform.Create("Heading", root).Place(new(0, 1), new(420, 56), new(40, -28)).Node
        );
        heading.Content = "TRAINING";
        heading.FontSize = 44;
        heading.Bold = true;
        heading.Color = Gold;
        heading.Style = new TextStyle
        {
            Alignment = Alignment.MiddleLeft,
            OutlineColor = Ink,
            OutlineWidth = 3,
            ShadowColor = Ink with { A = 0.7f },
            ShadowOffset = new(3, -3),
            Skew = 0.2f,
        };

        // Shared by the card and the roster rows. Slicing keeps its corners in shape although one
        // is 150 units high and the others 48.
        var panelSprite = SampleArt.SlantedPanel(Panel, Cyan, ppu);
        var card = RectTransform.Create("Card", root).Place(new(0, 1), new(420, 150), new(40, -100));
        var cardImage = Graphic.Add<Image>(card.Node);
        cardImage.Sprite = panelSprite;
        cardImage.Kind = ImageKind.Sliced;
        var message = Graphic.Add<Text>(RectTransform.Create("Message", card.Node).Stretch().Node);
        // Replaces the plain stretch with insets, so the text keeps 28 units from the card's sides
        // and 14 from its top and bottom.
        message.RectTransform.Span(Vector2.Zero, Vector2.One, new(28, 14, 28, 14));
        message.Content =
            "<color=#ff0000ff><size=30>Hold</size></color> Charge Button and <color=#ff0000ff><size=30>Press</size></color> KI Button to play Ultimate Skill!";
        message.Color = Paper;

        var hp = RectTransform.Create("HpBar", root).Place(new(0, 1), new(420, 26), new(40, -270));
        Graphic.Add<Image>(hp.Node).Color = Panel;
        // The inset of 3 leaves a rim of the bar's own colour around the fill.
        var fill = Graphic.Add<Image>(
            RectTransform.Create("Fill", hp.Node).Span(Vector2.Zero, Vector2.One, new(3, 3, 3, 3)).Node
        );
        fill.Sprite = SampleArt.Gradient(Red, Gold, ppu);
        fill.Kind = ImageKind.Filled;
        // Matches the 680 / 1000 written over the bar.
        fill.FillAmount = 0.68f;
        var hpText = Graphic.Add<Text>(RectTransform.Create("HpText", hp.Node).Stretch().Node);
        hpText.Content = "680 / 1000";
        hpText.FontSize = 16;
        hpText.Bold = true;
        hpText.Color = Paper;
        hpText.Style = new TextStyle { OutlineColor = Ink, OutlineWidth = 2 };

        var play = RectTransform.Create("PlayButton", root).Place(new(1, 1), new(220, 64), new(-40, -30));
        var playImage = Graphic.Add<Image>(play.Node);
        playImage.Sprite = SampleArt.SlantedPanel(Gold, Paper, ppu);
        playImage.Kind = ImageKind.Sliced;
        play.Node.AddComponent<Button>();
        var playText = Graphic.Add<Text>(RectTransform.Create("Label", play.Node).Stretch().Node);
        playText.Content = "FIGHT";
        playText.FontSize = 28;
        playText.Bold = true;
        playText.Color = Ink;
        playText.Style = new TextStyle { Skew = 0.2f };

        var list = ScrollView.Create("Roster", root);
        list.GetComponent<RectTransform>()!.Place(new(0, 1), new(240, 220), new(500, -100));
        var listImage = Graphic.Add<Image>(list.Node);
        listImage.Color = Panel;
        var rows = list.Content.Node.AddComponent<LinearLayout>();
        // Lets the content grow with its rows: five of 48, four gaps of 8 and 20 of padding make
        // 292 units in a view 220 high, so there are 72 to scroll.
        rows.FitContent = true;
        rows.Spacing = 8;
        rows.Padding = new(10, 10, 10, 10);
        rows.StretchAcross = true;
        foreach (var name in new[] { "Ember", "Quill", "Tarn", "Vesper", "Orrin" })
        {
            var row = RectTransform.Create(name, list.Content.Node).Place(Vector2.Zero, new(200, 48), Vector2.Zero);
            var rowImage = Graphic.Add<Image>(row.Node);
            rowImage.Sprite = panelSprite;
            rowImage.Kind = ImageKind.Sliced;
            row.Node.AddComponent<Button>();
            var label = Graphic.Add<Text>(RectTransform.Create("Name", row.Node).Stretch().Node);
            label.Content = name;
            label.FontSize = 20;
            label.Color = Paper;
        }

        TouchControlPanel.Create(root, ppu);
        // Pressed and not released, so the key is still down when the picture is drawn.
        ui.Key(Key.L, true);
        // Layout runs in a step, so the content gets its full height before the scroll is set; the
        // step after that brings the scroll into the picture.
        ui.Step(2);
        list.Scroll = new(0, 40);
        ui.Step();

        // The same colour as the backdrop, so the ground is even wherever no widget paints.
        var draw = new DrawList { ClearColor = Ink };
        ui.App.Renderer.Render(ui.App, draw);
        var picture = Picture.Of(draw);
        string path = Path.Combine(AppContext.BaseDirectory, "looks", "ui-sample.png");
        picture.SavePng(path);
        // A floor rather than an exact count, so small changes in batching do not fail the test.
        Assert.True(draw.Batches.Count > 20);
        // The button spans X 700 to 920 and starts 30 units below the top, so (900, 40) lies
        // inside its upper right part, clear of the centred label. Picture rows count downwards
        // from the top. The first seven characters are # and the colour digits, which leaves alpha
        // out.
        Assert.Equal(Gold.ToHex()[..7], picture.PixelAt((int)((960 - 60) * ppu), (int)(40 * ppu)).ToHex()[..7]);
    }
}
