using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Engine.UI.Typesetting;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Fighters;

namespace Vantrel.Desktop.Services;

/// <summary>
/// The rewarded reel on screen: a full-screen card over the frozen game with the game's art, a countdown and a close
/// button. Made on first use, on a canvas above everything else, and kept for the run.
/// </summary>
public sealed class ReelOverlay : IReelPresenter
{
    /// <summary>Above the curtains: nothing shows through the reel.</summary>
    public const int DrawOrder = 9000;

    public const string CloseButtonName = "ReelCloseButton";

    private Node? _root;
    private Text? _countdown;
    private Action? _closePressed;

    public void Show(Action closePressed)
    {
        _closePressed = closePressed;
        var root = _root ??= Build();
        root.SetActive(true);
    }

    public void SetSecondsLeft(int seconds)
    {
        if (_countdown != null)
            _countdown.Content = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Hide() => _root?.SetActive(false);

    /// <summary>The first fighters of the roster on their glowing discs, each showing off a move of its own.</summary>
    private static void AddFighters(Node root)
    {
        var rows = ConfigDataManager.configFighter?.records;
        if (rows == null)
            return;
        var centre = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < Showcase.Length && i < rows.Count; i++)
        {
            var row = rows[i];
            var feet = new Vector2((i - 1) * FighterSpacing, FeetY);
            StandingFighter.Stage(root, "ReelStage" + i, centre, feet, new(220, 44));
            var fighter = StandingFighter.Make(
                root,
                "ReelFighter" + i,
                centre,
                feet,
                FighterScale,
                FighterRigs.PathOf(row.skeleton_data_index),
                row.skin_name
            );
            fighter.Flip = i == Showcase.Length - 1;
            fighter.SetAnimation(0, Showcase[i], loop: true);
        }
    }

    // Canvas units per rig unit: fighters about 200 units tall, their feet a little below the middle.
    private const float FighterScale = 48f;
    private const float FighterSpacing = 260f;
    private const float FeetY = -150f;

    private const float CaptionSize = 18f;

    private static readonly string[] Showcase = ["Atk_Combo_0", "Tranform_2_2", "buff_power_2_1_2"];

    private Node Build()
    {
        var canvas = Canvas.Create("RewardedReel", DrawOrder);
        canvas.Node.KeepAcrossScenes();
        var root = canvas.Node;
        UiKit.Shade(root).Color = Theme.Ink;
        UiKit.Backdrop(root);

        UiKit.Logo(root, "ReelTitle").RectTransform.Place(new(0.5f, 1f), new(460, 120), new(0, -84));
        AddFighters(root);
        var tagline = UiKit.Body(
            root,
            "ReelTagline",
            "Duels above the floating ruins. Watch to the end for your reward."
        );
        tagline.RectTransform.Place(new(0.5f, 0f), new(720, 50), new(0, 46));
        tagline.Style = Theme.OutlinedLabelStyle with { Alignment = Alignment.MiddleCenter, Skew = 0f };

        // The seconds left, under a caption that says what they count down to.
        var chip = UiKit.Panel(root, "ReelTimer");
        chip.RectTransform.Place(new(0, 1), new(150, 96), new(36, -28));
        var caption = UiKit.Body(chip.Node, "ReelCaption", "REWARD IN", CaptionSize);
        caption.RectTransform.Span(new(0, 1), new(1, 1), new(14, -36, 14, 10));
        caption.Style = Theme.OutlinedLabelStyle with { Alignment = Alignment.MiddleCenter, Skew = 0f };
        _countdown = UiKit.Heading(chip.Node, "ReelSeconds", "5", Theme.TitleSize);
        _countdown.RectTransform.Span(Vector2.Zero, Vector2.One, new(8, 6, 8, 34));
        _countdown.Style = Theme.HeadingStyle with { Alignment = Alignment.MiddleCenter };

        var close = UiKit.CloseButton(root, CloseButtonName);
        close
            .GetComponent<RectTransform>()!
            .Place(new(1, 1), new(Theme.IconButtonSize, Theme.IconButtonSize), new(-44, -44));
        close.OnClick.AddListener(() => _closePressed?.Invoke());
        // Nothing beneath the reel hears a key or a tap; Esc is its close button.
        root.AddComponent<InputCover>().CloseButton = close;
        return root;
    }
}
