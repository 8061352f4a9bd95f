using System.Diagnostics;

namespace Vantrel.Desktop;

/// <summary>Time since the process began, for the start-up lines in the log.</summary>
public static class LaunchClock
{
    public static long MillisSinceLaunch()
    {
        using var self = Process.GetCurrentProcess();
        return (long)(DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}
