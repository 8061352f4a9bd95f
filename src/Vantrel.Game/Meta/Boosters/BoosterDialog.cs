/*
 * Lets the player pick boosters before a match and turns the picks into flags on GameManager. A
 * tap goes to AdsBoost, which marks a booster as chosen while its stock lasts and otherwise offers
 * a video that adds one and chooses it. Stocks live in the profile's save data, choices only in
 * mUsed, and OnNext is where a choice lowers a stock and the match starts.
 */
using System.Globalization;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>
/// The boosters from the profile's stocks: each chosen one is spent by Next; an empty stock can be filled by a
/// rewarded video.
/// </summary>
public sealed class BoosterDialog : BaseDialog
{
    /// <summary>
    /// These numbers index mUsed, the text and image arrays, the offers and the tracking names, and
    /// they match the card order in BoosterDialogLayouts.
    /// </summary>
    public const int Power = 0,
        Hp = 1,
        Ki = 2;

    /// <summary>Rewarded videos a day, after which none is offered.</summary>
    private static readonly string[] Offers =
    [
        "Watch ads to boost 30% DMG for {0} matchs!!",
        "Watch ads to boost 50% HP for {0} matchs!!",
        "Watch ads to have FULL KI for {0} matchs!!",
    ];

    private static readonly string[] TrackingNames = ["POWER", "HP", "KI"];

    /// <summary>
    /// The layout fills these three arrays, one entry per booster. UpdateUI indexes them up to the
    /// length of mUsed, so they need three entries before Setup runs.
    /// </summary>
    public Text[] BoosterRemainText = [];
    public Text[] BoosterUseText = [];
    public Image[] BoosterImage = [];

    /// <summary>
    /// Chosen but not yet paid for: the stock stays as it was until OnNext.
    /// </summary>
    public readonly bool[] mUsed = new bool[3];

    public override void Setup(DialogParams? dialogParams)
    {
        Array.Clear(mUsed);
        UpdateUI();
    }

    public void UpdateUI()
    {
        for (int i = 0; i < mUsed.Length; i++)
        {
            int stock = Stock(i);
            BoosterRemainText[i].Content = "Remain: " + stock.ToString(CultureInfo.InvariantCulture);
            BoosterImage[i].Grey = !mUsed[i];
            // The choice is tested before the stock, so a chosen booster reads USED whatever its
            // stock.
            BoosterUseText[i].Content =
                mUsed[i] ? "USED"
                : stock <= 0 ? "WATCH ADS\nFor Free Booster"
                : "USE";
        }
    }

    public void AdsBoost(int boostType)
    {
        // A choice can't be taken back by a second tap, nor can it lead to another video offer.
        if (mUsed[boostType])
            return;
        if (Stock(boostType) > 0)
        {
            mUsed[boostType] = true;
            UpdateUI();
            return;
        }
        DialogManager.Show(
            DialogIndex.MessageWithOptionDialog,
            new MessageWithOptionDialogParams
            {
                msg = string.Format(CultureInfo.InvariantCulture, Offers[boostType], 1),
                option = "Watch",
                defaultOption = "No",
                OnOptionButton = () => WatchFor(boostType),
            }
        );
    }

    public void OnNext()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        var game = GameManager.I;
        // Cleared first, so that a boost from an earlier match doesn't carry over when it isn't
        // chosen again.
        game.BoostPower = game.BoostHp = game.BoostKi = false;
        // In this mode the flags stay off and no stock is spent, even for chosen boosters.
        if (game.gameMode != GameMode.TRANING)
        {
            for (int i = 0; i < mUsed.Length; i++)
            {
                if (!mUsed[i] || Stock(i) <= 0)
                    continue;
                SetStock(i, Stock(i) - 1);
                if (i == Power)
                    game.BoostPower = true;
                else if (i == Hp)
                    game.BoostHp = true;
                else
                    game.BoostKi = true;
            }
        }
        // The flags are set before this call, so they are in place when play starts.
        game.OnPlay();
        DialogManager.Hide(this);
    }

    private void WatchFor(int boostType) =>
        RewardedVideos.Offer(
            AnalyticsEvents.AdsBooster,
            () =>
            {
                // The video's booster passes through the stock: an empty stock goes to 1 here and
                // back to 0 in OnNext, which skips a choice without stock.
                SetStock(boostType, Stock(boostType) + 1);
                GameDataManager.I.TrackingUseBooster(TrackingNames[boostType], GameManager.I.gameMode.ToString());
                mUsed[boostType] = true;
            },
            answered: answer =>
            {
                if (answer == AdsManager.AdsVideoEndError.None)
                    UpdateUI();
            }
        );

    private static int Stock(int type) =>
        type switch
        {
            Power => DataManager.I.saveData.boostPower,
            Hp => DataManager.I.saveData.boostHp,
            _ => DataManager.I.saveData.boostKi,
        };

    private static void SetStock(int type, int value)
    {
        var data = DataManager.I.saveData;
        switch (type)
        {
            case Power:
                data.boostPower = value;
                break;
            case Hp:
                data.boostHp = value;
                break;
            default:
                data.boostKi = value;
                break;
        }
    }
}
