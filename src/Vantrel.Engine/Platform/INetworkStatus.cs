using System.Net.NetworkInformation;

namespace Vantrel.Engine.Platform;

/// <summary>Whether the machine has a network to reach anything beyond itself.</summary>
public interface INetworkStatus
{
    bool IsReachable { get; }
}

/// <summary>The system's own answer: some interface other than loopback is up.</summary>
public sealed class SystemNetworkStatus : INetworkStatus
{
    public bool IsReachable => NetworkInterface.GetIsNetworkAvailable();
}
