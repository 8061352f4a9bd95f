namespace Vantrel.Engine.Platform;

/// <summary>The device's vibration motor. The game asks only while the player's vibration switch is on.</summary>
public interface IHaptics
{
    /// <summary>One short, light pulse.</summary>
    void LightImpact();

    /// <summary>A steady vibration for a time, at an amplitude from 0 to 1.</summary>
    void Vibrate(int milliseconds, float amplitude);

    /// <summary>Stops every vibration still running.</summary>
    void CancelAll();
}
