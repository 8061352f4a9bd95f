/*
 * Drives one collection card from a fighter record and the player's profile. Init must run first:
 * it stores the record, wires the button and picks its colours, then calls UpdateUI, which
 * repaints the card from current data and can be repeated at will. A press goes to OnUnlockButton,
 * which branches on the price kind: it buys at once, offers a video, or explains where the fighter
 * is won. UnlockFighter is the shared end of the coin, diamond and video routes. FighterUnlocks
 * holds the rules on balances, video counters and messages.
 */
using System.Globalization;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>One card of the collection: the fighter standing, its name, and the owned mark or the way to unlock it.</summary>
public sealed class FighterCollectionElement : BaseUIComp
{
    public const string ComingSoonName = "COMING SOON!!";
    public const string ComingSoonPrice = "COMMING SOON!";
    /// <summary>
    /// Filled with the price, so 500 reads "x500" over "to unlock".
    /// </summary>
    public const string PriceFormat = "x{0}\nto unlock";
    public const string AdsFormat = "View {0}/{1} Ads\nto unlock";
    public const string CasinoText = "LUCKY\nSPIN";
    public const string TowerText = "TOWER REWARD!";

    public Text FighterNameText = null!;
    public Node UnlockedText = null!;
    /// <summary>
    /// One skeleton per rig, indexed by the record's skeleton_data_index.
    /// </summary>
    public UiSkeleton[] FighterImage = [];
    public Button UnlockButton = null!;
    public Text PriceText = null!;
    public Node CoinIconImage = null!;
    public Node DiamondIconImage = null!;
    public Text AdsUnlockText = null!;
    public Text AdsLabelText = null!;
    public UiSprite SpriteButtonGreen = null!;
    public UiSprite SpriteButtonBlue = null!;
    public UiSprite SpriteButtonGreenPressed = null!;
    public UiSprite SpriteButtonBluePressed = null!;

    /// <summary>Sinks the button's face when pressed and dims it while the balance falls short.</summary>
    public ThemedButton UnlockLook = null!;

    /// <summary>
    /// Set by Init; Type, Price and both refresh and press handling read it, so none of them works
    /// before that.
    /// </summary>
    public ConfigFighterRecord mConfig = null!;

    private Image ButtonImage => UnlockButton.GetComponent<Image>()!;

    private CurrencyType Type => mConfig.price_type;

    private int Price => mConfig.unlock_price;

    /// <summary>
    /// Binds the card to a record. The layout must have filled the sprites and UnlockLook already.
    /// Old listeners are dropped first, so a second Init does not make one press act twice.
    /// </summary>
    public void Init(ConfigFighterRecord record)
    {
        mConfig = record;
        Node.Name = "Card-" + record.name;
        UnlockButton.OnClick.RemoveAllListeners();
        UnlockButton.OnClick.AddListener(OnUnlockButton);
        // A card's price kind never changes, so its button's colour is chosen once, before its first look.
        bool video = Type == CurrencyType.DIRECT_ADS;
        ButtonImage.Sprite = video ? SpriteButtonBlue : SpriteButtonGreen;
        UnlockButton.PressedSprite = video ? SpriteButtonBluePressed : SpriteButtonGreenPressed;
        // Light text goes with the video button's sprites and dark ink with the others, so sprite
        // and face colour must be changed as a pair.
        UnlockLook.FaceColor = video ? Theme.TextColor : Theme.Ink;
        UpdateUI();
    }

