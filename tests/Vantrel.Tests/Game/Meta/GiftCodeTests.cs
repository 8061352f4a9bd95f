/*
 * Runs gift-code redemption from the dialog to HTTP and back, and checks the result code, the
 * message, the balance, the fighters and the list of used codes. A Session owns a loopback server
 * and a booted game whose network status, text input and analytics are fakes. Redeem goes through
 * the dialog and returns the message shown, while Send calls the manager directly and returns its
 * code. The server builds its answer from the function given to Session, so a test can alter a
 * captured variable between requests. Tests that expect no traffic, or exact traffic, read
 * Server.Requests.
 */
using System.Diagnostics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Platform;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Meta;
using Vantrel.Playtest;
using Vantrel.Playtest.Fakes;
using Code = Vantrel.Game.Meta.GiftCodeManager.eReturnCode;

namespace Vantrel.Tests.Game.Meta;

/// <summary>Gift codes redeemed through the dialog against a real HTTP server on loopback.</summary>
[Collection(WorkerThreadTests.Name)]
public sealed class GiftCodeTests
{
    /// <summary>
    /// Tests that use this reply expect 50 more diamonds and the fighter cinder on success, and
    /// neither of them on failure.
    /// </summary>
    private const string Good = """{"UDID":"","Diamond":50,"Fighter":["cinder"]}""";

    private sealed class Session : IDisposable
    {
        public Session(Func<string, GiftReply> reply)
        {
            // The server must exist before Launch, which copies its address into the manager.
            Server = new LoopbackGiftServer(reply);
            Game = GameFlow.NewPlayer();
            Launch();
        }

        public LoopbackGiftServer Server { get; }

        public Playthrough Game { get; }

        public FakeNetworkStatus Network { get; } = new();

        public FakeTextInput TextInput { get; } = new();

        public FakeSocialEventsSdk Analytics { get; } = new();

        /// <summary>Boots to the main menu with the network, the keyboard, the analytics and the server's address.</summary>
        public void Launch()
        {
            // Everything here is set before Boot, so the game starts with the fakes and the
            // loopback address. After a Restart the caller must call Launch again to put them back
            // and return to the main menu.
            Game.App.Platform.With<INetworkStatus>(Network)
                .With<ITextInput>(TextInput)
                .With<ISocialEventsSdk>(Analytics);
            Do(() => GiftCodeManager.sUrl = Server.Url);
            Game.Boot().UntilMainMenu();
        }

        /// <summary>
        /// Counted from the session's own fake, so the number carries on across a restart of the
        /// game.
        /// </summary>
        public int Successes => Analytics.Events.Count(e => e.Name == AnalyticsEvents.USE_GIFTCODE_SUCCESS);

        public T In<T>(Func<T> read)
        {
            using var scope = Game.App.Enter();
            return read();
        }

        public void Do(Action act)
        {
            using var scope = Game.App.Enter();
            act();
        }

        public int Diamonds => In(() => DataManager.I.diamond);

        public bool Owns(string fighter) => In(() => DataManager.I.IsUnlockCharacter(fighter));

        /// <summary>
        /// ToList takes a snapshot inside the scope, so the caller's list does not change with
        /// later redemptions.
        /// </summary>
        public List<string> Used => In(() => GiftCodeManager.I.mSaveData.UsedGiftCode.ToList());

        public Code Send(string code) => In(() => (Code)GiftCodeManager.I.SendGiftCode(code));

        /// <summary>Opens the box as the settings do, types the code, presses use; the message shown after.</summary>
        public string Redeem(string code)
        {
            // The box needs a few steps to open before the text is queued, as typed text goes to
            // its field. The text is then taken in by a step of its own before the button is
            // tapped.
            Do(() => DialogManager.Show(DialogIndex.GiftCodeDialog));
            Game.Step(3);
            Game.App.Input.Queue(new TextEvent(code));
            Game.Step();
            Game.Tap("UseButton");
            Game.Step(3);
            // The cast also serves as a check: if anything other than a message is on top, the
            // test fails here.
            string message = In(() => ((MessageDialog)DialogManager.CurrentDialog()!).msg.Content);
            // The message is dismissed before returning, so CurrentDialog afterwards shows what
            // lay beneath it: nothing after a success, the gift box after a failure.
            Game.Tap("OkButton");
            Game.Step(3);
            return message;
        }

