namespace Brenvale.Engine;

/// <summary>The date and time of day, through an injectable <see cref="TimeProvider"/> (a fake one in tests).</summary>
public static class WallClock
{
    public static TimeProvider Provider { get; set; } = TimeProvider.System;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static DateTime Now => Provider.GetLocalNow().DateTime;

    public static DateTimeOffset NowOffset => Provider.GetLocalNow();

    /// <summary>Milliseconds since 1970-01-01 UTC.</summary>
    public static long UnixMilliseconds => Provider.GetUtcNow().ToUnixTimeMilliseconds();

    public static long UnixSeconds => Provider.GetUtcNow().ToUnixTimeSeconds();
}
