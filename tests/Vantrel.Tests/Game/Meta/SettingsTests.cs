/*
 * Boots a playthrough of the game, taps named buttons and compares what the settings screen shows
 * with what the game has stored. Three tests go through the nested Settings fixture, which
 * registers a link recorder before the boot and an event recorder once the main menu is up. Their
 * order is construct, Open, tap, read; Restart ends at the main menu, so Open has to be called
 * again after it. The feedback mail is also checked without a playthrough, by taking a built link
 * apart in MailFields.
 */
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta;
using Vantrel.Playtest;
using Vantrel.Tests.Game.Battle;

namespace Vantrel.Tests.Game.Meta;

/// <summary>The settings screen, opened from the main menu and played by taps, over restarts.</summary>
public sealed class SettingsTests
{
    /// <summary>
    /// Owns the playthrough and disposes it with itself. Links and Events stay the same objects
    /// over a restart, so what they recorded before it is still there afterwards.
    /// </summary>
    private sealed class Settings : IDisposable
    {
        public Playthrough Game { get; } = GameFlow.NewPlayer();
        public ResultScreensTests.Links Links { get; } = new();
        public ResultScreensTests.Events Events { get; } = new();

        public Settings()
        {
            Game.App.Platform.With<ILinkOpener>(Links);
            ToMainMenu();
        }

        /// <summary>
        /// The event recorder goes in after the boot, so events sent on the way to the main menu
        /// are not in Events.
        /// </summary>
        public void ToMainMenu()
        {
            Game.Boot().UntilMainMenu();
            In(() => TrackingManager.I.Analytics.Add(Events));
            Game.Step(10);
        }

        public void Open()
        {
            Game.Tap("SettingButton");
            Game.Step(10);
        }

        /// <summary>
        /// The link opener is registered on the restarted app before it boots, as the constructor
        /// does for the first start; ToMainMenu then adds the event recorder again.
        /// </summary>
        public void Restart()
        {
            Game.Restart();
            Game.App.Platform.With<ILinkOpener>(Links);
            ToMainMenu();
        }

        /// <summary>
        /// Reads inside the app's scope, which is left again on return. Calls may nest: Shown
        /// enters the scope and then reads Menu, which enters it once more.
        /// </summary>
        public T In<T>(Func<T> read)
        {
            using var scope = Game.App.Enter();
            return read();
        }

        public void In(Action act)
        {
            using var scope = Game.App.Enter();
            act();
        }