        public void Dispose()
        {
            // The game goes first, so the server it may still be talking to outlives it.
            Game.Dispose();
            Server.Dispose();
        }
    }

    /// <summary>
    /// Only remembers whether text input was last started or stopped. It delivers no characters;
    /// tests queue those on the app's input.
    /// </summary>
    public sealed class FakeTextInput : ITextInput
    {
        public bool IsActive { get; private set; }

        public void Start() => IsActive = true;

        public void Stop() => IsActive = false;
    }

    [Fact]
    public void A_good_code_grants_once_per_save_and_stays_used_after_a_restart()
    {
        using var s = new Session(_ => GiftReply.Json(Good));
        int diamonds = s.Diamonds;
        Assert.False(s.Owns("cinder"));

        Assert.Equal("Receive gift success!! 50 Diamond and anwsome fighters!!", s.Redeem("GIFT2026"));
        Assert.Equal((diamonds + 50, true), (s.Diamonds, s.Owns("cinder")));
        Assert.Equal(["GIFT2026"], s.Used);
        // Success closes the gift box along with the message.
        Assert.Null(s.In(DialogManager.CurrentDialog));

        Assert.Equal("Giftcode error: UsedGiftCode!!", s.Redeem("GIFT2026"));
        Assert.Equal(1, s.Successes);
        // The used list has to come back from the save, since the restarted game must refuse the
        // code by itself.
        s.Game.Restart();
        s.Launch();
        Assert.Equal(Code.UsedGiftCode, s.Send("GIFT2026"));
        // A code differing only in case is another code.
        Assert.Equal(Code.None, s.Send("gift2026"));
        // Only the first redemption and the lower-case code reached the server; both repeats of
        // GIFT2026 were refused locally. Two grants of 50 make the 100 below.
        Assert.Equal(2, s.Server.Requests.Count);
        Assert.Equal(diamonds + 100, s.Diamonds);
    }

    [Fact]
    public void A_code_for_this_device_grants_and_one_for_another_device_is_refused_and_left_unused()
    {
        // The reply is built anew for each request, so assigning this variable changes what the
        // next request gets.
        string? meantFor = null;
        using var s = new Session(_ => GiftReply.Json($$"""{"UDID":"{{meantFor}}","Diamond":5}"""));
        string mine = s.In(() => GiftCodeManager.I.GetShortUDID());
        Assert.Equal(6, mine.Length);
        // The short id is the first six characters of the device's unique identifier.
        Assert.StartsWith(mine, s.In(() => s.Game.App.Platform.Get<IDeviceInfo>()!.UniqueIdentifier));

        // Picks an id that differs from this device's even if its own happens to be abcdef.
        meantFor = mine == "abcdef" ? "fedcba" : "abcdef";
        int diamonds = s.Diamonds;
        Assert.Equal("Giftcode error: WrongUDID!!", s.Redeem("FORYOU01"));
        Assert.Equal((diamonds, 0), (s.Diamonds, s.Used.Count));

        Assert.Equal(0, s.Successes);
        // The same code is sent again with a matching id. It can succeed only because the refusal
        // did not mark it as used.
        meantFor = mine;
        Assert.Equal("Receive gift success!! 5 Diamond", s.Redeem("FORYOU01"));
        Assert.Equal(diamonds + 5, s.Diamonds);
    }

    [Fact]
    public void A_code_of_fighters_already_owned_and_no_diamonds_says_so_and_is_used_up()
    {
        using var s = new Session(_ => GiftReply.Json("""{"UDID":"","Diamond":0,"Fighter":["kestrel","nobody"]}"""));
        int owned = s.In(() => DataManager.I.GetNumUnlockedCharacter());
        Assert.Equal("Giftcode contains some fighter but you really have it!!", s.Redeem("OWNED001"));
        // Neither name adds a fighter, so the owned count stands still, yet the code is still
        // spent.
        Assert.Equal(owned, s.In(() => DataManager.I.GetNumUnlockedCharacter()));
        Assert.Equal(["OWNED001"], s.Used);
    }

