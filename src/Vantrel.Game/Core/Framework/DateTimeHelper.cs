using Vantrel.Engine;

namespace KorrinFramework;

/// <summary>Dates read from the platform's clock, so that tests and the soak can move the calendar.</summary>
public static class DateTimeHelper
{
    private static readonly TimeSpan LastMomentOfDay = new TimeSpan(0, 23, 59, 59, 999);

    /// <summary>The local date and time now.</summary>
    public static DateTime GetTimeNow() => App.Current.Platform.Clock.GetLocalNow().DateTime;

    /// <summary>The date and time that many 100-nanosecond ticks after 1 January of year 1.</summary>
    public static DateTime GetTimeNow(long ticks) => new(ticks);

    /// <summary>Whole seconds from now to 23:59:59.999 local time today.</summary>
    public static int TimeEndOfDay()
    {
        var now = GetTimeNow();
        return (int)(now.Date + LastMomentOfDay - now).TotalSeconds;
    }
}
