using System.Globalization;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Results;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>
/// The rules that the collection, the unlock dialog and the fighter menu share: each video fighter's own counter,
/// the video offer, the explanations of the spin and tower fighters, and the message for a balance that falls short.
/// </summary>
public static class FighterUnlocks
{
    public const string WatchToUnlockMessage = "Watch ads to unlock fighter!!";
    public const string UnlockedMessage = "You have unlocked a new warrior!!";
    public const string UnlockedNamedMessage = "You have unlocked {0}!";
    public const string CasinoMessage = "{0} only unlock in Lucky Spin!!";
    public const string TowerMessage = "{0} only unlock in Tower!!";
    public const string NotForSaleMessage = "{0} cannot be unlocked.";
    public const string CasinoMenu = "CasinoMenu";
    public const string VideoType = AnalyticsEvents.AdsUnlockCharacter;

    /// <summary>Each video-priced fighter's own counter in the profile, by table name.</summary>
    private static readonly Dictionary<string, (Func<GameSaveData, int> Get, Action<GameSaveData, int> Set)> Counters =
        new(StringComparer.Ordinal)
        {
            ["blue"] = (d => d.blueAdsWatched, (d, v) => d.blueAdsWatched = v),
            ["happy"] = (d => d.happyAdsWatched, (d, v) => d.happyAdsWatched = v),
            ["ice"] = (d => d.iceAdsWatched, (d, v) => d.iceAdsWatched = v),
            ["maru"] = (d => d.maruAdsWatched, (d, v) => d.maruAdsWatched = v),
            ["kaishi"] = (d => d.kaishiAdsWatched, (d, v) => d.kaishiAdsWatched = v),
            ["pharan"] = (d => d.pharanAdsWatched, (d, v) => d.pharanAdsWatched = v),
            ["takeshi"] = (d => d.takeshiAdsWatched, (d, v) => d.takeshiAdsWatched = v),
            ["hood"] = (d => d.hoodAdsWatched, (d, v) => d.hoodAdsWatched = v),
            ["goden"] = (d => d.godenAdsWatched, (d, v) => d.godenAdsWatched = v),
            ["white_bear"] = (d => d.whiteBearAdsWatched, (d, v) => d.whiteBearAdsWatched = v),
            ["super_fire"] = (d => d.superFireAdsWatched, (d, v) => d.superFireAdsWatched = v),
            ["rocky"] = (d => d.rockyAdsWatched, (d, v) => d.rockyAdsWatched = v),
            // The total of every counted video, so this one moves twice with each of its own.
            ["gota"] = (d => d.gotaAdsWatched, (d, v) => d.gotaAdsWatched = v),
        };

    public static List<ConfigFighterRecord> Records => ConfigDataManager.configFighter!.records;

    /// <summary>Videos watched for this fighter; 0 for a fighter without a counter of its own.</summary>
    public static int OwnVideos(ConfigFighterRecord record) =>
        Counters.TryGetValue(record.name, out var counter) ? counter.Get(DataManager.I.saveData) : 0;

    /// <summary>Counts one video for this fighter; a fighter without a counter never advances.</summary>
    public static int AddOwnVideo(ConfigFighterRecord record)
    {
        if (!Counters.TryGetValue(record.name, out var counter))
            return 0;
        var data = DataManager.I.saveData;
        counter.Set(data, counter.Get(data) + 1);
        return counter.Get(data);
    }

    /// <summary>The progress line of a fighter unlocked by its own videos.</summary>
    public static string VideoProgress(ConfigFighterRecord record, string format) =>
        string.Format(CultureInfo.InvariantCulture, format, OwnVideos(record), record.unlock_price);

    /// <summary>Coins or diamonds: whether the balance covers the price.</summary>
    public static bool CanAfford(ConfigFighterRecord record) =>
        record.price_type switch
        {
            CurrencyType.QUELT => DataManager.I.quelt >= record.unlock_price,
            CurrencyType.DIAMOND => record.unlock_price > 0 && DataManager.I.diamond >= record.unlock_price,
            _ => false,
        };

