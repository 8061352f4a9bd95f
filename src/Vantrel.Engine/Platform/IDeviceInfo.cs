namespace Vantrel.Engine.Platform;

/// <summary>What the game may know of the machine: an identifier made once per install, and its model.</summary>
public interface IDeviceInfo
{
    /// <summary>32 hexadecimal digits, the same at every launch on this install.</summary>
    string UniqueIdentifier { get; }

    string Model { get; }
}

/// <summary>A fixed identity, for tests and for a data folder that cannot be written.</summary>
public sealed record FixedDeviceInfo(string UniqueIdentifier, string Model = "test") : IDeviceInfo;
