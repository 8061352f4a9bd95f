using Vantrel.Engine.Platform;

namespace Vantrel.Desktop.Platform;

/// <summary>A desktop has nothing to shake: the game's haptic calls arrive here and end.</summary>
public sealed class DesktopHaptics : IHaptics
{
    public void LightImpact() { }

    public void Vibrate(int milliseconds, float amplitude) { }

    public void CancelAll() { }
}
