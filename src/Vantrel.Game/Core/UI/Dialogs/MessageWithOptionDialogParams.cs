namespace Vantrel.Game.Core.UI;

public class MessageWithOptionDialogParams : DialogParams
{
    public string msg = "";
    public Action? OnOptionButton;
    public Action? OnBackButton;

    /// <summary>The option button's label.</summary>
    public string option = "";

    /// <summary>The back button's label; empty keeps the label it last showed.</summary>
    public string defaultOption = "";

    /// <summary>Shows the video mark on the option button.</summary>
    public bool isWatchAds;
}