    /// <summary>Tells the player by how much a coin or diamond balance falls short of the price.</summary>
    public static void ShowShortfall(ConfigFighterRecord record)
    {
        bool coins = record.price_type == CurrencyType.QUELT;
        int balance = coins ? DataManager.I.quelt : DataManager.I.diamond;
        string currency = coins ? "coins" : "diamonds";
        string message = string.Format(
            CultureInfo.InvariantCulture,
            "Not enough {0}!\n{1} costs {2} {0} and you have {3}.",
            currency,
            record.display_name,
            record.unlock_price,
            balance
        );
        DialogManager.Show(DialogIndex.MessageDialog, new MessageDialogParams { msg = message });
    }

    /// <summary>Offers the fighter's own video; Watch runs <paramref name="watch"/>.</summary>
    public static void OfferVideo(Action watch) =>
        DialogManager.Show(
            DialogIndex.MessageWithOptionDialog,
            new MessageWithOptionDialogParams
            {
                msg = WatchToUnlockMessage,
                option = "Watch",
                defaultOption = "Back",
                isWatchAds = true,
                OnOptionButton = watch,
            }
        );

    /// <summary>
    /// Plays a video for the fighter: a rewarded one counts as its own and as a watched video, and unlocks the
    /// fighter once its counter reaches the price (through <paramref name="unlock"/>). No video ready: a message.
    /// </summary>
    public static void WatchVideo(
        ConfigFighterRecord record,
        Action unlock,
        Action<AdsManager.AdsVideoEndError> after
    ) =>
        RewardedVideos.Offer(
            VideoType,
            () =>
            {
                if (AddOwnVideo(record) >= record.unlock_price && !DataManager.I.IsUnlockCharacter(record.name))
                    unlock();
                DataManager.I.SaveGameData();
            },
            VideoAllowance.Uncapped,
            after
        );

    /// <summary>
    /// Explains a fighter of the lucky spin or the tower, with the way there, or one that cannot be had at all;
    /// false for other kinds.
    /// </summary>
    public static bool ExplainElsewhere(ConfigFighterRecord record)
    {
        switch (record.price_type)
        {
            case CurrencyType.NOT_FOR_SALE:
                DialogManager.Show(
                    DialogIndex.MessageDialog,
                    new MessageDialogParams
                    {
                        msg = string.Format(CultureInfo.InvariantCulture, NotForSaleMessage, record.display_name),
                    }
                );
                return true;
            case CurrencyType.CASINO:
                Explain(
                    string.Format(CultureInfo.InvariantCulture, CasinoMessage, record.display_name),
                    "SPIN",
                    "OK",
                    () => CanvasManager.Push(CasinoMenu, null)
                );
                return true;
            case CurrencyType.TOWER:
                Explain(
                    string.Format(CultureInfo.InvariantCulture, TowerMessage, record.display_name),
                    "TOWER",
                    "",
                    ToTower
                );
                return true;
            default:
                return false;
        }
    }

    /// <summary>The explanation with a button that fades the menu curtain in and goes there.</summary>
    private static void Explain(string message, string option, string back, Action go)
    {
        DialogManager.Show(
            DialogIndex.MessageWithOptionDialog,
            new MessageWithOptionDialogParams
            {
                msg = message,
                option = option,
                defaultOption = back,
                OnOptionButton = () => GlobalGUI.I.loadUIView.StartLoadView(go),
            }
        );
    }

    /// <summary>
    /// Leaves every open screen for the tower. The main menu goes back beneath it, so that Back from the tower
    /// never ends on an empty screen.
    /// </summary>
    public static void ToTower()
    {
        GameManager.I.gameMode = GameMode.TOWER;
        CanvasManager.PopAllLayer(eUILayer.Menu);
        CanvasManager.Push(MainMenu.Identifier, null);
        CanvasManager.Push(SelectModeMenu.TowerMenu, null);
    }
}
