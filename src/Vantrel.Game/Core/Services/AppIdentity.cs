using System.Reflection;
using Vantrel.Engine;
using Vantrel.Engine.Platform;

namespace Vantrel.Game.Core.Services;

/// <summary>What a player quotes to support: the game's version, the machine's model and the short user id.</summary>
public static class AppIdentity
{
    /// <summary>The short user id is the start of the device identifier, short enough to read out.</summary>
    public const int ShortIdLength = 6;

    /// <summary>The game's version as built, without the source revision the build appends.</summary>
    public static string Version
    {
        get
        {
            var assembly = typeof(AppIdentity).Assembly;
            string? version = assembly
                .GetCustomAttribute<AssemblyInformationalVersionAttribute>()
                ?.InformationalVersion;
            version ??= assembly.GetName().Version?.ToString() ?? "";
            int revision = version.IndexOf('+', StringComparison.Ordinal);
            return revision < 0 ? version : version[..revision];
        }
    }

    public static string DeviceModel => App.Current.Platform.Get<IDeviceInfo>()?.Model ?? "";

    /// <summary>The first six characters of the device identifier; empty when the machine gives none.</summary>
    public static string ShortUserId
    {
        get
        {
            string id = App.Current.Platform.Get<IDeviceInfo>()?.UniqueIdentifier ?? "";
            return id.Length <= ShortIdLength ? id : id[..ShortIdLength];
        }
    }
}
