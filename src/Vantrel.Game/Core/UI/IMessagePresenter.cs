namespace Vantrel.Game.Core.UI;

/// <summary>Shows a short message to the player in the game's message dialog. The dialog system provides it.</summary>
public interface IMessagePresenter
{
    void ShowMessage(string message);
}
