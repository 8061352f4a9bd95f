namespace Vantrel.Engine.Platform;

/// <summary>
/// What the machine gives the app: storage, log, clocks and whatever else the game asks for by type
/// (sound, haptics, links, adverts…). A desktop build and the tests each fill it their own way.
/// </summary>
public sealed class PlatformServices
{
    private readonly Dictionary<Type, object> _extra = [];

    public required IPreferenceStore Preferences { get; init; }

    public required ILogSink LogSink { get; init; }

    /// <summary>Wall clock and local calendar.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The folder where the game keeps its files, or null when there is none that can be written.</summary>
    public string? DataFolder { get; init; }

    public T? Get<T>()
        where T : class => _extra.TryGetValue(typeof(T), out var value) ? (T)value : null;

    public T Require<T>()
        where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"This platform offers no {typeof(T).Name}.");

    public PlatformServices With<T>(T service)
        where T : class
    {
        _extra[typeof(T)] = service;
        return this;
    }
}
