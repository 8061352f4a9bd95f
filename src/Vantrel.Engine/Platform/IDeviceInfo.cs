namespace Vantrel.Engine.Platform;

/// <summary>What the game may know of the machine: an identifier made once per install, and its model.</summary>
public interface IDeviceInfo
{
    /// <summary>32 hexadecimal digits, the same at every launch on this install.</summary>
    string UniqueIdentifier { get; }

    string Model { get; }
}

/// <summary>An identity read once at launch (from the data folder on the desktop), or made up for tests.</summary>
public sealed record FixedDeviceInfo(string UniqueIdentifier, string Model = "test") : IDeviceInfo;
