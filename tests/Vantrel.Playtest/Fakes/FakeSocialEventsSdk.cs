/*
 * Holds the callback given to Init until CompleteInit runs it, either within Init or later when
 * the test calls it, and keeps what is logged in lists and counters.
 */
using Vantrel.Game.Core.Services;

namespace Vantrel.Playtest.Fakes;

/// <summary>The social events service in memory: records activations and events with their parameters as given.</summary>
public sealed class FakeSocialEventsSdk : ISocialEventsSdk
{
    /// <summary>When false, initialising waits until <see cref="CompleteInit"/>.</summary>
    public bool InitCompletesAtOnce { get; set; } = true;

    public bool IsInitialized { get; private set; }

    public int Activations { get; private set; }

    public List<(string Name, IReadOnlyDictionary<string, object>? Parameters)> Events { get; } = [];

    private Action? _pending;

    public void Init(Action onInitComplete)
    {
        _pending = onInitComplete;
        if (InitCompletesAtOnce)
            CompleteInit();
    }

    /// <summary>
    /// IsInitialized is set before the callback runs, so the callback sees it true. The field is
    /// emptied first, so a second call invokes nothing.
    /// </summary>
    public void CompleteInit()
    {
        IsInitialized = true;
        var pending = _pending;
        _pending = null;
        pending?.Invoke();
    }

    public void ActivateApp() => Activations++;

    /// <summary>
    /// Parameters are copied, so later changes to the caller's dictionary leave the record alone;
    /// null stays null. valueToSum is not recorded.
    /// </summary>
    public void LogAppEvent(string eventName, float? valueToSum, IReadOnlyDictionary<string, object>? parameters) =>
        Events.Add((eventName, parameters == null ? null : new Dictionary<string, object>(parameters)));
}
