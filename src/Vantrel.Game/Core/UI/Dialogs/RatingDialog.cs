using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Core.UI;

/// <summary>Asks the player to rate the game on its store page; agreeing ends the asking for good.</summary>
public sealed class RatingDialog : BaseDialog
{
    public const string RatingEvent = AnalyticsEvents.RATING;

    /// <summary>Past the last count at which the callers still ask.</summary>
    public const int AgreedCounter = 12;

    public const string StorePath = "/store/apps/details";

    /// <summary>The game's name on the store.</summary>
    public const string AppIdentifier = "vantrel";

    public Text msg = null!;

    /// <summary>The game's page on the store, as the settings' rate button opens it too.</summary>
    public static string StorePageUrl =>
        AppSettings.Current.StoreUrl.TrimEnd('/') + StorePath + "?id=" + Uri.EscapeDataString(AppIdentifier);

    public void OnYes()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        DialogManager.Hide();
        TrackingManager.I.TrackEvent(RatingEvent);
        // Saved at once: a player who quits now must not be asked again.
        DataManager.I.saveData.ratingCounter = AgreedCounter;
        DataManager.I.SaveGameData();
        App.Current.Platform.Get<ILinkOpener>()?.Open(StorePageUrl);
    }

    public void OnNo()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        DialogManager.Hide();
    }
}
