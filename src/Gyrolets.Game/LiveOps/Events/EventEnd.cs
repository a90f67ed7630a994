namespace Dodozav.LiveOps;

/// <summary>When the live event ends, on the device's clock. The operators give no year.</summary>
public readonly record struct EventEnd(int Month, int Day, int Hour, int Minute, int Second)
{
    /// <summary>An end that lies further back than this is taken for next year's.</summary>
    private static readonly TimeSpan RecentPast = TimeSpan.FromDays(90);

    public static EventEnd Configured => new(
        RemoteConfigManager.end_month,
        RemoteConfigManager.end_day,
        RemoteConfigManager.end_hour,
        RemoteConfigManager.end_minute,
        RemoteConfigManager.end_sec);

    public static DateTime DeviceTime => Services.Platform.Time.GetLocalNow().DateTime;

    /// <summary>Without a month it is the present one; a day past the month's end is its last.</summary>
    public DateTime SeenFrom(DateTime now)
    {
        int month = Month is >= 1 and <= 12 ? Month : now.Month;
        var time = new TimeSpan(Math.Clamp(Hour, 0, 24), Math.Clamp(Minute, 0, 59), Math.Clamp(Second, 0, 59));
        for (int year = now.Year - 1; ; year++)
        {
            var end = new DateTime(year, month, Math.Clamp(Day, 1, DateTime.DaysInMonth(year, month))) + time;
            if (now - end < RecentPast)
            {
                return end;
            }
        }
    }

    /// <summary>Calendar days, whatever the hour.</summary>
    public int DaysFrom(DateTime now) => (SeenFrom(now).Date - now.Date).Days;

    /// <summary>"02D:07H:05M", and from the day before the end "31H:05M:09S". It stops at zero.</summary>
    public string Countdown(DateTime now)
    {
        var left = TimeSpan.FromSeconds(Math.Max(0, Math.Ceiling((SeenFrom(now) - now).TotalSeconds)));
        return DaysFrom(now) >= 2
            ? $"{left.Days:00}D:{left.Hours:00}H:{left.Minutes:00}M"
            : $"{(int)left.TotalHours:00}H:{left.Minutes:00}M:{left.Seconds:00}S";
    }
}
