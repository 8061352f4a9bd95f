using System.Text.Json.Serialization;
using Vantrel.Engine;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Core.Config;

/// <summary>The build's settings from <c>app.json</c>: outside addresses, the advert key and the cipher constants.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class AppSettings
{
    public const string FileName = "app.json";

    /// <summary>Points the gift-code lookup elsewhere, for a local server.</summary>
    public const string GiftCodeUrlVariable = "VANTREL_GIFT_CODE_URL";

    [JsonPropertyName("giftCodeUrl")]
    public string GiftCodeUrl { get; init; } = "";

    [JsonPropertyName("storeUrl")]
    public string StoreUrl { get; init; } = "";

    [JsonPropertyName("socialUrl")]
    public string SocialUrl { get; init; } = "";

    [JsonPropertyName("supportEmail")]
    public string SupportEmail { get; init; } = "";

    [JsonPropertyName("advertKey")]
    public string AdvertKey { get; init; } = "";

    [JsonPropertyName("cipher")]
    public CipherSettings Cipher { get; init; } = new();

    /// <summary>The settings of the app running on this thread, read and checked once.</summary>
    public static AppSettings Current => App.Current.Statics.Get<Holder>().Get(App.Current);

    /// <summary>Reads and checks the settings; a fault names the file and the field.</summary>
    public static AppSettings Load(Resources resources)
    {
        var settings = resources.LoadJson<AppSettings>(FileName);
        settings.Cipher.Check(FileName);
        string? giftOverride = Environment.GetEnvironmentVariable(GiftCodeUrlVariable);
        return string.IsNullOrEmpty(giftOverride) ? settings : settings.With(giftOverride);
    }

    private AppSettings With(string giftCodeUrl) =>
        new()
        {
            GiftCodeUrl = giftCodeUrl,
            StoreUrl = StoreUrl,
            SocialUrl = SocialUrl,
            SupportEmail = SupportEmail,
            AdvertKey = AdvertKey,
            Cipher = Cipher,
        };

    private sealed class Holder
    {
        private AppSettings? _settings;

        public AppSettings Get(App app) => _settings ??= Load(app.Resources);
    }
}
