using Vantrel.Engine.Platform;

namespace Vantrel.Playtest.Fakes;

/// <summary>Writes down every haptic call, in order: "pulse", "vibrate 10000 ms at 1", "cancel".</summary>
public sealed class FakeHaptics : IHaptics
{
    public List<string> Calls { get; } = [];

    public void LightImpact() => Calls.Add("pulse");

    public void Vibrate(int milliseconds, float amplitude) => Calls.Add($"vibrate {milliseconds} ms at {amplitude}");

    public void CancelAll() => Calls.Add("cancel");
}
