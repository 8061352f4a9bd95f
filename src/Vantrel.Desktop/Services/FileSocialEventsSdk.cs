using Vantrel.Game.Core.Services;

namespace Vantrel.Desktop.Services;

/// <summary>The social app-events service on the desktop: <c>analytics/social.jsonl</c>, values as their own types.</summary>
internal sealed class FileSocialEventsSdk(JsonlEventFile file) : ISocialEventsSdk
{
    /// <summary>The line written for each app activation.</summary>
    public const string ActivateAppEvent = "app_activated";

    /// <summary>The parameter that carries a value to sum, when an event has one.</summary>
    public const string ValueToSumParameter = "value_to_sum";

    public bool IsInitialized { get; private set; }

    public void Init(Action onInitComplete)
    {
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp() => file.Append(ActivateAppEvent, []);

    public void LogAppEvent(string eventName, float? valueToSum, IReadOnlyDictionary<string, object>? parameters)
    {
        var line = new List<KeyValuePair<string, object?>>();
        if (valueToSum is { } sum)
            line.Add(new(ValueToSumParameter, sum));
        foreach (var (key, value) in parameters ?? new Dictionary<string, object>())
            line.Add(new(key, value));
        file.Append(eventName, line);
    }
}
