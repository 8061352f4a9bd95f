using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>
/// The settings: switches for sound, music, vibration and the skill cut-scenes, and the ways out to gift codes,
/// rating, feedback by mail, the community page and the control help.
/// </summary>
public sealed class SettingMenu : BaseUIMenu
{
    public const string Identifier = "SettingMenu";
    public const string CutsceneTurn = AnalyticsEvents.Turn;
    public const string FeedbackSubject = "[FB] Feedback User";
    public const string UserIdFormat = "User ID: {0}";

    private const string Rule = "-------------------------------\n";

    public ToggleButton SoundToggle = null!;
    public ToggleButton MusicToggle = null!;
    public ToggleButton VibrateToggle = null!;
    public ToggleButton CutsceneToggle = null!;
    public Button SocialButton = null!;
    public Button MailButton = null!;
    public Button GiftCodeButton = null!;
    public Button ControlButton = null!;
    public Button RateButton = null!;

    /// <summary>The short user id and version, which the player quotes to support.</summary>
    public Text UserIdText = null!;

    /// <summary>Made once per launch: every switch and button is bound here and only here.</summary>
    public override void Preload()
    {
        BackButton?.OnClick.AddListener(() =>
        {
            AudioManager.I.PlaySound(MenuSoundIndex.CHOOSE);
            Pop();
        });
        Bind(SocialButton, () => Open(AppSettings.Current.SocialUrl));
        Bind(MailButton, () => Open(FeedbackLink()));
        Bind(GiftCodeButton, () => DialogManager.Show(DialogIndex.GiftCodeDialog));
        Bind(RateButton, () => Open(RatingDialog.StorePageUrl));
        Bind(ControlButton, () => DialogManager.Show(DialogIndex.HelpDialog));
        SwitchToggles.Bind(SoundToggle, MusicToggle, VibrateToggle);
        CutsceneToggle.Init(GameDataManager.I.IsCutsceneOn, OnCutsceneChanged);
    }

    /// <summary>The pause menu changes the same three switches, so each opening shows them afresh.</summary>
    public override void Init(object[]? initParams)
    {
        SwitchToggles.Show(SoundToggle, MusicToggle, VibrateToggle);
        UserIdText.Content =
            string.Format(System.Globalization.CultureInfo.InvariantCulture, UserIdFormat, AppIdentity.ShortUserId)
            + "   ·   v"
            + AppIdentity.Version;
    }

    private static void OnCutsceneChanged(bool on)
    {
        GameDataManager.I.IsCutsceneOn = on;
        TrackingManager.I.TrackEvent(AnalyticsEvents.CUTSCENE, CutsceneTurn, on ? "ON" : "OFF");
    }

    /// <summary>The feedback mail to the support address, with this build, this machine and this player.</summary>
    public static string FeedbackLink() =>
        FeedbackLink(
            AppSettings.Current.SupportEmail,
            AppIdentity.Version,
            AppIdentity.DeviceModel,
            AppIdentity.ShortUserId
        );

    /// <summary>
    /// A mail link whose subject and body are percent-encoded, so that spaces, line breaks, an ampersand or a
    /// question mark in the device's model cannot cut the link short or add fields of their own.
    /// </summary>
    public static string FeedbackLink(string address, string version, string model, string userId)
    {
        string body =
            "Feedback Version "
            + version
            + "...\n\n\n\n"
            + Rule
            + "We'd love to know how we make Vantrel better. \n\n"
            + Rule
            + "Sent from "
            + model
            + "\n"
            + "Id: "
            + userId;
        return "mailto:" + address + "?subject=" + Encode(FeedbackSubject) + "&body=" + Encode(body);
    }

    // Mail links carry line breaks as CR LF.
    private static string Encode(string text) => Uri.EscapeDataString(text.Replace("\n", "\r\n"));

    private static void Open(string url) => App.Current.Platform.Get<ILinkOpener>()?.Open(url);

    /// <summary>Every button clicks first, then does its work.</summary>
    private static void Bind(Button button, Action effect) =>
        button.OnClick.AddListener(() =>
        {
            AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
            effect();
        });
}
