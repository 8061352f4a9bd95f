using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;
using static Vantrel.Game.Core.Services.AdsManager;

namespace Vantrel.Game.Battle.Results;

/// <summary>
/// Pays a reward, first offering to double it for a watched video. <c>pay</c> gets the amount to pay and runs
/// exactly once: at once when no video can be offered, otherwise after the player's choice or the video's end.
/// A video gone by the time Watch is pressed pays the plain amount as Claim does, with no message of its own over
/// what the payment shows.
/// </summary>
public static class VideoOffer
{
    public const string WatchLabel = "Watch";
    public const string ClaimLabel = "Claim";

    public static void DoubleOrPay(string message, int amount, string videoTag, Action<int> pay)
    {
        bool paid = false;
        void PayOnce(int total)
        {
            if (paid)
                return;
            paid = true;
            pay(total);
        }

        if (!RewardedVideos.CanOffer())
        {
            PayOnce(amount);
            return;
        }
        DialogManager.Show(
            DialogIndex.MessageWithOptionDialog,
            new MessageWithOptionDialogParams
            {
                msg = message,
                option = WatchLabel,
                defaultOption = ClaimLabel,
                isWatchAds = true,
                OnBackButton = () => PayOnce(amount),
                // Only a video watched to its reward doubles the amount or counts towards the day's allowance.
                OnOptionButton = () =>
                    RewardedVideos.Show(
                        videoTag,
                        () => PayOnce(amount * 2),
                        answered: answer =>
                        {
                            if (answer != AdsVideoEndError.None)
                                PayOnce(amount);
                        },
                        quiet: true
                    ),
            }
        );
    }
}
