namespace Vantrel.Game.Core.Services;

/// <summary>Values set from outside the game: defaults, a fetch that may finish on another thread, activation.</summary>
public interface IRemoteConfigService
{
    void SetDefaults(IReadOnlyDictionary<string, long> defaults);

    /// <summary>Fetches anew unless the last good fetch is younger than the expiry; true when the fetch succeeded.</summary>
    Task<bool> FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the last fetched values current; false when there was nothing new to activate.</summary>
    bool Activate();

    /// <summary>The active value of the key, else its default, else 0.</summary>
    long GetLong(string key);
}
