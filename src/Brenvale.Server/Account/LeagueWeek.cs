namespace Brenvale.Server.Account;

/// <summary>League weeks, which turn on Tuesdays at 11:00 local time like the game's seasons.</summary>
public static class LeagueWeek
{
    /// <summary>The end of the first season, a Tuesday, in local time.</summary>
    static readonly DateTime FirstFinish = new(2018, 7, 10, 11, 0, 0, DateTimeKind.Unspecified);

    /// <summary>The week number at a local time: 1 in the first season, never 0.</summary>
    public static int At(DateTime local)
    {
        var days = (local - FirstFinish).TotalDays;
        return days < 0 ? 1 : (int)Math.Floor(days / 7) + 2;
    }

    public static int Now(TimeProvider clock) => At(clock.GetLocalNow().DateTime);
}