    [Fact]
    public void Codes_of_the_wrong_length_or_without_a_network_never_reach_the_server()
    {
        using var s = new Session(_ => GiftReply.Json(Good));
        // Seven, nine and zero characters: a code must have exactly eight.
        Assert.Equal(Code.Invalid_GiftCode, s.Send("SEVEN77"));
        Assert.Equal(Code.Invalid_GiftCode, s.Send("NINE99999"));
        Assert.Equal(Code.Invalid_GiftCode, s.Send(""));
        s.Network.IsReachable = false;
        // SEVEN77 also has the wrong length, so this message shows that the network is checked
        // before the length.
        Assert.Equal("Giftcode error: NoInternetConnection!!", s.Redeem("SEVEN77"));
        Assert.Equal(Code.NoInternetConnection, s.Send("GIFT2026"));
        Assert.Empty(s.Server.Requests);
    }

    [Fact]
    public void The_code_is_one_percent_encoded_path_segment_whatever_it_holds()
    {
        using var s = new Session(_ => new GiftReply(404, ""));
        // Both codes have exactly eight characters, so they pass the length check and are really
        // sent; the 404 then comes back as Invalid_GiftCode.
        Assert.Equal(Code.Invalid_GiftCode, s.Send("a/b?c=#%"));
        Assert.Equal(Code.Invalid_GiftCode, s.Send("../../x "));
        // Encoded slashes keep the dots from climbing out of /code/, and an encoded ? or # cannot
        // start a query or fragment. The trailing space is sent as %20, not trimmed.
        Assert.Equal(["/code/a%2Fb%3Fc%3D%23%25", "/code/..%2F..%2Fx%20"], s.Server.Requests.ToArray());
    }

    /// <summary>
    /// Invalid_GiftCode covers a 404 and a reply that arrives whole but holds no usable gift;
    /// InternalError covers other failing statuses, oversized bodies, timeouts and dropped
    /// connections. Member names are case-sensitive, so lower-case diamond and fighter count as
    /// missing. 99999999999 is beyond the int maximum of 2147483647. The size limit must hold
    /// without a declared length too, and the time limit covers the body as well as the wait for
    /// the first answer.
    /// </summary>
    private static readonly (string Why, GiftReply Reply, Code Expected)[] FailingReplies =
    [
        ("unknown code", new GiftReply(404, """{"Diamond":50}"""), Code.Invalid_GiftCode),
        ("server fault", new GiftReply(500, Good), Code.InternalError),
        ("refused", new GiftReply(403, Good), Code.InternalError),
        ("empty object", GiftReply.Json("{}"), Code.Invalid_GiftCode),
        ("none of the members", GiftReply.Json("""{"diamond":50,"fighter":["cinder"]}"""), Code.Invalid_GiftCode),
        ("negative diamonds", GiftReply.Json("""{"UDID":"","Diamond":-500}"""), Code.Invalid_GiftCode),
        ("not JSON", GiftReply.Json("<html>gift</html>"), Code.Invalid_GiftCode),
        ("empty body", GiftReply.Json(""), Code.Invalid_GiftCode),
        ("an array", GiftReply.Json("[50]"), Code.Invalid_GiftCode),
        ("diamonds as text", GiftReply.Json("""{"Diamond":"50"}"""), Code.Invalid_GiftCode),
        ("diamonds past int", GiftReply.Json("""{"Diamond":99999999999}"""), Code.Invalid_GiftCode),
        ("fighters not a list", GiftReply.Json("""{"Diamond":1,"Fighter":"cinder"}"""), Code.Invalid_GiftCode),
        ("oversized", GiftReply.Json($$"""{"Diamond":5,"UDID":"{{new string('x', 70_000)}}"}"""), Code.InternalError),
        (
            "oversized without a length",
            GiftReply.Json($$"""{"Diamond":5,"UDID":"{{new string('x', 70_000)}}"}""") with
            {
                NoLength = true,
            },
            Code.InternalError
        ),
        ("slow to answer", GiftReply.Json(Good) with { Delay = TimeSpan.FromSeconds(4) }, Code.InternalError),
        ("slow body", GiftReply.Json(Good) with { Trickle = TimeSpan.FromMilliseconds(100) }, Code.InternalError),
        ("hangs up", new GiftReply(200, "") { Hang = true }, Code.InternalError),
    ];

