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

    /// <summary>The first fighters of the roster, each showing off a move of its own.</summary>
    private static void AddFighters(Node root)
    {
        var rows = ConfigDataManager.configFighter?.records;
        if (rows == null)
            return;
        for (int i = 0; i < Showcase.Length && i < rows.Count; i++)
        {
            var row = rows[i];
            var spot = UiKit
                .Rect(root, "ReelFighter" + i)
                .Place(new(0.5f, 0.5f), new(200, 260), new((i - 1) * 250f, -40));
            var fighter = spot.Node.AddComponent<UiSkeleton>();
            fighter.Initialize(FighterRigs.PathOf(row.skeleton_data_index), row.skin_name);
            fighter.RigScale = FighterScale;
            fighter.Flip = i == Showcase.Length - 1;
            fighter.SetAnimation(0, Showcase[i], loop: true);
        }
    }

    // Canvas units per rig unit: fighters about 200 units tall.
    private const float FighterScale = 48f;

    private static readonly string[] Showcase = ["Atk_Combo_0", "Tranform_2_2", "buff_power_2_1_2"];

    private Node Build()
    {
        var canvas = Canvas.Create("RewardedReel", DrawOrder);
        canvas.Node.KeepAcrossScenes();
        var root = canvas.Node;
        UiKit.Shade(root).Color = Theme.Ink;
        UiKit.Backdrop(root);

        var title = UiKit.Heading(root, "ReelTitle", "VANTREL", 72f);
        title.RectTransform.Place(new(0.5f, 1f), new(520, 110), new(0, -90));
        title.Style = Theme.HeadingStyle with { Alignment = Alignment.MiddleCenter };
        AddFighters(root);
        var tagline = UiKit.Body(
            root,
            "ReelTagline",
            "Duels above the floating ruins. Watch to the end for your reward."
        );
        tagline.RectTransform.Place(new(0.5f, 0f), new(720, 50), new(0, 46));
        tagline.Style = Theme.OutlinedLabelStyle with { Alignment = Alignment.MiddleCenter, Skew = 0f };

        var chip = UiKit.Panel(root, "ReelTimer");
        chip.RectTransform.Place(new(0, 1), new(96, 64), new(36, -28));
        _countdown = UiKit.Heading(chip.Node, "ReelSeconds", "5", Theme.TitleSize);
        _countdown.RectTransform.Stretch();
        _countdown.Style = Theme.HeadingStyle with { Alignment = Alignment.MiddleCenter };

        var close = UiKit.CloseButton(root, CloseButtonName);
        close
            .GetComponent<RectTransform>()!
            .Place(new(1, 1), new(Theme.IconButtonSize, Theme.IconButtonSize), new(-44, -44));
        close.OnClick.AddListener(() => _closePressed?.Invoke());
        return root;
    }
}
