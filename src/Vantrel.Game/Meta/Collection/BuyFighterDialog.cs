/*
 * Setup turns the fighter index in its params into a catalogue record and fills every widget from
 * that record's price type. A tap on the buy button runs OnBuyFighter, which either unlocks at
 * once for coins or diamonds, or hides the dialog and hands OnAdsButtonClick to FighterUnlocks as
 * the callback of a video offer. Both routes end in UnlockNewCharacter followed by a message
 * naming the fighter. FighterIndex is the state they share, so Setup must run before any handler.
 */
using System.Globalization;
using System.Numerics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>Offers one locked fighter: its price in coins or diamonds, or the videos it still needs.</summary>
public sealed class BuyFighterDialog : BaseDialog
{
    public const string AdsFormat = "View {0}/{1} Ads to unlock";

    /// <summary>A price in coins or diamonds reads large; a line of video progress reads smaller.</summary>
    public const float PriceSize = 40f;
    public const float AdsPriceSize = 24f;

    /// <summary>How far the price moves right to clear its coin or diamond.</summary>
    public static readonly Vector2 PriceBesideIcon = new(20.5f, 0);

    public UiSkeleton[] FighterImage = [];
    public Node CoinImage = null!;
    public Node DiamondImage = null!;
    public Text PriceText = null!;
    public Text AdsText = null!;
    public Text NameText = null!;
    public Node PriceCaption = null!;

    /// <summary>What the player holds of the currency asked, red while it falls short.</summary>
    public Text BalanceText = null!;
    public Button BuyButton = null!;
    public Text BuyLabel = null!;
    public ThemedButton BuyLook = null!;
    /// <summary>
    /// Index into FighterUnlocks.Records. It outlives Hide, and the video route relies on that:
    /// OnAdsButtonClick reads it after the dialog has been hidden.
    /// </summary>
    public int FighterIndex;

    private ConfigFighterRecord Record => FighterUnlocks.Records[FighterIndex];

    public override void Setup(DialogParams? dialogParams)
    {
        // The params are required: null or another type throws here, before any widget changes.
        FighterIndex = ((BuyFighterDialogParams)dialogParams!).FighterIndex;
        var record = Record;
        NameText.Content = record.display_name;
        GameManager.SetSkeletonGraphic(FighterImage, record.skeleton_data_index, record.skin_name);
        // An index past the end of the array, or an empty slot, skips the idle animation instead
        // of throwing.
        if (record.skeleton_data_index < FighterImage.Length && FighterImage[record.skeleton_data_index] is { } image)
        {
            int idle = App.DecorRandom.Range(1, 4);
            image.SetAnimation(0, string.Format(CultureInfo.InvariantCulture, "idle_{0}_1", idle), loop: true);
        }

        bool coin = record.price_type == CurrencyType.QUELT;
        // A diamond record priced at 0 or less matches none of the three flags: no icon or balance
        // shows and the button is disabled, in step with the case guard in OnBuyFighter.
        bool diamond = record.price_type == CurrencyType.DIAMOND && record.unlock_price > 0;
        bool video = record.price_type == CurrencyType.DIRECT_ADS;
        CoinImage.SetActive(coin);
        DiamondImage.SetActive(diamond);
        PriceText.RectTransform.AnchoredPosition = coin || diamond ? PriceBesideIcon : Vector2.Zero;
        AdsText.Node.SetActive(video);
        // The pooled dialog keeps what its last showing set, so every showing sets the price's whole look.
        PriceText.Color = video ? Theme.TextColor : Theme.Gold;
        PriceText.FontSize = video ? AdsPriceSize : PriceSize;
        // The sign of a price is dropped, so a coin price of -500 reads "500"; OnBuyFighter passes
        // on the same absolute value.
        PriceText.Content = video
            ? FighterUnlocks.VideoProgress(record, AdsFormat)
            : Math.Abs(record.unlock_price).ToString(CultureInfo.InvariantCulture);

        PriceCaption.SetActive(!video);
        BalanceText.Node.SetActive(coin || diamond);
        BalanceText.Content = string.Format(
            CultureInfo.InvariantCulture,
            "You have {0} {1}",
            coin ? DataManager.I.quelt : DataManager.I.diamond,
            coin ? "coins" : "diamonds"
        );
        BalanceText.Color = FighterUnlocks.CanAfford(record) ? Theme.MutedText : Theme.Red;

        BuyLabel.Content = video ? "WATCH" : "UNLOCK";
        BuyButton.Interactable = coin || diamond || video;
        // Dimming is only a look. The button stays interactable when the balance falls short, so
        // that a tap can still reach ShowShortfall.
        BuyLook.Dimmed = (coin || diamond) && !FighterUnlocks.CanAfford(record);
    }

    /// <summary>No entrance animation: the fighter is already standing.</summary>
    public override void WalkIn() { }

    public void OnBuyFighter()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        var record = Record;
        switch (record.price_type)
        {
            case CurrencyType.QUELT:
            // The guard applies to diamonds alone; coins enter this branch at any price.
            case CurrencyType.DIAMOND when record.unlock_price > 0:
                if (!FighterUnlocks.CanAfford(record))
                {
                    FighterUnlocks.ShowShortfall(record);
                    // Nothing has been spent or hidden at this point, so the offer stays open
                    // behind the shortfall notice.
                    return;
                }
                // The unlock comes before RefreshMenu so that the menu redraws from the updated
                // profile.
                DataManager.I.UnlockNewCharacter(record.price_type, Math.Abs(record.unlock_price), record.name);
                DialogManager.Hide(this);
                CanvasManager.RefreshMenu();
                ShowUnlocked(record);
                break;
            case CurrencyType.DIRECT_ADS:
                DialogManager.Hide(this);
                FighterUnlocks.OfferVideo(OnAdsButtonClick);
                break;
        }
    }

    public void OnOK() => OnBack();

    /// <summary>The fighter's own video; whatever the answer, the screen beneath refreshes.</summary>
    public void OnAdsButtonClick()
    {
        // Held in a local so that the reward callback unlocks the fighter whose video was started,
        // even if the pooled dialog is set up for another one meanwhile.
        var record = Record;
        FighterUnlocks.WatchVideo(record, () => UnlockFighter(record), _ => CanvasManager.RefreshMenu());
    }

    /// <summary>
    /// Touches no dialog state and does not refresh the menu; on the video route that is left to
    /// the other callback given to WatchVideo.
    /// </summary>
    public static void UnlockFighter(ConfigFighterRecord record)
    {
        DataManager.I.UnlockNewCharacter(record.price_type, Math.Abs(record.unlock_price), record.name);
        ShowUnlocked(record);
    }

    private static void ShowUnlocked(ConfigFighterRecord record) =>
        DialogManager.Show(
            DialogIndex.MessageDialog,
            new MessageDialogParams
            {
                msg = string.Format(
                    CultureInfo.InvariantCulture,
                    FighterUnlocks.UnlockedNamedMessage,
                    record.display_name
                ),
            }
        );
}