    [Fact]
    public void A_failing_reply_grants_nothing_and_leaves_the_code_unused()
    {
        var reply = GiftReply.Json(Good);
        using var s = new Session(_ => reply);
        // Shortened so that the 4-second reply overruns it and the whole table runs quickly.
        s.Do(() => GiftCodeManager.I.RequestTimeout = TimeSpan.FromSeconds(1.5));
        int diamonds = s.Diamonds;
        foreach (var (why, failing, expected) in FailingReplies)
        {
            reply = failing;
            var clock = Stopwatch.StartNew();
            // The same code is used for each row. Had any failure marked it as used, the next row
            // would get UsedGiftCode instead of its expected result.
            Assert.Equal(expected, s.Send("HOSTILE1"));
            // The bound lies between the 1.5-second limit and the 4-second delay, so waiting for
            // the slow answer to arrive would fail.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(3.5), $"{why}: took {clock.Elapsed}");
            Assert.True((diamonds, false, 0, 0) == (s.Diamonds, s.Owns("cinder"), s.Used.Count, s.Successes), why);
        }
        // Through the box: the message names the fault, the field is emptied and the box stays for another try.
        reply = new GiftReply(503, Good);
        Assert.Equal("Giftcode error: InternalError!!", s.Redeem("HOSTILE1"));
        var field = s.In(() => ((GiftCodeDialog)DialogManager.CurrentDialog()!).GiftCodeField);
        Assert.Equal(("", true, true), (field.Value, field.IsFocused, s.TextInput.IsActive));
        reply = GiftReply.Json(Good);
        // After all those failures the code is still good and can be granted.
        Assert.Equal(Code.None, s.Send("HOSTILE1"));
    }

    [Fact]
    public void A_server_that_never_answers_is_given_up_after_five_seconds()
    {
        using var s = new Session(_ => new GiftReply(200, Good) { Delay = TimeSpan.FromSeconds(30) });
        var clock = Stopwatch.StartNew();
        Assert.Equal(Code.InternalError, s.Send("SLOWSLOW"));
        // The manager's default time limit applies here. The lower bound rules out a failure for
        // some quicker reason, and the upper one leaves slack for a busy machine while staying far
        // below the 30-second delay.
        Assert.InRange(clock.Elapsed.TotalSeconds, 4.9, 7.5);
    }

    [Fact]
    public void A_gift_tops_a_balance_up_to_the_most_it_can_hold_and_never_wraps()
    {
        using var s = new Session(_ => GiftReply.Json($$"""{"Diamond":{{int.MaxValue}}}"""));
        // Leaves room for just 10 more. Adding int.MaxValue to that with plain int arithmetic
        // would wrap round to -12; the balance must stop at int.MaxValue instead.
        s.Do(() => DataManager.I.AddDiamond(int.MaxValue - 10 - DataManager.I.diamond));
        Assert.Equal(Code.None, s.Send("TOPUP001"));
        Assert.Equal(int.MaxValue, s.Diamonds);
    }

    [Fact]
    public void The_box_shows_the_short_id_takes_typing_backspace_and_paste_and_asks_for_the_keyboard()
    {
        using var s = new Session(_ => GiftReply.Json(Good));
        s.Do(() => DialogManager.Show(DialogIndex.GiftCodeDialog));
        s.Game.Step(3);
        var dialog = s.In(() => (GiftCodeDialog)DialogManager.CurrentDialog()!);
        string id = s.In(() => GiftCodeManager.I.GetShortUDID());
        Assert.Equal($"User ID: {id}", dialog.DeviceIDText.Content);
        // Opening the box is enough to ask for the keyboard; nothing has been tapped yet.
        Assert.True(s.TextInput.IsActive);

        var input = s.Game.App.Input;
        // GIFX loses its X to the backspace, leaving GIF; the paste adds T2026 to make the eight
        // characters of GIFT2026. The result depends on the three events being handled in the
        // order they were queued, within one step.
        input.Queue(new TextEvent("GIFX"));
        input.Queue(new KeyEvent(Key.Backspace, true));
        // A paste arrives as one text event; the line break after it and anything past eight characters are dropped.
        input.Queue(new TextEvent("T2026\nEXTRA"));
        s.Game.Step();
        Assert.Equal("GIFT2026", dialog.GiftCodeField.Value);
        Assert.Equal("8/8", dialog.CodeCount!.Content);

        s.Game.Tap("CloseButton");
        s.Game.Step(3);
        Assert.Null(s.In(DialogManager.CurrentDialog));
        // Closing the box must also release the keyboard it asked for.
        Assert.False(s.TextInput.IsActive);
    }
}
