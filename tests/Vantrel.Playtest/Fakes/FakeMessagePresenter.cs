using Vantrel.Game.Core.UI;

namespace Vantrel.Playtest.Fakes;

/// <summary>Keeps the messages the game would show in its message dialog.</summary>
public sealed class FakeMessagePresenter : IMessagePresenter
{
    public List<string> Messages { get; } = [];

    public void ShowMessage(string message) => Messages.Add(message);
}
