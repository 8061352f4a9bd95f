using System.Globalization;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>
/// The store behind every balance: both balances, and two free offers paid by a rewarded video. These two stay open
/// past the day's video cap and do not count toward it.
/// </summary>
public sealed class CurrencyOfferMenu : BaseUIMenu
{
    public const string Identifier = nameof(CurrencyOfferMenu);

    /// <summary>One offer: what a watched video grants, and the words around it.</summary>
    public sealed record Offer(int Amount, bool Diamonds, string OfferText, string Confirmation);

    public static readonly Offer DiamondOffer = new(
        5,
        Diamonds: true,
        "Watch short video to get 5 Diamond",
        "You get 5 Diamond!"
    );

    public static readonly Offer CoinOffer = new(
        20,
        Diamonds: false,
        "Watch short video to get 20 Coin",
        "You get 20 Coin!"
    );

    public Text DiamondText = null!;
    public Text QueltText = null!;
    public Button DiamondOfferButton = null!;
    public Button CoinOfferButton = null!;

    public override void Preload()
    {
        BackButton?.OnClick.AddListener(() =>
        {
            AudioManager.I.PlaySound(MenuSoundIndex.BACK);
            Pop();
        });
        DiamondOfferButton.OnClick.AddListener(OnWatchAdsDiamond);
        CoinOfferButton.OnClick.AddListener(OnWatchAdsCoin);
    }

    public override void Init(object[]? initParams) => UpdateUI();

    public override void WhenBecomeTopMenu() => UpdateUI();

    public override void UpdateUI()
    {
        DiamondText.Content = DataManager.I.diamond.ToString(CultureInfo.InvariantCulture);
        QueltText.Content = DataManager.I.quelt.ToString(CultureInfo.InvariantCulture);
    }

    public void OnWatchAdsDiamond() => Propose(DiamondOffer);

    public void OnWatchAdsCoin() => Propose(CoinOffer);

    private static void Propose(Offer offer)
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        DialogManager.Show(
            DialogIndex.MessageWithOptionDialog,
            new MessageWithOptionDialogParams
            {
                msg = offer.OfferText,
                option = "Watch",
                defaultOption = "Back",
                isWatchAds = true,
                // Only a video watched to its reward grants; one not ready or closed early shows nothing.
                OnOptionButton = () => RewardedVideos.Show(null, () => Grant(offer), VideoAllowance.Free, quiet: true),
            }
        );
    }

    private static void Grant(Offer offer)
    {
        if (offer.Diamonds)
            DataManager.I.AddDiamond(offer.Amount);
        else
            DataManager.I.AddQuelt(offer.Amount);
        DataManager.I.SaveGameData();
        CanvasManager.RefreshMenu();
        DialogManager.Show(DialogIndex.MessageDialog, new MessageDialogParams { msg = offer.Confirmation });
    }
}
