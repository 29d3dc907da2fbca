using System.Diagnostics;

namespace Brenvale.Server.Rooms;

/// <summary>The room server's clock in seconds, read alike by the hub and by every connection's reader.</summary>
static class RoomClock
{
    static readonly long origin = Stopwatch.GetTimestamp();

    public static double Now => Stopwatch.GetElapsedTime(origin).TotalSeconds;
}
