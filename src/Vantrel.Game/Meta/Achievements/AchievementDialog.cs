using System.Globalization;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta;

/// <summary>How far the player is along the thirty rewarded videos that the video-priced fighters ask for.</summary>
public sealed class AchievementDialog : BaseDialog
{
    public const int Goal = 30;

    public Text CurrentAdsWatched = null!;
    public Image ProgressBar = null!;

    public override void Setup(DialogParams? dialogParams)
    {
        int watched = Math.Clamp(DataManager.I.saveData.gotaAdsWatched, 0, Goal);
        CurrentAdsWatched.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", watched, Goal);
        ProgressBar.FillAmount = watched / (float)Goal;
    }
}
