using System.Globalization;
using System.Text.Json;
using KorrinFramework;
using Vantrel.Engine;
using Vantrel.Game.Core.Save;

namespace Vantrel.Game.Meta;

/// <summary>
/// The seasonal gift: a fighter that can be claimed from a time a day after the first start. The time is kept in
/// the "noel_gift" block as UTC text in the invariant culture, so a change of locale reads it the same.
/// </summary>
public sealed class NoelGiftManager : Singleton<NoelGiftManager>, ISaveData
{
    public const string SAVE_NAME = "noel_gift";

    /// <summary>The seasonal gift fighter, by fighter-table name.</summary>
    public const string sNoelGiftFighter = "yule";

    private static readonly TimeSpan WaitBeforeClaim = TimeSpan.FromDays(1);
    private static readonly JsonSerializerOptions RecordJson = new() { IncludeFields = true };

    /// <summary>The "noel_gift" save block.</summary>
    public sealed class SaveData
    {
        /// <summary>The UTC time from which the gift can be claimed; empty means unset.</summary>
        public string ClaimedDay = "";
    }

    public SaveData mSaveData = new();

    public void RegisterSaveData() => SaveGameManager.I.RegisterMandatoryData(SAVE_NAME, this);

    public object GetData() => mSaveData;

    public void SetData(string data)
    {
        mSaveData = string.IsNullOrEmpty(data)
            ? new SaveData()
            : JsonSerializer.Deserialize<SaveData>(data, RecordJson) ?? new SaveData();
        if (string.IsNullOrEmpty(mSaveData.ClaimedDay))
            mSaveData.ClaimedDay = Write(UtcNow + WaitBeforeClaim);
    }

    /// <summary>Stores the claim time that a first start has just set.</summary>
    public void Init() => SaveGameManager.I.Save(true, true);

    /// <summary>Seconds until the gift can be claimed; negative once that time has passed.</summary>
    public double GetRemainTime()
    {
        if (!TryRead(mSaveData.ClaimedDay, out var claimTime))
        {
            claimTime = UtcNow + WaitBeforeClaim;
            mSaveData.ClaimedDay = Write(claimTime);
        }
        return (claimTime - UtcNow).TotalSeconds;
    }

    public bool IsClaimedGift() => true;

    private static DateTime UtcNow => App.Current.Platform.Clock.GetUtcNow().UtcDateTime;

    private static string Write(DateTime utc) => utc.ToString(CultureInfo.InvariantCulture);

    private static bool TryRead(string? text, out DateTime utc) =>
        DateTime.TryParse(
            text,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
            out utc
        );
}