    /// <summary>
    /// Recomputes the whole look from the record and the profile and keeps no state of its own, so
    /// it is the one call needed after any change of balance, ownership or video count.
    /// </summary>
    public void UpdateUI()
    {
        bool owned = DataManager.I.IsUnlockCharacter(mConfig.name);
        // Ownership wins over the kind: once owned, a coming-soon fighter shows its real name and
        // normal colours.
        bool hiddenFighter = Type == CurrencyType.COMMING_SOON && !owned;
        FighterNameText.Content = hiddenFighter ? ComingSoonName : mConfig.display_name;
        GameManager.SetSkeletonGraphic(FighterImage, mConfig.skeleton_data_index, mConfig.skin_name);
        // The tint is skipped for a rig index past the end of the array, where indexing would
        // throw.
        if (mConfig.skeleton_data_index < FighterImage.Length)
        {
            // A coming-soon fighter not yet won stands as a black silhouette.
            FighterImage[mConfig.skeleton_data_index].Color = hiddenFighter ? Color.Black : Color.White;
        }

        UnlockButton.Node.SetActive(!owned);
        UnlockedText.SetActive(owned);
        // Nothing to do here: a fighter that only time brings, or that any video brings closer.
        UnlockButton.Interactable = Type is not (CurrencyType.COMMING_SOON or CurrencyType.ADS);
        bool video = Type == CurrencyType.DIRECT_ADS;
        // The video kinds use AdsUnlockText instead, so the two texts never show together. A
        // NOEL_GIFT card shows neither.
        PriceText.Node.SetActive(
            Type
                is CurrencyType.COMMING_SOON
                    or CurrencyType.QUELT
                    or CurrencyType.DIAMOND
                    or CurrencyType.CASINO
                    or CurrencyType.TOWER
                    or CurrencyType.NOT_FOR_SALE
        );
        bool coin = Type == CurrencyType.QUELT;
        // A diamond price of 0 or less is not a purchase, so it gets no icon and is never dimmed.
        bool diamond = Type == CurrencyType.DIAMOND && Price > 0;
        CoinIconImage.SetActive(coin);
        DiamondIconImage.SetActive(diamond);
        AdsUnlockText.Node.SetActive(video || Type == CurrencyType.ADS);
        AdsLabelText.Node.SetActive(false);
        PlacePrice(coin || diamond);
        // Only dimmed, not disabled: the press must still arrive so that OnUnlockButton can tell
        // the player how much is missing.
        UnlockLook.Dimmed = (coin || diamond) && !FighterUnlocks.CanAfford(mConfig);

        switch (Type)
        {
            case CurrencyType.DIRECT_ADS:
                // With 2 videos watched and a price of 5 this reads "View 2/5 Ads"; the price
                // serves as the number of videos needed.
                AdsUnlockText.Content = FighterUnlocks.VideoProgress(mConfig, AdsFormat);
                break;
            case CurrencyType.ADS:
                // Any counted video brings it closer; the button itself does nothing.
                AdsUnlockText.Content = string.Format(
                    CultureInfo.InvariantCulture,
                    "Any video {0}/{1}",
                    DataManager.I.saveData.gotaAdsWatched,
                    Price
                );
                break;
            case CurrencyType.CASINO:
                PriceText.Content = CasinoText;
                break;
            case CurrencyType.COMMING_SOON:
                PriceText.Content = ComingSoonPrice;
                break;
            case CurrencyType.TOWER:
                PriceText.Content = TowerText;
                break;
            case CurrencyType.NOT_FOR_SALE:
                PriceText.Content = "NOT FOR\nSALE";
                break;
            // Coins and diamonds land here. NOEL_GIFT does too, but its price text was hidden
            // above.
            default:
                PriceText.Content = string.Format(CultureInfo.InvariantCulture, PriceFormat, Price);
                break;
        }
    }

    /// <summary>
    /// Answers a press by price kind. Kinds without a case, including a diamond fighter priced 0 or
    /// less, fall through to the save and refresh alone.
    /// </summary>
    public void OnUnlockButton()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        switch (Type)
        {
            case CurrencyType.QUELT:
            // The guard matches CanAfford, which is false for a diamond price of 0 or less;
            // without it such a card would report a shortfall.
            case CurrencyType.DIAMOND when Price > 0:
                if (FighterUnlocks.CanAfford(mConfig))
                    UnlockFighter();
                else
                    FighterUnlocks.ShowShortfall(mConfig);
                break;
            case CurrencyType.DIRECT_ADS:
                // Two steps: the offer dialog, then the video if the player accepts. A rewarded
                // video raises the counter, and UnlockFighter runs only when that reaches the
                // price. WatchVideo saves after the reward itself, and the last callback repaints
                // the progress.
                FighterUnlocks.OfferVideo(() =>
                    FighterUnlocks.WatchVideo(mConfig, UnlockFighter, answer => UpdateUI())
                );
                break;
            case CurrencyType.CASINO:
            case CurrencyType.TOWER:
            case CurrencyType.NOT_FOR_SALE:
                FighterUnlocks.ExplainElsewhere(mConfig);
                break;
        }
        DataManager.I.SaveGameData();
        UpdateUI();
    }

    /// <summary>Takes the price (coins or diamonds; other kinds are free), tells the player, refreshes the screen.</summary>
    public void UnlockFighter()
    {
        // The absolute value keeps the amount handed over from being negative: a price of -300 is
        // passed as 300.
        DataManager.I.UnlockNewCharacter(Type, Math.Abs(Price), mConfig.name);
        DialogManager.Show(DialogIndex.MessageDialog, new MessageDialogParams { msg = FighterUnlocks.UnlockedMessage });
        // Refreshes the menu, not just this card, because the balances, the owned count and other
        // cards' dimming can change with the purchase.
        CanvasManager.RefreshMenu();
    }

    /// <summary>
    /// With an icon the text starts 50 from the left, beside the coin or diamond; without one the
    /// insets are an even 14, which centres it on the button.
    /// </summary>
    private void PlacePrice(bool withIcon) =>
        PriceText.RectTransform.Span(
            System.Numerics.Vector2.Zero,
            System.Numerics.Vector2.One,
            withIcon ? new(50, 4, 14, 4) : new(14, 4, 14, 4)
        );
}
