using System.Globalization;

namespace Brenvale.Game;

/// <summary>Logs the clock's stamps and a parsed sample date, to check the time conversions.</summary>
public sealed class TimeTestClass : Component
{
    protected override void Start()
    {
        Log.Info("nowStamp=" + ConvertDateTimeToLong(WallClock.Now));
        Log.Info("utcNowStamp=" + ConvertDateTimeToLong(WallClock.UtcNow));
        var dt = DateTime.ParseExact(
            "2018-12-5 12:13:30",
            "yyyy-M-d HH:mm:ss",
            CultureInfo.InvariantCulture
        );
        Log.Info(
            $"{dt.Year} {dt.Month} {dt.Day} {dt.Hour} {dt.Minute} {dt.Second} stamp={ConvertDateTimeToLong(dt)}"
        );
    }

    /// <summary>Seconds from 1970-01-01 midnight in the local zone to the date, whatever zone the date is in.</summary>
    public static long ConvertDateTimeToLong(DateTime time) =>
        (long)(time - new DateTime(1970, 1, 1)).TotalSeconds;

    /// <summary>A stamp in seconds back to local time.</summary>
    public static DateTime ConvertLongToDateTime(long stamp) =>
        new DateTime(1970, 1, 1).AddSeconds(stamp);
}
