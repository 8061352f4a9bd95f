/*
 * Values pass from the file to a fetched set, then to the active set that GetLong reads.
 * FetchAsync parses on a pool thread and only parks its result, so readers see no change until
 * Activate is called. One lock guards the shared fields, and the file is read outside it so that
 * readers don't wait on the disk.
 */
using System.Text.Json;
using Vantrel.Engine.Platform;

namespace Vantrel.Game.Core.Services;

/// <summary>
/// Remote values read from the optional <c>remote-config.json</c> in the data folder: one flat JSON object of names to
/// whole numbers. No file means nothing is set remotely; a file that does not parse fails the fetch.
/// </summary>
public sealed class FileRemoteConfig(string? dataFolder, TimeProvider clock, Log log) : IRemoteConfigService
{
    public const string FileName = "remote-config.json";

    private readonly Lock _gate = new();
    private Dictionary<string, long> _defaults = [];
    private Dictionary<string, long> _active = [];
    private Dictionary<string, long>? _fetched;
    private DateTimeOffset? _fetchedAt;

    public void SetDefaults(IReadOnlyDictionary<string, long> defaults)
    {
        lock (_gate)
            _defaults = new Dictionary<string, long>(defaults);
    }

    public Task<bool> FetchAsync(TimeSpan cacheExpiration)
    {
        var now = clock.GetUtcNow();
        lock (_gate)
        {
            // With a one-hour expiry, a call 59 minutes after a good fetch returns true without
            // reading; at 60 it reads again.
            if (_fetchedAt is { } at && now - at < cacheExpiration)
                return Task.FromResult(true);
        }
        return Task.Run(() =>
        {
            var values = Read();
            if (values == null)
                return false;
            lock (_gate)
            {
                // A failed read skips this, so it neither discards a waiting set nor starts a new
                // cache period.
                _fetched = values;
                _fetchedAt = now;
            }
            return true;
        });
    }

    public bool Activate()
    {
        lock (_gate)
        {
            if (_fetched == null)
                return false;
            // Replaces the whole set: a name gone from the file falls back to its default.
            _active = _fetched;
            _fetched = null;
            return true;
        }
    }

    public long GetLong(string key)
    {
        lock (_gate)
        {
            if (_active.TryGetValue(key, out long value))
                return value;
            return _defaults.GetValueOrDefault(key);
        }
    }

    /// <summary>
    /// Null means failure; an empty set is a success that, once activated, clears earlier remote
    /// values.
    /// </summary>
    private Dictionary<string, long>? Read()
    {
        if (dataFolder == null)
            return [];
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            if (!File.Exists(path))
                return [];
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var values = new Dictionary<string, long>(StringComparer.Ordinal);
            // Throws InvalidOperationException when the root is not an object, which the catch
            // below turns into a failed fetch.
            foreach (var member in document.RootElement.EnumerateObject())
            {
                // The kind is tested first because TryGetInt64 throws on non-numbers; 5 is kept,
                // 2.5 and "5" are skipped.
                if (member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt64(out long number))
                    values[member.Name] = number;
                else
                    log.Warning($"{FileName}: {member.Name} is not a whole number and is ignored.");
            }
            return values;
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            log.Warning($"{FileName} cannot be read, so the defaults stay: {error.Message}");
            return null;
        }
    }
}
