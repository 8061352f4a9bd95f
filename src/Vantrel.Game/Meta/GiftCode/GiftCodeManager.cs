using System.Globalization;
using System.Text;
using System.Text.Json;
using KorrinFramework;
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Save;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>
/// Redeems gift codes: one lookup of the gift-code server, checked against this device, then the diamonds and
/// fighters it grants. Each code is redeemed once per save; the used ones are kept in the "gift_code" block.
/// </summary>
public sealed class GiftCodeManager : SingletonMono<GiftCodeManager>, ISaveData
{
    public const string SAVE_NAME = "gift_code";

    /// <summary>Every code is this many characters long.</summary>
    public const int CodeLength = 8;

    /// <summary>How much of a reply goes to the log.</summary>
    private const int LoggedReplyLength = 300;

    public const string SuccessMessage = "Receive gift success!! {0} Diamond";
    public const string FightersSuffix = " and anwsome fighters!!";
    public const string OwnedFightersMessage = "Giftcode contains some fighter but you really have it!!";

    public enum eReturnCode
    {
        None = -1,
        Invalid_GiftCode = 0,
        NoInternetConnection = 1,
        InternalError = 2,
        UsedGiftCode = 3,
        WrongUDID = 4,
        NUM = 5,
    }

    /// <summary>The server's reply for a code.</summary>
    public sealed class GiftCodeReward
    {
        public string? UDID;
        public int? Diamond;
        public List<string>? Fighter;
    }

    /// <summary>The "gift_code" save block.</summary>
    public sealed class SaveData
    {
        public List<string> UsedGiftCode = [];
    }

    private static readonly JsonSerializerOptions RecordJson = new() { IncludeFields = true };

    public SaveData mSaveData = new();

    private HttpClient? _client;

    /// <summary>The gift-code server's base address: the build's setting unless something set another.</summary>
    public static string sUrl
    {
        get => StaticSlot<UrlHolder>.Current.value?.Url ?? AppSettings.Current.GiftCodeUrl;
        set => StaticSlot<UrlHolder>.Current.value = new UrlHolder(value);
    }

    /// <summary>How long a redemption waits for the server before it gives up.</summary>
    public TimeSpan RequestTimeout { get; set; } = GiftCodeRequest.Timeout;

    protected override void OnDestroy()
    {
        _client?.Dispose();
        _client = null;
        base.OnDestroy();
    }

    public void RegisterSaveData() => SaveGameManager.I.RegisterMandatoryData(SAVE_NAME, this);

    public object GetData() => mSaveData;

    public void SetData(string data)
    {
        mSaveData = string.IsNullOrEmpty(data)
            ? new SaveData()
            : JsonSerializer.Deserialize<SaveData>(data, RecordJson) ?? new SaveData();
        mSaveData.UsedGiftCode ??= [];
    }

    /// <summary>The id a player quotes to be given a code meant for this device.</summary>
    public string GetShortUDID() => AppIdentity.ShortUserId;

    /// <summary>Redeems a code; nothing is granted or stored unless the answer is <see cref="eReturnCode.None"/>.</summary>
    public int SendGiftCode(string giftcode) => (int)Redeem(giftcode);

    private eReturnCode Redeem(string code)
    {
        var network = App.Platform.Get<INetworkStatus>() ?? new SystemNetworkStatus();
        if (!network.IsReachable)
            return eReturnCode.NoInternetConnection;
        if (string.IsNullOrEmpty(code) || code.Length != CodeLength)
            return eReturnCode.Invalid_GiftCode;
        if (mSaveData.UsedGiftCode.Contains(code))
            return eReturnCode.UsedGiftCode;

        var address = GiftCodeRequest.Address(sUrl, code);
        if (address == null)
        {
            App.Log.Warning($"Gift codes: the server address \"{sUrl}\" is not an http or https address.");
            return eReturnCode.InternalError;
        }
        _client ??= new HttpClient();
        var reply = GiftCodeRequest.Send(_client, address, out string detail, RequestTimeout);
        if (reply == GiftCodeReply.Failed)
        {
            App.Log.Warning("Gift codes: the lookup failed: " + detail);
            return eReturnCode.InternalError;
        }
        if (reply == GiftCodeReply.NotFound)
        {
            App.Log.Info("Gift codes: the server knows no such code.");
            return eReturnCode.Invalid_GiftCode;
        }
        App.Log.Info("Gift codes: the server replied " + Excerpt(detail));
        var reward = Read(detail);
        if (reward == null)
            return eReturnCode.Invalid_GiftCode;
        if (!string.IsNullOrEmpty(reward.UDID) && reward.UDID != GetShortUDID())
            return eReturnCode.WrongUDID;
        Grant(code, reward);
        return eReturnCode.None;
    }

    /// <summary>A reply that grants something: an object with at least one known member and no negative diamonds.</summary>
    private static GiftCodeReward? Read(string text)
    {
        GiftCodeReward? reward;
        try
        {
            reward = JsonSerializer.Deserialize<GiftCodeReward>(text, RecordJson);
        }
        catch (JsonException)
        {
            return null;
        }
        if (reward == null || (reward.UDID == null && reward.Diamond == null && reward.Fighter == null))
            return null;
        return reward.Diamond < 0 ? null : reward;
    }

    private void Grant(string code, GiftCodeReward reward)
    {
        var data = DataManager.I;
        int diamonds = reward.Diamond ?? 0;
        // A balance at the top of its range takes what fits rather than wrapping round to a debt.
        int granted = (int)Math.Min(diamonds, (long)int.MaxValue - Math.Max(data.diamond, 0));
        data.AddDiamond(granted);
        int fighters = 0;
        foreach (string name in reward.Fighter ?? [])
        {
            if (name == null || ConfigDataManager.configFighter?.GetRecord(name) == null)
                continue;
            if (data.IsUnlockCharacter(name))
                continue;
            data.UnlockNewCharacter(CurrencyType.ADS, 0, name);
            fighters++;
        }
        mSaveData.UsedGiftCode.Add(code);
        SaveGameManager.I.Save(true, true);

        DialogManager.Hide();
        string message =
            fighters == 0 && diamonds == 0
                ? OwnedFightersMessage
                : string.Format(CultureInfo.InvariantCulture, SuccessMessage, granted)
                    + (fighters > 0 ? FightersSuffix : "");
        DialogManager.Show(DialogIndex.MessageDialog, new MessageDialogParams { msg = message });
        TrackingManager.I.TrackEvent(AnalyticsEvents.USE_GIFTCODE_SUCCESS);
    }

    /// <summary>The start of a reply, on one line, for the log.</summary>
    private static string Excerpt(string text)
    {
        var line = new StringBuilder();
        foreach (char c in text.Length > LoggedReplyLength ? text[..LoggedReplyLength] : text)
            line.Append(char.IsControl(c) ? ' ' : c);
        if (text.Length > LoggedReplyLength)
            line.Append('…');
        return line.ToString();
    }

    private sealed record UrlHolder(string Url);
}