        /// <summary>
        /// Needs the settings screen on top; with another menu there the cast throws.
        /// </summary>
        public SettingMenu Menu => In(() => (SettingMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!);

        public (bool Sound, bool Music, bool Vibrate) Stored =>
            In(() => (DataManager.I.isSoundOn, DataManager.I.isMusicOn, DataManager.I.isVibrateOn));

        /// <summary>
        /// Taken from the toggles on the screen, where Stored asks DataManager, so a toggle that
        /// redraws without saving, or saves without redrawing, makes the two differ.
        /// </summary>
        public (bool Sound, bool Music, bool Vibrate) Shown =>
            In(() => (Menu.SoundToggle.mIsOn, Menu.MusicToggle.mIsOn, Menu.VibrateToggle.mIsOn));

        public bool MenuMusicPlaying =>
            In(() => AudioManager.I.musics.First(m => m.musicIndex == MusicIndex.MAIN).source!.IsPlaying);

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void The_three_switches_really_switch_are_kept_over_a_restart_and_follow_a_change_made_elsewhere()
    {
        using var play = new Settings();
        Assert.True(play.MenuMusicPlaying);
        play.Open();
        Assert.Equal((true, true, true), play.Shown);
        int clicks = 0;
        // Subscribed after Open, so the tap that opened the screen is not counted. The count still
        // reaches 3 with sound switched off by the first tap: the request is raised regardless of
        // the switch.
        play.In(() => AudioManager.I.SoundRequested += _ => clicks++);
        play.Game.Tap("SoundToggle");
        play.Game.Tap("MusicToggle");
        play.Game.Tap("VibrateToggle");
        Assert.Equal((false, false, false), play.Stored);
        Assert.Equal((false, false, false), play.Shown);
        Assert.Equal(3, clicks);
        Assert.False(play.MenuMusicPlaying);

        play.Restart();
        Assert.Equal((false, false, false), play.Stored);
        Assert.False(play.MenuMusicPlaying);
        play.Open();
        Assert.Equal((false, false, false), play.Shown);
        play.Game.Tap("MusicToggle");
        Assert.True(play.MenuMusicPlaying);

        // The pause menu writes the same switches; this screen shows them as they are when it opens again.
        play.Game.Tap("BackButton");
        play.Game.Step(10);
        // Music was switched back on by the tap above, so writing the other two makes all three
        // true. The write happens while the screen is closed, and Open has to pick it up.
        play.In(() => (DataManager.I.isSoundOn, DataManager.I.isVibrateOn) = (true, true));
        play.Open();
        Assert.Equal((true, true, true), play.Shown);
    }

    [Fact]
    public void The_pause_menu_switches_the_battle_track_and_what_it_switched_shows_here_afterwards()
    {
        using var game = GameFlow.NewPlayer();
        // The opening match: its win goes straight back to the main menu.
        game.Boot().UntilFighting();
        // Enters the scope for this one read and leaves it before the next tap.
        bool BattleTrack()
        {
            using var scope = game.App.Enter();
            return AudioManager.I.musics.First(m => m.musicIndex == MusicIndex.BATTLE).source!.IsPlaying;
        }
        Assert.True(BattleTrack());
        game.Tap("PauseButton");
        game.Tap("SoundToggle");
        game.Tap("MusicToggle");
        Assert.False(BattleTrack());
        // Sound stays off here, and the track must start again all the same: music follows its own
        // switch. That leaves sound off, music on and vibration untouched, the (false, true, true)
        // expected at the end.
        game.Tap("MusicToggle");
        Assert.True(BattleTrack());
        game.Tap("ResumeButton");

        game.UntilMainMenu();
        game.Step(10);
        game.Tap("SettingButton");
        game.Step(10);
        // Stays open to the end of the method, after the last tap, and is disposed before the game
        // because it was declared later.
        using var scope = game.App.Enter();
        var menu = (SettingMenu)CanvasManager.GetTopMenu(eUILayer.Menu)!;
        Assert.Equal((false, true, true), (menu.SoundToggle.mIsOn, menu.MusicToggle.mIsOn, menu.VibrateToggle.mIsOn));
    }

    [Fact]
    public void Each_cut_scene_change_sends_one_event_and_is_kept_over_a_restart()
    {
        using var play = new Settings();
        bool before = play.In(() => GameDataManager.I.IsCutsceneOn);
        play.Open();
        play.Game.Tap("CutsceneToggle");
        play.Game.Tap("CutsceneToggle");
        play.Game.Tap("CutsceneToggle");
        var turns = play
            .Events.Seen.Where(e => e.Name == AnalyticsEvents.CUTSCENE)
            .Select(e => (string)e.Parameters![SettingMenu.CutsceneTurn])
            .ToArray();
        // An event carries the state switched to. Starting from on, three taps send OFF, ON, OFF;
        // an odd number of taps leaves the setting opposite to where it began, which is what the
        // restart must keep.
        string first = before ? "OFF" : "ON";
        string second = before ? "ON" : "OFF";
        Assert.Equal([first, second, first], turns);

        play.Restart();
        Assert.Equal(!before, play.In(() => GameDataManager.I.IsCutsceneOn));
    }

    [Fact]
    public void The_buttons_open_the_store_page_the_community_page_the_feedback_mail_and_the_control_help()
    {
        using var play = new Settings();
        play.Open();
        foreach (string button in new[] { "RateButton", "SocialButton", "MailButton" })
            play.Game.Tap(button);
        // The recorder lists links in the order opened, so this also ties each button to its own
        // link.
        Assert.Equal(
            [
                "https://store.example.org/vantrel/store/apps/details?id=vantrel",
                "https://social.example.org/vantrel",
                play.In(() => SettingMenu.FeedbackLink()),
            ],
            play.Links.Opened
        );
        string mail = play.Links.Opened[2];
        Assert.StartsWith("mailto:support@example.org?subject=", mail);
        var (subject, body) = MailFields(mail);
        Assert.Equal(SettingMenu.FeedbackSubject, subject);
        string id = play.In(() => AppIdentity.ShortUserId);
        Assert.Equal(6, id.Length);
        Assert.Equal(play.In(() => App.Current.Platform.Get<IDeviceInfo>()!.UniqueIdentifier[..6]), id);
        // IndexOf gives -1 for a missing piece, which fails the ordered check below just as a
        // wrong order does; the body is then printed as the failure message.
        int version = body.IndexOf("Feedback Version " + AppIdentity.Version + "...", StringComparison.Ordinal);
        int model = body.IndexOf("Sent from test\r\n", StringComparison.Ordinal);
        int user = body.IndexOf("Id: " + id, StringComparison.Ordinal);
        Assert.True(version == 0 && model > version && user > model, body);
        Assert.EndsWith("Id: " + id, body);
        Assert.Contains(id, play.Menu.UserIdText.Content);

        play.Game.Tap("ControlButton");
        Assert.Equal(DialogIndex.HelpDialog, play.In(() => DialogManager.I.GetCurrentDialog()));
        play.Game.Tap("CloseButton");

        Assert.True(play.Menu.GiftCodeButton.Interactable);
        play.Game.Tap("GiftCodeButton");
        Assert.Equal(DialogIndex.GiftCodeDialog, play.In(() => DialogManager.I.GetCurrentDialog()));
        play.In(() => DialogManager.Hide());

        // Listening starts here, so the list holds the sound of the Back tap and none from the
        // earlier buttons.
        var sounds = new List<MenuSoundIndex>();
        play.In(() => AudioManager.I.SoundRequested += sounds.Add);
        play.Game.Tap("BackButton");
        play.Game.Step(10);
        Assert.Equal([MenuSoundIndex.CHOOSE], sounds);
        Assert.Equal(MainMenu.Identifier, play.In(() => CanvasManager.GetTopMenu(eUILayer.Menu)!.UIIdentifier));
    }

    /// <summary>
    /// The models and versions hold characters with a meaning in a link. A bare &amp; in "Pad &amp;
    /// Co? #2" would cut the body short and start another field; the plus in "2.1+beta" must come
    /// back as a plus.
    /// </summary>
    [Theory]
    [InlineData("Pad & Co? #2", "1.0.0")]
    [InlineData("Tablet 10\" = 100%", "2.1+beta")]
    public void A_model_with_link_characters_stays_inside_the_body_of_the_feedback_mail(string model, string version)
    {
        string link = SettingMenu.FeedbackLink("help@example.org", version, model, "a1b2c3");
        // The desktop's opener refuses a link with a line break in it: unencoded, the button would do nothing.
        Assert.True(Vantrel.Desktop.Platform.LinkPolicy.IsAllowed(link));
        Assert.DoesNotContain(' ', link);
        var (subject, body) = MailFields(link);
        Assert.Equal("[FB] Feedback User", subject);
        Assert.StartsWith($"Feedback Version {version}...\r\n\r\n\r\n\r\n---", body);
        Assert.Contains($"Sent from {model}\r\nId: a1b2c3", body);
    }

    /// <summary>The decoded subject and body of a mail link; fails when it holds any other field.</summary>
    private static (string Subject, string Body) MailFields(string link)
    {
        // Splitting at the first = alone keeps a later one inside the value. Decoding comes after
        // both splits, so an encoded & or = cannot be taken for a separator.
        string query = link[(link.IndexOf('?') + 1)..];
        var fields = query
            .Split('&')
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => Uri.UnescapeDataString(pair[1]));
        // Compares the order too: subject first, then body. A repeated field has already thrown in
        // ToDictionary.
        Assert.Equal(["subject", "body"], fields.Keys);
        return (fields["subject"], fields["body"]);
    }
}
