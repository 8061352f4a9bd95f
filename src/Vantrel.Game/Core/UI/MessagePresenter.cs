using Vantrel.Engine;

namespace Vantrel.Game.Core.UI;

/// <summary>
/// Where the game's own code sends a message for the player: the presenter that the dialog system installs. Until
/// one is installed the message goes to the log, so that nothing is dropped unseen.
/// </summary>
public static class MessagePresenter
{
    public static IMessagePresenter? Current
    {
        get => App.Current.Statics.Get<Slot>().presenter;
        set => App.Current.Statics.Get<Slot>().presenter = value;
    }

    public static void Show(string message)
    {
        var presenter = Current;
        if (presenter != null)
            presenter.ShowMessage(message);
        else
            App.Current.Log.Warning($"No message dialog to show: {message}");
    }

    private sealed class Slot
    {
        public IMessagePresenter? presenter;
    }
}
