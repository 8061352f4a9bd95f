using Vantrel.Desktop.Services;

namespace Vantrel.Playtest.Fakes;

/// <summary>The reel's overlay without drawing: whether it shows, its countdown, and a close button to press.</summary>
public sealed class FakeReelPresenter : IReelPresenter
{
    private Action? _close;

    public bool IsShown { get; private set; }

    public List<int> Countdown { get; } = [];

    public void Show(Action closePressed)
    {
        IsShown = true;
        _close = closePressed;
    }

    public void SetSecondsLeft(int seconds)
    {
        if (Countdown.Count == 0 || Countdown[^1] != seconds)
            Countdown.Add(seconds);
    }

    public void Hide() => IsShown = false;

    public void PressClose() => _close?.Invoke();
}
