namespace Vantrel.Desktop.Services;

/// <summary>Draws the rewarded reel's overlay: the fighters, the countdown and a close button.</summary>
public interface IReelPresenter
{
    /// <summary>Shows the overlay; <paramref name="closePressed"/> runs when the player presses its close button.</summary>
    void Show(Action closePressed);

    /// <summary>Whole seconds left on the countdown, from the reel's length down to 1.</summary>
    void SetSecondsLeft(int seconds);

    void Hide();
}
