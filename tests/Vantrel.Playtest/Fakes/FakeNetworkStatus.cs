using Vantrel.Engine.Platform;

namespace Vantrel.Playtest.Fakes;

/// <summary>A network that is there or not as the test says.</summary>
public sealed class FakeNetworkStatus : INetworkStatus
{
    public bool IsReachable { get; set; } = true;
}
