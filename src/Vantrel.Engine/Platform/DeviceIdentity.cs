namespace Vantrel.Engine.Platform;

/// <summary>The machine's identifier: 32 hexadecimal digits, made once and kept.</summary>
public sealed record DeviceIdentity(string Id);
