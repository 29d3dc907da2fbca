namespace Brenvale.Game.Tests.App;

/// <summary>A device clock that moves only when a test moves it, in a zone of its choosing.</summary>
public sealed class ManualClock(DateTime localNow, TimeZoneInfo? zone = null) : TimeProvider
{
    readonly TimeZoneInfo zone = zone ?? TimeZoneInfo.Utc;
    DateTimeOffset utc = new(
        DateTime.SpecifyKind(localNow, DateTimeKind.Unspecified)
            - (zone ?? TimeZoneInfo.Utc).GetUtcOffset(localNow),
        TimeSpan.Zero
    );

    public override TimeZoneInfo LocalTimeZone => zone;

    public override DateTimeOffset GetUtcNow() => utc;

    public DateTime LocalNow => TimeZoneInfo.ConvertTime(utc, zone).DateTime;

    public void Advance(TimeSpan by) => utc += by;

    public void Set(DateTime local) =>
        utc = new DateTimeOffset(
            DateTime.SpecifyKind(local, DateTimeKind.Unspecified) - zone.GetUtcOffset(local),
            TimeSpan.Zero
        );
}
